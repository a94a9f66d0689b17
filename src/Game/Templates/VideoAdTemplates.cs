/*
 * Builds the object trees for showing video ads and registers four of them as templates in a
 * World, keyed by path; the screen cover is built directly through BuildBridge. Each builder
 * receives a root, hangs canvas, frame, pictures and labels under it through UiKit and
 * DialogFrame, and attaches the component that runs it. Several children carry fixed names, and
 * the notice's animation calls methods by name, so names and components have to stay in step. Sort
 * orders derived from two constants decide what covers what.
 */
using System.Numerics;
using Mallow;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The video-ad notice, the privacy window, the reward clip, the screen cover of the video bridge and the dialog that
/// says no video could be shown. The notice, the window and the clip lie on canvases of their own above the dialogs.
/// </summary>
public static class VideoAdTemplates
{
    /// <summary>
    /// Taken from the button's own constant, so the path registered here and the one
    /// MallowPrivacyButton names can't drift apart.
    /// </summary>
    public const string PrivacyWindowPath = MallowPrivacyButton.WindowTemplate;
    public const string VideoFailedPath = "Popups/Dialog_VideoFailed";
    /// <summary>
    /// The layers come out as notice 75, privacy window 76, bridge cover 79 and clip 80. Keep a gap
    /// of at least three between this and ClipOrder, or the cover no longer lies above the privacy
    /// window.
    /// </summary>
    public const int NoticeOrder = 75;
    public const int ClipOrder = 80;

    private const float InSeconds = 0.3f;
    /// <summary>
    /// Serves both as the length of the "Out" clip and as the time of its Destroy event, so the
    /// notice ends exactly when the fade does.
    /// </summary>
    private const float OutSeconds = 0.25f;

    /// <summary>
    /// Y grows upwards: offsets from Top are negative to go down into the panel, those from Bottom
    /// positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The clip's stage with its counters and buttons; a larger interface shows it no larger than the screen.</summary>
    private static readonly Vector2 ClipDesignSize = new(1020f, 1400f);

    /// <summary>
    /// One controller, built once and shared by every notice. Its builder reads only constants of
    /// this class, so the order of the static fields doesn't matter to it.
    /// </summary>
    private static readonly AnimatorController NoticeController = BuildNoticeController();

    public static void Register(World world)
    {
        world.Templates.Register(AdvertisementManager.NoticeTemplate, BuildNotice);
        world.Templates.Register(PrivacyWindowPath, BuildPrivacyWindow);
        world.Templates.Register(RewardClip.TemplatePath, BuildClip);
        world.Templates.Register(VideoFailedPath, BuildVideoFailed);
    }

    /// <summary>The bridge with its screen cover: a dim layer with a turning shine while a video is under way.</summary>
    public static VideoController BuildBridge(World world, SceneObject parent)
    {
        var holder = world.CreateObject(nameof(VideoController), parent.Transform);
        var cover = world.CreateObject(VideoController.ClickProtectionName, holder.Transform);
        // 80 - 1 = 79, which dims the notice and the privacy window but leaves the reward clip
        // uncovered.
        cover.AddComponent<Canvas>().SortOrder = ClipOrder - 1;
        cover.AddComponent<CanvasScaler>();
        cover.AddComponent<UiRect>();
        UiKit.Picture(UiKit.Fill(cover, "Dim"), null, Color.Black.WithAlpha(0.6f));
        var shine = UiKit.At(cover, VideoController.LoadingShineName, Centre, Vector2.Zero, new Vector2(260f, 260f));
        UiKit.Picture(shine, "Effects/sp_sparkle", preserveAspect: true).RaycastTarget = false;
        // Added after the cover and the shine, whose names come from VideoController's constants,
        // so both exist by the time the component does.
        return holder.AddComponent<VideoController>();
    }

    private static SceneObject OwnCanvas(SceneObject root, int order)
    {
        root.AddComponent<Canvas>().SortOrder = order;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        return root;
    }

    private static void BuildNotice(SceneObject root)
    {
        OwnCanvas(root, NoticeOrder);
        var panel = DialogFrame.Build(root, new Vector2(900f, 980f), null);
        // The frame must contain a "CloseButton", otherwise this line throws. The new name follows
        // the btn_ and txt_ pattern of the notice's other children.
        panel.FindDescendant("CloseButton")!.Name = "btn_Close";
        UiKit.Picture(UiKit.At(panel, "VideoIcon", Top, new Vector2(0f, -170f), new Vector2(170f, 170f)), "Customers/icn_watchAd", preserveAspect: true).RaycastTarget = false;
        // Stretched across the panel's top edge: 900 wide less 130 leaves 770. At 300 high and
        // centred 430 down, it covers 280 to 580 below the top.
        var notice = UiKit.Element(panel, "NotificationArea", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -430f), new Vector2(-130f, 300f));
        UiKit.Label(notice, "txt_Notification", string.Empty, 44f, ArtPalette.Ink).RaycastTarget = false;
        var activate = UiKit.Button(panel, "btn_Activate", Bottom, new Vector2(0f, 290f), new Vector2(560f, 130f), "UI/sp_button_green");
        UiKit.Label(activate.SceneObject, "txt_Activate", string.Empty, 50f, Color.White, inset: new UiPadding(20f, 20f, 10f, 18f)).RaycastTarget = false;
        // Shares the bottom row with the privacy button: this one spans -360 to 60 from the
        // middle, the other 90 to 390, which leaves 30 between them. Widening either means moving
        // the other.
        var hint = UiKit.Button(panel, "btn_Hint", Bottom, new Vector2(-150f, 120f), new Vector2(420f, 110f), "UI/sp_button_orange");
        UiKit.Label(hint.SceneObject, "txt_Hint", string.Empty, 30f, Color.White, inset: new UiPadding(20f, 20f, 8f, 14f)).RaycastTarget = false;
        var privacy = UiKit.Button(panel, "btn_Privacy", Bottom, new Vector2(240f, 120f), new Vector2(300f, 110f), "UI/sp_button_orange");
        UiKit.Label(privacy.SceneObject, "Label", string.Empty, 30f, Color.White, inset: new UiPadding(20f, 20f, 8f, 14f)).RaycastTarget = false;
        privacy.SceneObject.AddComponent<MallowPrivacyButton>();
        // Nothing in this method adds an Animator, so the root must have one by now; without it
        // this line throws.
        root.GetComponent<Animator>()!.Controller = NoticeController;
        root.AddComponent<MallowVideoAdHandler>();
    }

    private static void BuildPrivacyWindow(SceneObject root)
    {
        OwnCanvas(root, NoticeOrder + 1);
        var panel = DialogFrame.Build(root, new Vector2(860f, 560f), null);
        panel.FindDescendant("CloseButton")!.Name = "btn_Close";
        var row = UiKit.At(panel, "SwitchRow", Centre, new Vector2(0f, 0f), new Vector2(700f, 160f));
        // Centred 80 from the row's left edge and 120 wide, the box ends at 140; the label's left
        // inset of 180 keeps the text 40 clear of it.
        var box = UiKit.At(row, "NonPersonalizedAds", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(120f, 120f));
        UiKit.Picture(box, "UI/sp_button_round");
        var toggle = box.AddComponent<Toggle>();
        var mark = UiKit.At(box, "Checkmark", Centre, Vector2.Zero, new Vector2(90f, 90f));
        toggle.Graphic = UiKit.Picture(mark, "UI/sp_icon_plus", preserveAspect: true);
        // The mark lies over the box, so it lets taps through to the box that carries the Toggle.
        toggle.Graphic.RaycastTarget = false;
        UiKit.Label(row, "Label", string.Empty, 42f, ArtPalette.Ink, UiAlignment.MiddleLeft, new UiPadding(180f, 0f, 0f, 0f)).RaycastTarget = false;
        root.AddComponent<MallowPrivacyAdHandler>();
    }

    private static void BuildClip(SceneObject root)
    {
        OwnCanvas(root, ClipOrder);
        root.AddComponent<UiRect>().SetAnchors(Vector2.Zero, Vector2.One);
        root.AddComponent<DesignSizeFitter>().DesignSize = ClipDesignSize;
        UiKit.Picture(UiKit.Fill(root, "Backdrop"), null, Color.FromHex("#1E2A22"));
        var stage = UiKit.At(root, "Stage", Centre, new Vector2(0f, 60f), new Vector2(960f, 1100f));
        UiKit.Picture(stage, GameSceneBuilder.ParkBackgroundSprite);
        // Cuts what is drawn under the stage at its edges, so anything in "Walk" shows only inside
        // the picture.
        stage.AddComponent<RectMask>();
        var walk = UiKit.At(stage, "Walk", Centre, Vector2.Zero, new Vector2(960f, 600f));
        UiKit.Translated(root, "ClipText", "reward_clip_text", 52f, ArtPalette.Cream, UiAlignment.UpperCenter, new UiPadding(60f, 60f, 130f, 0f)).RaycastTarget = false;
        var bar = UiKit.At(root, "ProgressBar", Bottom, new Vector2(0f, 180f), new Vector2(860f, 56f));
        UiKit.Picture(bar, "UI/sp_panel", ArtPalette.Brown.WithAlpha(0.6f)).RaycastTarget = false;
        // The inset of 8 on each side leaves 844 × 40 of the 860 × 56 bar for the fill, which
        // starts at zero and grows horizontally.
        var fill = UiKit.Picture(UiKit.Fill(bar, "ProgressFill", new UiPadding(8f, 8f, 8f, 8f)), null, ArtPalette.Gold);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var close = UiKit.Button(root, "CloseButton", Vector2.One, new Vector2(-90f, -90f), new Vector2(130f, 130f), "UI/sp_button_red", "UI/sp_close_x", 0.55f);
        var clip = root.AddComponent<RewardClip>();
        clip.ProgressFill = fill;
        clip.CloseButton = close;
        clip.Cats = walk;
        // Repeats the width given to "Stage" and "Walk" above; change all three together.
        clip.StageWidth = 960f;
    }

    private static void BuildVideoFailed(SceneObject dialog)
    {
        // Unlike the other three templates, this one gets no canvas here and so depends on the one
        // it is placed under.
        dialog.AddComponent<DialogVideoFailed>();
        var panel = DialogFrame.Build(dialog, new Vector2(900f, 760f), "dialog_video_failed_title");
        UiKit.Picture(UiKit.At(panel, "VideoIcon", Top, new Vector2(0f, -250f), new Vector2(150f, 150f)), "Customers/icn_watchAd", preserveAspect: true).RaycastTarget = false;
        DialogFrame.Paragraph(panel, "FailedText", "dialog_video_failed_text", 360f, 180f);
        UiKit.TextButton(panel, "ConfirmButton", Bottom, new Vector2(0f, 130f), new Vector2(340f, 150f), "UI/sp_button_green", "button_ok");
    }

    /// <summary>The notice scales in like a dialog; its "Out" fades it and then ends it.</summary>
    private static AnimatorController BuildNoticeController()
    {
        var fadeIn = new AnimationClip(DialogAnimations.FadeInState, InSeconds)
            .Tween(Tracks.Scale(DialogFrame.PanelName), new Vector3(0.6f, 0.6f, 1f), Vector3.One, Ease.OutBack);
        // The alpha is written only if the notice has a FadeGroup, but Destroy is raised at 0.25
        // seconds either way.
        var fadeOut = new AnimationClip(MallowVideoAdHandler.OutState, OutSeconds)
            .Tween(Tracks.Float((notice, alpha) => notice.GetComponent<FadeGroup>()?.Alpha = alpha), 1f, 0f, Ease.InQuad)
            .Event(0f, nameof(FadeGroup.Begin))
            .Event(OutSeconds, nameof(MallowVideoAdHandler.Destroy));
        var controller = new AnimatorController("VideoAdNotice");
        controller.AddState(DialogAnimations.FadeInState, fadeIn);
        controller.AddState(DialogAnimations.ShownState);
        controller.AddState(MallowVideoAdHandler.OutState, fadeOut);
        // The only transition: the scale-in runs out and the notice rests in the shown state,
        // which has no clip. None leads to "Out", so that state has to be started by name.
        controller.AddTransition(DialogAnimations.FadeInState, DialogAnimations.ShownState).AfterExitTime();
        return controller;
    }
}
