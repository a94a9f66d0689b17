using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The start-up scene's overlay: title, ribbon, button and pet counter, laid out on the 1080 × 1920 reference. It
/// follows the screen's height, as the camera does, so that the ribbon stays on the path at every screen shape.
/// </summary>
public static class StartupCanvas
{
    /// <summary>The ribbon's text; it repeats along the path.</summary>
    public const string Ribbon = "Grüße aus dem Katzenpark ♥ Äpfel · Öl · Übermut · Spaß × 3 · ";

    private static readonly Color Brown = Color.FromHex("#8A5A3B");
    private static readonly LabelStyle TitleStyle = new(168f, Color.White, Shadowed: true);
    private static readonly LabelStyle SubtitleStyle = new(60f, Color.FromHex("#FFF4DE"), Shadowed: true);
    private static readonly LabelStyle CounterStyle = new(60f, Color.White, Shadowed: true);
    private static readonly LabelStyle ButtonStyle = new(80f, Brown, Shadowed: false);
    private static readonly LabelStyle RibbonStyle = new(60f, Brown, Shadowed: false);

    public static void Build(World world, StartupShowcase showcase)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var root = canvas.Transform;
        Label(root, "Title", 0.86f, 0f, TitleStyle).Value = "PawTrails";
        Label(root, "Subtitle", 0.86f, -192f, SubtitleStyle).Value = "Willkommen im Katzenpark";
        showcase.Ribbon = RibbonText(root);
        showcase.Button = PetButton(root);
        showcase.Counter = Label(root, "Counter", 0.2f, -136f, CounterStyle);
    }

    /// <summary>A strip over the path that cuts off the ribbon's text, which the showcase slides along it.</summary>
    private static Text RibbonText(Transform root)
    {
        var strip = Element(root, "Ribbon", new Vector2(0f, 0.3f), new Vector2(1f, 0.3f), new Vector2(0.5f, 0f));
        strip.AnchoredPosition = new Vector2(0f, 24f);
        strip.SizeDelta = new Vector2(-160f, 92f);
        strip.SceneObject.AddComponent<RectMask>();
        var line = Element(strip.Transform, "Ribbon Text", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 1f));
        line.AnchoredPosition = new Vector2(0f, -12f);
        line.SizeDelta = new Vector2(0f, -12f);
        var text = line.SceneObject.AddComponent<Text>();
        // Three copies reach across the widest screen from any point of the slide.
        text.Value = Ribbon + Ribbon + Ribbon;
        Style(text, RibbonStyle);
        text.Alignment = UiAlignment.UpperLeft;
        return text;
    }

    private static Button PetButton(Transform root)
    {
        var area = Element(root, "Pet Button", new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.5f));
        area.SizeDelta = new Vector2(640f, 208f);
        area.SceneObject.AddComponent<Image>().Sprite = new Sprite("startup_panel", StartupArt.Panel());
        var button = area.SceneObject.AddComponent<Button>();
        button.NormalColor = new Color(0.96f, 0.96f, 0.96f);
        button.HighlightedColor = Color.White;
        button.PressedColor = Color.White;
        Label(area.Transform, "Label", 0.5f, 48f, ButtonStyle).Value = "Streicheln ♥";
        return button;
    }

    /// <summary>A line across its parent whose top sits <paramref name="top"/> units from a height share of the parent.</summary>
    private static StartupLabel Label(Transform parent, string name, float anchorY, float top, LabelStyle style)
    {
        var line = Element(parent, name, new Vector2(0f, anchorY), new Vector2(1f, anchorY), new Vector2(0.5f, 1f));
        line.AnchoredPosition = new Vector2(0f, top);
        line.SizeDelta = new Vector2(0f, style.FontSize * 1.5f);
        var shadow = style.Shadowed ? Layer(line, "Shadow", new Vector2(0f, -0.06f * style.FontSize), style with { Colour = Brown.WithAlpha(0.6f) }) : null;
        return new StartupLabel(Layer(line, "Text", Vector2.Zero, style), shadow);
    }

    private static Text Layer(UiRect line, string name, Vector2 offset, LabelStyle style)
    {
        var layer = Element(line.Transform, name, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        layer.AnchoredPosition = offset;
        layer.SizeDelta = Vector2.Zero;
        var text = layer.SceneObject.AddComponent<Text>();
        Style(text, style);
        text.Alignment = UiAlignment.UpperCenter;
        return text;
    }

    private static void Style(Text text, LabelStyle style)
    {
        text.FontSize = style.FontSize;
        text.Color = style.Colour;
        text.WordWrap = false;
        text.RaycastTarget = false;
    }

    private static UiRect Element(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var rect = parent.SceneObject.World.CreateObject(name, parent).AddComponent<UiRect>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        return rect;
    }

    private readonly record struct LabelStyle(float FontSize, Color Colour, bool Shadowed);
}
