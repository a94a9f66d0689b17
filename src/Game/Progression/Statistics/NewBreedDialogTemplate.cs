/*
 * Builds the template of the new-breed dialog and the animation that times it. Register puts Build
 * under Path; Build lays out the dimmed backdrop and the panel, leaving the cat's sprites and name
 * empty. StatisticManager sets the sprites and NewBreedDiscoveredAnimation the name before the
 * dialog is shown. The clip's closing event then calls OnSetAllActiveAgain, through which
 * StatisticManager hides the dialog and gives input back, so the celebration has to run to its
 * end.
 */
using System.Numerics;
using Mallow.Modules.Translation;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The new-breed dialog: the park dims, a cream panel springs up with the title, the new cat bounces in a ring of
/// turning gold stars above its name and level, and after a few seconds the whole dialog fades and hands the park back.
/// Laid out on the 1080 × 1920 reference.
/// </summary>
public static class NewBreedDialogTemplate
{
    public const string Path = "Popups/NewBreedDiscovered";
    public const string TitleKey = "dialog_newbreed_title";
    public const string CelebrationState = "NewBreed";

    /// <summary>How long the dialog celebrates, a little less than the cage of a new big cat waits for it.</summary>
    public const float Seconds = 6f;

    /// <summary>
    /// These names also form the animation tracks' paths, such as Panel/Picture/Stars, so the
    /// nesting in Build must match the paths in BuildController.
    /// </summary>
    private const string PanelName = "Panel";
    private const string DimName = "DarkerBackgroundImage";
    private const string StarsName = "Stars";
    private const string PictureName = "Picture";
    private const int StarCount = 10;
    private const float StarRing = 270f;
    private const float DimmedAlpha = 0.55f;

    private static readonly Color Cream = Color.FromHex("#FFF4DE");
    private static readonly Color Ink = Color.FromHex("#5A3A26");
    private static readonly Color Gold = Color.FromHex("#F5B83D");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A template already registered under Path is returned as it is, so a repeated call does not
    /// build a second one.
    /// </summary>
    public static Template Register(World world) => world.Templates.Load(Path) ?? world.Templates.Register(Path, Build);

    private static void Build(SceneObject dialog)
    {
        Stretch(dialog.AddComponent<UiRect>());
        dialog.AddComponent<NewBreedDiscoveredAnimation>();
        Stretched(dialog, DimName).AddComponent<Image>().Color = Color.Black.WithAlpha(DimmedAlpha);
        var panel = At(dialog, PanelName, Vector2.Zero, new Vector2(900f, 1100f));
        panel.AddComponent<Image>().Color = Cream;
        // Heights count from the panel's centre, which reaches 550 up and down: the title takes
        // 350 to 510, the picture −240 to 280 and the name −460 to −320, so the boxes do not
        // overlap.
        var title = Label(panel, "TitleText", string.Empty, 76f, Ink, new Vector2(0f, 430f), new Vector2(820f, 160f));
        title.SceneObject.AddComponent<TranslationText>().Key = TitleKey;
        var picture = At(panel, PictureName, new Vector2(0f, 20f), new Vector2(520f, 520f));
        Stars(picture);
        // Created after the stars and before the cat, so that it lies between them; it gets the
        // cat's own sprite, tinted black and shifted right and down.
        var shadow = CatPicture(picture, StatisticManager.CatShadowName, new Vector2(18f, -22f));
        shadow.Color = Color.Black.WithAlpha(0.25f);
        CatPicture(picture, StatisticManager.CatImageName, Vector2.Zero);
        Label(panel, NewBreedDiscoveredAnimation.BreedNameText, string.Empty, 64f, Ink, new Vector2(0f, -390f), new Vector2(820f, 140f));
        var animator = dialog.AddComponent<Animator>();
        // The park is handed back only by the event at the clip's end, so the clip must not depend
        // on the game's time scale.
        animator.UsesUnscaledTime = true;
        animator.Controller = Controller;
    }

    private static AnimatorController Controller { get; } = BuildController();

    private static AnimatorController BuildController()
    {
        // The backdrop dims within 0.3 s and the panel springs to full size by 0.4 s. The picture
        // stays at zero until 0.35 s, pops up by 0.8 s and squashes twice, at 1.4 s and 2.6 s.
        // From 5.65 s the backdrop clears while the panel shrinks to 85 %, and the event fires at
        // 6 s. The stars turn 120 degrees in that time, 20 a second, and scale with the picture as
        // its children.
        var celebration = new AnimationClip(CelebrationState, Seconds)
            .Add(Tracks.Alpha(DimName).Key(0f, 0f).Key(0.3f, DimmedAlpha).Key(Seconds - 0.35f, DimmedAlpha).Key(Seconds, 0f))
            .Add(Tracks.Scale(PanelName).Key(0f, new Vector3(0.5f, 0.5f, 1f)).Key(0.4f, Vector3.One, Ease.OutBack)
                .Key(Seconds - 0.35f, Vector3.One).Key(Seconds, new Vector3(0.85f, 0.85f, 1f), Ease.InQuad))
            .Add(Tracks.Scale(PanelName + "/" + PictureName).Key(0f, Vector3.Zero).Key(0.35f, Vector3.Zero)
                .Key(0.8f, Vector3.One, Ease.OutBack).Key(1.4f, new Vector3(1.06f, 0.95f, 1f), Ease.InOutSine)
                .Key(2f, Vector3.One, Ease.InOutSine).Key(2.6f, new Vector3(1.06f, 0.95f, 1f), Ease.InOutSine)
                .Key(3.2f, Vector3.One, Ease.InOutSine))
            .Add(Tracks.Rotation(PanelName + "/" + PictureName + "/" + StarsName).Key(0f, 0f).Key(Seconds, -120f))
            .Event(Seconds, nameof(NewBreedDiscoveredAnimation.OnSetAllActiveAgain));
        var controller = new AnimatorController("NewBreed");
        controller.AddState(CelebrationState, celebration);
        return controller;
    }

    /// <summary>A ring of gold stars round the new cat.</summary>
    private static void Stars(SceneObject picture)
    {
        var ring = At(picture, StarsName, Vector2.Zero, Vector2.Zero);
        for (var index = 0; index < StarCount; index++)
        {
            // Ten stars stand 36 degrees apart: star 0 at (270, 0), star 5 opposite it at (−270,
            // 0). An even count keeps large and small alternating where the ring closes.
            var angle = index * MathF.Tau / StarCount;
            var place = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StarRing;
            Label(ring, "Star" + index, "★", index % 2 == 0 ? 64f : 44f, Gold, place, new Vector2(90f, 90f));
        }
    }

    /// <summary>
    /// The height stays 420 and the width follows the aspect ratio that StatisticManager sets along
    /// with the sprite: a 300 × 400 sprite gives 420 × 0.75 = 315.
    /// </summary>
    private static Image CatPicture(SceneObject parent, string name, Vector2 offset)
    {
        var holder = At(parent, name, offset, new Vector2(420f, 420f));
        var fitter = holder.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = AspectMode.HeightControlsWidth;
        var image = holder.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(SceneObject parent, string name, string value, float size, Color color, Vector2 position, Vector2 box)
    {
        var text = At(parent, name, position, box).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = UiAlignment.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Both anchors lie on the parent's centre, so the position is an offset from there and the
    /// size does not depend on the parent's.
    /// </summary>
    private static SceneObject At(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = parent.World.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<UiRect>();
        rect.SetAnchors(Centre, Centre);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    private static SceneObject Stretched(SceneObject parent, string name)
    {
        var element = parent.World.CreateObject(name, parent.Transform);
        Stretch(element.AddComponent<UiRect>());
        return element;
    }

    /// <summary>
    /// With the anchors on the parent's corners the size is a difference from the parent's, so zero
    /// fills it exactly.
    /// </summary>
    private static void Stretch(UiRect rect)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
    }
}
