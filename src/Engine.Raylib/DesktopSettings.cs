namespace PawTrails.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record DesktopSettings
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Fullscreen { get; init; }

    /// <summary>Where the top left corner goes, in screen coordinates; null lets the desktop choose.</summary>
    public (int X, int Y)? Position { get; init; }

    public string Title { get; init; } = "PawTrails";

    /// <summary>
    /// Keeps the picture in a texture copied whole to the window each frame even where the window's own buffer could
    /// keep it: the way other desktops go, for the window test to see on this one.
    /// </summary>
    public bool KeepPictureInTexture { get; init; }

    /// <summary>The window's icon, if the game paints one.</summary>
    public PawTrails.Engine.Rendering.Texture2D? Icon { get; init; }
}
