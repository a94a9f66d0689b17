using System.Numerics;
using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Follows one pointer gesture over the UI: a press on a control, hover, the click on release over the same control,
/// and the drag and wheel of scroll views. Once a press in a scroll view moves further than
/// <see cref="DragThreshold"/>, it is a drag and no longer a click.
/// </summary>
internal sealed class UiPointer
{
    /// <summary>Screen pixels a press may wander and still be a click.</summary>
    public const float DragThreshold = 10f;

    private Selectable? _pressed;
    private Selectable? _hovered;
    private ScrollRect? _scroll;
    private Vector2 _pressPoint;
    private bool _dragging;

    public void Handle(UiSystem ui, InputState input)
    {
        var pointer = PointerReading.From(input);
        var hit = pointer.Present ? ui.TopGraphicAt(pointer.Position) : null;
        input.PointerOverUi = hit != null;
        var control = hit == null ? null : FindUp<Selectable>(hit.SceneObject);
        Hover(pointer.IsTouch && !pointer.Held ? null : control);
        if (pointer.WentDown)
        {
            if (ui.Focused != null && control != ui.Focused)
            {
                // A press anywhere else takes the keyboard from the text field.
                ui.Focused = null;
            }

            Press(hit, control, pointer.Position, input);
        }
        else if (pointer.Held)
        {
            Drag(pointer.Position);
        }

        if (pointer.WentUp)
        {
            Release(control);
        }

        if (input.WheelDelta != 0f && hit != null)
        {
            FindUp<ScrollRect>(hit.SceneObject)?.Scroll(input.WheelDelta);
        }
    }

    private void Press(Graphic? hit, Selectable? control, Vector2 position, InputState input)
    {
        Cancel();
        if (hit == null)
        {
            return;
        }

        input.PressTakenByUi = true;
        _pressPoint = position;
        _scroll = FindUp<ScrollRect>(hit.SceneObject);
        if (control is { IsInteractable: true })
        {
            _pressed = control;
            control.SetPressed(true);
        }
    }

    private void Drag(Vector2 position)
    {
        if (_scroll is not { IsActiveAndEnabled: true })
        {
            _scroll = null;
            return;
        }

        if (!_dragging && Vector2.Distance(position, _pressPoint) > DragThreshold)
        {
            _dragging = true;
            _pressed?.SetPressed(false);
            _pressed = null;
            _scroll.BeginDrag(_pressPoint);
        }

        if (_dragging)
        {
            _scroll.DragTo(position);
        }
    }

    private void Release(Selectable? control)
    {
        var pressed = _pressed;
        Cancel();
        if (pressed != null && pressed == control && pressed.IsInteractable)
        {
            pressed.Click();
        }
    }

    private void Cancel()
    {
        if (_dragging && _scroll is { IsActiveAndEnabled: true })
        {
            _scroll.EndDrag();
        }

        _pressed?.SetPressed(false);
        _pressed = null;
        _scroll = null;
        _dragging = false;
    }

    private void Hover(Selectable? control)
    {
        if (control == _hovered)
        {
            return;
        }

        _hovered?.SetPointerInside(false);
        control?.SetPointerInside(true);
        _hovered = control;
    }

    /// <summary>The nearest working component of a kind on the object or above it, as events travel up to their handler.</summary>
    private static T? FindUp<T>(SceneObject sceneObject)
        where T : Component
    {
        for (var walk = sceneObject.Transform; walk != null; walk = walk.Parent)
        {
            foreach (var component in walk.SceneObject.GetComponents<T>())
            {
                if (component.IsActiveAndEnabled)
                {
                    return component;
                }
            }
        }

        return null;
    }
}
