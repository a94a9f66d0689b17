using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (this object's rectangle when none is
/// set), which cuts it off. A drag on it, or the mouse wheel over it, moves the content along the allowed axes; the
/// UI system delivers both. <see cref="NormalizedPosition"/> is 0..1 from left to right and bottom to top.
/// </summary>
public sealed class ScrollRect : Component
{
    private UiRect? _viewport;
    private bool _dragging;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;

    public ScrollRect()
    {
        OnValueChanged = new UiEvent<Vector2>(this);
    }

    public UiRect? Content { get; set; }

    /// <summary>The visible window; it gets a <see cref="RectMask"/> when set.</summary>
    public UiRect? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (value != null && value.GetComponent<RectMask>() == null)
            {
                value.SceneObject.AddComponent<RectMask>();
            }
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    /// <summary>Keeps moving after a drag is let go, slowing down by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in reference units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Listeners get the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(UiAxis.Horizontal);
        set => SetNormalized(UiAxis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(UiAxis.Vertical);
        set => SetNormalized(UiAxis.Vertical, value);
    }

    internal UiRect? ViewportOrSelf => _viewport ?? GetComponent<UiRect>();

    public void StopMovement() => Velocity = Vector2.Zero;

    internal void BeginDrag(Vector2 screenPoint)
    {
        if (Content == null || !TryContentSpace(out var space))
        {
            return;
        }

        _dragging = true;
        Velocity = Vector2.Zero;
        _dragStartPointer = space.ToLocal(screenPoint);
        _dragStartContent = Content.AnchoredPosition;
    }

    internal void DragTo(Vector2 screenPoint)
    {
        if (!_dragging || Content == null || !TryContentSpace(out var space))
        {
            return;
        }

        var before = Content.AnchoredPosition;
        MoveContentTo(_dragStartContent + Allowed(space.ToLocal(screenPoint) - _dragStartPointer));
        var seconds = Time.UnscaledDeltaTime;
        if (seconds > 0f)
        {
            Velocity = (Content.AnchoredPosition - before) / seconds;
        }
    }

    internal void EndDrag()
    {
        _dragging = false;
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Wheel up shows what is above (or, for a sideways-only view, what is to the right).</summary>
    internal void Scroll(float wheelDelta)
    {
        if (Content == null)
        {
            return;
        }

        var step = -wheelDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0f, step) : new Vector2(step, 0f);
        StopMovement();
        MoveContentTo(Content.AnchoredPosition + Allowed(delta));
    }

    /// <summary>Keeps the content inside its ends after its size or the view changed.</summary>
    internal void Settle()
    {
        if (Content != null && MovementType == ScrollMovement.Clamped)
        {
            MoveContentTo(Content.AnchoredPosition);
        }
    }

    protected override void OnUpdate()
    {
        if (_dragging || Content == null || Velocity == Vector2.Zero)
        {
            return;
        }

        var seconds = Time.UnscaledDeltaTime;
        var before = Content.AnchoredPosition;
        var intended = before + Velocity * seconds;
        MoveContentTo(intended);
        var stopped = Content.AnchoredPosition - intended;
        var damping = MathF.Pow(DecelerationRate, seconds);
        var velocity = Velocity * damping;
        // An end that stopped the content also stops its speed along that axis.
        velocity = new Vector2(MathF.Abs(stopped.X) > 0.001f ? 0f : velocity.X, MathF.Abs(stopped.Y) > 0.001f ? 0f : velocity.Y);
        Velocity = velocity.Length() < 1f ? Vector2.Zero : velocity;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    private Vector2 Allowed(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private void MoveContentTo(Vector2 anchoredPosition)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        content.AnchoredPosition = anchoredPosition;
        if (MovementType == ScrollMovement.Clamped && TryBounds(out var contentBounds, out var view))
        {
            content.AnchoredPosition += Allowed(ClampOffset(contentBounds, view));
        }

        if (content.AnchoredPosition != before)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>How far the content must move to keep the view filled; short content stays at the top left.</summary>
    private static Vector2 ClampOffset(Rect content, Rect view)
    {
        var offset = Vector2.Zero;
        offset.X = content.Width <= view.Width ? view.X - content.X
            : content.X > view.X ? view.X - content.X
            : content.XMax < view.XMax ? view.XMax - content.XMax : 0f;
        offset.Y = content.Height <= view.Height ? view.YMax - content.YMax
            : content.YMax < view.YMax ? view.YMax - content.YMax
            : content.Y > view.Y ? view.Y - content.Y : 0f;
        return offset;
    }

    private float GetNormalized(UiAxis axis)
    {
        if (!TryBounds(out var content, out var view))
        {
            return 0f;
        }

        var index = (int)axis;
        var room = content.Size[index] - view.Size[index];
        return room <= 0f ? (view.Min[index] > content.Min[index] ? 1f : 0f) : (view.Min[index] - content.Min[index]) / room;
    }

    private void SetNormalized(UiAxis axis, float value)
    {
        if (Content == null || !TryBounds(out var content, out var view))
        {
            return;
        }

        var index = (int)axis;
        var room = content.Size[index] - view.Size[index];
        var wantedMin = view.Min[index] - System.Math.Clamp(value, 0f, 1f) * room;
        var position = Content.AnchoredPosition;
        position[index] += wantedMin - content.Min[index];
        MoveContentTo(position);
    }

    /// <summary>Content and view as boxes in the space of the content's parent.</summary>
    private bool TryBounds(out Rect content, out Rect view)
    {
        content = view = default;
        var viewport = ViewportOrSelf;
        if (Content == null || viewport == null || !TryContentSpace(out var space))
        {
            return false;
        }

        var (localRect, toParent) = UiGeometry.LocalToParent(Content.SceneObject, space.Placement.LocalRect);
        content = UiPlacement.BoundsOf(localRect, toParent);
        var viewPlacement = viewport.Placement;
        view = UiPlacement.BoundsOf(viewPlacement.LocalRect, viewPlacement.ToScreen * space.FromScreen);
        return true;
    }

    private bool TryContentSpace(out ContentSpace space)
    {
        space = default;
        var parent = Content?.Transform.Parent;
        if (parent == null)
        {
            return false;
        }

        var placement = UiGeometry.Resolve(parent.SceneObject);
        if (!Matrix3x2.Invert(placement.ToScreen, out var fromScreen))
        {
            return false;
        }

        space = new ContentSpace(placement, fromScreen);
        return true;
    }

    /// <summary>The space the content moves in: its parent's.</summary>
    private readonly record struct ContentSpace(UiPlacement Placement, Matrix3x2 FromScreen)
    {
        public Vector2 ToLocal(Vector2 screen) => Vector2.Transform(screen, FromScreen);
    }
}
