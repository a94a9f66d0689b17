/*
 * Checks how layout groups and fitters place and size UI elements, using expected rectangles
 * worked out by hand. Each test builds a small tree on a fresh UiFixture, sets the layout
 * properties, lets the host run a frame and then compares the resulting rectangles. That frame
 * must come before the comparison, since it is when the arranging happens. The canvas is 1080 by
 * 1920 with y growing upwards, so a centred 400 by 1000 list spans 340..740 by 460..1460 and is
 * filled from 1460 down.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class LayoutTests
{
    private static readonly Vector2[] ChildSizes = [new(200f, 100f), new(150f, 50f), new(200f, 100f)];

    /// <summary>
    /// The padding of 10 at the sides and 20 above and below leaves 350..730 by 480..1440. From the
    /// top, the first child starts at 1440 - 100 = 1340, the second at 1340 - 5 - 50 = 1285, the
    /// third at 1285 - 5 - 100 = 1180. Centred, a 150 wide child starts at 540 - 75 = 465;
    /// stretched, all are 380 wide. For MiddleLeft the stack is 100 + 5 + 50 + 5 + 100 = 260 high
    /// around 960, so it starts at 1090 and the first child lies at 990.
    /// </summary>
    public static TheoryData<UiAlignment, bool, Rect[]> VerticalCases => new()
    {
        { UiAlignment.UpperLeft, false, [new(350f, 1340f, 200f, 100f), new(350f, 1285f, 150f, 50f), new(350f, 1180f, 200f, 100f)] },
        { UiAlignment.UpperCenter, false, [new(440f, 1340f, 200f, 100f), new(465f, 1285f, 150f, 50f), new(440f, 1180f, 200f, 100f)] },
        { UiAlignment.UpperLeft, true, [new(350f, 1340f, 380f, 100f), new(350f, 1285f, 380f, 50f), new(350f, 1180f, 380f, 100f)] },
        { UiAlignment.MiddleLeft, false, [new(350f, 990f, 200f, 100f), new(350f, 935f, 150f, 50f), new(350f, 830f, 200f, 100f)] },
    };

    [Theory]
    [MemberData(nameof(VerticalCases))]
    public void A_vertical_layout_stacks_its_children_from_the_top(UiAlignment alignment, bool stretchWidth, Rect[] expected)
    {
        var ui = new UiFixture();
        var list = ui.Element("List", ui.Canvas, Vector2.Zero, new Vector2(400f, 1000f));
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new UiPadding(10f, 10f, 20f, 20f);
        group.Spacing = 5f;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = stretchWidth;
        // ToList creates the children here, in order, before the frame runs; a lazy query would
        // create them during the comparison. They start at 999, 999 so that a child the group
        // failed to place would stand out.
        var children = ChildSizes.Select((size, index) => ui.Element("Item" + index, list, new Vector2(999f, 999f), size)).ToList();
        // An inactive child must take no room. The MiddleLeft case would show it: 50 more plus a
        // gap of 5 would raise the stack by 27.5.
        ui.Element("Hidden", list, Vector2.Zero, new Vector2(50f, 50f)).SceneObject.SetActive(false);

        ui.Host.Step();

        for (var index = 0; index < expected.Length; index++)
        {
            UiFixture.AssertRect(expected[index], children[index].Rect);
        }
    }

    [Fact]
    public void A_layout_added_to_a_canvas_with_nothing_to_lay_out_arranges_in_the_next_frame_and_follows_its_children()
    {
        var ui = new UiFixture();
        var list = ui.Element("List", ui.Canvas, Vector2.Zero, new Vector2(400f, 1000f));
        var first = ui.Element("First", list, new Vector2(999f, 999f), new Vector2(200f, 100f));
        ui.Host.Step();
        ui.AddCanvas("Another");
        // These frames pass with no layout group anywhere, so the group added next must be noticed
        // although earlier frames had nothing to arrange.
        ui.Host.RunFrames(2);

        list.SceneObject.AddComponent<VerticalLayoutGroup>();
        ui.Host.Step();
        UiFixture.AssertRect(new Rect(340f, 1360f, 200f, 100f), first.Rect);

        // The second child arrives after the group has already arranged once. It must land right
        // below the first, at 1360 - 50 = 1310, without the group being touched.
        var second = ui.Element("Second", list, new Vector2(999f, 999f), new Vector2(200f, 50f));
        ui.Host.Step();
        UiFixture.AssertRect(new Rect(340f, 1310f, 200f, 50f), second.Rect);
    }

    [Fact]
    public void A_content_size_fitter_makes_a_list_as_tall_as_its_items_need()
    {
        var ui = new UiFixture();
        // Anchored along the top edge with its pivot there, the content takes the canvas width of
        // 1080 and grows downwards from 1920 when the fitter replaces its height of 10.
        var content = ui.Element("Content", ui.Canvas, Vector2.Zero, new Vector2(0f, 10f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new UiPadding(0f, 0f, 20f, 20f);
        group.Spacing = 5f;
        group.ChildControlHeight = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var items = ChildSizes.Select((size, index) => ui.Element("Item" + index, content, Vector2.Zero, size)).ToList();
        // The preferred height of 80 must win over the item's own 50, both in its rectangle and in
        // the sum: 20 + 100 + 5 + 80 + 5 + 100 + 20 = 330.
        items[1].SceneObject.AddComponent<LayoutElement>().PreferredHeight = 80f;

        ui.Host.Step();

        Assert.Equal(330f, content.Size.Y, 0.01f);
        Assert.Equal(1080f, content.Size.X, 0.01f);
        UiFixture.AssertRect(new Rect(0f, 1920f - 20f - 100f - 5f - 80f, 150f, 80f), items[1].Rect);
    }

    /// <summary>
    /// Five cells in two columns leave a last row that is not full. Flexible takes as many columns
    /// as fit in 390: three need 320, four would need 430. Three fixed rows need two columns, as
    /// five cells over three rows round up to two.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedRowCount, 3, 2)]
    public void A_grid_fills_rows_of_cells_from_the_top_left(GridConstraint constraint, int count, int expectedColumns)
    {
        var ui = new UiFixture();
        var panel = ui.Element("Grid", ui.Canvas, Vector2.Zero, new Vector2(400f, 400f));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Padding = UiPadding.All(5f);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, 5).Select(index => ui.Element("Cell" + index, panel, Vector2.Zero, new Vector2(10f, 10f))).ToList();

        ui.Host.Step();

        for (var index = 0; index < cells.Count; index++)
        {
            var (column, row) = (index % expectedColumns, index / expectedColumns);
            // The panel's top left is 340, 1160, moved in by the padding of 5 to 345, 1155. A
            // column step is 100 + 10 and a row step 80 + 20. In two columns, cell 4 is at column
            // 0, row 2, so its lower edge is at 1155 - 200 - 80 = 875.
            UiFixture.AssertRect(new Rect(345f + column * 110f, 1155f - row * 100f - 80f, 100f, 80f), cells[index].Rect);
        }
    }

    /// <summary>
    /// Inside the 400 by 200 frame a square fits at 200 and envelops at 400. In the other two modes
    /// one side of the 300 by 50 icon is kept: 300 / 2 gives a height of 150, and 50 * 2 gives a
    /// width of 100.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.FitInParent, 1f, 200f, 200f)]
    [InlineData(AspectMode.EnvelopeParent, 1f, 400f, 400f)]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 300f, 150f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 100f, 50f)]
    public void An_aspect_ratio_fitter_keeps_the_proportions(AspectMode mode, float ratio, float width, float height)
    {
        var ui = new UiFixture();
        var frame = ui.Element("Frame", ui.Canvas, Vector2.Zero, new Vector2(400f, 200f));
        var icon = ui.Element("CatImage", frame, Vector2.Zero, new Vector2(300f, 50f));
        var fitter = icon.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = mode;
        fitter.AspectRatio = ratio;

        ui.Host.Step();

        UiFixture.AssertNear(new Vector2(width, height), icon.Size);
        UiFixture.AssertNear(frame.Rect.Center, icon.Rect.Center);
    }
}
