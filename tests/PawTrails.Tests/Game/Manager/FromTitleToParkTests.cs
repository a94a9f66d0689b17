/*
 * Takes the game from the title screen into the park and out again, and checks that the texts of
 * the game screen are translated. After the click on play the tests wait for GameManagerInstance,
 * which exists before its manager has started. The first test steps once more to get past that
 * gap, while the quitting test ends the game inside it. Starting again on the same GameBed finds
 * what the earlier run saved.
 */
using Mallow.Modules.Translation;
using PawTrails.Engine.Audio;
using PawTrails.Engine.Logging;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Manager;

public sealed class FromTitleToParkTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Play_on_the_title_screen_opens_the_park_with_its_counters_and_music_and_the_park_is_there_again_next_time()
    {
        _bed.StartFromTitle();

        _bed.Click(LoadingScene.PlayButtonName);
        Assert.True(_bed.Host.RunUntil(() => GameManager.GameManagerInstance != null, 10));
        // The manager has been made but not started yet; this step starts it, and ActiveGame and
        // the counters depend on that.
        _bed.Host.Step();

        Assert.True(_bed.Game.ActiveGame);
        Assert.NotNull(_bed.Game.ConfigModule);
        Assert.Equal("0", _bed.Find<Text>(HudTemplate.CoinsTextName).Value);
        Assert.Equal("Shop", _bed.World.Find("ButtonShopLabel")!.FindDescendant("Label")!.GetComponent<Text>()!.Value);
        Assert.True(_bed.Find<AudioSource>(Settings.MusicObjectName).IsPlaying);
        // Nothing saves explicitly here, so the 640 can reach the second run only through what
        // Quit writes.
        _bed.Data.Money = 640m;
        _bed.Host.Quit();

        _bed.StartFromTitle();
        _bed.Click(LoadingScene.PlayButtonName);
        // The instance may still be null while the park loads; comparing with true makes that
        // count as not ready.
        Assert.True(_bed.Host.RunUntil(() => GameManager.GameManagerInstance?.ActiveGame == true, 10));

        Assert.Equal(640m, _bed.Data.Money);
        Assert.Equal(1, _bed.Data.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_in_the_frame_that_builds_the_park_leaves_the_saved_park_as_it_was(bool saved)
    {
        var park = GameBed.Saved(data => data.Money = 640m);
        if (saved)
        {
            _bed.Prepare((SavegameStore.Key, park));
        }

        _bed.StartFromTitle();
        _bed.Click(LoadingScene.PlayButtonName);
        // The step in which the park was built ends with its game manager made but not yet started.
        Assert.True(_bed.Host.RunUntil(() => GameManager.GameManagerInstance != null, 10));
        _bed.Host.Quit();

        // A manager that has not started must not save: it would replace the 640 with other data,
        // or write a savegame where there was none.
        Assert.Equal(saved ? park : null, _bed.SavedText);
        Assert.DoesNotContain(_bed.Host.LogLines, line => line.Type is LogType.Warning or LogType.Error);
    }

    [Fact]
    public void Every_text_of_the_game_screen_has_a_translation()
    {
        _bed.Start();
        _bed.Dialog(PopupManager.OfflineCashDialog).FindDescendant(PopupManager.OfflineCashPartName, includeInactive: true)!.SetActive(true);

        var labels = _bed.World.FindAllComponents<TranslationText>(includeInactive: true).ToList();

        // Assert.All passes on an empty list, so a search that found no labels has to fail here.
        Assert.NotEmpty(labels);
        Assert.All(labels, label =>
        {
            var shown = label.GetComponent<Text>()!.Value;
            Assert.False(string.IsNullOrWhiteSpace(shown), label.Key);
            Assert.DoesNotContain("translation not found", shown, StringComparison.Ordinal);
        });
        // These keys are looked up directly by name. A missing translation comes back as a text
        // saying so, not as an exception, hence the search for that phrase.
        Assert.All(new[] { Settings.VersionKey, DialogSavegameRecovery.RestoredKey, DialogSavegameRecovery.NewParkKey }, key =>
            Assert.DoesNotContain("translation not found", TranslationHelper.GetTranslation(key), StringComparison.Ordinal));
    }
}
