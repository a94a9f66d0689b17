/*
 * Runs the game with attribution settings in its data folder and compares the lines that the
 * service appends to its events log. The constructor writes the settings, each test starts the
 * bed, and AttributionRecord reads the lines back without their times. Tests of later events count
 * the lines first and compare only what came after.
 */
using PawTrails.Engine.Logging;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Services;

public sealed class AttributionTests : IDisposable
{
    /// <summary>
    /// Needed in the settings for the service to start with, but must not turn up in the events
    /// log.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef";

    private readonly GameBed _bed = new();

    /// <summary>
    /// Runs before any test starts the bed, so the settings are there when the game reads them.
    /// </summary>
    public AttributionTests() =>
        File.WriteAllText(Path.Combine(_bed.DataFolder, "settings.json"), $$"""{ "AttributionAdvertiserId": "4711", "AttributionConversionKey": "{{Key}}" }""");

    private string EventsLog => Path.Combine(_bed.DataFolder, EventsLogSdk.FileName);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_new_game_records_the_start_then_install_and_open_a_loaded_one_only_open()
    {
        _bed.Start();
        // Install and open carry the low bits of the player id as their level, so the expected
        // lines are computed the same way.
        var player = AttributionHandler.LowBits(_bed.Data.PlayerId).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _bed.Game.SaveGame();
        // The second start finds the save just made, so it reports open without install, and its
        // lines follow those of the first.
        _bed.Start();

        Assert.Equal(
        [
            "start advertiser=4711", $"user {_bed.Data.PlayerId}", "package com.mallow.pawtrails2", "purchase_measurement on", "app_open",
            $"event install level={player}", $"event open level={player}",
            "start advertiser=4711", $"user {_bed.Data.PlayerId}", "package com.mallow.pawtrails2", "purchase_measurement on", "app_open",
            $"event open level={player}",
        ], Lines());
        Assert.DoesNotContain(Key, File.ReadAllText(EventsLog));
    }

    [Fact]
    public void The_service_starts_once_and_a_resume_reports_an_opening()
    {
        _bed.Start();
        var before = Lines().Count;

        // A repeated call must add nothing; the one new line comes from the resume.
        AttributionHandler.Instance.Initialize();
        _bed.Host.Pause(true);
        _bed.Host.Pause(false);

        Assert.Equal(["app_open"], Lines().Skip(before));
    }

    [Fact]
    public void Events_carry_their_level_or_revenue_in_the_order_sent()
    {
        _bed.Start();
        var before = Lines().Count;
        var attribution = AttributionHandler.Instance;

        attribution.TrackLevel(AttributionHandler.Events.level_achieved, 2);
        attribution.Track(AttributionHandler.Events.resetamount, 3);
        // The text argument does not reach the record; only revenue and currency do.
        attribution.Track(AttributionHandler.Events.purchase, "ignored", 4.99m, "EUR");

        Assert.Equal(["event level_achieved level=2", "event resetamount level=3", "event purchase revenue=4.99 currency=EUR"], Lines().Skip(before));
        Assert.Contains(_bed.LogLines, line => line.Message == "Attribution event level_achieved, level 2");
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_reported_and_the_game_goes_on()
    {
        // A folder in the place of the log file makes each attempt to write it fail.
        Directory.CreateDirectory(EventsLog);

        _bed.Start();
        _bed.Host.RunSeconds(1);

        Assert.Contains(_bed.LogLines, line => line.Type == LogType.Error && line.Message.StartsWith("Attribution (start) failed", StringComparison.Ordinal));
        Assert.True(_bed.Game.ActiveGame);
    }

    private List<string> Lines() => AttributionRecord.Lines(_bed.DataFolder);
}
