/*
 * Compose splits the sprites by height: the large ones share one row at the top, and the small
 * ones follow in rows of eight, each with its reduced copy beneath. Place scales a sprite into its
 * cell and blends it over the checkerboard, which therefore has to be drawn first, and Average
 * works out each scaled pixel. Rows count from the bottom of the texture, so the layout starts at
 * the full height and subtracts its way down.
 */
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.Art;

/// <summary>
/// Lays sprites out on one picture to look at: each in a cell on a soft checkerboard (so transparency shows), scaled
/// down to fit, and every small one once more at 64 pixels, the size icons are read at on a phone.
/// </summary>
public sealed class ContactSheet
{
    private const int Cell = 150;
    private const int Small = 64;
    private const int Columns = 8;
    /// <summary>
    /// Twice Cell, so four large cells are as wide as the eight columns, 1200 pixels.
    /// </summary>
    private const int LargeCell = 300;

    public static Texture2D Compose(IReadOnlyList<Sprite> sprites)
    {
        var large = sprites.Where(IsLarge).ToList();
        var small = sprites.Where(sprite => !IsLarge(sprite)).ToList();
        // Rounds up: nine sprites give (9 + 7) / 8 = 2 rows, and none gives 0.
        var smallRows = (small.Count + Columns - 1) / Columns;
        // Tall phone format, 300 * 16 / 9 = 533 after integer division; without large sprites the
        // row takes no space.
        var largeHeight = large.Count == 0 ? 0 : LargeCell * 16 / 9;
        var width = Columns * Cell;
        var height = largeHeight + smallRows * (Cell + Small + 8);
        var sheet = new Texture2D(width, height, "art-sheet");
        Checkerboard(sheet);
        var top = height;
        for (var index = 0; index < large.Count; index++)
        {
            Place(sheet, large[index], index * LargeCell, top - largeHeight, LargeCell, largeHeight);
        }

        top -= largeHeight;
        for (var index = 0; index < small.Count; index++)
        {
            // A row takes 150 + 64 + 8 = 222 pixels. Index 10 lands in row 1 and column 2, so 222
            // below the top and 300 from the left.
            var rowTop = top - index / Columns * (Cell + Small + 8);
            var left = index % Columns * Cell;
            Place(sheet, small[index], left, rowTop - Cell, Cell, Cell);
            Place(sheet, small[index], left + (Cell - Small) / 2, rowTop - Cell - Small - 4, Small, Small);
        }

        sheet.MarkChanged();
        return sheet;
    }

    private static bool IsLarge(Sprite sprite) => sprite.Region.Height > 300;

    private static void Checkerboard(Texture2D sheet)
    {
        for (var y = 0; y < sheet.Height; y++)
        {
            for (var x = 0; x < sheet.Width; x++)
            {
                var light = (x / 12 + y / 12) % 2 == 0;
                sheet.SetPixel(x, y, light ? new Rgba32(236, 236, 240, 255) : new Rgba32(214, 216, 222, 255));
            }
        }
    }

    /// <summary>Box-filtered down (never up) into the cell, centred, over what is there.</summary>
    private static void Place(Texture2D sheet, Sprite sprite, int left, int bottom, int width, int height)
    {
        var region = sprite.Region;
        // The 6 leaves a margin of three pixels on each side, and the tighter direction decides:
        // 288 by 144 in a cell of 150 gets scale 0.5 and becomes 144 by 72.
        var scale = MathF.Min(1f, MathF.Min((width - 6) / region.Width, (height - 6) / region.Height));
        var outWidth = (int)(region.Width * scale);
        var outHeight = (int)(region.Height * scale);
        var startX = left + (width - outWidth) / 2;
        var startY = bottom + (height - outHeight) / 2;
        for (var y = 0; y < outHeight; y++)
        {
            for (var x = 0; x < outWidth; x++)
            {
                // One output pixel stands for 1 / scale source pixels each way, so at scale 0.5 it
                // averages a block of 2 by 2.
                var source = Average(sprite.Texture, region.X + x / scale, region.Y + y / scale, 1f / scale);
                var target = sheet.GetPixel(startX + x, startY + y);
                var alpha = source.A / 255f;
                sheet.SetPixel(startX + x, startY + y, new Rgba32(
                    (byte)(source.R * alpha + target.R * (1f - alpha)),
                    (byte)(source.G * alpha + target.G * (1f - alpha)),
                    (byte)(source.B * alpha + target.B * (1f - alpha)),
                    255));
            }
        }
    }

    private static Rgba32 Average(Texture2D texture, float x, float y, float size)
    {
        // A part pixel counts as a whole one: a size of 2.1 takes 3 by 3 samples.
        var count = System.Math.Max(1, (int)MathF.Ceiling(size));
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (var dy = 0; dy < count; dy++)
        {
            for (var dx = 0; dx < count; dx++)
            {
                // Blocks that reach past the right or top edge repeat the last column or row.
                var pixel = texture.GetPixel(System.Math.Min(texture.Width - 1, (int)(x + dx)), System.Math.Min(texture.Height - 1, (int)(y + dy)));
                // Weighting by alpha keeps the hidden colour of clear pixels out of the mix: one
                // opaque red and three clear pixels give pure red at alpha 63, not a darkened red.
                var weight = pixel.A / 255f;
                r += pixel.R * weight;
                g += pixel.G * weight;
                b += pixel.B * weight;
                a += weight;
            }
        }

        var samples = count * count;
        // A fully clear block would divide by zero, so it returns a clear pixel.
        return a <= 0f ? default : new Rgba32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / samples * 255f));
    }
}
