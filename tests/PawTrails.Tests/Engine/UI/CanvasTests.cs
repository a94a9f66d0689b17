/*
 * Checks how canvases are ordered against each other and against the world, both for drawing and
 * for hits. Most tests stack elements that cover the same point, click there and compare the click
 * counts, then look at the list of quads, in which a later entry is painted over an earlier one.
 * The two orders have to agree: what is seen on top must also be what takes the press.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class CanvasTests
{
    private static readonly Vector2 Centre = new(540f, 960f);
    private static readonly Vector2 Full = new(1080f, 1920f);

    /// <summary>
    /// Both orders of creation are run, so the result can only come from the sort order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_canvas_with_the_higher_sort_order_is_drawn_on_top_and_hit_first(bool higherMadeFirst)
    {
        var ui = new UiFixture();
        // The fixture's own canvas is switched off so that only the two canvases under test take
        // part.
        ui.Canvas.Enabled = false;
        var first = ui.AddCanvas("First", higherMadeFirst ? 5 : 1);
        var second = ui.AddCanvas("Second", higherMadeFirst ? 1 : 5);
        var (top, bottom) = higherMadeFirst ? (first, second) : (second, first);
        var (topButton, topClicks) = ui.Button("ConfirmButton", top, Vector2.Zero, Full);
        var (_, bottomClicks) = ui.Button("ButtonShop", bottom, Vector2.Zero, Full);
        var topImage = topButton.GetComponent<Image>()!;
        topImage.Color = new Color(0f, 0f, 1f);

        ui.Host.Click(Centre);

        Assert.Equal((1, 0), (topClicks(), bottomClicks()));
        Assert.Same(topButton.SceneObject, ui.Ui.Raycast(Centre));
        // The last quad is the one on top. After the click the pointer still rests on the button,
        // hence the highlighted colour.
        Assert.Equal(topImage.Color * topButton.HighlightedColor, ui.Quads()[^1].Color);
    }

    [Fact]
    public void A_switched_off_canvas_is_neither_drawn_nor_hit()
    {
        var ui = new UiFixture();
        var (_, underneath) = ui.Button("ButtonShop", ui.Canvas, Vector2.Zero, Full);
        var dialogs = ui.AddCanvas("Dialogs", 5);
        var (_, covering) = ui.Button("Blocker", dialogs, Vector2.Zero, Full);
        dialogs.Enabled = false;

        ui.Host.Click(Centre);

        Assert.Equal((0, 1), (covering(), underneath()));
        // The one quad left belongs to the button underneath.
        Assert.Single(ui.Quads());
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_goes_over_a_canvas_its_parent_is_under()
    {
        var ui = new UiFixture();
        var dialogs = ui.AddCanvas("Dialogs", 5);
        var (_, dialogClicks) = ui.Button("Blocker", dialogs, Vector2.Zero, Full);
        // The hand is a child of the fixture's canvas, which lies under the dialogs. Its own sort
        // order of 10 lifts it over their 5, but only for its 200 × 200 area.
        var hand = ui.Element("Hand", ui.Canvas, Vector2.Zero, new Vector2(200f, 200f)).SceneObject.AddComponent<Canvas>();
        hand.OverrideSorting = true;
        hand.SortOrder = 10;
        var (_, handClicks) = ui.Button("HandButton", hand, Vector2.Zero, new Vector2(200f, 200f));

        ui.Host.Click(Centre);
        // The hand covers 440..640 × 860..1060, so this click misses it and falls to the
        // full-screen blocker.
        ui.Host.Click(new Vector2(100f, 100f));

        Assert.Equal((1, 1), (handClicks(), dialogClicks()));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_transparent_panel_still_takes_the_press_unless_it_is_no_raycast_target(bool raycastTarget, bool taken)
    {
        var ui = new UiFixture();
        // With alpha 0 no quad is drawn in either case, so only the raycast flag can decide who
        // takes the press.
        var shade = ui.Panel("Shade", ui.Canvas, Vector2.Zero, Full, Color.Black.WithAlpha(0f));
        shade.RaycastTarget = raycastTarget;

        ui.Host.Press(Centre);

        Assert.Equal(taken, ui.World.Input.PressTakenByUi);
        Assert.Empty(ui.Quads());
    }

    [Fact]
    public void The_ui_is_drawn_after_the_world_systems()
    {
        var ui = new UiFixture();
        // The painter is added after the fixture is built, yet its quad must come before those of
        // the UI.
        ui.World.AddSystem(new GroundPainter());
        ui.Panel("TopBar", ui.Canvas, Vector2.Zero, new Vector2(100f, 100f), Color.White);

        var quads = ui.Quads();

        Assert.Equal([GroundPainter.Grass, Color.White], quads.Select(quad => quad.Color));
    }

    private sealed class GroundPainter : IWorldSystem
    {
        /// <summary>
        /// Differs from the panel's white, so the colours alone show the order of the quads.
        /// </summary>
        public static readonly Color Grass = Color.FromHex("#7CC36B");

        public void Compose(DrawList drawList) => drawList.Rectangle(new Rect(0f, 0f, 10f, 10f), Grass);
    }
}
