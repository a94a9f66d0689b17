/*
 * Builds the popups for the special chest, the lion hint, the choice after a reset, the extra
 * lion, the waiting panel and the reset offer. Register ties each builder to its path and pairs
 * all but the reset offer with a popup manager position. A builder adds the dialog's behaviour
 * component, if it has one, then lays out named children, mostly inside a panel from DialogFrame.
 * The chest and the hint also get an animator whose shared controller addresses those children by
 * name, so a renamed child needs its track path renamed too.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The dialogs of the park's progress: the special chest, the first lion's hint, the choice after a new start, the
/// extra lion and the waiting panel, each at its position among the dialogs, and the offer of a new start itself.
/// </summary>
public static class ProgressionDialogTemplates
{
    public const string SpecialChestPath = "Popups/Dialog_SpecialChest";
    public const string LionHintPath = "Popups/Dialog_LionHint";
    public const string ChooseCatsPath = "Popups/Dialog_ChooseCatsAfterReset";
    public const string AdditionalLionPath = "Popups/Dialog_AdditionalLion";
    public const string PreloaderPath = "Popups/Dialog_Preloader";

    public const string SpawnViewName = "SpawnView";
    /// <summary>
    /// Shared by the skeletal spawn animation and the rays' growth in the glow clip, which keeps
    /// the two the same length.
    /// </summary>
    public const float SpawnSeconds = 0.9f;

    private const string RaysName = "Rays";
    private const string ShownState = "Shown";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// With centres 400 apart, two buttons of this width leave a gap of 60 between them.
    /// </summary>
    private static readonly Vector2 WideButton = new(340f, 150f);

    /// <summary>The templates by position, for the popup manager.</summary>
    public static IEnumerable<DialogPrefab> Register(World world)
    {
        // The reset offer is registered by path alone and has no position in the returned list.
        // The list is built in full before the method returns, so the templates are registered
        // even if the caller does not enumerate it; turning this into an iterator would delay
        // them.
        world.Templates.Register(ReserveManager.ResetPrefabPath, BuildReset);
        return
        [
            new DialogPrefab(PopupManager.SpecialChestDialog, world.Templates.Register(SpecialChestPath, BuildSpecialChest)),
            new DialogPrefab(PopupManager.LionHintDialog, world.Templates.Register(LionHintPath, BuildLionHint)),
            new DialogPrefab(PopupManager.RandomCatsAfterResetDialog, world.Templates.Register(ChooseCatsPath, BuildChooseCats)),
            new DialogPrefab(PopupManager.AdditionalLionDialog, world.Templates.Register(AdditionalLionPath, BuildAdditionalLion)),
            new DialogPrefab(PopupManager.PreloaderDialog, world.Templates.Register(PreloaderPath, BuildPreloader)),
        ];
    }

    /// <summary>The chest glows open behind the cat inside; the cat shows once the glow has played.</summary>
    private static void BuildSpecialChest(SceneObject dialog)
    {
        dialog.AddComponent<SpecialChest>();
        var panel = DialogFrame.Build(dialog, new Vector2(920f, 1180f), "dialog_specialchest_title");
        DialogFrame.Paragraph(panel, "ChestText", "dialog_specialchest_text", 190f, 150f);
        // The stage carries both the skeletal animation and the animator, so the glow clip's paths
        // start here: the rays, the chest and the cat have to remain its direct children.
        var stage = UiKit.At(panel, SpawnViewName, Centre, new Vector2(0f, 10f), new Vector2(560f, 520f));
        stage.AddComponent<SkeletalAnimation>().Define(SpecialChest.SpawnAnimation, SpawnSeconds);
        var rays = UiKit.At(stage, RaysName, Centre, new Vector2(0f, 30f), new Vector2(560f, 560f));
        UiKit.Picture(rays, GuideArt.RaysSprite, preserveAspect: true).RaycastTarget = false;
        var chest = UiKit.At(stage, "Chest", Bottom, new Vector2(0f, 70f), new Vector2(260f, 200f));
        UiKit.Picture(chest, BoxTemplates.SpecialChestSprite, preserveAspect: true).RaycastTarget = false;
        // Added after the rays and the chest so that it is drawn over them. It has no sprite yet;
        // the fitter holds the height at 300 and takes the width from the picture's proportions.
        var cat = UiKit.At(stage, SpecialChest.CatImageName, Centre, new Vector2(0f, 70f), new Vector2(300f, 300f));
        cat.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        UiKit.Picture(cat, null).RaycastTarget = false;
        stage.AddComponent<Animator>().Controller = GlowController;
        UiKit.TextButton(panel, "WatchVideoButton", Bottom, new Vector2(-200f, 140f), WideButton, "UI/sp_button_orange", "dialog_specialchest_video");
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(200f, 140f), WideButton, "UI/sp_button_green", "dialog_specialchest_take");
    }

    private static AnimatorController GlowController { get; } = BuildGlowController();

    private static AnimatorController BuildGlowController()
    {
        // The rays reach full size at 0.9 seconds, and the cat waits at 0.6 of its size until 1,
        // just after them, before it springs to full size at 1.35. The clip lasts 8 seconds only
        // for the slow half turn of the rays; the rest is over long before.
        var glow = new AnimationClip(SpecialChest.SpawnAnimation, 8f)
            .Add(Tracks.Scale(RaysName).Key(0f, new Vector3(0.2f, 0.2f, 1f)).Key(SpawnSeconds, Vector3.One, Ease.OutBack))
            .Add(Tracks.Rotation(RaysName).Key(0f, 0f).Key(8f, -180f))
            .Add(Tracks.Scale("Chest").Key(0f, Vector3.One).Key(0.2f, new Vector3(1.12f, 0.9f, 1f), Ease.OutQuad).Key(0.45f, Vector3.One, Ease.OutBack))
            .Add(Tracks.Scale(SpecialChest.CatImageName).Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(1f, new Vector3(0.6f, 0.6f, 1f)).Key(1.35f, Vector3.One, Ease.OutBack));
        var controller = new AnimatorController("ChestGlow");
        controller.AddState(SpecialChest.SpawnAnimation, glow);
        // A state without a clip, entered when the glow has run its 8 seconds, so that the glow is
        // left behind after one pass.
        controller.AddState(ShownState);
        controller.AddTransition(SpecialChest.SpawnAnimation, ShownState).AfterExitTime();
        return controller;
    }

    /// <summary>A hint at the top of the park that leaves the park free to swipe: the first lion and where to find it.</summary>
    private static void BuildLionHint(SceneObject dialog)
    {
        // The hint does without DialogFrame: the root only stretches over its parent, and each
        // picture and label below has its raycast target off so that touches reach the park.
        // Anything added here needs the same setting, or it will catch swipes.
        var rect = dialog.AddComponent<UiRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        var panel = UiKit.At(dialog, DialogFrame.PanelName, Top, new Vector2(0f, -560f), new Vector2(900f, 330f));
        UiKit.Picture(panel, "UI/sp_panel").RaycastTarget = false;
        // The lion is anchored to the panel's left edge, 150 in and 230 high; both texts start at
        // a left padding of 300 to stay clear of it.
        var lion = UiKit.At(panel, "LionImage", new Vector2(0f, 0.5f), new Vector2(150f, 10f), new Vector2(230f, 230f));
        lion.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        var picture = UiKit.Picture(lion, null);
        picture.RaycastTarget = false;
        UiKit.ShowSprite(lion, dialog.World.Sprites.Get(CatArt.SpriteName(CatFactory.CatTypes.Lion, 0)));
        UiKit.Translated(panel, "TitleText", "dialog_lionhint_title", 60f, ArtPalette.Ink, UiAlignment.UpperLeft, new UiPadding(300f, 40f, 50f, 0f)).RaycastTarget = false;
        UiKit.Translated(panel, "HintText", "dialog_lionhint_text", 44f, ArtPalette.Brown, UiAlignment.MiddleLeft, new UiPadding(300f, 40f, 120f, 30f)).RaycastTarget = false;
        var animator = dialog.AddComponent<Animator>();
        // Unscaled time lets the hint move even while game time is slowed or stopped.
        animator.UsesUnscaledTime = true;
        animator.Controller = HintController;
    }

    private static AnimatorController HintController { get; } = BuildHintController();

    private static AnimatorController BuildHintController()
    {
        // The panel springs open by 0.35 seconds and the lion starts to bob at 0.4, so the two
        // movements do not mix. The lion's scale begins and ends at one, which leaves no jump at
        // the end of the clip.
        var bob = new AnimationClip("LionHint", 2.4f)
            .Add(Tracks.Scale(DialogFrame.PanelName).Key(0f, new Vector3(0.7f, 0.7f, 1f)).Key(0.35f, Vector3.One, Ease.OutBack))
            .Add(Tracks.Scale(DialogFrame.PanelName + "/LionImage").Key(0.4f, Vector3.One).Key(1.4f, new Vector3(1.05f, 0.96f, 1f), Ease.InOutSine).Key(2.4f, Vector3.One, Ease.InOutSine));
        var controller = new AnimatorController("LionHint");
        controller.AddState("LionHint", bob);
        return controller;
    }

    /// <summary>
    /// Each choice stands above its own button: the kittens and the video button at x = -200, the
    /// boxes and the other button at x = 200. DeclineButton is therefore the choice of the boxes
    /// rather than a plain refusal, and a picture has to move together with its button.
    /// </summary>
    private static void BuildChooseCats(SceneObject dialog)
    {
        dialog.AddComponent<ChooseCatsAfterReset>();
        var panel = DialogFrame.Build(dialog, new Vector2(920f, 1000f), "dialog_reset_choice_title");
        DialogFrame.Paragraph(panel, "ChoiceText", "dialog_reset_choice_text", 190f, 150f);
        Kittens(UiKit.At(panel, "Kittens", Centre, new Vector2(-200f, -40f), new Vector2(360f, 300f)));
        var boxes = UiKit.At(panel, "Boxes", Centre, new Vector2(200f, -40f), new Vector2(260f, 260f));
        UiKit.Picture(boxes, "UI/sp_icon_box", preserveAspect: true).RaycastTarget = false;
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(-200f, 140f), WideButton, "UI/sp_button_orange", "dialog_reset_choice_video");
        UiKit.TextButton(panel, "DeclineButton", Bottom, new Vector2(200f, 140f), WideButton, "UI/sp_button_green", "dialog_reset_choice_boxes");
    }

    /// <summary>A little heap of kittens of every coat: the eight random cats.</summary>
    private static void Kittens(SceneObject area)
    {
        // The top level is included, giving one kitten for each level from 0. They stand three to
        // a row, 110 apart, each row 110 lower and 50 further right: level 0 is at (-110, 60),
        // level 4 at (50, -50), level 7 at (100, -160). At 140 wide the places overlap, and later
        // kittens are drawn over earlier ones.
        for (var level = 0; level <= CatFactory.TopHouseCatLevel; level++)
        {
            var row = level / 3;
            var kitten = UiKit.At(area, "Kitten" + level, Centre, new Vector2((level % 3 - 1) * 110f + row * 50f, 60f - row * 110f), new Vector2(140f, 140f));
            kitten.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
            UiKit.Picture(kitten, null).RaycastTarget = false;
            UiKit.ShowSprite(kitten, area.World.Sprites.Get(CatArt.SpriteName(CatFactory.CatTypes.Cat, level)));
        }
    }

    /// <summary>
    /// Lays out the purchase of a lion for diamonds. The offer component is handed its stop sign
    /// template here, while the stop image on the button is an ordinary child known by its name.
    /// </summary>
    private static void BuildAdditionalLion(SceneObject dialog)
    {
        var offer = dialog.AddComponent<DialogAdditionalLion>();
        offer.StopSignPrefab = CatEffectTemplates.StopSign(dialog.World);
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 1000f), "dialog_additional_lion_title");
        DialogFrame.Paragraph(panel, "LionText", "dialog_additional_lion_text", 190f, 150f);
        var lion = UiKit.At(panel, "LionImage", Centre, new Vector2(0f, -20f), new Vector2(330f, 330f));
        lion.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        UiKit.Picture(lion, null).RaycastTarget = false;
        UiKit.ShowSprite(lion, dialog.World.Sprites.Get(CatArt.SpriteName(CatFactory.CatTypes.Lion, 0)));
        var price = UiKit.At(panel, "Price", Centre, new Vector2(170f, 120f), new Vector2(150f, 150f));
        UiKit.Picture(price, "UI/sp_icon_diamond", preserveAspect: true).RaycastTarget = false;
        // The price is read from the constant of the offer component, so the label follows when
        // that changes. The invariant culture keeps the number's format independent of the
        // device's language.
        UiKit.Label(price, "PriceText", DialogAdditionalLion.LionPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 64f, Color.White).RaycastTarget = false;
        UiKit.TextButton(panel, "DeclineButton", Bottom, new Vector2(-200f, 130f), WideButton, "UI/sp_button_red", "button_no");
        var confirm = UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(200f, 130f), WideButton, "UI/sp_button_green", "button_buy");
        // A child of the confirm button at its top right corner, so it moves with the button. It
        // starts inactive, which keeps the button clear until the sign is switched on.
        var stop = UiKit.At(confirm.SceneObject, DialogAdditionalLion.StopImageName, Vector2.One, new Vector2(-20f, -20f), new Vector2(110f, 110f));
        UiKit.Picture(stop, CatEffectTemplates.StopSprite, preserveAspect: true).RaycastTarget = false;
        stop.SetActive(false);
    }

    /// <summary>
    /// Builds the waiting panel from the common frame, without a title. The frame has to contain a
    /// descendant named CloseButton: the lookup's result is used without a null check, so renaming
    /// that button in the frame would make this builder throw.
    /// </summary>
    private static void BuildPreloader(SceneObject dialog)
    {
        var waiting = dialog.AddComponent<SetupPrelaoder>();
        var panel = DialogFrame.Build(dialog, new Vector2(800f, 600f), null);
        // The wait ends when the video is ready; there is nothing to close.
        panel.FindDescendant("CloseButton")!.SetActive(false);
        var circle = UiKit.At(panel, "LoadingCircleImage", Centre, new Vector2(0f, 70f), new Vector2(170f, 170f));
        UiKit.Picture(circle, LoadingSceneBuilder.LoadingCircleSprite, preserveAspect: true).RaycastTarget = false;
        circle.AddComponent<LoadingCircleRotation>();
        var text = UiKit.At(panel, "LoadingTextArea", Bottom, new Vector2(0f, 150f), new Vector2(680f, 120f));
        // The component keeps the label itself, so it can change the text without searching by
        // name; the label starts empty.
        waiting.LoadingText = UiKit.Label(text, "LoadingText", string.Empty, 48f, ArtPalette.Ink);
        waiting.LoadingText.RaycastTarget = false;
    }

    /// <summary>The offer of a new start: the gold coin that grows, the bonus in words, and the way back.</summary>
    private static void BuildReset(SceneObject dialog)
    {
        dialog.AddComponent<Reset>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 1000f), "reset_title");
        var coin = UiKit.At(panel, "BonusImage", Top, new Vector2(0f, -330f), new Vector2(230f, 230f));
        UiKit.Picture(coin, "sp_icon_gold_0", preserveAspect: true).RaycastTarget = false;
        // The plus is a child of the coin, so it keeps its place at the corner and scales along
        // when the coin grows.
        var arrow = UiKit.At(coin, "Up", Vector2.One, new Vector2(-10f, -20f), new Vector2(110f, 110f));
        UiKit.Picture(arrow, "UI/sp_icon_plus", preserveAspect: true).RaycastTarget = false;
        // Anchored across the panel's full width, so the negative width is a reduction: 900 - 140
        // leaves 760 for the text, at a height of 240.
        var area = UiKit.Element(panel, Reset.QuestTextName + "Area", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -600f), new Vector2(-140f, 240f));
        UiKit.Label(area, Reset.QuestTextName, string.Empty, 48f, ArtPalette.Ink).RaycastTarget = false;
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(0f, 130f), new Vector2(440f, 150f), "UI/sp_button_red", "reset_confirm");
    }
}
