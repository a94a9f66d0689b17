using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// A control the pointer works: it tints its <see cref="TargetGraphic"/> (by default the graphic on its own object)
/// for its state, and reacts to a click, which is a press and a release over it while it is interactable.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _targetGraphic;
    private bool _targetChosen;

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic
    {
        get => _targetChosen ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            ApplyTint(Color.White);
            _targetGraphic = value;
            _targetChosen = true;
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down by the pointer since a press on it.</summary>
    public bool IsPressed { get; private set; }

    public bool IsPointerInside { get; private set; }

    /// <summary>Interactable, and enabled on an active object.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    internal void SetPressed(bool pressed) => IsPressed = pressed;

    internal void SetPointerInside(bool inside) => IsPointerInside = inside;

    internal abstract void Click();

    /// <summary>Brings the look up to date with the state; the UI system calls it before hits and drawing.</summary>
    internal virtual void Refresh() => ApplyTint(CurrentTint());

    protected override void OnDisable()
    {
        IsPressed = false;
        IsPointerInside = false;
        ApplyTint(Color.White);
    }

    private Color CurrentTint()
    {
        if (!Interactable)
        {
            return DisabledColor;
        }

        if (IsPressed && IsPointerInside)
        {
            return PressedColor;
        }

        return IsPointerInside ? HighlightedColor : NormalColor;
    }

    private void ApplyTint(Color tint)
    {
        var target = TargetGraphic;
        if (target != null)
        {
            target.Tint = tint;
        }
    }
}
