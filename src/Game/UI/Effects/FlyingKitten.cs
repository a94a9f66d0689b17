using PawTrails.Engine.Animation;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The newest breed's picture flying over the park along one of two paths, at a speed of its own.</summary>
public class FlyingKitten : Component
{
    public const string FirstFlight = "Fly1";
    public const string SecondFlight = "Fly2";

    public void Setup(Sprite sprite)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }

        if (GetComponent<AspectRatioFitter>() is { } fitter)
        {
            fitter.AspectRatio = sprite.Region.Width / sprite.Region.Height;
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.SetTrigger(World.Random.Value <= 0.5f ? FirstFlight : SecondFlight);
            animator.Speed = World.Random.Range(0.3f, 0.8f);
        }
    }

    /// <summary>Called by the end of its flight.</summary>
    public void DestroyObject() => World.Destroy(SceneObject);
}
