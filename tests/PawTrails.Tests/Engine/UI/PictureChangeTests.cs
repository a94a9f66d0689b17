/*
 * Checks that PictureChangeTracker reports damage as soon as something visible changes on a real
 * UI, and none while the screen is still. StillScreen builds a button with a label, and Show makes
 * the tracker remember its composed picture. Each test then changes something, composes again and
 * asks for the damage against what was remembered. Damage alone does not replace the remembered
 * picture; that takes Remember.
 */
using System.Numerics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

/// <summary>
/// The window leaves a picture on screen while it is the same as the one shown; whatever the player would see change
/// must count as a change in the very frame it happens.
/// </summary>
public class PictureChangeTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Keyed by name so that the theory can pass plain strings. The names must match the InlineData
    /// below: an unknown one throws in the lookup, and an entry without its own InlineData is not
    /// run.
    /// </summary>
    private static readonly Dictionary<string, Action<UiFixture, Image>> Changes = new()
    {
        ["a button pressed"] = (ui, _) => ui.Host.Press(Centre),
        ["a dialog opened"] = (ui, _) => ui.Panel("Dialog", ui.AddCanvas("Dialogs", 5), Vector2.Zero, new Vector2(600f, 400f)),
        ["a panel switched off"] = (_, panel) => panel.SceneObject.SetActive(false),
        ["a colour faded"] = (_, panel) => panel.Color = panel.Color.WithAlpha(0.5f),
        ["a panel moved"] = (_, panel) => panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(10f, 0f),
        ["a picture repainted"] = (_, panel) => panel.Sprite!.Texture.MarkChanged(),
        ["a label changed"] = (ui, _) => ui.World.Find("Label")!.GetComponent<Text>()!.Value = "Shop",
    };

    [Theory]
    [InlineData("a button pressed")]
    [InlineData("a dialog opened")]
    [InlineData("a panel switched off")]
    [InlineData("a colour faded")]
    [InlineData("a panel moved")]
    [InlineData("a picture repainted")]
    [InlineData("a label changed")]
    public void A_still_screen_that_changes_is_a_new_picture_at_once(string change)
    {
        var (ui, panel) = StillScreen();
        var shown = new PictureChangeTracker(new EstimatedFontMetrics());
        Show(ui, shown);

        Changes[change](ui, panel);

        // The test runs no frame of its own between the change and Compose, so a change that
        // showed up a frame late would fail here.
        Assert.NotEmpty(shown.Damage(ui.Compose(), 1080, 1920));
    }

    [Fact]
    public void A_still_screen_is_the_same_picture_frame_after_frame_until_the_window_changes()
    {
        var (ui, _) = StillScreen();
        var shown = new PictureChangeTracker(new EstimatedFontMetrics());
        Show(ui, shown);

        ui.Host.RunFrames(3);
        Assert.Empty(shown.Damage(ui.Compose(), 1080, 1920));

        // The same content in a window of another height must be redrawn. The size is not
        // remembered here, so without Forget the last question would be the one that just came
        // back empty.
        Assert.NotEmpty(shown.Damage(ui.Compose(), 1080, 1600));
        shown.Forget();
        Assert.NotEmpty(shown.Damage(ui.Compose(), 1080, 1920));
    }

    /// <summary>
    /// The changes rely on this setup: the button lies at Centre for the press, its Image has a
    /// sprite whose texture can be marked, and the text's element is found by the name "Label". The
    /// frame settles everything before the first picture is taken.
    /// </summary>
    private static (UiFixture Ui, Image Panel) StillScreen()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("Play", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));
        var panel = button.GetComponent<Image>()!;
        panel.Sprite = new Sprite("UI/sp_button", new Texture2D(8, 8, "button"));
        var label = ui.Element("Label", button, Vector2.Zero, new Vector2(200f, 60f)).SceneObject.AddComponent<Text>();
        label.Value = "Play";
        ui.Host.Step();
        return (ui, panel);
    }

    /// <summary>
    /// A tracker that remembers nothing must report damage, which is checked before the picture is
    /// remembered.
    /// </summary>
    private static void Show(UiFixture ui, PictureChangeTracker shown)
    {
        var picture = ui.Compose();
        Assert.NotEmpty(shown.Damage(picture, 1080, 1920));
        shown.Remember(picture, 1080, 1920);
    }
}
