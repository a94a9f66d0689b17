using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The tutorial's pieces: the hint panel (a cream card with the guiding kitten beside the text) and its mirror image,
/// the paw that points at a button and the paw that points at the first box. None of them catches a tap.
/// </summary>
public static class TutorialTemplates
{
    public const string CanvasHandPath = "CanvasTutorialHand";
    public const string ParkHandPath = "NoCanvasTutorialHand";

    /// <summary>Reference pixels per unit of a step's hand offset.</summary>
    public const float HandOffsetUnit = 3f;

    public const string CardName = "Card";
    private const string HandPictureName = "Paw";
    private const float FadeSeconds = 0.35f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static AnimatorController PanelController { get; } = BuildPanelController();

    private static AnimatorController HandController { get; } = BuildHandController();

    public static void Register(World world)
    {
        world.Templates.Register(TutorialManager.PanelPath, panel => BuildPanel(panel, flipped: false));
        world.Templates.Register(TutorialManager.FlippedPanelPath, panel => BuildPanel(panel, flipped: true));
        world.Templates.Register(CanvasHandPath, BuildCanvasHand);
        world.Templates.Register(ParkHandPath, BuildParkHand);
    }

    /// <summary>The card sits under the counters, clear of the field's middle where the first boxes land.</summary>
    private static void BuildPanel(SceneObject panel, bool flipped)
    {
        panel.AddComponent<UiRect>().SetAnchors(Vector2.Zero, Vector2.One);
        panel.GetComponent<UiRect>()!.SizeDelta = Vector2.Zero;
        // The card is placed against the bars, so it keeps to their width whatever the interface's size.
        panel.AddComponent<DesignSizeFitter>().DesignSize = HudTemplate.BarsDesignSize;
        var steps = panel.AddComponent<InstantiateTutorialSteps>();
        var card = UiKit.At(panel, CardName, Top, new Vector2(0f, -560f), new Vector2(960f, 300f));
        UiKit.Picture(card, "UI/sp_panel").RaycastTarget = false;
        var side = flipped ? 1f : -1f;
        var guide = UiKit.At(card, "Guide", new Vector2(flipped ? 1f : 0f, 0.5f), new Vector2(-side * 150f, 30f), new Vector2(250f, 250f));
        guide.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        UiKit.Picture(guide, null).RaycastTarget = false;
        UiKit.ShowSprite(guide, panel.World.Sprites.Get(CatArt.SpriteName(CatFactory.CatTypes.Cat, 2)));
        var inset = flipped ? new UiPadding(50f, 300f, 30f, 30f) : new UiPadding(300f, 50f, 30f, 30f);
        steps.TextTutorial = UiKit.Label(card, "TextTutorial", string.Empty, 50f, ArtPalette.Ink, flipped ? UiAlignment.MiddleRight : UiAlignment.MiddleLeft, inset);
        steps.TextTutorial.RaycastTarget = false;
        panel.AddComponent<FadeGroup>();
        var animator = panel.AddComponent<Animator>();
        animator.UsesUnscaledTime = true;
        animator.Controller = PanelController;
    }

    private static void BuildCanvasHand(SceneObject hand)
    {
        var rect = hand.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(170f, 170f);
        var paw = UiKit.Fill(hand, HandPictureName);
        UiKit.Picture(paw, GuideArt.HandSprite, preserveAspect: true).RaycastTarget = false;
        hand.AddComponent<Animator>().Controller = HandController;
    }

    private static void BuildParkHand(SceneObject hand)
    {
        var paw = hand.World.CreateObject(HandPictureName, hand.Transform);
        var renderer = paw.AddComponent<SpriteRenderer>();
        renderer.Sprite = hand.World.Sprites.Get(GuideArt.HandSprite);
        renderer.SortingOrder = 1600;
        // It sits below and to the right of the box, so it points up and to the left.
        renderer.FlipX = true;
        hand.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        hand.AddComponent<Animator>().Controller = HandController;
    }

    private static AnimatorController BuildPanelController()
    {
        var controller = new AnimatorController("TutorialPanel");
        foreach (var (fadeIn, fadeOut) in new[] { (TutorialManager.FadeInState, TutorialManager.FadeOutState), (TutorialManager.FadeInFlippedState, TutorialManager.FadeOutFlippedState) })
        {
            controller.AddState(fadeIn, new AnimationClip(fadeIn, FadeSeconds)
                .Add(Tracks.Scale(CardName).Key(0f, new Vector3(0.7f, 0.7f, 1f)).Key(FadeSeconds, Vector3.One, Ease.OutBack))
                .Tween(Tracks.Float((panel, alpha) => panel.GetComponent<FadeGroup>()?.Alpha = alpha), 0f, 1f, Ease.OutQuad)
                .Event(0f, nameof(FadeGroup.Begin))
                .Event(FadeSeconds, nameof(FadeGroup.End)));
            controller.AddState(fadeOut, new AnimationClip(fadeOut, FadeSeconds)
                .Tween(Tracks.Float((panel, alpha) => panel.GetComponent<FadeGroup>()?.Alpha = alpha), 1f, 0f, Ease.InQuad)
                .Tween(Tracks.Scale(CardName), Vector3.One, new Vector3(0.92f, 0.92f, 1f), Ease.InQuad)
                .Event(0f, nameof(FadeGroup.Begin)));
        }

        return controller;
    }

    /// <summary>The paw nudges towards what it points at, over and over; on "ClickAnim" it presses once.</summary>
    private static AnimatorController BuildHandController()
    {
        var nudge = new AnimationClip("Point", 1f, loop: true)
            .Add(Tracks.Scale(HandPictureName).Key(0f, Vector3.One).Key(0.5f, new Vector3(0.9f, 0.9f, 1f), Ease.InOutSine).Key(1f, Vector3.One, Ease.InOutSine));
        var press = new AnimationClip("Press", 0.4f)
            .Add(Tracks.Scale(HandPictureName).Key(0f, Vector3.One).Key(0.15f, new Vector3(0.75f, 0.75f, 1f), Ease.OutQuad).Key(0.4f, new Vector3(1.05f, 1.05f, 1f), Ease.OutBack));
        var controller = new AnimatorController("TutorialHand");
        controller.AddState("Point", nudge);
        controller.AddState("Press", press);
        controller.AddAnyStateTransition("Press").WhenTrue(TutorialManager.ClickAnim);
        return controller;
    }
}
