namespace PawTrails.Engine.Rendering;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// A picture in memory, RGBA with 8 bits a channel, row 0 at the bottom. Changing pixels bumps <see cref="Version"/>,
/// which tells a backend to upload it again.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}");
        }

        Width = width;
        Height = height;
        Name = name;
        Pixels = new Rgba32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Row-major pixels, the bottom row first.</summary>
    public Rgba32[] Pixels { get; }

    public int Version { get; private set; }

    public Rgba32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Rgba32 colour) => Pixels[y * Width + x] = colour;

    /// <summary>Call after changing <see cref="Pixels"/> so that backends upload the new content.</summary>
    public void MarkChanged() => Version++;
}
