/*
 * Gives cache tests a disposable place on disk and a way to reopen the same cache. The constructor
 * makes a uniquely named temporary folder, points the world's persistent data path at it and only
 * then opens the cache, because the cache folder lies below that path. Dispose deletes the whole
 * folder.
 */
using Mallow.Cache;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Framework.Cache;

/// <summary>A headless world with its own data folder and a version cache opened under "Test".</summary>
public sealed class CacheTestWorld : IDisposable
{
    public CacheTestWorld()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "pawtrails-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost();
        Host.World.Application.PersistentDataPath = DataFolder;
        Cache = OpenCache();
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock => (ManualClock)Host.World.Clock;

    public string DataFolder { get; }

    public string CacheFolder => Path.Combine(DataFolder, "Cache", "Test");

    public string IndexFile => Path.Combine(CacheFolder, "cache.json");

    public VersionMetaCache Cache { get; }

    public IEnumerable<string> Lines(LogType type) =>
        Host.LogLines.Where(line => line.Type == type).Select(line => line.Message);

    /// <summary>Another cache object on the same folder, as after a restart.</summary>
    public VersionMetaCache OpenCache()
    {
        // Each call adds another component to the same world. Earlier caches keep their own
        // entries in memory, so what a new one knows comes from the files.
        var cache = Host.World.CreateObject("Cache").AddComponent<VersionMetaCache>();
        cache.LoadCache("Test");
        return cache;
    }

    public void Dispose()
    {
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, true);
        }
    }
}
