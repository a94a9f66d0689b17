/*
 * Checks how the configuration module guards and clears its locally cached sheets. A version
 * record in the cache lists sheet files with the time noted for each; ValidateConfig compares
 * these with the files on disk, and ClearCache deletes files and records. The helper CacheVersion
 * writes sheets and a matching record, after which each test damages one part. Changed sheet files
 * make validation return false, while an unreadable record makes it throw.
 */
using Mallow.Cache;
using Mallow.Modules.ConfigModule;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Config;

public sealed class LocalCacheCheckTests : ConfigModuleTest
{
    private VersionMetaCache Cache => Module.VersionCache!;

    [Fact]
    public void The_version_cache_lives_beside_the_module_under_its_name()
    {
        Assert.Same(Cache, Module.SceneObject.GetComponent<VersionMetaCache>());
        Assert.Equal("ConfigVersions", Cache.CacheName);
        Assert.True(Directory.Exists(Path.Combine(Test.DataFolder, "Cache", "ConfigVersions")));
    }

    [Fact]
    public void An_empty_cache_is_valid()
    {
        Assert.True(Module.ValidateConfig());
    }

    [Fact]
    public void Untouched_cached_files_are_valid_and_a_file_changed_by_one_second_is_not()
    {
        var files = CacheVersion("124", "CatValues", "Quests");
        Assert.True(Module.ValidateConfig());

        // Only the write time moves and the content stays the same, so the check goes by time, and
        // one second is enough to trip it.
        File.SetLastWriteTime(files[1], File.GetLastWriteTime(files[1]).AddSeconds(1));

        Assert.False(Module.ValidateConfig());
        Assert.True(Test.ModuleLogged(LogType.Error, "File was touched! Cheater detected?"));
    }

    /// <summary>
    /// An empty path, a path with a NUL character and a path to nowhere must all give false instead
    /// of an exception from the file system.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0")]
    [InlineData("/no/such/folder/CatValues.json")]
    public void A_recorded_file_that_cannot_be_found_counts_as_touched(string recordedPath)
    {
        Cache.AddToCache("124", Record("124", new CachedFile { Path = recordedPath, Creation = 0 }), string.Empty);

        Assert.False(Module.ValidateConfig());
    }

    /// <summary>
    /// Null stands for deleting the record file while its index entry stays. Validation is stricter
    /// here than DownloadAll, which treats an unreadable record as not cached and carries on.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{"LocalFiles":7}""")]
    [InlineData(null)]
    public void A_version_record_that_cannot_be_read_makes_the_cache_corrupt(string? storedText)
    {
        CacheVersion("124", "CatValues");
        var recordFile = Cache.GetCachedFile("124");
        if (storedText == null)
        {
            File.Delete(recordFile);
        }
        else
        {
            File.WriteAllText(recordFile, storedText);
        }

        var failure = Assert.Throws<InvalidDataException>(() => Module.ValidateConfig());

        Assert.Equal("Config cache is corrupt", failure.Message);
        Assert.True(Test.ModuleLogged(LogType.Error, "Config cache is corrupt"));
    }

    [Fact]
    public void Clearing_deletes_the_cached_config_files_and_empties_the_version_cache()
    {
        var files = CacheVersion("124", "CatValues", "Quests");
        var keptOutside = Path.Combine(Test.DataFolder, "savegame.txt");
        File.WriteAllText(keptOutside, "precious");
        // This record names a file outside the Config folder. Clearing drops the record but leaves
        // the file alone and logs a warning, so a record cannot cause a save game to be deleted.
        Cache.AddToCache("125", Record("125", new CachedFile { Path = keptOutside }), string.Empty);
        // 0x7B is a lone opening brace and so no readable record. Clearing has to get past it and
        // still empty the cache.
        Cache.AddToCache("126", [0x7B], string.Empty);

        Module.ClearCache();

        Assert.All(files, file => Assert.False(File.Exists(file)));
        Assert.True(File.Exists(keptOutside));
        Assert.True(Test.ModuleLoggedStartingWith(LogType.Warning, "Cached file " + keptOutside));
        Assert.Empty(Cache.GetCachedEntities());
        Assert.Empty(Directory.GetFiles(Path.Combine(Test.DataFolder, "Cache", "ConfigVersions")));
    }

    [Fact]
    public void A_broken_version_index_is_logged_and_the_module_still_loads_sheets()
    {
        File.WriteAllText(Path.Combine(Test.DataFolder, "Cache", "ConfigVersions", "cache.json"), "{\"CachedFiles\":[{");
        // The fixture's module is unregistered so that a fresh one can take its place and open the
        // broken index.
        Mallow.Modules.Core.ModuleManager.UnregisterAllModules();
        var module = Test.World.CreateObject("Fresh").AddComponent<ConfigModule>();

        Mallow.Modules.Core.ModuleManager.RegisterModule<IConfigModule>(module);
        module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 0);

        Assert.True(Test.ModuleLoggedStartingWith(LogType.Error, "The cache index "));
        // After the failure the module still has a version cache, only an empty one, which is why
        // validation passes below.
        Assert.Empty(module.VersionCache!.GetCachedEntities());
        Assert.True(module.ValidateConfig());
        Assert.NotNull(module.GetSheet<SpeedRow>(0));
    }

    private string[] CacheVersion(string id, params string[] sheetNames)
    {
        var files = sheetNames.Select(name => Path.Combine(Test.ConfigFolder, name + ".json")).ToArray();
        foreach (var file in files)
        {
            File.WriteAllText(file, SheetTexts.TwoRows);
        }

        // The query is lazy and runs at ToArray, after the sheets were written. That order
        // matters, because CreationOf takes its value from the file on disk.
        var localFiles = files.Select(file => new CachedFile
        {
            Name = Path.GetFileNameWithoutExtension(file),
            Path = file,
            Creation = CachedFile.CreationOf(file),
        });
        Cache.AddToCache(id, Record(id, localFiles.ToArray()), string.Empty);
        return files;
    }

    private static VersionMeta Record(string id, params CachedFile[] files) =>
        new() { id = id, version = "0.1", active = true, LocalFiles = files };
}
