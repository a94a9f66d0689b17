using System.Numerics;
using PawTrails.Engine.Pointer;
using PawTrails.Engine.Scene;

/// <summary>
/// Lets the player carry a cat with the pointer: a press on the cat's collider picks it up, it follows the pointer
/// while the button is held, and the release drops it where it is (the cat then decides what the drop means).
/// </summary>
public class DragDrop : Component, IPointerHandler
{
    private Vector3 _offset;
    private bool _quitting;

    /// <summary>The last drag component created.</summary>
    public static DragDrop? DragDropInstance { get; private set; }

    /// <summary>A drag is in progress.</summary>
    public bool dragging;

    /// <summary>The cat may be dragged; cleared while a big cat is caged, while a dialog holds the park and by the tutorial.</summary>
    public bool AllowDragging = true;

    /// <summary>How far along the pointer's ray the dragged cat is held.</summary>
    public float distance;

    /// <summary>The cat was released at a world position.</summary>
    public event Action<Vector3>? EventDropped;

    /// <summary>The cat is being dragged.</summary>
    public event Action? EventAllowWalking;

    public void OnPointerDown()
    {
        if (!AllowDragging || World.MainCamera is not { } camera)
        {
            return;
        }

        dragging = true;
        var pointer = camera.ScreenToWorld(new Vector3(World.Input.PointerPosition, 0f));
        _offset = Transform.Position - pointer;
    }

    public void OnPointerDrag()
    {
        if (!AllowDragging || !dragging || World.MainCamera is not { } camera)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(World.Input.PointerPosition);
        var held = ray.Origin + ray.Direction * distance;
        Transform.Position = new Vector3(held.X + _offset.X, held.Y + _offset.Y, _offset.Z);
        EventAllowWalking?.Invoke();
    }

    public void OnPointerUp()
    {
        if (!AllowDragging)
        {
            return;
        }

        dragging = false;
        if (EventDropped != null && Enabled)
        {
            EventDropped(Transform.Position);
        }
    }

    public void OnPointerUpAsButton()
    {
    }

    protected override void OnCreate() => DragDropInstance = this;

    /// <summary>Switching the drag off lets the cat go, except when the game ends or the cat is on its way out.</summary>
    protected override void OnDisable()
    {
        if (!_quitting && !SceneObject.IsDestroyed)
        {
            OnPointerUp();
        }
    }

    protected override void OnQuit() => _quitting = true;

    protected override void OnDestroy()
    {
        EventDropped = null;
        dragging = false;
        if (DragDropInstance == this)
        {
            DragDropInstance = null;
        }
    }
}
