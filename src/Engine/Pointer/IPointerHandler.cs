namespace PawTrails.Engine.Pointer;

/// <summary>
/// A component that hears the left mouse button on its object's collider (see <see cref="PointerSystem"/>). Once a
/// press reached the object, every later call of that press goes to it too, wherever the pointer is.
/// </summary>
public interface IPointerHandler
{
    /// <summary>The button went down over the object's collider.</summary>
    void OnPointerDown();

    /// <summary>Each frame after the press while the button is held.</summary>
    void OnPointerDrag();

    /// <summary>The button went up.</summary>
    void OnPointerUp();

    /// <summary>The button went up over the same collider it went down on, right after <see cref="OnPointerUp"/>.</summary>
    void OnPointerUpAsButton();
}
