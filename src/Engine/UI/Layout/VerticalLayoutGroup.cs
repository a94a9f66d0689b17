using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>
/// Stacks children from the top with <see cref="Spacing"/> between them. A controlled size is the child's preferred
/// size; a forced expansion stretches controlled children over the free width, or shares the free height among them.
/// </summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    // As the children's list: lent to a pass and handed back, a nested question getting a list of its own.
    private List<Vector2>? _spareSizes;

    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; }

    public override float PreferredWidth
    {
        get
        {
            var sizes = LendSizes(ParentSizeForChildren());
            var width = Padding.Horizontal + (sizes.Count == 0 ? 0f : Widest(sizes));
            GiveBack(sizes);
            return width;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var sizes = LendSizes(ParentSizeForChildren());
            var height = Padding.Vertical + StackHeight(sizes);
            GiveBack(sizes);
            return height;
        }
    }

    private protected override void Arrange(Rect own)
    {
        var children = LendLayoutChildren();
        var sizes = LendSizes(own.Size, children);
        var free = new Vector2(own.Width - Padding.Horizontal, own.Height - Padding.Vertical);
        var stack = StackHeight(sizes);
        if (ChildControlHeight && ChildForceExpandHeight && stack < free.Y && sizes.Count > 0)
        {
            var share = (free.Y - stack) / sizes.Count;
            for (var index = 0; index < sizes.Count; index++)
            {
                sizes[index] += new Vector2(0f, share);
            }

            stack = free.Y;
        }

        var align = ChildAlignment.LeftAndTop();
        var y = Padding.Top + (free.Y - stack) * align.Y;
        for (var index = 0; index < children.Count; index++)
        {
            var size = sizes[index];
            if (ChildControlWidth && ChildForceExpandWidth)
            {
                size.X = System.Math.Max(size.X, free.X);
            }

            Place(children[index], new Vector2(Padding.Left + (free.X - size.X) * align.X, y), size);
            y += size.Y + Spacing;
        }

        GiveBack(sizes);
        GiveBack(children);
    }

    private List<Vector2> LendSizes(Vector2 own)
    {
        var children = LendLayoutChildren();
        var sizes = LendSizes(own, children);
        GiveBack(children);
        return sizes;
    }

    private List<Vector2> LendSizes(Vector2 own, List<UiRect> children)
    {
        var sizes = _spareSizes ?? new List<Vector2>();
        _spareSizes = null;
        foreach (var child in children)
        {
            sizes.Add(ChildSize(child, own, ChildControlWidth, ChildControlHeight));
        }

        return sizes;
    }

    private void GiveBack(List<Vector2> sizes)
    {
        sizes.Clear();
        _spareSizes = sizes;
    }

    /// <summary>The widest size; sizes that are not a number count only when all are.</summary>
    private static float Widest(List<Vector2> sizes)
    {
        var index = 0;
        var widest = sizes[index];
        while (float.IsNaN(widest.X) && ++index < sizes.Count)
        {
            widest = sizes[index];
        }

        for (index++; index < sizes.Count; index++)
        {
            if (sizes[index].X > widest.X)
            {
                widest = sizes[index];
            }
        }

        return widest.X;
    }

    // Added up in double precision, as the sum always was.
    private float StackHeight(List<Vector2> sizes)
    {
        var sum = 0d;
        foreach (var size in sizes)
        {
            sum += size.Y;
        }

        return (float)sum + Spacing * System.Math.Max(0, sizes.Count - 1);
    }
}
