using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>
/// Stacks children from the top with <see cref="Spacing"/> between them. A controlled size is the child's preferred
/// size; a forced expansion stretches controlled children over the free width, or shares the free height among them.
/// </summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; }

    public override float PreferredWidth
    {
        get
        {
            var sizes = Sizes(ParentSizeForChildren());
            return Padding.Horizontal + (sizes.Count == 0 ? 0f : sizes.Max(size => size.X));
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var sizes = Sizes(ParentSizeForChildren());
            return Padding.Vertical + StackHeight(sizes);
        }
    }

    private protected override void Arrange(Rect own)
    {
        var children = LayoutChildren();
        var sizes = Sizes(own.Size, children);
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
    }

    private List<Vector2> Sizes(Vector2 own) => Sizes(own, LayoutChildren());

    private List<Vector2> Sizes(Vector2 own, List<UiRect> children) =>
        children.Select(child => ChildSize(child, own, ChildControlWidth, ChildControlHeight)).ToList();

    private float StackHeight(List<Vector2> sizes) => sizes.Sum(size => size.Y) + Spacing * System.Math.Max(0, sizes.Count - 1);
}
