using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>The boxes' motion: the wobble of a lying box or chest, the opening with its cat frame, and the buy-boxes button's wiggle.</summary>
public static class BoxAnimations
{
    public const string ShakeState = "Shake";
    public const string OpenState = "Open";
    public const string WiggleState = "Wiggle";

    /// <summary>The kitten leaves the box at this point of the opening.</summary>
    public const float CatFrameTime = 0.55f;
    public const float OpeningLength = 0.9f;

    public const string BodyPath = "Body";
    public const string BoxPicturePath = "Box";
    public const string ShadowPath = "Shadow";

    /// <summary>A lying box rests, then rocks on its base for a moment.</summary>
    public static AnimatorController BoxShake { get; } = Shake("BoxShake", 7f, pulse: false);

    /// <summary>A special chest rocks the same way and glows a little larger now and then.</summary>
    public static AnimatorController SpecialChestShake { get; } = Shake("SpecialChestShake", 5f, pulse: true);

    /// <summary>The buy-boxes button rocks while no boxes are left, inviting a tap.</summary>
    public static AnimatorController BuyNewBoxes { get; } = Controller("BuyNewBoxes", WiggleState, new AnimationClip(WiggleState, 1.6f, loop: true)
        .Add(Tracks.Rotation().Key(0f, 0f).Key(0.8f, 0f).Key(0.9f, 9f).Key(1.0f, -8f).Key(1.1f, 6f).Key(1.2f, -4f).Key(1.3f, 0f)));

    /// <summary>
    /// The opening: the box squashes and opens in three frames while the kitten rises out of it, the kitten leaves at
    /// the cat frame and the empty box fades. The special chest has one picture and skips the frames.
    /// </summary>
    public static AnimatorController Opening(IReadOnlyList<string> frames)
    {
        var clip = new AnimationClip(OpenState, OpeningLength)
            .Add(Tracks.Scale(BoxPicturePath).Key(0f, Vector3.One).Key(0.12f, new Vector3(1.15f, 0.85f, 1f)).Key(0.24f, new Vector3(0.95f, 1.1f, 1f)).Key(0.32f, Vector3.One))
            .Add(Tracks.Scale(BoxAnimationHandler.CatInsideName).Key(0f, Vector3.Zero).Key(0.24f, Vector3.Zero).Key(0.5f, Vector3.One, Ease.OutBack))
            .Add(Tracks.Position(BoxAnimationHandler.CatInsideName).Key(0.24f, new Vector3(0f, 0.1f, 0f)).Key(0.5f, new Vector3(0f, 0.55f, 0f), Ease.OutQuad))
            .Add(SpriteAlpha(BoxPicturePath).Key(0f, 1f).Key(CatFrameTime, 1f).Key(0.85f, 0f))
            .Add(SpriteAlpha(ShadowPath).Key(0f, 1f).Key(CatFrameTime, 1f).Key(0.85f, 0f))
            .Event(CatFrameTime, nameof(BoxAnimationHandler.CatOutOfBox))
            .Event(OpeningLength, nameof(BoxAnimationHandler.OnAnimationFinished));
        for (var frame = 1; frame < frames.Count; frame++)
        {
            var sprite = frames[frame];
            clip.Event(0.12f * frame, handler => ShowFrame(handler, sprite));
        }

        return Controller("FromBoxToCat", OpenState, clip);
    }

    private static AnimatorController Shake(string name, float degrees, bool pulse)
    {
        var clip = new AnimationClip(ShakeState, 2.4f, loop: true)
            .Add(Tracks.Rotation(BodyPath).Key(0f, 0f).Key(1.6f, 0f).Key(1.7f, -degrees).Key(1.8f, degrees * 0.8f).Key(1.9f, -degrees * 0.5f).Key(2.0f, degrees * 0.2f).Key(2.1f, 0f));
        if (pulse)
        {
            clip.Add(Tracks.Scale(BodyPath).Key(0f, Vector3.One).Key(0.6f, new Vector3(1.06f, 1.06f, 1f), Ease.InOutSine).Key(1.2f, Vector3.One, Ease.InOutSine));
        }

        return Controller(name, ShakeState, clip);
    }

    private static AnimatorController Controller(string name, string state, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(state, clip);
        return controller;
    }

    private static AnimationTrack<float> SpriteAlpha(string path) => Tracks.Float((target, alpha) =>
    {
        foreach (var renderer in target.GetComponents<SpriteRenderer>())
        {
            renderer.Color = renderer.Color.WithAlpha(System.Math.Clamp(alpha, 0f, 1f));
        }
    }, path);

    private static void ShowFrame(SceneObject handler, string sprite)
    {
        var picture = handler.FindChildByPath(BoxPicturePath)?.GetComponent<SpriteRenderer>();
        picture?.Sprite = handler.World.Sprites.Get(sprite);
    }
}
