/*
 * Derives columns and rows from the child count and current width in one helper, which both
 * preferred sizes and the arranging pass use, so they agree while the width holds. Arranging
 * borrows the base class's child list, aligns the whole block inside the padding, gives every
 * child the cell size and hands the list back.
 */
using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>Places children in cells of one size, row by row from the top left; the block of cells sits by <see cref="LayoutGroup.ChildAlignment"/>.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    public override float PreferredWidth
    {
        get
        {
            var (columns, _) = Grid(CountLayoutChildren(), ParentSizeForChildren().X);
            return Padding.Horizontal + Span(columns, CellSize.X, Spacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            // Rows follow from the width the element has now, so a later width change can alter
            // this height.
            var (_, rows) = Grid(CountLayoutChildren(), ParentSizeForChildren().X);
            return Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
        }
    }

    private protected override void Arrange(Rect own)
    {
        var children = LendLayoutChildren();
        var (columns, rows) = Grid(children.Count, own.Width);
        var free = new Vector2(own.Width - Padding.Horizontal, own.Height - Padding.Vertical);
        var block = new Vector2(Span(columns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var start = new Vector2(Padding.Left, Padding.Top) + (free - block) * ChildAlignment.LeftAndTop();
        for (var index = 0; index < children.Count; index++)
        {
            var cell = new Vector2(index % columns, index / columns);
            Place(children[index], start + cell * (CellSize + Spacing), CellSize);
        }

        GiveBack(children);
    }

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;

    /// <summary>Columns and rows in use for this many children.</summary>
    private (int Columns, int Rows) Grid(int count, float width)
    {
        var limit = System.Math.Max(1, ConstraintCount);
        // A flexible row of n cells has n - 1 gaps, so one spacing is added before dividing: width
        // 320, no padding, cells 100, spacing 10 gives 330 / 110 = 3. The 0.001 keeps rounding
        // from losing an exact fit.
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => limit,
            GridConstraint.FixedRowCount => (count + limit - 1) / limit,
            _ => (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / System.Math.Max(0.001f, CellSize.X + Spacing.X)),
        };
        // At least one column keeps the divisions by it valid; at most one per child keeps empty
        // columns out of the aligned block.
        columns = System.Math.Clamp(columns, 1, System.Math.Max(1, count));
        return (columns, count == 0 ? 0 : (count + columns - 1) / columns);
    }
}
