/*
 * Crops the viewport out of a copy of the picture and exports that, creating the target folder
 * first if needed.
 */
using PawTrails.Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>Saves the viewport's part of a window picture (top row first) as PNG.</summary>
internal static class Screenshot
{
    public static bool Save(string path, Image picture, ViewportFit viewport)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // The crop is a new image, unloaded below even when the export throws; the picture passed
        // in stays the caller's.
        var image = ImageFromImage(picture, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        try
        {
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
