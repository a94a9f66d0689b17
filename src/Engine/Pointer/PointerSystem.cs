using PawTrails.Engine.Input;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Pointer;

/// <summary>
/// Hands the left mouse button to the <see cref="IPointerHandler"/> components on the object whose collider is drawn
/// on top under the pointer (the main camera turns the pointer into a world point). A press the UI took this frame is
/// not handed on. Drags and the release go to the pressed object even when the pointer has left it; handlers that
/// are disabled or inactive hear nothing. A handler that throws is logged and the others still hear the call.
/// The calls come right after input, before the frame's starts and updates, so a component can hear a press in the
/// frame in which it starts.
/// </summary>
public sealed class PointerSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<Component> _handlers = new();
    private BoxCollider2D? _pressed;

    public PointerSystem(World world)
    {
        _world = world;
    }

    public void AfterInput()
    {
        var input = _world.Input;
        if (input.WentDown(PointerButton.Left))
        {
            _pressed = input.PressTakenByUi ? null : ColliderUnderPointer();
            Deliver(nameof(IPointerHandler.OnPointerDown), handler => handler.OnPointerDown());
        }
        else if (input.IsHeld(PointerButton.Left))
        {
            Deliver(nameof(IPointerHandler.OnPointerDrag), handler => handler.OnPointerDrag());
        }
        else if (input.WentUp(PointerButton.Left) && _pressed != null)
        {
            var releasedOver = ColliderUnderPointer();
            Deliver(nameof(IPointerHandler.OnPointerUp), handler => handler.OnPointerUp());
            if (releasedOver == _pressed)
            {
                Deliver(nameof(IPointerHandler.OnPointerUpAsButton), handler => handler.OnPointerUpAsButton());
            }

            _pressed = null;
        }
    }

    private BoxCollider2D? ColliderUnderPointer()
    {
        var camera = _world.MainCamera;
        return camera == null ? null : _world.Physics2D().OverlapPoint(camera.ScreenToWorld(_world.Input.PointerPosition));
    }

    private void Deliver(string what, Action<IPointerHandler> call)
    {
        if (_pressed == null)
        {
            return;
        }

        if (_pressed.SceneObject.IsDestroyed)
        {
            _pressed = null;
            return;
        }

        _handlers.Clear();
        _handlers.AddRange(_pressed.SceneObject.Components);
        foreach (var component in _handlers)
        {
            if (component is IPointerHandler handler && component.IsActiveAndEnabled)
            {
                // Guarded here rather than through a closure per handler and call.
                try
                {
                    call(handler);
                }
                catch (Exception exception)
                {
                    _world.Lifecycle.Report(component, what, exception);
                }
            }
        }
    }
}
