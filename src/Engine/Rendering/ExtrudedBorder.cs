namespace PawTrails.Engine.Rendering;

/// <summary>
/// A picture framed by copies of its own edge pixels: on an atlas page, filtering that reaches past the picture's edge
/// then reads what a texture of its own clamped at the edge would give, not the neighbour's pixels.
/// </summary>
public static class ExtrudedBorder
{
    /// <summary>
    /// Writes the picture (rows bottom first) into <paramref name="framed"/>, which is <paramref name="padding"/> pixels
    /// larger on every side, each border pixel a copy of the nearest edge pixel.
    /// </summary>
    public static void Frame(ReadOnlySpan<Rgba32> pixels, int width, int height, int padding, Span<Rgba32> framed)
    {
        var framedWidth = width + 2 * padding;
        var framedHeight = height + 2 * padding;
        if (pixels.Length < width * height || framed.Length < framedWidth * framedHeight)
        {
            throw new ArgumentException($"A {width}x{height} picture framed by {padding} px needs {framedWidth * framedHeight} pixels");
        }

        for (var row = 0; row < framedHeight; row++)
        {
            var source = pixels.Slice(System.Math.Clamp(row - padding, 0, height - 1) * width, width);
            var target = framed.Slice(row * framedWidth, framedWidth);
            target[..padding].Fill(source[0]);
            source.CopyTo(target[padding..]);
            target[(padding + width)..].Fill(source[width - 1]);
        }
    }
}
