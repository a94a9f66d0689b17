using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>
/// Puts a new park's tutorial behind it as soon as the park has begun, so that scripted presses and screenshots reach
/// buttons the tutorial would keep locked.
/// </summary>
public sealed class TutorialSkipper : Component
{
    public static void Start(World world)
    {
        var holder = world.CreateObject(nameof(TutorialSkipper));
        world.Scenes.Keep(holder);
        holder.AddComponent<TutorialSkipper>();
    }

    protected override void OnUpdate()
    {
        if (TutorialManager.TutorialManagerInstance is { } tutorial && GameManager.GameManagerInstance is { CurrentScreen: not null } game)
        {
            if (!game.GamePlayerData.TutorialFinished)
            {
                tutorial.FinishTutorial();
            }

            World.Destroy(SceneObject);
        }
    }
}
