namespace PawTrails.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in screen pixels, sized to the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in the world by its transform and seen through the main camera (labels above animals).</summary>
    WorldSpace,
}
