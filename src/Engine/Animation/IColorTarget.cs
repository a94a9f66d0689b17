using PawTrails.Engine.Math;

namespace PawTrails.Engine.Animation;

/// <summary>A component that shows a colour; alpha tracks of an animation fade it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
