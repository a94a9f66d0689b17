using System.Runtime.CompilerServices;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GpuTexture = Raylib_cs.Texture2D;
using Texture2D = PawTrails.Engine.Rendering.Texture2D;
using TextureFilter = PawTrails.Engine.Rendering.TextureFilter;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Our textures on the graphics card: uploaded on first use, again when their version changes, and unloaded once the
/// picture in memory is gone. Small pictures (cats, coins, icons, buttons, park pieces) share atlas pages, so that a
/// run of quads showing different ones is one draw call; large ones (fields, backgrounds) keep a texture of their own,
/// as does a small one drawn with a region reaching outside it (its own texture clamps there, a page would not).
/// Pixels go up with premultiplied alpha, so that filtering never darkens soft edges.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Pictures up to this many pixels a side go on atlas pages: every cat and piece of the park, not a field.</summary>
    private const int AtlasLargestSide = 384;

    /// <summary>Pixels a side of an atlas page.</summary>
    public const int AtlasPageSize = 2048;

    /// <summary>Bilinear filtering reads half a texel past the edge; two pixels of border leave room to spare.</summary>
    private const int AtlasPadding = 2;

    private static readonly Rect WholePicture = new(0f, 0f, 1f, 1f);

    private readonly ConditionalWeakTable<Texture2D, Entry> _entries = new();
    private readonly List<(WeakReference<Texture2D> Owner, Entry Entry)> _uploaded = new();
    private readonly AtlasBook _atlas = new(AtlasPageSize, AtlasPadding, AtlasLargestSide);
    private readonly AtlasPages _pages = new(AtlasPageSize, AtlasPadding);
    private Rgba32[] _premultiplied = [];
    private Rgba32[] _framed = [];

    /// <summary>Pictures sent to the graphics card so far, one for each uploaded or refreshed (on a page or its own texture).</summary>
    public int Uploads { get; private set; }

    /// <summary>False draws every picture from a texture of its own, as a check of what the atlas shows.</summary>
    public bool UseAtlas { get; set; } = true;

    /// <summary>
    /// The GPU texture id to draw a region of a picture from, and the region on it; uploads or refreshes the picture
    /// first when needed.
    /// </summary>
    public uint Resolve(Texture2D texture, Rect uv, out Rect drawnUv)
    {
        if (_atlas.TryFind(texture, out var slot, out var needsPixels))
        {
            if (needsPixels)
            {
                _pages.Write(texture.Filter, slot, Framed(texture));
                Uploads++;
            }

            if (UseAtlas && IsWithinPicture(uv))
            {
                drawnUv = slot.OnPage(uv, AtlasPageSize);
                return _pages.PageId(texture.Filter, slot);
            }
        }

        drawnUv = uv;
        return OwnTexture(texture);
    }

    /// <summary>
    /// Uploads a picture before it is first drawn, where its whole drawing would find it (its atlas slot or its own
    /// texture), so that the drawing finds it there and up to date; a picture repainted later is refreshed on its next
    /// draw as ever.
    /// </summary>
    public void UploadAhead(Texture2D texture) => Resolve(texture, WholePicture, out _);

    /// <summary>
    /// Puts pixels that are no picture of ours (rows as they lie in the texture's memory, premultiplied) on an atlas
    /// page of the filter for good: the page's texture id and where on it they are.
    /// </summary>
    public (uint PageId, AtlasSlot Slot) Keep(TextureFilter filter, ReadOnlySpan<Rgba32> pixels, int width, int height)
    {
        var slot = _atlas.Keep(filter, width, height);
        var framed = new Rgba32[(width + 2 * AtlasPadding) * (height + 2 * AtlasPadding)];
        ExtrudedBorder.Frame(pixels, width, height, AtlasPadding, framed);
        _pages.Write(filter, slot, framed);
        return (_pages.PageId(filter, slot), slot);
    }

    /// <summary>Unloads the GPU copies of pictures nobody holds any more and frees their rooms on the atlas pages.</summary>
    public void ReleaseDropped()
    {
        for (var index = _uploaded.Count - 1; index >= 0; index--)
        {
            if (!_uploaded[index].Owner.TryGetTarget(out _))
            {
                if (_uploaded[index].Entry.Own is { } own)
                {
                    UnloadTexture(own);
                }

                _uploaded.RemoveAt(index);
            }
        }

        _atlas.ReleaseDropped();
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _uploaded)
        {
            if (entry.Own is { } own)
            {
                UnloadTexture(own);
            }
        }

        _uploaded.Clear();
        _entries.Clear();
        _pages.Dispose();
    }

    private static bool IsWithinPicture(Rect uv) =>
        System.Math.Min(uv.X, uv.XMax) >= 0f && System.Math.Max(uv.X, uv.XMax) <= 1f
        && System.Math.Min(uv.Y, uv.YMax) >= 0f && System.Math.Max(uv.Y, uv.YMax) <= 1f;

    private unsafe uint OwnTexture(Texture2D texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            _entries.Add(texture, entry);
            _uploaded.Add((new WeakReference<Texture2D>(texture), entry));
        }

        if (entry.Own is not { } own)
        {
            fixed (Rgba32* data = Premultiplied(texture))
            {
                var image = new Image
                {
                    Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
                own = LoadTextureFromImage(image);
            }

            Uploads++;

            entry.Own = own;
            entry.OwnVersion = texture.Version;
            entry.OwnFilter = null;
        }
        else if (entry.OwnVersion != texture.Version)
        {
            fixed (Rgba32* data = Premultiplied(texture))
            {
                UpdateTexture(own, data);
            }

            Uploads++;

            entry.OwnVersion = texture.Version;
        }

        if (entry.OwnFilter != texture.Filter)
        {
            entry.OwnFilter = texture.Filter;
            SetTextureFilter(own, texture.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
            SetTextureWrap(own, TextureWrap.Clamp);
        }

        return own.Id;
    }

    private Rgba32[] Framed(Texture2D texture)
    {
        const int padding = AtlasPadding;
        var size = (texture.Width + 2 * padding) * (texture.Height + 2 * padding);
        if (_framed.Length < size)
        {
            _framed = new Rgba32[size];
        }

        ExtrudedBorder.Frame(Premultiplied(texture), texture.Width, texture.Height, padding, _framed);
        return _framed;
    }

    // Rows go up in our order (bottom first), so texture coordinate v = 0 is the bottom row, as our UVs expect.
    private Rgba32[] Premultiplied(Texture2D texture)
    {
        var source = texture.Pixels;
        if (_premultiplied.Length < source.Length)
        {
            _premultiplied = new Rgba32[source.Length];
        }

        for (var index = 0; index < source.Length; index++)
        {
            var pixel = source[index];
            _premultiplied[index] = pixel.A == 255
                ? pixel
                : new Rgba32(Scale(pixel.R, pixel.A), Scale(pixel.G, pixel.A), Scale(pixel.B, pixel.A), pixel.A);
        }

        return _premultiplied;
    }

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    /// <summary>A picture's texture of its own.</summary>
    private sealed class Entry
    {
        public GpuTexture? Own { get; set; }

        public int OwnVersion { get; set; }

        public TextureFilter? OwnFilter { get; set; }
    }
}
