/*
 * Drives buttons through a simulated pointer and checks clicks, listeners and tints. Each test
 * builds its own UiFixture, whose Button helper returns the button together with a function that
 * reads how many clicks it has counted. Presses, releases and drags go through ui.Host, so the
 * whole way from input to hit test to listener is covered. A button placed at Vector2.Zero lies
 * around the middle of the screen, where Centre points.
 */
using System.Numerics;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Math;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class ButtonTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    [Fact]
    public void A_click_on_a_button_reaches_it_and_the_pointer_is_over_the_ui_only_there()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.Button("Play", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));

        ui.Host.Press(Centre);
        Assert.True(ui.World.Input.PressTakenByUi);
        Assert.True(ui.World.Input.PointerOverUi);
        Assert.True(ui.Ui.IsPointerOverUi());
        // The press alone must not count; the click comes with the release.
        Assert.Equal(0, clicks());
        ui.Host.Release();
        Assert.Equal(1, clicks());

        // The button is 300 wide around x = 540, so it ends at 690; this press at 740 lands 50
        // beyond its edge.
        ui.Host.Press(Centre + new Vector2(200f, 0f));
        Assert.False(ui.World.Input.PressTakenByUi);
        Assert.False(ui.World.Input.PointerOverUi);
        Assert.False(ui.Ui.IsPointerOverUi());
        ui.Host.Release();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_press_but_gets_no_click()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("Shop", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));
        button.Interactable = false;

        ui.Host.Press(Centre);
        // A disabled button still blocks what lies under it: the press counts as taken by the UI,
        // though no click follows.
        Assert.True(ui.World.Input.PressTakenByUi);
        ui.Host.Release();

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_press_dragged_off_the_button_and_released_does_not_click()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.Button("Shop", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));

        // The button reaches 60 from the centre in y, so a release 400 away is well outside it.
        ui.Host.Drag(Centre, Centre + new Vector2(0f, 400f));

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_press_on_the_label_of_a_button_clicks_the_button()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("Shop", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));
        // The label is a child lying over the button and has no listener of its own. The raycast
        // below returns the label, so the click has to be passed up to the button.
        var label = ui.Element("Label", button, Vector2.Zero, new Vector2(200f, 60f)).SceneObject.AddComponent<Text>();
        label.Value = "Shop";

        ui.Host.Click(Centre);

        Assert.Equal(1, clicks());
        Assert.Same(label.SceneObject, ui.Ui.Raycast(Centre));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_listener_still_runs()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("Shop", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));
        // This also removes the listener behind clicks(), which is why that count stays at 0
        // although the button is clicked.
        button.OnClick.RemoveAllListeners();
        var later = 0;
        button.OnClick.AddListener(() => throw new InvalidOperationException("no shop today"));
        button.OnClick.AddListener(() => later++);

        ui.Host.Click(Centre);
        ui.Host.Step();

        Assert.Equal(0, clicks());
        Assert.Equal(1, later);
        Assert.Contains(ui.Host.LogLines, line => line.Type == LogType.Exception && line.Message.Contains("no shop today"));
    }

    [Fact]
    public void Removed_listeners_are_not_called()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("Shop", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));
        var calls = new List<string>();
        // A named function is needed because RemoveListener has to be given an equal delegate. Two
        // delegates made from First are equal, while two lambdas written separately would not be.
        void First() => calls.Add("first");
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => calls.Add("second"));
        button.OnClick.RemoveListener(First);

        ui.Host.Click(Centre);

        Assert.Equal(["second"], calls);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void The_button_tints_its_image_while_pressed_and_while_disabled()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("Shop", ui.Canvas, Vector2.Zero, new Vector2(300f, 120f));
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1f, 0.5f, 0f);

        ui.Host.Press(Centre);
        Assert.Equal(image.Color * button.PressedColor, Assert.Single(ui.Quads()).Color);
        ui.Host.Release();
        // The pointer has to leave the button after the release, since a button under a resting
        // pointer shows its highlighted colour and not the normal one.
        ui.Host.MovePointer(Vector2.Zero);
        ui.Host.Step();
        Assert.Equal(image.Color * button.NormalColor, Assert.Single(ui.Quads()).Color);

        button.Interactable = false;
        Assert.Equal(image.Color * button.DisabledColor, Assert.Single(ui.Quads()).Color);
    }
}
