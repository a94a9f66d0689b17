using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.UI;

/// <summary>Turns an image into quads in its own space: plain, nine-sliced, cut to its fill, or swept round.</summary>
internal static class ImageMesh
{
    /// <summary>Reference units per sprite pixel: a sprite of 100 pixels per unit shows one unit per pixel.</summary>
    public static float UnitsPerSpritePixel(Sprite sprite) => 100f / sprite.PixelsPerUnit;

    /// <summary>Fills the list (emptied first) with the image's quads.</summary>
    public static void Build(Image image, Rect area, List<UiQuad> quads)
    {
        quads.Clear();
        var sprite = image.Sprite;
        if (image.FillAmount <= 0f || area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        var uv = sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        if (sprite != null && image.PreserveAspect)
        {
            area = FitAspect(area, sprite.Region.Width / sprite.Region.Height);
        }

        if (image.FillAmount < 1f && image.FillMethod == FillMethod.Radial360)
        {
            RadialFill.Build(area, uv, image.FillAmount, image.FillOrigin, image.FillClockwise, quads);
            return;
        }

        var keep = image.FillAmount < 1f ? FillRegion(area, image) : area;
        if (sprite != null && !image.PreserveAspect && sprite.Border != Vector4.Zero)
        {
            AddSlices(sprite, area, uv, keep, quads);
        }
        else
        {
            AddCut(area, uv, keep, quads);
        }
    }

    private static Rect FitAspect(Rect area, float aspect)
    {
        var size = area.Width / area.Height > aspect
            ? new Vector2(area.Height * aspect, area.Height)
            : new Vector2(area.Width, area.Width / aspect);
        return Rect.FromCenter(area.Center, size);
    }

    private static Rect FillRegion(Rect area, Image image)
    {
        var amount = image.FillAmount;
        var fromFar = image.FillOrigin == 1;
        return image.FillMethod == FillMethod.Vertical
            ? new Rect(area.X, fromFar ? area.YMax - area.Height * amount : area.Y, area.Width, area.Height * amount)
            : new Rect(fromFar ? area.XMax - area.Width * amount : area.X, area.Y, area.Width * amount, area.Height);
    }

    // Nine slices: the corners keep their size, the edges stretch one way, the middle both.
    private static void AddSlices(Sprite sprite, Rect area, Rect uv, Rect keep, List<UiQuad> quads)
    {
        var border = sprite.Border;
        var unit = UnitsPerSpritePixel(sprite);
        var (left, right) = Fit(border.X * unit, border.Z * unit, area.Width);
        var (bottom, top) = Fit(border.Y * unit, border.W * unit, area.Height);
        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        Span<float> xs = [area.X, area.X + left, area.XMax - right, area.XMax];
        Span<float> ys = [area.Y, area.Y + bottom, area.YMax - top, area.YMax];
        Span<float> us = [uv.X, uv.X + border.X / texture.X, uv.XMax - border.Z / texture.X, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + border.Y / texture.Y, uv.YMax - border.W / texture.Y, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] > xs[column] && ys[row + 1] > ys[row])
                {
                    AddCut(Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1])),
                        Rect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1])), keep, quads);
                }
            }
        }
    }

    // Borders wider than the rectangle shrink together so the corners still meet.
    private static (float Near, float Far) Fit(float near, float far, float length)
    {
        var total = near + far;
        return total > length && total > 0f ? (near * length / total, far * length / total) : (near, far);
    }

    /// <summary>Adds the part of an upright piece inside a region, with its texture region cut alike.</summary>
    private static void AddCut(Rect area, Rect uv, Rect region, List<UiQuad> quads)
    {
        var kept = area.Intersect(region);
        if (kept.Width <= 0f || kept.Height <= 0f)
        {
            return;
        }

        var min = uv.Min + (kept.Min - area.Min) / area.Size * uv.Size;
        var max = uv.Min + (kept.Max - area.Min) / area.Size * uv.Size;
        quads.Add(UiQuad.Upright(kept, Rect.FromMinMax(min, max)));
    }
}
