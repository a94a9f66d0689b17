using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.Scene;

/// <summary>
/// An engine service that takes part in every frame (pointer delivery, UI, particles). Systems run in the order they
/// were added; the UI comes before the world's colliders so that it can take a press first.
/// </summary>
public interface IWorldSystem
{
    /// <summary>After the frame's input was read, before components start and update.</summary>
    void AfterInput()
    {
    }

    /// <summary>After updates, routines and late updates, before pending changes are applied.</summary>
    void LateFrame()
    {
    }

    /// <summary>Adds the system's picture to the frame, in <see cref="ComposeOrder"/>.</summary>
    void Compose(DrawList drawList)
    {
    }

    /// <summary>Systems compose from low to high (ties in the order they were added), so the UI can run first yet draw last.</summary>
    int ComposeOrder => 0;
}
