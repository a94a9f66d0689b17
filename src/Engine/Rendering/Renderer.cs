using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// Anything drawn in the world. Renderers are drawn by sorting layer, then sorting order, then from far (higher z) to
/// near; a sorting group on an ancestor sorts its renderers together as one.
/// </summary>
public abstract class Renderer : Component
{
    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>The material the picture is shaded with; several renderers may share one.</summary>
    public Material? Material { get; set; }

    /// <summary>The part of the world the picture covers, so that renderers off screen are skipped; null when unknown.</summary>
    public virtual Rect? WorldBounds => null;

    /// <summary>Adds this renderer's picture to the frame, in screen pixels.</summary>
    public abstract void Draw(DrawList drawList, Camera camera);
}
