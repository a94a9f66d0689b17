using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Places the active children that have a <see cref="UiRect"/> (and are not ignored) inside this rectangle less
/// <see cref="Padding"/>. It takes over their anchors (top left) and positions; the UI system runs it before hits and drawing.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    // The list of the last pass, lent to the next; a question asked while it is out (a nested layout) gets its own.
    private List<UiRect>? _spareChildren;

    public UiPadding Padding { get; set; }

    public UiAlignment ChildAlignment { get; set; } = UiAlignment.UpperLeft;

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    internal void Arrange() => Arrange(UiGeometry.ResolveLocalRect(SceneObject));

    private protected abstract void Arrange(Rect own);

    /// <summary>The children this layout places, in sibling order; hand the list back with <see cref="GiveBack"/>.</summary>
    private protected List<UiRect> LendLayoutChildren()
    {
        var children = _spareChildren ?? new List<UiRect>();
        _spareChildren = null;
        var transforms = Transform.Children;
        for (var index = 0; index < transforms.Count; index++)
        {
            if (AsLaidOutChild(transforms[index].SceneObject) is { } rect)
            {
                children.Add(rect);
            }
        }

        return children;
    }

    private protected void GiveBack(List<UiRect> children)
    {
        children.Clear();
        _spareChildren = children;
    }

    private protected int CountLayoutChildren()
    {
        var count = 0;
        var transforms = Transform.Children;
        for (var index = 0; index < transforms.Count; index++)
        {
            if (AsLaidOutChild(transforms[index].SceneObject) != null)
            {
                count++;
            }
        }

        return count;
    }

    private static UiRect? AsLaidOutChild(SceneObject sceneObject) =>
        sceneObject.ActiveSelf && !sceneObject.IsDestroyed && !LayoutSizes.IsIgnored(sceneObject) ? sceneObject.GetComponent<UiRect>() : null;

    /// <summary>The child's size now, or its preferred size where this layout controls it.</summary>
    private protected static Vector2 ChildSize(UiRect child, Vector2 parentSize, bool controlWidth, bool controlHeight)
    {
        var current = child.SizeIn(parentSize);
        return new Vector2(
            controlWidth ? LayoutSizes.Preferred(child.SceneObject, UiAxis.Horizontal) ?? current.X : current.X,
            controlHeight ? LayoutSizes.Preferred(child.SceneObject, UiAxis.Vertical) ?? current.Y : current.Y);
    }

    /// <summary>Puts a child at a distance from this rectangle's top-left corner (y counted downwards).</summary>
    private protected static void Place(UiRect child, Vector2 fromTopLeft, Vector2 size)
    {
        child.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(fromTopLeft.X + child.Pivot.X * size.X, -(fromTopLeft.Y + (1f - child.Pivot.Y) * size.Y));
    }

    private protected Vector2 ParentSizeForChildren() => UiGeometry.ResolveLocalRect(SceneObject).Size;
}
