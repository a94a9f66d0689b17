using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// The opening of a tapped box: the box pops open with the kitten inside, the kitten comes out at the animation's
/// cat frame (<see cref="CatOutOfBox"/>) and the empty box fades away (<see cref="OnAnimationFinished"/>).
/// </summary>
public class BoxAnimationHandler : Component
{
    /// <summary>The child that shows the kitten inside the opening box.</summary>
    public const string CatInsideName = "CatInside";

    public AnimatorController? FromBoxToCat { get; set; }

    /// <summary>The box being opened, hidden meanwhile.</summary>
    public SceneObject? Box { get; private set; }

    /// <summary>The cat inside.</summary>
    public CatData? CData { get; private set; }

    /// <summary>Raised with the opened box once the animation is over.</summary>
    public event Action<SceneObject>? DestroyBoxAfterAnimation;

    /// <summary>Plays the opening of a box with a cat inside, where the box lies; swiping waits until it is over.</summary>
    public static BoxAnimationHandler CreateInstance(Template handlerTemplate, SceneObject box, CatData catdata)
    {
        ReserveManager.Instance?.SwipeAllowed = false;
        var copy = box.World.Instantiate(handlerTemplate, box.Transform.Parent);
        copy.Transform.Position = box.Transform.Position;
        copy.Transform.Rotation = 0f;
        var handler = copy.GetComponent<BoxAnimationHandler>()!;
        handler.Box = box;
        handler.CData = catdata;
        handler.ShowCatInside();
        copy.GetComponent<SortingGroup>()?.SortingOrder = Cat.SortingOrderAt(copy.Transform.Position.Y);
        copy.GetComponent<Animator>()!.Controller = handler.FromBoxToCat;
        return handler;
    }

    /// <summary>The cat frame: the kitten hops out into the main field with a burst of stars.</summary>
    public void CatOutOfBox()
    {
        Transform.Find(CatInsideName)?.SceneObject.SetActive(false);
        var cat = CatFactory.Instance!.GenerateCat(Transform.Position, CData!, 0, true, true);
        EffectLayer.Instance?.YellowStarburst(cat.SceneObject);
        if (TutorialSteps.CatCameOutOfBox(GameManager.Running.GamePlayerData))
        {
            TutorialManager.TutorialManagerInstance?.EndHint();
        }
    }

    public void OnAnimationFinished()
    {
        World.Destroy(SceneObject);
        DestroyBoxAfterAnimation?.Invoke(Box!);
        ReserveManager.Instance?.SwipeAllowed = true;
        GameManager.Running.GamePlayerData.Reserves![0].Boxes -= 1;
    }

    private void ShowCatInside()
    {
        var inside = Transform.Find(CatInsideName)?.SceneObject.GetComponent<SpriteRenderer>();
        inside?.Sprite = World.Sprites.Get(CatArt.SpriteName(CData!.Type, CData.Level));
    }
}
