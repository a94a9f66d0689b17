using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>Cuts what is below this object to its rectangle, in the picture and for the pointer.</summary>
public sealed class RectMask : Component
{
}
