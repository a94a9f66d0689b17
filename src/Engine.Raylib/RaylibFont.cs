using System.Numerics;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Rendering;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;
using Image = Raylib_cs.Image;
using PixelFormat = Raylib_cs.PixelFormat;
using Texture2D = Raylib_cs.Texture2D;
using TextureFilter = PawTrails.Engine.Rendering.TextureFilter;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The one font text is drawn with: a system TrueType font rasterised large and filtered, so that every size stays
/// smooth; the library's small built-in font when none is found. Measuring and drawing share the same spacing. The
/// glyphs are kept with premultiplied alpha, like every other picture, so text and pictures share one blend mode and
/// the batcher need not stop between them.
/// </summary>
public sealed unsafe class RaylibFont : IFontMetrics, IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; smaller text is filtered down from it.</summary>
    public const int RasterSize = 64;

    /// <summary>Line advance in multiples of the font size.</summary>
    public const float LineHeight = 1.15f;

    private readonly bool _ownsFont;
    private Image _sheet;

    private RaylibFont(Font font, Image sheet, bool ownsFont, string description)
    {
        _ownsFont = ownsFont;
        Font = font;
        _sheet = sheet;
        SetTextureFilter(font.Texture, Filter == TextureFilter.Bilinear ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
        Description = description;
    }

    internal Font Font { get; }

    /// <summary>How the glyphs are filtered: the large TrueType glyphs smoothly, the small built-in ones as they are.</summary>
    internal TextureFilter Filter => _ownsFont ? TextureFilter.Bilinear : TextureFilter.Point;

    public string Description { get; }

    /// <summary>Printable Latin-1 and the few symbols the game's texts use beyond it.</summary>
    public static int[] Codepoints()
    {
        var codepoints = new List<int>();
        codepoints.AddRange(Enumerable.Range(32, 95));
        codepoints.AddRange(Enumerable.Range(0xA0, 96));
        codepoints.AddRange("–—‘’‚“”„…•€™←→↑↓★☆♥✓✔".Select(symbol => (int)symbol));
        return codepoints.Distinct().ToArray();
    }

    /// <summary>Needs an open window (the glyphs become a texture); <paramref name="prepared"/> may come from another thread.</summary>
    internal static RaylibFont Load(PreparedFont prepared, EngineLog log)
    {
        if (prepared.TryTake(out var font, out var sheet))
        {
            log.Info($"Text uses {prepared.Family} ({prepared.File})");
            return new RaylibFont(font, sheet, ownsFont: true, prepared.Family!);
        }

        log.Warning(prepared.Problem!);
        var builtIn = GetFontDefault();
        var builtInSheet = PremultipliedSheet(builtIn.Texture);
        builtIn.Texture = LoadTextureFromImage(builtInSheet);
        return new RaylibFont(builtIn, builtInSheet, ownsFont: false, "built-in");
    }

    /// <summary>
    /// The glyph sheet's pixels (premultiplied, rows as in the texture), kept from loading until <see cref="ReleaseSheet"/>
    /// for the one caller that copies them elsewhere: reading the texture back from the card cost ~15 ms of the start.
    /// </summary>
    internal ReadOnlySpan<Rgba32> Sheet => _sheet.Data != null
        ? new ReadOnlySpan<Rgba32>(_sheet.Data, _sheet.Width * _sheet.Height)
        : throw new InvalidOperationException("The font's glyph sheet was released already.");

    internal int SheetWidth => _sheet.Width;

    internal int SheetHeight => _sheet.Height;

    internal void ReleaseSheet()
    {
        if (_sheet.Data != null)
        {
            UnloadImage(_sheet);
            _sheet = default;
        }
    }

    /// <summary>Gap between letters; the built-in bitmap font needs one, TrueType glyphs carry their own.</summary>
    public float Spacing(float fontSize) => _ownsFont ? 0f : fontSize / Font.BaseSize;

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0f, fontSize);
        }

        var lines = text.Split('\n');
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, MeasureTextEx(Font, line, fontSize, Spacing(fontSize)).X);
        }

        return new Vector2(width, fontSize + (lines.Length - 1) * fontSize * LineHeight);
    }

    public void Dispose()
    {
        ReleaseSheet();

        // The glyph texture is ours either way: the system font's own, or our copy of the built-in one's.
        UnloadTexture(Font.Texture);
        if (_ownsFont)
        {
            UnloadFont(Font with { Texture = default });
        }
    }

    // The built-in font's glyphs exist only as its texture; the copy leaves that one to the library.
    private static Image PremultipliedSheet(Texture2D texture)
    {
        var image = LoadImageFromTexture(texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref image);
        return image;
    }
}
