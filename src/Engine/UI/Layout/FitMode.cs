namespace PawTrails.Engine.UI;

public enum FitMode
{
    Unconstrained,

    /// <summary>The element takes its preferred size (for a layout group: what its children need).</summary>
    PreferredSize,
}
