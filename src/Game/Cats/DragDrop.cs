using System.Numerics;
using PawTrails.Engine.Pointer;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// Lets the player carry a cat with the pointer: a press on the cat's collider picks it up, it follows the pointer
/// while the button is held, and the release drops it where it is (the cat then decides what the drop means). While
/// carried, the cat is drawn over everything, the interface's bars included, so it never slips under them.
/// </summary>
public class DragDrop : Component, IPointerHandler
{
    private readonly List<(Renderer Renderer, string Layer)> _lifted = new();
    private (SortingGroup Group, string Layer)? _liftedGroup;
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
        Lift();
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
        SetDown();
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

    private void Lift()
    {
        if (_liftedGroup != null || _lifted.Count > 0)
        {
            return;
        }

        if (GetComponent<SortingGroup>() is { } group)
        {
            _liftedGroup = (group, group.SortingLayer);
            group.SortingLayer = WorldRenderSystem.AboveInterfaceLayer;
        }

        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            _lifted.Add((renderer, renderer.SortingLayer));
            renderer.SortingLayer = WorldRenderSystem.AboveInterfaceLayer;
        }
    }

    private void SetDown()
    {
        if (_liftedGroup is { } lifted)
        {
            lifted.Group.SortingLayer = lifted.Layer;
            _liftedGroup = null;
        }

        foreach (var (renderer, layer) in _lifted)
        {
            renderer.SortingLayer = layer;
        }

        _lifted.Clear();
    }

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
