using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// A UI element's rectangle, in reference units of its canvas. The anchors mark a region of the parent's rectangle
/// (0..1 each way); the pivot is the point of this rectangle (0..1) that <see cref="AnchoredPosition"/> puts relative to
/// the anchors; the size is the anchored region plus <see cref="SizeDelta"/>. The transform's scale and z-rotation
/// apply about the pivot.
/// <para>The transform's local position is kept equal to the pivot's place in the parent's space, so the transforms
/// of an overlay canvas read in screen pixels. A transform moved from outside (a tween, a position copied from another
/// element) moves the element there, unless <see cref="AnchoredPosition"/> was set since; a copy made at a position
/// starts at that position.</para>
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _syncedPosition;
    private Vector2 _anchoredPosition;
    private bool _anchoredPositionSet;
    private bool _arranged;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            _anchoredPositionSet = true;
        }
    }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle on the screen in pixels (origin bottom left); the upright box around it when turned.</summary>
    public Rect Rect => Placement.ScreenBounds;

    /// <summary>The rectangle in its own space: reference units, origin at the pivot.</summary>
    public Rect LocalRect => UiGeometry.ResolveLocalRect(SceneObject);

    /// <summary>Width and height in reference units.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>Lower-left, lower-right, upper-right, upper-left, in screen pixels.</summary>
    public Vector2[] GetScreenCorners() => Placement.ScreenCorners();

    public bool ContainsScreenPoint(Vector2 screen) => Placement.Contains(screen);

    /// <summary>Sets all four anchors at once, for example (0, 0)-(1, 1) to stretch over the parent.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Makes the rectangle this wide or high, whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(UiAxis axis, float size)
    {
        var parentSize = ParentRect().Size;
        var index = (int)axis;
        var delta = SizeDelta;
        delta[index] = size - (AnchorMax[index] - AnchorMin[index]) * parentSize[index];
        SizeDelta = delta;
    }

    internal UiPlacement Placement => UiGeometry.Resolve(SceneObject);

    /// <summary>The rectangle of a root that is placed by its own size alone.</summary>
    internal Rect OwnRect => new(-Pivot.X * SizeDelta.X, -Pivot.Y * SizeDelta.Y, SizeDelta.X, SizeDelta.Y);

    internal Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    internal Rect ParentRect()
    {
        var parent = Transform.Parent;
        return parent == null
            ? new Rect(0f, 0f, World.Screen.Width, World.Screen.Height)
            : UiGeometry.ResolveLocalRect(parent.SceneObject);
    }

    /// <summary>This rectangle (in its own space) and its pivot's place in the parent's space.</summary>
    internal (Rect LocalRect, Vector2 PivotPosition) Arrange(Rect parentRect)
    {
        var anchorMin = parentRect.Min + AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + AnchorMax * parentRect.Size;
        var anchorPoint = anchorMin + (anchorMax - anchorMin) * Pivot;
        var local = Transform.LocalPosition;
        var transformPosition = new Vector2(local.X, local.Y);
        // A copy made at a position starts there, even though its builder set an anchored position.
        var movedFromOutside = _arranged ? !_anchoredPositionSet : transformPosition != Vector2.Zero;
        if (transformPosition != _syncedPosition && movedFromOutside)
        {
            _anchoredPosition = transformPosition - anchorPoint;
        }

        var pivotPosition = anchorPoint + _anchoredPosition;
        _syncedPosition = pivotPosition;
        _anchoredPositionSet = false;
        _arranged = true;
        if (pivotPosition != transformPosition)
        {
            Transform.LocalPosition = new Vector3(pivotPosition, local.Z);
        }

        var size = anchorMax - anchorMin + SizeDelta;
        return (new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y), pivotPosition);
    }
}
