/*
 * Builds the popup that celebrates a newly found cat, together with the one animation clip that
 * opens, plays and closes it. Register hands Build to the world's templates; Build lays out the
 * background, panel, star ring, cat pictures and name, then attaches an animator with the shared
 * controller. The clip finds its targets by the object names Build gives them, so names and track
 * paths have to change together. The cat's sprites and the name text are left empty at this stage.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The new-breed dialog: the park dims, the panel springs up with the title, the new cat bounces in a ring of turning
/// gold stars above its name and level, and after a few seconds the dialog fades and hands the park back. It closes by
/// itself, so it has no close button.
/// </summary>
public static class NewBreedDialogTemplate
{
    public const string Path = "Popups/NewBreedDiscovered";
    public const string TitleKey = "dialog_newbreed_title";
    public const string CelebrationState = "NewBreed";

    /// <summary>How long the dialog celebrates, a little less than the cage of a new big cat waits for it.</summary>
    public const float Seconds = 6f;

    private const string PanelSprite = "UI/sp_panel";
    private const string PictureName = "Picture";
    private const string StarsName = "Stars";
    private const int StarCount = 10;
    private const float StarRing = 270f;
    private const float FadeSeconds = 0.35f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static readonly Vector2 PanelSize = new(900f, 1100f);

    private static AnimatorController Controller { get; } = BuildController();

    /// <summary>
    /// Looks the path up first, so a repeated call returns the template already there instead of
    /// registering it again.
    /// </summary>
    public static Template Register(World world) => world.Templates.Load(Path) ?? world.Templates.Register(Path, Build);

    private static void Build(SceneObject dialog)
    {
        var rect = dialog.AddComponent<UiRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        // The panel's 900 by 1100 plus 60 each way asks for 960 by 1160, so the centred panel
        // keeps a margin of 30 on each side.
        dialog.AddComponent<DesignSizeFitter>().DesignSize = PanelSize + new Vector2(60f, 60f);
        dialog.AddComponent<NewBreedDiscoveredAnimation>();
        UiKit.Picture(UiKit.Fill(dialog, DialogsFadeInFadeOutDarkerBackground.DarkerBackgroundName), null, Color.Black.WithAlpha(DialogAnimations.DimmedAlpha));
        var panel = UiKit.At(dialog, DialogFrame.PanelName, Centre, Vector2.Zero, PanelSize);
        UiKit.Picture(panel, PanelSprite);
        UiKit.Translated(panel, "TitleText", TitleKey, 76f, ArtPalette.Ink, UiAlignment.UpperCenter, new UiPadding(60f, 60f, 70f, 0f)).RaycastTarget = false;
        // The stars, the shadow and the cat are added in that order because later siblings are
        // drawn over earlier ones. As children of this object they grow and squash together with
        // its scale track.
        var picture = UiKit.At(panel, PictureName, Centre, new Vector2(0f, 20f), new Vector2(520f, 520f));
        Stars(picture);
        CatPicture(picture, StatisticManager.CatShadowName, new Vector2(18f, -22f)).Color = Color.Black.WithAlpha(0.25f);
        CatPicture(picture, StatisticManager.CatImageName, Vector2.Zero);
        var name = UiKit.At(panel, NewBreedDiscoveredAnimation.BreedNameText + "Area", Centre, new Vector2(0f, -390f), new Vector2(820f, 140f));
        UiKit.Label(name, NewBreedDiscoveredAnimation.BreedNameText, string.Empty, 64f, ArtPalette.Ink).RaycastTarget = false;
        var animator = dialog.AddComponent<Animator>();
        // Unscaled time keeps the celebration, and the event that ends it, running while game time
        // is slowed or stopped.
        animator.UsesUnscaledTime = true;
        animator.Controller = Controller;
    }

    private static AnimatorController BuildController()
    {
        var dim = DialogsFadeInFadeOutDarkerBackground.DarkerBackgroundName;
        var panel = DialogFrame.PanelName;
        var picture = panel + "/" + PictureName;
        // Closing starts at 6 - 0.35 = 5.65 seconds: the background fades to 0 while the panel
        // shrinks to 0.85. The cat stays at scale zero until 0.35, when the panel is almost open,
        // is full size by 0.8 and squashes at 1.4 and 2.6. The event at the end names a method of
        // NewBreedDiscoveredAnimation, which Build puts on the same object as the animator.
        var celebration = new AnimationClip(CelebrationState, Seconds)
            .Add(Tracks.Alpha(dim).Key(0f, 0f).Key(0.3f, DialogAnimations.DimmedAlpha).Key(Seconds - FadeSeconds, DialogAnimations.DimmedAlpha).Key(Seconds, 0f))
            .Add(Tracks.Scale(panel).Key(0f, new Vector3(0.5f, 0.5f, 1f)).Key(0.4f, Vector3.One, Ease.OutBack)
                .Key(Seconds - FadeSeconds, Vector3.One).Key(Seconds, new Vector3(0.85f, 0.85f, 1f), Ease.InQuad))
            .Add(Tracks.Scale(picture).Key(0f, Vector3.Zero).Key(0.35f, Vector3.Zero).Key(0.8f, Vector3.One, Ease.OutBack)
                .Key(1.4f, new Vector3(1.06f, 0.95f, 1f), Ease.InOutSine).Key(2f, Vector3.One, Ease.InOutSine)
                .Key(2.6f, new Vector3(1.06f, 0.95f, 1f), Ease.InOutSine).Key(3.2f, Vector3.One, Ease.InOutSine))
            .Add(Tracks.Rotation(picture + "/" + StarsName).Key(0f, 0f).Key(Seconds, -120f))
            .Event(Seconds, nameof(NewBreedDiscoveredAnimation.OnSetAllActiveAgain));
        var controller = new AnimatorController("NewBreed");
        controller.AddState(CelebrationState, celebration);
        return controller;
    }

    /// <summary>A ring of gold stars round the new cat.</summary>
    private static void Stars(SceneObject picture)
    {
        // The ring has no size of its own; it is the pivot that the rotation track turns, carrying
        // the stars round the cat.
        var ring = UiKit.At(picture, StarsName, Centre, Vector2.Zero, Vector2.Zero);
        for (var index = 0; index < StarCount; index++)
        {
            // Ten stars stand 36 degrees apart: star 0 at (270, 0), star 5 opposite at (-270, 0).
            // Large and small glyphs alternate without a break only while StarCount is even.
            var angle = index * MathF.Tau / StarCount;
            var star = UiKit.At(ring, "Star" + index, Centre, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StarRing, new Vector2(90f, 90f));
            UiKit.Label(star, "Glyph", "★", index % 2 == 0 ? 64f : 44f, ArtPalette.Gold).RaycastTarget = false;
        }
    }

    /// <summary>
    /// Fixes the height at 420 and lets the sprite's proportions set the width. The image is
    /// returned so that the caller can tint it, as the shadow does.
    /// </summary>
    private static Image CatPicture(SceneObject parent, string name, Vector2 offset)
    {
        var holder = UiKit.At(parent, name, Centre, offset, new Vector2(420f, 420f));
        holder.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        var image = UiKit.Picture(holder, null);
        image.RaycastTarget = false;
        return image;
    }
}
