/*
 * Checks where interface elements land on the screen and how their rectangles and transforms
 * agree. The tests build elements with the fixture, read the rectangle directly without composing
 * a picture, and compare it in pixels with the origin at the bottom left. Sizes and anchored
 * positions are in reference units, which the canvas scale turns into pixels: on a 540 × 960
 * screen one unit is half a pixel. The last test leaves the overlay canvas aside and goes through
 * a camera instead.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class UiRectTests
{
    /// <summary>
    /// Each row gives screen size, match, both anchors, pivot, position, size and the expected
    /// rectangle. For the pinned box at full size the pivot lands on (1080 - 20, 1920 - 30) =
    /// (1060, 1890); taking off the whole size, as the pivot is (1, 1), gives the corner (760,
    /// 1770). Half the screen halves all four numbers.
    /// </summary>
    public static TheoryData<int, int, float, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // A centred 200 × 100 box at half and at full reference size.
        { 540, 960, 0f, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200f, 100f), new Rect(220f, 455f, 100f, 50f) },
        { 1080, 1920, 0f, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200f, 100f), new Rect(440f, 910f, 200f, 100f) },
        // Pinned to the top-right corner by its own top-right corner, 20 in and 30 down.
        { 540, 960, 0f, new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-20f, -30f), new(300f, 120f), new Rect(380f, 885f, 150f, 60f) },
        { 1080, 1920, 0f, new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-20f, -30f), new(300f, 120f), new Rect(760f, 1770f, 300f, 120f) },
        // A bottom bar stretched across the width less 100, 40 up from the bottom.
        { 540, 960, 0f, new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 40f), new(-100f, 200f), new Rect(25f, 20f, 490f, 100f) },
        { 1080, 1920, 0f, new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 40f), new(-100f, 200f), new Rect(50f, 40f, 980f, 200f) },
        // A wide window: matching the height scales by 1024 / 1920; matching the width by 768 / 1080.
        { 768, 1024, 1f, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(300f, 150f), new Rect(304f, 472f, 160f, 80f) },
        { 768, 1024, 0f, new(0f, 1f), new(0f, 1f), new(0f, 1f), Vector2.Zero, new(1080f, 100f), new Rect(0f, 952.8889f, 768f, 71.1111f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_reference_scaling_give_the_screen_rectangle(
        int width, int height, float match, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var ui = new UiFixture(width, height);
        // Zero scales by the width alone and one by the height alone, which matters only where the
        // screen's shape differs from the reference.
        ui.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;

        var rect = ui.Element("Box", ui.Canvas, position, size, anchorMin, anchorMax, pivot);

        UiFixture.AssertRect(expected, rect.Rect, 0.01f);
    }

    [Fact]
    public void A_child_follows_its_parent_and_its_own_scale_and_plain_objects_keep_the_parent_rectangle()
    {
        var ui = new UiFixture(540, 960);
        var panel = ui.Element("Panel", ui.Canvas, new Vector2(100f, 0f), new Vector2(400f, 400f));
        var corner = ui.Element("Corner", panel, Vector2.Zero, new Vector2(100f, 100f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f));
        // Scaling works about the pivot, here the lower left corner, so the corner stays at (220,
        // 380) while 100 units × 2 × 0.5 give 100 pixels.
        corner.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var holder = ui.World.CreateObject("Holder", panel.Transform);
        // The holder has no rectangle of its own, so the filler's anchors stretch across the
        // panel's.
        var filler = ui.Element("Filler", holder.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);

        // The panel spans (-100..300) × (-200..200) in reference units about the centre, so (220..420) × (380..580) on screen.
        UiFixture.AssertRect(new Rect(220f, 380f, 200f, 200f), panel.Rect);
        UiFixture.AssertRect(new Rect(220f, 380f, 100f, 100f), corner.Rect);
        UiFixture.AssertRect(panel.Rect, filler.Rect);
    }

    [Fact]
    public void The_transform_of_a_ui_element_reads_in_screen_pixels_and_moving_it_moves_the_element()
    {
        var ui = new UiFixture(540, 960);
        var panel = ui.Element("Panel", ui.Canvas, new Vector2(100f, 0f), new Vector2(400f, 400f));
        var badge = ui.Element("Badge", panel, new Vector2(0f, 100f), new Vector2(50f, 50f));
        _ = badge.Rect;

        // The panel's centre is at (270 + 50, 480), and 100 units up add 50 pixels.
        UiFixture.AssertNear(new Vector2(320f, 530f), new Vector2(badge.Transform.Position.X, badge.Transform.Position.Y));

        badge.Transform.Position = new Vector3(100f, 100f, 0f);

        UiFixture.AssertNear(new Vector2(100f, 100f), badge.Rect.Center);
        // From the panel's centre (320, 480) to (100, 100) is (-220, -380) pixels, or twice that
        // in units.
        UiFixture.AssertNear(new Vector2(-440f, -760f), badge.AnchoredPosition);
    }

    [Fact]
    public void A_copy_made_at_a_position_starts_there_and_an_element_moved_to_a_new_parent_can_keep_its_place()
    {
        var ui = new UiFixture(540, 960);
        var template = ui.World.Templates.Register("Tutorial/Hand", root =>
        {
            var rect = root.AddComponent<UiRect>();
            // Far from where the copy should go: if this position were kept, the hand would be
            // centred at (420, 730).
            rect.AnchoredPosition = new Vector2(500f, 500f);
            rect.SizeDelta = new Vector2(100f, 100f);
        });
        var panel = ui.Element("Panel", ui.Canvas, new Vector2(-200f, 0f), new Vector2(400f, 400f));

        var hand = ui.World.Instantiate(template, panel.Transform, new Vector3(3f, 24f, 0f)).GetComponent<UiRect>()!;
        // The given position replaces the template's and counts in units from the panel's centre
        // at (170, 480), which adds (1.5, 12) pixels.
        UiFixture.AssertNear(new Vector2(171.5f, 492f), hand.Rect.Center);

        hand.Transform.SetParent(ui.Canvas.Transform, keepWorldPosition: true);
        UiFixture.AssertNear(new Vector2(171.5f, 492f), hand.Rect.Center);
        // The place on screen is kept by rewriting the anchored position: the panel's -200 and the
        // hand's own 3 make -197 from the canvas centre.
        UiFixture.AssertNear(new Vector2(-197f, 24f), hand.AnchoredPosition);
    }

    [Fact]
    public void A_world_canvas_follows_its_object_through_the_camera()
    {
        var ui = new UiFixture();
        ui.World.CreateObject("Main Camera").AddComponent<Camera>();
        var cat = ui.World.CreateObject("Cat");
        cat.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var holder = ui.World.CreateObject("CanvasForText", cat.Transform);
        // A hundred canvas units make one world unit, so the 100 × 50 canvas is 1 × 0.5 units
        // large.
        holder.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        holder.AddComponent<UiRect>().SizeDelta = new Vector2(100f, 50f);
        var bubble = ui.Element("Bubble", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);

        // One world unit is 192 pixels: the bubble is 1 × 0.5 units round the cat at (1, 2).
        UiFixture.AssertRect(new Rect(636f, 1296f, 192f, 96f), bubble.Rect);
        cat.Transform.LocalPosition = Vector3.Zero;
        UiFixture.AssertNear(new Vector2(540f, 960f), bubble.Rect.Center);
        // Laying out a world canvas must not write a screen position into its object, or it would
        // no longer sit on the cat.
        Assert.Equal(Vector3.Zero, holder.Transform.LocalPosition);
    }
}
