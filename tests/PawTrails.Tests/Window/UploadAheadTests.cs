using PawTrails.Engine.Math;
using PawTrails.Engine.Raylib;
using PawTrails.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture2D = PawTrails.Engine.Rendering.Texture2D;

namespace PawTrails.Tests.Window;

/// <summary>
/// Pictures uploaded ahead of their first drawing, on a real graphics context (a hidden window in this process): the
/// drawing finds them where they went up, and a picture repainted since goes up again with its new pixels.
/// </summary>
public class UploadAheadTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly Rgba32 Blue = new(0, 0, 255, 255);
    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    // A small picture goes on an atlas page, a large one (a field's size) gets a texture of its own.
    [SkippableTheory]
    [InlineData(40, 30)]
    [InlineData(540, 720)]
    public void A_picture_uploaded_ahead_is_drawn_from_where_it_went_up_and_a_repainted_one_shows_its_new_pixels(int width, int height)
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        // The graphics context belongs to the thread that made it: everything happens within this method.
        SetConfigFlags(ConfigFlags.HiddenWindow);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(64, 64, "upload ahead");
        try
        {
            using var cache = new TextureCache();
            var (textureWidth, textureHeight) = width <= 384 ? (TextureCache.AtlasPageSize, TextureCache.AtlasPageSize) : (width, height);
            var picture = new Texture2D(width, height, "dot", texture => Array.Fill(texture.Pixels, Red));
            picture.PaintNow();

            cache.UploadAhead(picture);
            Assert.Equal(1, cache.Uploads);

            var id = cache.Resolve(picture, Whole, out var drawnUv);
            Assert.Equal(1, cache.Uploads);
            Assert.Equal(Red, PixelAt(id, drawnUv, textureWidth, textureHeight));

            Array.Fill(picture.Pixels, Blue);
            picture.MarkChanged();
            Assert.Equal(id, cache.Resolve(picture, Whole, out drawnUv));
            Assert.Equal(2, cache.Uploads);
            Assert.Equal(Blue, PixelAt(id, drawnUv, textureWidth, textureHeight));
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>The pixel at the middle of a region of a GPU texture, read back.</summary>
    private static Rgba32 PixelAt(uint textureId, Rect uv, int width, int height)
    {
        var texture = new Raylib_cs.Texture2D { Id = textureId, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var image = LoadImageFromTexture(texture);
        try
        {
            var x = (int)((uv.X + uv.Width / 2) * width);
            var y = (int)((uv.Y + uv.Height / 2) * height);
            var colour = GetImageColor(image, x, y);
            return new Rgba32(colour.R, colour.G, colour.B, colour.A);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
