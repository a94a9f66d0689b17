using PawTrails.Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>Reads back the frame just drawn (before it is shown) and saves the viewport's part as PNG.</summary>
internal static class Screenshot
{
    public static bool Save(string path, ViewportFit viewport)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Everything batched so far must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            ImageCrop(ref image, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height));
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
