/*
 * Pins down how the version cache stores entries on disk and looks them up: file naming, the JSON
 * index, expiry, removal and failure handling. Tests work on the cache opened by CacheTestWorld
 * and often check three places, namely the entries in memory, the files in the cache folder, and a
 * second cache opened on that folder. An entry and its file can drift apart, and several tests
 * create that state on purpose to show which of the two a method goes by.
 */
using Mallow.Cache;
using Mallow.Modules.ConfigModule;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Cache;

public sealed class DownloadCacheTests : IDisposable
{
    private readonly CacheTestWorld _test = new();

    private VersionMetaCache Cache => _test.Cache;

    /// <summary>
    /// The names are spelled out because a changed hash would no longer match files already on
    /// disk. The last row shows that the hexadecimal name is not padded: it has six digits, not
    /// eight.
    /// </summary>
    [Theory]
    [InlineData("", "811C9DC5")]
    [InlineData("a", "E40C292C")]
    [InlineData("foobar", "BF9CF968")]
    [InlineData("124", "77386AFA")]
    [InlineData("https://example.com/configs/124", "8A8FA499")]
    [InlineData("Löwe", "B0313006")]
    [InlineData("cfx", "76912C")]
    public void A_url_hashes_to_the_same_file_name_in_every_run(string url, string fileName)
    {
        Assert.Equal(fileName, Cache.GetUrlHash(url));
    }

    [Fact]
    public void The_index_survives_a_restart_and_finds_its_records()
    {
        var stored = new VersionMeta { id = "124", version = "0.1.5", active = true, LocalFiles = [new CachedFile { Name = "Quests", Path = "/x/Quests", Creation = 77 }] };
        stored.last_config_modification.date = "2022-03-16 14:36:03.000000";
        Cache.AddToCache("124", stored, "2030-01-01 00:00:00");
        Cache.AddToCache("125", new VersionMeta { id = "125" }, string.Empty);

        // The reopened cache has only the index and the stored files to go by, so all that is read
        // from it below must have been written by AddToCache already, without a separate save.
        var reopened = _test.OpenCache();

        var entity = reopened.GetCachedEntities()[0];
        Assert.Equal(["124", "125"], reopened.GetCachedEntities().Select(cached => cached.Url));
        Assert.Equal("77386AFA", entity.FileName);
        Assert.Equal("2030-01-01 00:00:00", entity.ExpireDate);
        // The recorded hash is the digest of the file's bytes as they lie on disk, so it can be
        // recomputed from the file alone.
        Assert.Equal(Cache.HashData(File.ReadAllBytes(reopened.GetCachedFile("124"))), entity.Hash);
        // Creation time is kept as whole seconds since the Unix epoch, taken from the world's
        // clock and not from the system's.
        Assert.Equal((int)(_test.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds, entity.CreationTimestamp);
        Assert.True(reopened.TryGetCachedEntity("124", out var read));
        Assert.Equal(("124", "0.1.5", true), (read.id, read.version, read.active));
        Assert.Equal("2022-03-16 14:36:03.000000", read.last_config_modification.date);
        Assert.Equal(77, Assert.Single(read.LocalFiles).Creation);
    }

    [Fact]
    public void The_index_file_keeps_each_entry_with_its_key()
    {
        Cache.AddToCache("124", new VersionMeta(), string.Empty);

        var index = File.ReadAllText(_test.IndexFile);

        // The start and end are compared as text, which fixes the order of the fields as well as
        // their names. The digest between them is left out. The literal timestamp holds because
        // the headless clock starts at a fixed time.
        Assert.StartsWith("""{"CachedFiles":[{"Obj":{"ExpireDate":"","Hash":""", index);
        Assert.EndsWith("\"FileName\":\"77386AFA\",\"Url\":\"124\",\"CreationTimestamp\":1767268800},\"Key\":\"124\"}]}", index);
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\..\\escape")]
    [InlineData("https://example.com/a/../../b")]
    public void A_url_key_cannot_put_a_file_outside_the_cache_folder(string url)
    {
        // The url serves only as the key. The file is named by the url's hash, which holds no
        // separators or dots, so path steps inside the url have no effect on where the bytes go.
        Cache.AddToCache(url, [1, 2, 3], string.Empty);

        Assert.Equal(Path.GetFullPath(_test.CacheFolder), Path.GetDirectoryName(Path.GetFullPath(Cache.GetCachedFile(url))));
        Assert.True(File.Exists(Cache.GetCachedFile(url)));
        Assert.Equal(
            new[] { "cache.json", Cache.GetUrlHash(url) }.Order(StringComparer.Ordinal),
            Directory.GetFileSystemEntries(_test.CacheFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Looks one level up as well: the data folder may hold nothing beside the Cache folder.
        Assert.Equal(["Cache"], Directory.GetFileSystemEntries(_test.DataFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Covers a step to the parent, a nested path, the bare parent and an empty name. Assert.Throws
    /// wants exactly ArgumentException, so a derived type such as ArgumentNullException would fail
    /// the test.
    /// </summary>
    [Theory]
    [InlineData("../Elsewhere")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void A_cache_name_must_be_one_plain_folder_name(string name)
    {
        Assert.Throws<ArgumentException>(() => Cache.LoadCache(name));
    }

    [Fact]
    public void Adding_the_same_url_twice_keeps_one_file_and_one_entry()
    {
        Cache.ShowLogs = true;
        Cache.AddToCache("124", [1], string.Empty);
        // The first write wins. The second call leaves the byte 1 on disk and adds no entry; it
        // only logs a warning.
        Cache.AddToCache("124", [2], string.Empty);

        Assert.Single(Cache.GetCachedEntities());
        Assert.Equal([1], File.ReadAllBytes(Cache.GetCachedFile("124")));
        Assert.Contains("[Cache] - File already cached! Not caching again!", _test.Lines(LogType.Warning));
    }

    [Fact]
    public void A_file_deleted_by_hand_is_no_longer_cached_although_the_index_lists_it()
    {
        Cache.AddToCache("124", new VersionMeta(), string.Empty);
        File.Delete(Cache.GetCachedFile("124"));

        // Lookups need the file itself, not just its index row. They do not prune the row either,
        // so the entry count stays at one.
        Assert.False(Cache.TryGetCachedEntity("124", out _));
        Assert.False(Cache.HasCached("124"));
        Assert.Single(Cache.GetCachedEntities());
    }

    [Fact]
    public void A_changed_file_fails_the_digest_check()
    {
        Cache.AddToCache("124", [1, 2, 3], string.Empty);
        var hash = Cache.GetCachedEntities()[0].Hash;
        Assert.True(Cache.HasCached("124", hash));

        // The new content has the same length, so only a digest of the bytes can tell the
        // difference. Without a hash argument, HasCached is content with the file being there.
        File.WriteAllBytes(Cache.GetCachedFile("124"), [1, 2, 4]);

        Assert.False(Cache.HasCached("124", hash));
        Assert.True(Cache.HasCached("124"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_entry_is_still_recorded()
    {
        // A folder standing where the file should go makes the write fail. The entry is recorded
        // all the same, but HasCached stays false because no file exists under that name.
        Directory.CreateDirectory(Cache.GetCachedFile("124"));

        Cache.AddToCache("124", [1], string.Empty);

        Assert.Contains(_test.Lines(LogType.Error), line => line.StartsWith(
            "Warning: Error while trying to write to cache in application.persistenPath. Make sure \"Write Access\" in "
            + "Project Settings is set to \"External\". ", StringComparison.Ordinal));
        Assert.Single(Cache.GetCachedEntities());
        Assert.False(Cache.HasCached("124"));
    }

    [Fact]
    public void Cleaning_up_removes_expired_and_broken_entries_only()
    {
        // The "s" format carries no time zone, and the cache reads expiry texts as local time, so
        // the clock's UTC time is converted first. An empty expiry means the entry does not
        // expire.
        var now = _test.Clock.UtcNow.ToLocalTime();
        Cache.AddToCache("forever", [1], string.Empty);
        Cache.AddToCache("expired", [2], now.AddSeconds(-1).ToString("s"));
        Cache.AddToCache("later", [3], now.AddHours(1).ToString("s"));
        Cache.AddToCache("broken", [4], now.AddHours(1).ToString("s"));
        // Row 3 is "broken", the fourth one added. Its expiry is still an hour away, so it can
        // only be removed for its empty file name.
        Cache.CacheWrapperClass.CachedFiles[3].Obj!.FileName = string.Empty;

        Cache.CleanUpCache();

        Assert.Equal(["forever", "later"], Cache.GetCachedEntities().Select(entity => entity.Url));
        Assert.False(File.Exists(Cache.GetCachedFile("expired")));
        // A fresh cache sees the same two entries, which shows that the clean-up also rewrote the
        // index on disk.
        Assert.Equal(["forever", "later"], _test.OpenCache().GetCachedEntities().Select(entity => entity.Url));
    }

    [Fact]
    public void An_unreadable_expiry_date_is_a_format_error()
    {
        // Adding accepts any text as expiry; it is parsed only during clean-up, so that is where a
        // bad date comes to light.
        Cache.AddToCache("124", [1], "next tuesday");

        Assert.Throws<FormatException>(() => Cache.CleanUpCache());
    }

    [Fact]
    public void Removing_deletes_the_file_and_the_entry()
    {
        Cache.AddToCache("124", [1], string.Empty);
        Cache.AddToCache("125", [2], string.Empty);

        Cache.RemoveFromCache("124");
        // Removing a url that was not cached must neither throw nor disturb the other entries.
        Cache.RemoveFromCache("999");

        Assert.Equal(["125"], Cache.GetCachedEntities().Select(entity => entity.Url));
        Assert.False(File.Exists(Cache.GetCachedFile("124")));
    }

    [Fact]
    public void Clearing_leaves_an_empty_cache_folder_and_no_index()
    {
        Cache.AddToCache("124", [1], string.Empty);
        Cache.AddToCache("125", [2], string.Empty);

        Cache.ClearCache();

        Assert.True(Directory.Exists(_test.CacheFolder));
        Assert.Empty(Directory.GetFileSystemEntries(_test.CacheFolder));
        Assert.Empty(Cache.GetCachedEntities());
    }

    /// <summary>
    /// The rows are an empty file, JSON cut off in the middle, a JSON null, and a list field
    /// holding a number. All must end in the same exception type, whatever the parser does with
    /// each.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"CachedFiles\":[{\"Obj\":")]
    [InlineData("null")]
    [InlineData("{\"CachedFiles\":7}")]
    public void A_malformed_index_raises_when_the_cache_opens(string indexText)
    {
        // The index can be written directly because the fixture's own cache has already created
        // the folder.
        File.WriteAllText(_test.IndexFile, indexText);

        var failure = Assert.Throws<InvalidDataException>(() => _test.OpenCache());

        Assert.StartsWith("The cache index " + _test.CacheFolder + "/cache.json cannot be read: ", failure.Message);
    }

    [Fact]
    public void Index_rows_without_an_entry_are_dropped_when_the_cache_opens()
    {
        // One null row, one row with a key but no entry, and one complete row. Only the last is
        // kept, and the bad rows do not make the index count as malformed.
        File.WriteAllText(_test.IndexFile, """{"CachedFiles":[null,{"Key":"a"},{"Obj":{"Url":"b"},"Key":"b"}]}""");

        Assert.Equal(["b"], _test.OpenCache().GetCachedEntities().Select(entity => entity.Url));
    }

    [Fact]
    public void Version_records_are_not_downloaded()
    {
        // The exception comes from the call itself; no routine has to be started or advanced to
        // see it.
        Assert.Throws<NotImplementedException>(() => Cache.DownloadAndCache("124", string.Empty));
    }

    public void Dispose() => _test.Dispose();
}
