/*
 * Exercises ScrollRect through simulated drags, taps and wheel turns on a list that is longer than
 * its window. ShopList builds the scene and runs one frame, so the content already has its height
 * when a test begins. Ten buttons of 100 make 1000 in a window of 400, which leaves a scroll range
 * of 600. Offset is 0 at the top of the list and grows as the content moves up, while the
 * normalised position runs the other way, from 1 at the top to 0 at the end.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class ScrollRectTests
{
    /// <summary>A 400 × 400 list in the middle of the screen (340..740 × 760..1160) holding ten 100-high buttons.</summary>
    private sealed class ShopList
    {
        public ShopList()
        {
            var view = Ui.Panel("ShopList", Ui.Canvas, Vector2.Zero, new Vector2(400f, 400f));
            // Anchors and pivot on the window's top edge make an anchored y of 0 mean the start of
            // the list, and let the fitter extend it downwards.
            Content = Ui.Element("Content", view, Vector2.Zero, Vector2.Zero, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
            var group = Content.SceneObject.AddComponent<VerticalLayoutGroup>();
            group.ChildControlWidth = true;
            Content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            Items = Enumerable.Range(0, 10).Select(index => Ui.Button("Upgrade" + index, Content, Vector2.Zero, new Vector2(100f, 100f))).ToList();
            Scroll = view.SceneObject.AddComponent<ScrollRect>();
            Scroll.Content = Content;
            Scroll.Horizontal = false;
            // Without inertia the offset after a drag is exactly the pointer's way, so tests can
            // compare it directly. The glide test turns it on again.
            Scroll.Inertia = false;
            Ui.Host.Step();
        }

        /// <summary>
        /// Created by its initialiser, which runs before the constructor's body, so the body can
        /// already build on it.
        /// </summary>
        public UiFixture Ui { get; } = new();

        public UiRect Content { get; }

        public ScrollRect Scroll { get; }

        public List<(Button Button, Func<int> Clicks)> Items { get; }

        public float Offset => Content.AnchoredPosition.Y;
    }

    [Fact]
    public void Dragging_scrolls_the_list_with_the_pointer_and_does_not_click_the_item_under_it()
    {
        var list = new ShopList();

        // At 900 the pointer is over the third item, and since the content follows it, the release
        // at 1100 is over the same item. The drag itself must therefore be what prevents the
        // click.
        list.Ui.Host.Drag(new Vector2(540f, 900f), new Vector2(540f, 1100f));

        Assert.Equal(200f, list.Offset, 0.01f);
        Assert.Equal(1f - 200f / 600f, list.Scroll.VerticalNormalizedPosition, 0.001f);
        Assert.All(list.Items, item => Assert.Equal(0, item.Clicks()));
    }

    [Fact]
    public void A_tap_in_the_list_clicks_the_item()
    {
        var list = new ShopList();

        // 1110 is 50 below the window's top at 1160, in the middle of the first item.
        list.Ui.Host.Click(new Vector2(540f, 1110f));

        Assert.Equal(1, list.Items[0].Clicks());
        Assert.Equal(0f, list.Offset);
    }

    [Fact]
    public void Dragging_and_the_wheel_stop_at_both_ends()
    {
        var list = new ShopList();
        var host = list.Ui.Host;

        // The pointer travels 1000 each way, more than the range of 600, so both drags must be
        // stopped at an end.
        host.Drag(new Vector2(540f, 800f), new Vector2(540f, 1800f));
        Assert.Equal(600f, list.Offset, 0.01f);
        Assert.Equal(0f, list.Scroll.VerticalNormalizedPosition, 0.001f);

        host.Drag(new Vector2(540f, 1100f), new Vector2(540f, 100f));
        Assert.Equal(0f, list.Offset, 0.01f);
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 0.001f);

        // The wheel acts on what lies under the pointer, and the last drag ended below the window
        // at 100. A negative turn moves towards the end of the list.
        host.MovePointer(new Vector2(540f, 960f));
        host.Wheel(-1f);
        Assert.Equal(list.Scroll.ScrollSensitivity, list.Offset, 0.01f);
        host.Wheel(-20f);
        Assert.Equal(600f, list.Offset, 0.01f);
        host.Wheel(50f);
        Assert.Equal(0f, list.Offset, 0.01f);

        list.Scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, list.Offset, 0.01f);
    }

    [Fact]
    public void The_list_is_cut_to_its_window_in_the_picture_and_for_the_pointer()
    {
        var list = new ShopList();
        var window = new Rect(340f, 760f, 400f, 400f);

        var commands = list.Ui.Compose().Commands.ToList();

        var push = commands.FindIndex(command => command.Kind == DrawKind.PushClip);
        var pop = commands.FindIndex(command => command.Kind == DrawKind.PopClip);
        UiFixture.AssertRect(window, commands[push].Clip);
        Assert.Equal(1, commands.Take(push).Count(command => command.Kind == DrawKind.Quad));
        // All ten buttons are still drawn, also the six outside the window; the clip is what hides
        // them. The one quad before the push is the window's own panel, and the pop closes the
        // picture.
        Assert.Equal(10, commands.Skip(push).Take(pop - push).Count(command => command.Kind == DrawKind.Quad));
        Assert.Equal(pop, commands.Count - 1);

        // The fifth item lies just below the window, out of sight.
        list.Ui.Host.Click(new Vector2(540f, 700f));
        // The fifth item spans y 660..760, so the click at 700 does hit its rectangle. It must be
        // refused because the point lies below the window's edge at 760.
        Assert.Equal(0, list.Items[4].Clicks());
        Assert.Null(list.Ui.Ui.Raycast(new Vector2(540f, 700f)));
    }

    [Fact]
    public void After_a_quick_drag_the_list_glides_on_and_comes_to_rest_at_its_end()
    {
        var list = new ShopList();
        list.Scroll.Inertia = true;
        var host = list.Ui.Host;

        host.Press(new Vector2(540f, 800f));
        // Moving 100 in two frames gives the list speed. The release is a separate call so that
        // the offset can be read before any gliding frame runs.
        host.DragTo(new Vector2(540f, 900f), frames: 2);
        host.Release();
        var atRelease = list.Offset;
        host.RunFrames(3);

        Assert.True(list.Offset > atRelease, $"still at {list.Offset}");
        Assert.True(host.RunUntil(() => list.Scroll.Velocity == Vector2.Zero, maxFrames: 300));
        // Any resting place from the release point to the end at 600 is accepted, so the test does
        // not depend on how fast the glide slows down.
        Assert.InRange(list.Offset, atRelease, 600f);
    }
}
