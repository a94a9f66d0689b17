/*
 * Registers a build routine under the loading scene's name and, when that routine runs, assembles
 * the title screen object by object. Build makes the camera, helper objects and canvas first, then
 * the pictures, title, play button and message panel, and last hands the references to the
 * LoadingScene component. The helpers pass their objects through Placed, which positions them by
 * anchor alone. Sprites are looked up by name, and a lookup that gives null leads to a plain
 * colour or, for the logo, a hidden object. The loading circle, play button and message panel
 * share one spot, so the latter two start inactive.
 */
using System.Numerics;
using Mallow.Modules.ConfigModule;
using PawTrails.Engine.Audio;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Builds "LoadingScene": the camera, the configuration module, the title music and the title screen (background,
/// the game's name, the turning loading circle, the play button hidden until the sheets are loaded, and a hidden panel
/// for a broken sheet), all wired into the scene's <see cref="LoadingScene"/> component.
/// </summary>
public static class LoadingSceneBuilder
{
    public const string BackgroundSprite = "Title/sp_title_background";
    public const string LogoSprite = "Title/sp_logo_paws";
    public const string LoadingCircleSprite = "sp_loading_circle";
    public const string PlayButtonSprite = "sp_button_play";
    public const string PanelSprite = "UI/sp_panel";
    public const string GameName = "PawTrails";

    /// <summary>The pictures of the title screen's first frames, the play button's among them.</summary>
    public static readonly IReadOnlyList<string> FirstFramePictures = [BackgroundSprite, LogoSprite, LoadingCircleSprite, PlayButtonSprite];

    /// <summary>Named so that the settings screen's music switch finds it as well.</summary>
    public const string MusicObjectName = "Music";

    private const float TitleSize = 190f;
    /// <summary>
    /// Twelve copies stand 30 degrees apart around the name; fewer steps or a greater width would
    /// let gaps show between them.
    /// </summary>
    private const int TitleOutlineSteps = 12;
    private const float TitleOutlineWidth = 9f;

    /// <summary>
    /// Sky is both the camera's clear colour and the tint of a background without its picture, so
    /// the two blend.
    /// </summary>
    private static readonly Color Sky = Color.FromHex("#B4E4F4");
    private static readonly Color Cream = Color.FromHex("#FFF4DE");
    private static readonly Color Brown = Color.FromHex("#8A5A3B");
    private static readonly Color Gold = Color.FromHex("#F5B83D");

    /// <summary>
    /// Only hands Build over; no object exists until the scene is built.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(LoadingScene.SceneName, Build);

    private static void Build(World world)
    {
        InterfaceScale.Apply(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().Background = Sky;
        world.CreateObject("ConfigModule").AddComponent<ConfigModule>();
        // The object is switched off as soon as it has its component, and LoadingScene gets the
        // reference below, so the warm-up does not begin with the scene itself.
        var warmUp = world.CreateObject("ParkPicturesWarmUp");
        warmUp.AddComponent<ParkPicturesWarmUp>();
        warmUp.SetActive(false);
        var music = world.CreateObject(MusicObjectName);
        music.AddComponent<AudioSource>();

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var playscreen = UiKit.Fill(canvas, "Playscreen");
        var background = UiKit.Fill(playscreen, "Background").AddComponent<Image>();
        background.Sprite = world.Sprites.Get(BackgroundSprite);
        // The colour tints the picture, so white leaves it as painted; only a missing sprite gets
        // the flat colour.
        background.Color = background.Sprite == null ? Sky : Color.White;
        background.RaycastTarget = false;

        var logo = Placed("Logo", playscreen.Transform, new Vector2(0.5f, 0.8f), new Vector2(560f, 280f)).AddComponent<Image>();
        logo.Sprite = world.Sprites.Get(LogoSprite);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        // Without its picture the logo would be a blank white box, so the whole object is hidden;
        // the written title stays.
        logo.SceneObject.SetActive(logo.Sprite != null);
        Title(playscreen.Transform);

        // Same anchor as the play button and the message panel, 22 % up the screen, so showing two
        // of them together makes them overlap.
        var circle = Placed("LoadingCircleImage", playscreen.Transform, new Vector2(0.5f, 0.22f), new Vector2(150f, 150f)).AddComponent<Image>();
        circle.Sprite = world.Sprites.Get(LoadingCircleSprite);
        circle.Color = circle.Sprite == null ? Gold : Color.White;
        circle.RaycastTarget = false;
        circle.SceneObject.AddComponent<LoadingCircleRotation>();

        var (playButton, playLabel) = PlayButton(world, playscreen.Transform);
        var (messagePanel, messageText) = MessagePanel(world, playscreen.Transform);

        var loading = world.CreateObject("LoadingScene").AddComponent<LoadingScene>();
        loading.Playscreen = playscreen;
        loading.Camera = camera;
        loading.LoadingCircleImage = circle;
        loading.BackgroundMusic = music;
        loading.PlayButtonLabel = playLabel;
        loading.MessagePanel = messagePanel;
        loading.MessageText = messageText;
        loading.PicturesWarmUp = warmUp;
        // LoadingScene is given the label but not the button itself, whose object takes its name
        // from LoadingScene.PlayButtonName; keep that constant in use here.
        playButton.SetActive(false);
    }

    /// <summary>The name in cream with a brown outline and a soft shadow, readable on sky, cloud and sun alike.</summary>
    private static void Title(Transform parent)
    {
        // The name nearly fills the screen's width, so a larger interface shows it no wider than the screen.
        var room = UiKit.Fill(parent.SceneObject, "TitleRoom");
        room.AddComponent<DesignSizeFitter>().DesignSize = HudTemplate.BarsDesignSize;
        var title = Placed("Title", room.Transform, new Vector2(0.5f, 0.64f), new Vector2(1040f, 260f));
        // Later siblings are drawn over earlier ones, so the order must stay shadow, outline,
        // name.
        TitleLayer(title.Transform, "Shadow", new Vector2(0f, -16f), Brown.WithAlpha(0.35f));
        for (var step = 0; step < TitleOutlineSteps; step++)
        {
            // Step 0 gives the offset (9, 0), step 3 a quarter turn and (0, 9), step 6 (-9, 0).
            var angle = step * MathF.Tau / TitleOutlineSteps;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * TitleOutlineWidth;
            TitleLayer(title.Transform, "Outline", offset, Brown);
        }

        TitleLayer(title.Transform, "Name", Vector2.Zero, Cream);
    }

    /// <summary>
    /// Every layer has the title's own size and centre, so the offset alone sets the copies apart;
    /// it replaces the zero position that Placed gave.
    /// </summary>
    private static void TitleLayer(Transform title, string name, Vector2 offset, Color colour)
    {
        var layer = Label(name, title, new Vector2(0.5f, 0.5f), new Vector2(1040f, 260f), GameName, TitleSize, colour);
        layer.SceneObject.GetComponent<UiRect>()!.AnchoredPosition = offset;
    }

    /// <summary>
    /// The label is null when the button has its picture, so callers must check it; the text object
    /// exists either way and stays empty.
    /// </summary>
    private static (SceneObject Button, Text? Label) PlayButton(World world, Transform parent)
    {
        var button = Placed(LoadingScene.PlayButtonName, parent, new Vector2(0.5f, 0.22f), new Vector2(520f, 260f));
        var image = button.AddComponent<Image>();
        image.Sprite = world.Sprites.Get(PlayButtonSprite);
        image.Color = image.Sprite == null ? Gold : Color.White;
        image.PreserveAspect = image.Sprite != null;
        button.AddComponent<Button>();
        // The painted button carries its own play sign; a label is only needed on the plain stand-in.
        var label = Label("PlayText", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 160f), string.Empty, 96f, Cream);
        return (button, image.Sprite == null ? label : null);
    }

    /// <summary>
    /// The text area is 100 units narrower and 60 lower than the panel, which leaves margins of 50
    /// at the sides and 30 above and below.
    /// </summary>
    private static (SceneObject Panel, Text Text) MessagePanel(World world, Transform parent)
    {
        var panel = Placed("MessagePanel", parent, new Vector2(0.5f, 0.22f), new Vector2(920f, 360f));
        var image = panel.AddComponent<Image>();
        image.Sprite = world.Sprites.Get(PanelSprite);
        image.Color = image.Sprite == null ? Cream : Color.White;
        var text = Label("MessageText", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(820f, 300f), string.Empty, 52f, Brown);
        panel.SetActive(false);
        return (panel, text);
    }

    private static Text Label(string name, Transform parent, Vector2 anchor, Vector2 size, string value, float fontSize, Color colour)
    {
        var text = UiKit.TextOn(Placed(name, parent, anchor, size), value, fontSize, colour);
        // Text must not catch the pointer, or the play button's label would lie between a tap and
        // the button.
        text.RaycastTarget = false;
        return text;
    }

    private static SceneObject Placed(string name, Transform parent, Vector2 anchor, Vector2 size) =>
        UiKit.At(parent.SceneObject, name, anchor, Vector2.Zero, size);
}
