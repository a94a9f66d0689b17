/*
 * Checks the module's server operations, where every actual transfer ends in a connection time-out
 * and only a version already cached can succeed. An operation is started, the host runs some
 * frames, and the test reads the recorded download events with their frame numbers. DownloadAll
 * first obtains the latest version record, which takes one frame, and then either accepts the
 * cached copy or starts a transfer that fails a frame later. The callback handed to it runs on
 * success only.
 */
using Mallow.Modules.ConfigModule;
using Mallow.Modules.ConfigModule.Example;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Config;

public sealed class ServerOperationTests : ConfigModuleTest
{
    /// <summary>
    /// A cached record with this modification date counts as unchanged; with another date it counts
    /// as modified and is fetched again.
    /// </summary>
    private const string DefaultConfigDate = "2022-03-16 14:36:03.000000";

    /// <summary>
    /// The number is how many frames pass between the call and its event. DownloadAll needs 2, one
    /// for the version record and one for the transfer; DownloadAllToResources has 0 because it
    /// reports before the call returns.
    /// </summary>
    public static TheoryData<string, Action<ConfigModule>, int> FailingOperations => new()
    {
        { "DownloadAll", module => module.DownloadAll(true, null), 2 },
        { "DownloadAll without the cache", module => module.DownloadAll(false, null), 2 },
        { "DownloadVersion", module => module.DownloadVersion(new VersionMeta { id = "124", version = "0.1" }, true, null), 1 },
        { "DownloadConfig", module => module.DownloadConfig("CatValues", "0.1"), 1 },
        { "SendRequest", module => module.StartRoutine(module.SendRequest(new HttpRequestMessage(), null, false)), 1 },
        { "DownloadAllToResources", module => module.DownloadAllToResources("Configs/"), 0 },
    };

    [Theory]
    [MemberData(nameof(FailingOperations))]
    public void Every_transfer_fails_with_a_time_out_after_its_frames(string operation, Action<ConfigModule> start, int frames)
    {
        var calledAt = Test.World.Time.FrameCount;

        start(Module);
        // Three frames more than needed, so that a second event would also be recorded and make
        // Assert.Single fail.
        Test.Host.RunFrames(frames + 3);

        var (frame, args) = Assert.Single(Test.Downloads);
        Assert.True(calledAt + frames == frame, operation + " reported in frame " + frame);
        Assert.False(args.Success);
        Assert.Equal(ServerFailReasons.ConnectionTimeOut, args.Reasons);
        Assert.Equal(DownloadType.ConfigFile, args.File);
        Assert.Equal(string.Empty, args.Response);
    }

    [Fact]
    public void Asking_for_the_latest_configuration_on_an_empty_cache_fails_and_never_calls_back()
    {
        Module.ShowDebugLogs = true;
        var called = false;

        Module.DownloadAll(true, () => called = true);
        Test.Host.RunFrames(5);

        Assert.Single(Test.Downloads);
        Assert.False(called);
        // These two lines are logged as bare text, without the module's tag, so they are looked up
        // directly and not through ModuleLogged.
        Assert.Contains("DownloadAll Action", Test.Lines(LogType.Info));
        Assert.Contains("DownloadConfigsRoutine", Test.Lines(LogType.Info));
        Assert.True(Test.ModuleLogged(LogType.Info, "Downloading latest config version meta..."));
        Assert.True(Test.ModuleLogged(LogType.Info,
            "New version is 0.1 which is not cached already. Start downloading new configs.."));
    }

    [Fact]
    public void A_cached_unchanged_version_succeeds_one_frame_later_and_calls_back()
    {
        Module.ShowDebugLogs = true;
        CacheVersion(DefaultConfigDate);
        // No frame has the number -1, so the comparison below also proves that the callback ran.
        var calledInFrame = -1L;
        var calledAt = Test.World.Time.FrameCount;

        Module.DownloadAll(true, () => calledInFrame = Test.World.Time.FrameCount);
        Test.Host.RunFrames(4);

        var (frame, args) = Assert.Single(Test.Downloads);
        // One frame only, since no transfer follows the version check. The event therefore names
        // the version record as its file type, not a configuration file.
        Assert.Equal(calledAt + 1, frame);
        Assert.True(args.Success);
        Assert.Equal(DownloadType.VersionMeta, args.File);
        Assert.Equal(frame, calledInFrame);
        Assert.True(Test.ModuleLogged(LogType.Info, "Config with version 0.1 already cached"));
    }

    /// <summary>
    /// Two ways to the same transfer: the cache is used but the dates differ, or the dates agree
    /// but the caller asked to ignore the cache.
    /// </summary>
    [Theory]
    [InlineData(true, "2023-01-01 00:00:00.000000", "But config was modified! Therefore downloading and caching again!")]
    [InlineData(false, DefaultConfigDate, "Start downloading 0.1 new configs..")]
    public void A_changed_or_ignored_cached_version_is_downloaded_again_and_fails(bool useCache, string cachedDate, string logLine)
    {
        Module.ShowDebugLogs = true;
        CacheVersion(cachedDate);
        var called = false;

        Module.DownloadAll(useCache, () => called = true);
        Test.Host.RunFrames(4);

        var (_, args) = Assert.Single(Test.Downloads);
        Assert.False(args.Success);
        Assert.False(called);
        Assert.True(Test.ModuleLogged(LogType.Info, logLine));
    }

    [Fact]
    public void A_malformed_cached_version_record_counts_as_not_cached()
    {
        CacheVersion(DefaultConfigDate);
        // The JSON breaks off after the version key. The lookup logs a warning and reports nothing
        // cached, so DownloadAll goes on to the transfer.
        File.WriteAllText(Module.VersionCache!.GetCachedFile("124"), """{"id":"124","version":""");

        Module.DownloadAll(true, null);
        Test.Host.RunFrames(4);

        var (_, args) = Assert.Single(Test.Downloads);
        Assert.False(args.Success);
        Assert.Contains(Test.Lines(LogType.Warning), line => line.StartsWith("[Cache] - Cached file of 124 cannot be read: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// With "-1" no version is eligible, and "0.x" cannot be parsed as a number. Both raise an
    /// exception inside the running routine, which ends up in the log; callers get neither an event
    /// nor a callback.
    /// </summary>
    [Theory]
    [InlineData("-1", "Impossible null ref exception!")]
    [InlineData("0.x", "System.FormatException")]
    public void Without_an_eligible_version_no_event_is_fired_and_the_failure_is_logged(string gameVersion, string failure)
    {
        Module.GameConfigVersion = gameVersion;

        Module.DownloadAll(true, null);
        Test.Host.RunFrames(4);

        Assert.Empty(Test.Downloads);
        Assert.Contains(Test.Lines(LogType.Exception), line => line.Contains(failure, StringComparison.Ordinal));
    }

    [Fact]
    public void The_latest_version_is_handed_to_the_caller_one_frame_later()
    {
        VersionMeta? latest = null;

        Module.DownloadLatestMeta(meta => latest = meta, "ignored");
        // The callback must not run inside the call; the record arrives with the next step. Its
        // id, 124, is the one CacheVersion uses to make a cached copy match.
        Assert.Null(latest);
        Test.Host.Step();

        Assert.Equal("124", latest!.id);
        Assert.Empty(Test.Downloads);
    }

    [Fact]
    public void The_api_token_is_never_written_to_the_log()
    {
        const string token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
        Module.ApiToken = token;
        // Debug logs are switched on to get the most output, and three different operations run,
        // before the lines of all types are searched for the token.
        Module.ShowDebugLogs = true;

        Module.DownloadAll(true, null);
        Module.DownloadConfig("CatValues", "0.1");
        Module.Upload<SpeedRow>(0);
        Test.Host.RunFrames(4);

        Assert.DoesNotContain(Test.Host.LogLines, line => line.Message.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void The_sample_falls_back_to_the_shipped_sheets_when_the_download_fails()
    {
        // The sheets are added before the sample object exists, so they are there when its
        // download fails and it turns to the resources. The gender value 1 in this row is what
        // appears as Female in the expected line.
        Test.Resources.Add("Coworkers", """[{"Id":42,"Name":"Mia","Age":31,"Weight":60,"Gender":1}]""");
        Test.Resources.Add("Cars", """[{"Id":1,"Name":"Van","Speed":120.0,"Acceleration":2.5,"Handling":0.5}]""");

        Test.World.CreateObject("Sample").AddComponent<Example>();
        Test.Host.RunFrames(4);

        var errors = Test.Lines(LogType.Error).ToList();
        Assert.Contains("Could not download config: ConnectionTimeOut", errors);
        var infos = Test.Lines(LogType.Info).ToList();
        Assert.Contains("Hello World!", infos);
        Assert.Contains("Van (id 1): speed 120, acceleration 2.5, handling 0.5", infos);
        Assert.Contains("Coworker with id 42: Mia (id 42): Female, 31 years, 60 kg", infos);
    }

    private void CacheVersion(string configDate)
    {
        var record = new VersionMeta { id = "124", version = "0.1", active = true };
        record.last_config_modification.date = configDate;
        // Stored under the id the module reports as latest and without an expiry, so the
        // modification date alone decides whether the copy counts as current.
        Module.VersionCache!.AddToCache("124", record, string.Empty);
    }
}
