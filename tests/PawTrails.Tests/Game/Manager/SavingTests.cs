/*
 * Checks when the park is written to the preferences and that the next start finds it there. The
 * bed's host supplies the time, frames, pauses and quits, and a null SavedText means that nothing
 * has been saved since the data folder was new. Saved text is read with SavegameReader, so the
 * tests see what was stored rather than the running data.
 */
namespace PawTrails.Tests.Game.Manager;

public sealed class SavingTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(4f)]
    public void The_park_is_saved_every_sixty_seconds_of_real_time_whatever_the_game_speed(float timeScale)
    {
        _bed.Start();
        // A time scale of 0 stops game time and 4 quadruples it, but the interval has to follow
        // real time.
        _bed.Host.FrameSeconds = 0.25f;
        _bed.World.Time.TimeScale = timeScale;
        _bed.Data.Money = 10m;

        // The start has already run one frame, so 59.4 more seconds stay just short of the first
        // save and one more second passes it. Another 60 then contain exactly the second save.
        _bed.Host.RunSeconds(59.4);
        Assert.Null(_bed.SavedText);

        _bed.Host.RunSeconds(1);
        Assert.True(SavegameReader.TryRead(_bed.SavedText, out var first, out _));
        Assert.Equal(10m, first.Money);

        _bed.Data.Money = 20m;
        _bed.Host.RunSeconds(60);
        Assert.True(SavegameReader.TryRead(_bed.SavedText, out var second, out _));
        Assert.Equal(20m, second.Money);
        Assert.Equal(60d, (second.savedTime - first.savedTime).TotalSeconds, 1);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void Leaving_the_game_saves_it_with_the_time_of_leaving(string leaving)
    {
        _bed.Start();
        _bed.Host.RunSeconds(5);
        _bed.Data.Premium = 12;

        if (leaving == "pause")
        {
            _bed.Host.Pause(true);
        }
        else
        {
            _bed.Host.Quit();
        }

        Assert.True(SavegameReader.TryRead(_bed.SavedText, out var saved, out _));
        Assert.Equal(12, saved.Premium);
        Assert.Equal(_bed.Clock.UtcNow, saved.LogoutTime);
        Assert.Equal(DateTimeKind.Utc, saved.LogoutTime.Kind);
    }

    [Fact]
    public void Coming_back_from_the_background_does_not_save()
    {
        _bed.Start();

        _bed.Host.Pause(false);

        Assert.Null(_bed.SavedText);
    }

    [Fact]
    public void A_saved_park_is_read_back_by_the_next_start_and_counted_as_opened()
    {
        _bed.Start();
        _bed.Data.Money = 1234.5m;
        _bed.Data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 });
        // Quitting is what saves here; the next start on the same folder reads that text and
        // raises Opened from 0 to 1.
        _bed.Host.Quit();

        _bed.Start(GameBed.StartTime.AddHours(3));

        Assert.Equal(1234.5m, _bed.Data.Money);
        Assert.Equal(1, _bed.Data.Opened);
        Assert.Equal(2, Assert.Single(_bed.Data.Reserves![0].Cats).Level);
        Assert.Equal(GameManager.NewGameBoxes, _bed.Data.RemainingBoxes);
        Assert.Equal("1234", _bed.Find<PawTrails.Engine.UI.Text>(HudTemplate.CoinsTextName).Value);
    }
}
