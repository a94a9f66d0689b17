/*
 * Guards the kept walks of the interface tree against going stale. The main test runs one case for
 * each kind of change: Prepare builds a scene where a blue panel is on top and returns the action
 * that brings a red one there, and the test checks the picture and the hit before and after
 * running it. Two further tests cover a panel that moves and canvases whose order changes again
 * and again. Hits are asked of the interface system directly, at the screen's centre unless the
 * panel lies elsewhere.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

/// <summary>
/// The interface's walks are kept between frames; every change that alters what is drawn or hit must show at once,
/// in the next picture and the next hit, without waiting for anything else to change.
/// </summary>
public class UiTreeCacheTests
{
    private static readonly Vector2 Centre = new(540f, 960f);
    private static readonly Vector2 Full = new(1080f, 1920f);
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// One value for each way the top panel can change; a new one needs both a data row and a case
    /// in Prepare.
    /// </summary>
    public enum Change
    {
        CanvasAdded,
        PanelAdded,
        PanelActivated,
        CanvasActivated,
        CanvasEnabled,
        CanvasResorted,
        CanvasResortedWhileOff,
        PanelReparented,
        PanelMovedLastAmongSiblings,
        CoverDestroyed,
    }

    [Theory]
    [InlineData(Change.CanvasAdded)]
    [InlineData(Change.PanelAdded)]
    [InlineData(Change.PanelActivated)]
    [InlineData(Change.CanvasActivated)]
    [InlineData(Change.CanvasEnabled)]
    [InlineData(Change.CanvasResorted)]
    [InlineData(Change.CanvasResortedWhileOff)]
    [InlineData(Change.PanelReparented)]
    [InlineData(Change.PanelMovedLastAmongSiblings)]
    [InlineData(Change.CoverDestroyed)]
    public void A_change_of_the_interface_shows_in_the_very_next_picture_and_hit(Change change)
    {
        var ui = new UiFixture();
        var blue = ui.Panel("Blue", ui.Canvas, Vector2.Zero, Full, Blue);
        var apply = Prepare(ui, change, blue);
        // Whatever the walks keep is built and used before the change.
        ui.Host.Step();
        // The last quad is the topmost, so it must agree with what the raycast finds.
        Assert.Equal(Blue, ui.Quads()[^1].Color);
        Assert.Equal("Blue", ui.Ui.Raycast(Centre)?.Name);

        // No step follows, so the picture and the hit must notice the change by themselves.
        apply();

        Assert.Equal(Red, ui.Quads()[^1].Color);
        Assert.Equal("Red", ui.Ui.Raycast(Centre)?.Name);
        // A real press runs the input path too: the interface must claim it, and the hit must
        // still be right afterwards.
        ui.Host.Press(Centre);
        Assert.True(ui.World.Input.PressTakenByUi);
        Assert.Equal("Red", ui.Ui.Raycast(Centre)?.Name);
    }

    [Fact]
    public void A_panel_moved_within_the_frame_is_hit_where_it_now_is_after_the_next_layout()
    {
        var ui = new UiFixture();
        var panel = ui.Panel("Red", ui.Canvas, new Vector2(-300f, 0f), new Vector2(200f, 200f), Red);
        ui.Host.Step();
        Assert.Equal("Red", ui.Ui.Raycast(Centre + new Vector2(-300f, 0f))?.Name);

        panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(300f, 0f);
        ui.Host.Step();

        // The panel is 200 wide and moves by 600, so the two places do not overlap. A hit here
        // could only come from an outdated rectangle.
        Assert.Null(ui.Ui.Raycast(Centre + new Vector2(-300f, 0f)));
        Assert.Equal("Red", ui.Ui.Raycast(Centre + new Vector2(300f, 0f))?.Name);
        UiFixture.AssertNear(Centre + new Vector2(300f, 0f), UiFixture.QuadBounds(ui.Quads()[^1]).Center, 0.5f);
    }

    [Fact]
    public void Canvases_sorted_afresh_frame_after_frame_are_hit_in_their_new_order_each_time()
    {
        var ui = new UiFixture();
        // All twelve are covered by a full-screen panel, so the hit at the centre depends on their
        // order alone. The fixture's own canvas has no panel and cannot be hit.
        var canvases = Enumerable.Range(0, 12).Select(index => ui.AddCanvas($"Canvas {index}")).ToList();
        foreach (var canvas in canvases)
        {
            ui.Panel(canvas.SceneObject.Name, canvas, Vector2.Zero, Full);
        }

        // The fixed seed makes each run go through the same orders.
        var random = new Random(7);
        for (var round = 0; round < 40; round++)
        {
            // Mostly small moves, as walking cats make, now and then a jump across the list.
            foreach (var canvas in canvases.Where(_ => random.Next(3) == 0))
            {
                // A small move is -2 to 2, zero included, and a jump goes anywhere from -20 to 19,
                // so equal orders come up as well.
                canvas.SortOrder = random.Next(4) == 0 ? random.Next(-20, 20) : canvas.SortOrder + random.Next(-2, 3);
            }

            ui.Host.Step();

            // On top: the highest order, and of equals the one later in the hierarchy.
            var top = canvases.Select((canvas, place) => (canvas, place)).MaxBy(each => (each.canvas.SortOrder, each.place)).canvas;
            Assert.Equal(top.SceneObject.Name, ui.Ui.Raycast(Centre)?.Name);
        }
    }

    // Sets up the scene for a case and returns the change that should bring the red panel on top.
    private static Action Prepare(UiFixture ui, Change change, Image blue)
    {
        // Work done before the return is part of the starting scene; work inside the returned
        // action happens only after the first picture and hit.
        switch (change)
        {
            case Change.CanvasAdded:
                // The canvas and its panel are both made by the action; order 5 puts them above
                // the fixture's canvas at 0.
                return () => ui.Panel("Red", ui.AddCanvas("Top", 5), Vector2.Zero, Full, Red);
            case Change.PanelAdded:
                return () => ui.Panel("Red", ui.Canvas, Vector2.Zero, Full, Red);
            case Change.PanelActivated:
            {
                // Made after the blue panel under the same parent, so it covers it as soon as it
                // is active.
                var red = ui.Panel("Red", ui.Canvas, Vector2.Zero, Full, Red);
                red.SceneObject.SetActive(false);
                return () => red.SceneObject.SetActive(true);
            }

            case Change.CanvasActivated:
            {
                var top = ui.AddCanvas("Top", 5);
                ui.Panel("Red", top, Vector2.Zero, Full, Red);
                top.SceneObject.SetActive(false);
                return () => top.SceneObject.SetActive(true);
            }

            case Change.CanvasEnabled:
            {
                var top = ui.AddCanvas("Top", 5);
                ui.Panel("Red", top, Vector2.Zero, Full, Red);
                top.Enabled = false;
                return () => top.Enabled = true;
            }

            case Change.CanvasResorted:
            {
                // Order -5 starts it below the fixture's canvas.
                var top = ui.AddCanvas("Top", -5);
                ui.Panel("Red", top, Vector2.Zero, Full, Red);
                return () => top.SortOrder = 5;
            }

            // A canvas that is off is in no list and is not re-sorted; once on, it must sort by the order it was given meanwhile.
            case Change.CanvasResortedWhileOff:
            {
                // The roles are swapped here: the lower panel becomes the red one and a blue cover
                // goes on top, because this change sends a canvas down.
                blue.Color = Red;
                blue.SceneObject.Name = "Red";
                var top = ui.AddCanvas("Top", 5);
                ui.Panel("Blue", top, Vector2.Zero, Full, Blue);
                return () =>
                {
                    top.SceneObject.SetActive(false);
                    top.SortOrder = -5;
                    // The step lets a frame pass with the canvas off, so that its new order is
                    // given while it is in no list.
                    ui.Host.Step();
                    top.SceneObject.SetActive(true);
                };
            }

            case Change.PanelReparented:
            {
                var shelf = ui.AddCanvas("Shelf");
                // Both canvases have order 0 and this one is later, so left on it would already
                // show the red panel on top.
                shelf.Enabled = false;
                var red = ui.Panel("Red", shelf, Vector2.Zero, Full, Red);
                // The new child goes behind its siblings in the list and is therefore drawn over
                // the blue panel.
                return () => red.Transform.SetParent(ui.Canvas.Transform);
            }

            case Change.PanelMovedLastAmongSiblings:
            {
                var red = ui.Panel("Red", ui.Canvas, Vector2.Zero, Full, Red);
                // Moved ahead of the blue panel, it starts covered.
                red.Transform.SetAsFirstSibling();
                return () => red.Transform.SetAsLastSibling();
            }

            case Change.CoverDestroyed:
            {
                // The panel underneath becomes the red one, since destroying the blue cover can
                // only uncover what is already there.
                blue.Color = Red;
                blue.SceneObject.Name = "Red";
                var cover = ui.Panel("Blue", ui.AddCanvas("Top", 5), Vector2.Zero, Full, Blue);
                return () => ui.World.Destroy(cover.SceneObject);
            }

            default:
                throw new ArgumentOutOfRangeException(nameof(change));
        }
    }
}
