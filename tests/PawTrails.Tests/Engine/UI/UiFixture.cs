/*
 * Gives the interface tests a running headless world and short ways to fill and inspect it. The
 * constructor sizes the screen and adds the first canvas; the element helpers then build on one
 * another, a button on a panel and a panel on a plain rectangle. The picture helpers compose anew
 * through the host at each call, so a test changes something and asks again. The assertions
 * compare in screen pixels within a tolerance.
 */
using System.Numerics;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

/// <summary>A headless world with one overlay canvas laid out on 1080 × 1920, and helpers to put elements on it.</summary>
internal sealed class UiFixture
{
    public UiFixture(int screenWidth = 1080, int screenHeight = 1920)
    {
        Host = new HeadlessHost();
        World.Screen.Resize(screenWidth, screenHeight);
        Canvas = AddCanvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Canvas Canvas { get; }

    /// <summary>
    /// Looked up in the world at each use; the tests that hit-test directly go through it.
    /// </summary>
    public UiSystem Ui => World.GetSystem<UiSystem>()!;

    /// <summary>
    /// Canvases of equal sort order stack by their place in the hierarchy, the later one on top.
    /// </summary>
    public Canvas AddCanvas(string name, int sortOrder = 0)
    {
        var sceneObject = World.CreateObject(name);
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        sceneObject.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>An element anchored at its parent's centre unless told otherwise.</summary>
    public UiRect Element(string name, Component parent, Vector2 position, Vector2 size, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null) =>
        Element(name, parent.Transform, position, size, anchorMin, anchorMax, pivot);

    /// <summary>
    /// With no anchors given both fall on the parent's centre, and a lone minimum is used for the
    /// maximum too. The anchors then meet in a point and the size delta is the size itself; with
    /// anchors apart it is added to the stretch between them.
    /// </summary>
    public UiRect Element(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var rect = World.CreateObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMax = anchorMax ?? rect.AnchorMin;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public Image Panel(string name, Component parent, Vector2 position, Vector2 size, Color? colour = null)
    {
        var image = Element(name, parent, position, size).SceneObject.AddComponent<Image>();
        image.Color = colour ?? Color.White;
        return image;
    }

    /// <summary>A button with an image that counts its clicks.</summary>
    public (Button Button, Func<int> Clicks) Button(string name, Component parent, Vector2 position, Vector2 size)
    {
        var image = Panel(name, parent, position, size);
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The returned function reads the same captured variable the listener raises, so it gives
        // the count at the time it is called.
        return (button, () => clicks);
    }

    public DrawList Compose() => Host.Compose();

    /// <summary>
    /// Commands stay in drawing order, so the last quad is the one on top.
    /// </summary>
    public List<DrawCommand> Quads() => Compose().Commands.Where(command => command.Kind == DrawKind.Quad).ToList();

    public List<DrawCommand> Texts() => Compose().Commands.Where(command => command.Kind == DrawKind.Text).ToList();

    /// <summary>
    /// Position and size are each held to the tolerance, so errors in them cannot cancel out.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"Expected {expected}, got {actual}");
    }

    /// <summary>
    /// The tolerance is a distance, not a limit for each axis.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    /// <summary>The upright box of a quad's corners.</summary>
    public static Rect QuadBounds(DrawCommand quad) =>
        Rect.FromMinMax(Vector2.Min(Vector2.Min(quad.A, quad.B), Vector2.Min(quad.C, quad.D)), Vector2.Max(Vector2.Max(quad.A, quad.B), Vector2.Max(quad.C, quad.D)));
}
