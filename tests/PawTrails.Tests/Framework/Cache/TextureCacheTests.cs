/*
 * Checks the cache that stores textures as PNG files and decodes them again on lookup. Tests share
 * one temporary data folder, and Open starts a new host on it each time, so calling it twice acts
 * as a restart in which only the files survive. The _host field then points to the newest host,
 * which matters to tests that read log lines or step frames. Dispose removes the folder with
 * everything in it.
 */
using Mallow.Cache;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Framework.Cache;

public sealed class TextureCacheTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("pawtrails-textures-").FullName;
    /// <summary>
    /// Null until the test calls Open, so a test must open a cache before it touches the host.
    /// </summary>
    private HeadlessHost _host = null!;

    private string CacheFolder => Path.Combine(_dataFolder, "Cache", "Textures", "Avatars");

    [Fact]
    public void A_stored_picture_is_read_back_after_a_restart()
    {
        var picture = new Texture2D(2, 3);
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            // Red, blue and alpha differ from pixel to pixel and alpha stays below 255, so swapped
            // channels, reordered pixels or lost transparency would show. The 2 × 3 size likewise
            // exposes swapped dimensions.
            picture.Pixels[i] = new Rgba32((byte)(i * 30), 7, (byte)(255 - i), (byte)(100 + i));
        }

        Open().AddToCache("https://example.com/cats/lion.jpg", picture, string.Empty);
        var reopened = Open();

        Assert.True(reopened.TryGetCachedEntity("https://example.com/cats/lion.jpg", out var read));
        Assert.Equal((2, 3), (read.Width, read.Height));
        Assert.Equal(picture.Pixels, read.Pixels);
        Assert.Equal(1, read.Version);
    }

    [Fact]
    public void Pictures_live_in_their_own_folder_named_by_the_url_hash_as_png()
    {
        var cache = Open();

        cache.AddToCache("https://example.com/cats/lion.jpg", new Texture2D(1, 1), string.Empty);

        var file = Path.Combine(CacheFolder, cache.GetUrlHash("https://example.com/cats/lion.jpg"));
        Assert.Equal(cache.GetCachedFile("https://example.com/cats/lion.jpg"), file);
        // These four bytes open the PNG signature. The file is PNG even though the url ends in
        // .jpg, and its name has no extension.
        Assert.Equal(new byte[] { 137, 80, 78, 71 }, File.ReadAllBytes(file)[..4]);
        Assert.True(File.Exists(Path.Combine(CacheFolder, "cache.json")));
    }

    [Theory]
    [InlineData("../../../escape.png")]
    [InlineData("..\\..\\escape.png")]
    [InlineData("/tmp/escape.png")]
    [InlineData("C:\\escape.png")]
    [InlineData("lion/../../../../x")]
    [InlineData("")]
    public void A_hostile_url_cannot_put_a_file_outside_the_cache_folder(string url)
    {
        var cache = Open();

        cache.AddToCache(url, new Texture2D(1, 1), string.Empty);

        // The search covers the data folder with all its subfolders, and the list must match
        // exactly, so a stray file at any level below it fails the test.
        Assert.Equal(
            new[] { Path.Combine(CacheFolder, cache.GetUrlHash(url)), Path.Combine(CacheFolder, "cache.json") }.Order(StringComparer.Ordinal),
            Directory.EnumerateFiles(_dataFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
        Assert.True(Open().TryGetCachedEntity(url, out _));
    }

    [Fact]
    public void A_cached_file_that_is_no_picture_is_reported_and_not_handed_out()
    {
        var cache = Open();
        // Raw bytes are stored without checking that they form a picture. The fault shows at
        // lookup, which returns false and logs a warning naming the url.
        cache.AddToCache("photo", "not a picture"u8.ToArray(), string.Empty);

        Assert.False(cache.TryGetCachedEntity("photo", out _));
        Assert.Contains(_host.LogLines, line => line.Type == LogType.Warning && line.Message.Contains("photo", StringComparison.Ordinal));
    }

    [Fact]
    public void Downloading_waits_one_frame_and_stores_nothing()
    {
        var cache = Open();

        var routine = cache.StartRoutine(cache.DownloadAndCache("https://example.com/cats/lion.png", string.Empty));
        // The routine is still waiting when StartRoutine returns; this one step lets it finish.
        _host.Step();

        Assert.False(routine.IsRunning);
        Assert.Empty(cache.GetCachedEntities());
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>A fresh game on the same data folder, its texture cache opened under "Avatars".</summary>
    private TextureCache Open()
    {
        _host = new HeadlessHost();
        _host.World.Application.PersistentDataPath = _dataFolder;
        var cache = _host.World.CreateObject("Textures").AddComponent<TextureCache>();
        cache.LoadCache("Avatars");
        return cache;
    }
}
