using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Sprites;

/// <summary>
/// Makes the renderers on its object and below it sort as one unit at the group's layer and order; inside the group
/// they sort by their own layer and order. Groups nest.
/// </summary>
public sealed class SortingGroup : Component
{
    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Position of the group's last drawn renderer in the most recent <see cref="DrawOrder"/>; -1 when none was drawn.</summary>
    internal int LastDrawnIndex { get; set; } = -1;
}
