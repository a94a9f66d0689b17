namespace PawTrails.Engine.Rendering;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// A picture in memory, RGBA with 8 bits a channel, row 0 at the bottom. Changing pixels bumps <see cref="Version"/>,
/// which tells a backend to upload it again. A picture may be painted only when its pixels are first wanted: a run
/// without a window never draws, and so never pays for painting.
/// </summary>
public sealed class Texture2D
{
    private readonly Lock _painting = new();
    private Rgba32[]? _pixels;
    private Action<Texture2D>? _paint;
    private volatile bool _painted;

    /// <summary>A picture whose pixels <paramref name="paint"/> fills the first time anything reads or writes them.</summary>
    public Texture2D(int width, int height, string name, Action<Texture2D> paint)
        : this(width, height, name, paint, pixels: null)
    {
    }

    public Texture2D(int width, int height, string name = "")
        : this(width, height, name, paint: null, pixels: new Rgba32[System.Math.Max(0, width) * System.Math.Max(0, height)])
    {
    }

    private Texture2D(int width, int height, string name, Action<Texture2D>? paint, Rgba32[]? pixels)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}");
        }

        Width = width;
        Height = height;
        Name = name;
        _paint = paint;
        _pixels = pixels;
        _painted = pixels != null;
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Row-major pixels, the bottom row first.</summary>
    public Rgba32[] Pixels
    {
        get
        {
            if (_painted)
            {
                return _pixels!;
            }

            // Pictures may be shared between threads (tests run side by side); one paints, the others wait. The
            // painting thread itself comes back here to draw into the pixels and gets them unfinished.
            lock (_painting)
            {
                if (_paint is { } paint)
                {
                    _paint = null;
                    _pixels = new Rgba32[Width * Height];
                    paint(this);
                    _painted = true;
                }

                return _pixels!;
            }
        }
    }

    /// <summary>False while the pixels wait to be painted on first use.</summary>
    public bool IsPainted => _painted;

    /// <summary>Paints a picture that waits for its first use at once (a frame with time to spare can take the cost).</summary>
    public void PaintNow() => _ = Pixels;

    public int Version { get; private set; }

    public Rgba32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Rgba32 colour) => Pixels[y * Width + x] = colour;

    /// <summary>Call after changing <see cref="Pixels"/> so that backends upload the new content.</summary>
    public void MarkChanged() => Version++;
}
