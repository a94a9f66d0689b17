using System.Numerics;
using System.Text;
using PawTrails.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Draws text with the font's glyph sheet copied onto an atlas page, glyph by glyph where the library's own text
/// drawing puts them, so that a label among pictures on the same page (a cat's level, a price on a button) does not
/// break the batch. Each line starts on a whole pixel, which keeps the filtered glyphs sharp.
/// </summary>
internal sealed unsafe class AtlasText
{
    private readonly Font _font;
    private readonly uint _pageId;
    private readonly AtlasSlot _sheet;
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly int _fallback;

    public AtlasText(RaylibFont font, TextureCache textures)
    {
        _font = font.Font;
        (_pageId, _sheet) = textures.Keep(font.Filter, font.Sheet, font.SheetWidth, font.SheetHeight);
        font.ReleaseSheet();
        for (var index = _font.GlyphCount - 1; index >= 0; index--)
        {
            _glyphOf[_font.Glyphs[index].Value] = index;
        }

        // As the library does: a character the font lacks shows as its question mark.
        _fallback = _glyphOf.GetValueOrDefault('?');
    }

    /// <summary>Draws the text's lines, the first with its top-left corner at the window point, in the tint (premultiplied).</summary>
    public void Draw(string text, Vector2 origin, float fontSize, float spacing, RlColor tint)
    {
        var line = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            end = end < 0 ? text.Length : end;
            var position = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y + line * fontSize * RaylibFont.LineHeight));
            DrawLine(text.AsSpan(start, end - start), position, fontSize, spacing, tint);
            start = end + 1;
            line++;
        }
    }

    private void DrawLine(ReadOnlySpan<char> line, Vector2 position, float fontSize, float spacing, RlColor tint)
    {
        var scale = fontSize / _font.BaseSize;
        var offset = 0f;
        while (!line.IsEmpty)
        {
            Rune.DecodeFromUtf16(line, out var rune, out var used);
            line = line[used..];
            var index = _glyphOf.TryGetValue(rune.Value, out var found) ? found : _fallback;
            var glyph = _font.Glyphs[index];
            var rec = _font.Recs[index];
            if (rune.Value is not (' ' or '\t'))
            {
                Glyph(new Vector2(position.X + offset, position.Y), glyph, rec, scale, tint);
            }

            offset += glyph.AdvanceX == 0 ? rec.Width * scale + spacing : glyph.AdvanceX * scale + spacing;
        }
    }

    /// <summary>One glyph with its padding, its corners in the order and arithmetic of the library's textured quad.</summary>
    private void Glyph(Vector2 position, GlyphInfo glyph, Rectangle rec, float scale, RlColor tint)
    {
        float padding = _font.GlyphPadding;
        var x = position.X + glyph.OffsetX * scale - padding * scale;
        var y = position.Y + glyph.OffsetY * scale - padding * scale;
        var width = (rec.Width + 2f * padding) * scale;
        var height = (rec.Height + 2f * padding) * scale;
        const float page = TextureCache.AtlasPageSize;
        var u0 = (_sheet.X + rec.X - padding) / page;
        var v0 = (_sheet.Y + rec.Y - padding) / page;
        var u1 = (_sheet.X + rec.X - padding + rec.Width + 2f * padding) / page;
        var v1 = (_sheet.Y + rec.Y - padding + rec.Height + 2f * padding) / page;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_pageId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x, y + height);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x + width, y + height);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x + width, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
