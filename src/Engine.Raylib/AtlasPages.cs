using PawTrails.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GpuTexture = Raylib_cs.Texture2D;
using TextureFilter = PawTrails.Engine.Rendering.TextureFilter;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The atlas pages on the graphics card, one list for each filter, opened as the book's slots reach them: quads of
/// different small pictures on one page are one draw call for the library's batcher. Pixels arrive premultiplied and
/// framed by their extruded border.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    private readonly int _pageSize;
    private readonly int _padding;
    private readonly List<GpuTexture> _bilinear = new();
    private readonly List<GpuTexture> _point = new();

    public AtlasPages(int pageSize, int padding)
    {
        _pageSize = pageSize;
        _padding = padding;
    }

    public uint PageId(TextureFilter filter, AtlasSlot slot) => Pages(filter)[slot.Page].Id;

    /// <summary>Writes a picture's framed pixels over its slot, its border included.</summary>
    public unsafe void Write(TextureFilter filter, AtlasSlot slot, ReadOnlySpan<Rgba32> framed)
    {
        var pages = Pages(filter);
        while (pages.Count <= slot.Page)
        {
            pages.Add(OpenPage(filter));
        }

        var room = new Rectangle(slot.X - _padding, slot.Y - _padding, slot.Width + 2 * _padding, slot.Height + 2 * _padding);
        fixed (Rgba32* data = framed)
        {
            UpdateTextureRec(pages[slot.Page], room, data);
        }
    }

    public void Dispose()
    {
        foreach (var page in _bilinear.Concat(_point))
        {
            UnloadTexture(page);
        }

        _bilinear.Clear();
        _point.Clear();
    }

    private List<GpuTexture> Pages(TextureFilter filter) => filter == TextureFilter.Point ? _point : _bilinear;

    // No pixels go up with a new page: filtering reads no further than a slot's border, and every slot is written
    // whole, border included, before it is drawn from. Painting a blank image of the page's size and uploading it cost
    // the start ~20 ms more than this.
    private unsafe GpuTexture OpenPage(TextureFilter filter)
    {
        var page = new GpuTexture
        {
            Id = Rlgl.LoadTexture(null, _pageSize, _pageSize, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = _pageSize,
            Height = _pageSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        SetTextureFilter(page, filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        SetTextureWrap(page, TextureWrap.Clamp);
        return page;
    }
}
