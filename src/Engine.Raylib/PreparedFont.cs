using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The system font found and its glyphs rasterised into an atlas image with premultiplied alpha: everything of loading
/// the font that needs no window, so it is made on a worker thread while the window opens. Only the texture is left,
/// which <see cref="RaylibFont.Load(PreparedFont, PawTrails.Engine.Logging.EngineLog)"/> makes once the window is there.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // Room around each glyph in the atlas, as the library leaves it for its own TrueType fonts.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private int _glyphCount;

    private PreparedFont(string? family, string? file, string? problem)
    {
        Family = family;
        File = file;
        Problem = problem;
    }

    public string? Family { get; }

    public string? File { get; }

    /// <summary>Why text falls back on the built-in font; null when the system font is ready.</summary>
    public string? Problem { get; private set; }

    /// <summary>Finds and rasterises the font; any thread, no window needed.</summary>
    public static PreparedFont Make()
    {
        var found = FontLocator.Find();
        if (found == null)
        {
            return new PreparedFont(null, null, "Neither DejaVu Sans nor Liberation Sans was found through fontconfig; text uses the built-in font");
        }

        var prepared = new PreparedFont(found.Value.Family, found.Value.File, null);
        prepared.Rasterise();
        return prepared;
    }

    /// <summary>
    /// The font with its atlas uploaded as a texture (needs the window), and the atlas image itself for the caller to
    /// keep or unload; false when there is none to take.
    /// </summary>
    public bool TryTake(out Font font, out Image sheet)
    {
        font = default;
        sheet = default;
        if (Problem != null || _glyphs == null)
        {
            return false;
        }

        font = new Font
        {
            BaseSize = RaylibFont.RasterSize,
            GlyphCount = _glyphCount,
            GlyphPadding = GlyphPadding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = LoadTextureFromImage(_atlas),
        };
        sheet = _atlas;
        _glyphs = null;
        _recs = null;
        _atlas = default;
        if (font.Texture.Id == 0)
        {
            UnloadImage(sheet);
            sheet = default;
            UnloadFont(font);
            Problem = $"The font {File} could not be loaded; text uses the built-in font";
            return false;
        }

        return true;
    }

    /// <summary>Frees what was made when no window came to take it.</summary>
    public void Discard()
    {
        if (_glyphs != null)
        {
            UnloadFontData(_glyphs, _glyphCount);
            MemFree(_recs);
            UnloadImage(_atlas);
            _glyphs = null;
            _recs = null;
        }
    }

    private void Rasterise()
    {
        byte[] data;
        try
        {
            data = System.IO.File.ReadAllBytes(File!);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Problem = $"The font {File} could not be loaded; text uses the built-in font";
            return;
        }

        var codepoints = RaylibFont.Codepoints();
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            _glyphs = LoadFontData(bytes, data.Length, RaylibFont.RasterSize, points, codepoints.Length, FontType.Default);
        }

        if (_glyphs == null)
        {
            Problem = $"The font {File} could not be loaded; text uses the built-in font";
            return;
        }

        _glyphCount = codepoints.Length;
        Rectangle* recs = null;
        _atlas = GenImageFontAtlas(_glyphs, &recs, _glyphCount, RaylibFont.RasterSize, GlyphPadding, 0);
        _recs = recs;
        ImageFormat(ref _atlas, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref _atlas);
    }
}
