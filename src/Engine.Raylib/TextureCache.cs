using System.Runtime.CompilerServices;
using PawTrails.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GpuTexture = Raylib_cs.Texture2D;
using Texture2D = PawTrails.Engine.Rendering.Texture2D;
using TextureFilter = PawTrails.Engine.Rendering.TextureFilter;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Our textures on the graphics card: uploaded on first use, again when their version changes, and unloaded once the
/// picture in memory is gone. Pixels go up with premultiplied alpha, so that filtering never darkens soft edges.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly ConditionalWeakTable<Texture2D, Entry> _entries = new();
    private readonly List<(WeakReference<Texture2D> Owner, Entry Entry)> _uploaded = new();
    private Rgba32[] _scratch = [];

    public int Count => _uploaded.Count;

    /// <summary>The GPU texture id for a picture, uploading or refreshing it first when needed.</summary>
    public uint Resolve(Texture2D texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Filter = texture.Filter };
            ApplyFilter(entry);
            _entries.Add(texture, entry);
            _uploaded.Add((new WeakReference<Texture2D>(texture), entry));
        }
        else if (entry.Version != texture.Version)
        {
            Refresh(texture, entry.Gpu);
            entry.Version = texture.Version;
        }

        if (entry.Filter != texture.Filter)
        {
            entry.Filter = texture.Filter;
            ApplyFilter(entry);
        }

        return entry.Gpu.Id;
    }

    /// <summary>Unloads the GPU copies of pictures nobody holds any more.</summary>
    public void ReleaseDropped()
    {
        for (var index = _uploaded.Count - 1; index >= 0; index--)
        {
            if (!_uploaded[index].Owner.TryGetTarget(out _))
            {
                UnloadTexture(_uploaded[index].Entry.Gpu);
                _uploaded.RemoveAt(index);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _uploaded)
        {
            UnloadTexture(entry.Gpu);
        }

        _uploaded.Clear();
        _entries.Clear();
    }

    private static void ApplyFilter(Entry entry)
    {
        SetTextureFilter(entry.Gpu, entry.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        SetTextureWrap(entry.Gpu, TextureWrap.Clamp);
    }

    private unsafe GpuTexture Upload(Texture2D texture)
    {
        var pixels = Premultiplied(texture);
        fixed (Rgba32* data = pixels)
        {
            var image = new Image
            {
                Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return LoadTextureFromImage(image);
        }
    }

    private unsafe void Refresh(Texture2D texture, GpuTexture gpu)
    {
        var pixels = Premultiplied(texture);
        fixed (Rgba32* data = pixels)
        {
            UpdateTexture(gpu, data);
        }
    }

    // Rows go up in our order (bottom first), so texture coordinate v = 0 is the bottom row, as our UVs expect.
    private Rgba32[] Premultiplied(Texture2D texture)
    {
        var source = texture.Pixels;
        if (_scratch.Length < source.Length)
        {
            _scratch = new Rgba32[source.Length];
        }

        for (var index = 0; index < source.Length; index++)
        {
            var pixel = source[index];
            _scratch[index] = pixel.A == 255
                ? pixel
                : new Rgba32(Scale(pixel.R, pixel.A), Scale(pixel.G, pixel.A), Scale(pixel.B, pixel.A), pixel.A);
        }

        return _scratch;
    }

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    private sealed class Entry
    {
        public GpuTexture Gpu { get; init; }

        public int Version { get; set; }

        public TextureFilter Filter { get; set; }
    }
}
