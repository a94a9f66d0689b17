/*
 * Runs the title scene in a LoadingSceneBed and checks the way from loading the config sheets to
 * the play button, the music, the settings and the message for a broken sheet. Each test first
 * prepares files, preferences or sheet texts, because the scene reads them while it starts, and
 * then calls Start, which runs until the sheets are in or 30 frames have passed. The play button
 * leads to a substitute game scene that only counts how often it was opened.
 */
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Audio;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Game.State;

/// <summary>
/// xUnit makes a new instance for each test case, so each one gets its own bed, disposed of
/// afterwards.
/// </summary>
public sealed class LoadingSceneTests : IDisposable
{
    private readonly LoadingSceneBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Without_a_stored_configuration_the_thirteen_shipped_sheets_load_in_order_under_their_ids()
    {
        _bed.Start();

        var loaded = _bed.Config.GetAllSheets();
        // This is the order of loading, not of the numbers: the start values have id 6 and come
        // second. The types below are listed in the same order, so a sheet added or moved has to
        // change in both lists.
        Assert.Equal(
            [0, 6, 1, 2, 9, 3, 4, 7, 8, 5, 10, 11, 12],
            _bed.Config.GetSheets().Keys);
        Assert.Equal(
            [
                typeof(CatConfigSheet), typeof(StartValuesConfigSheet), typeof(UpgradeFusionstarConfigSheet),
                typeof(UpgradeMoreIncomeConfigSheet), typeof(UpgradeFasterCustomerConfigSheet), typeof(UpgradeCoinsFusionConfigSheet),
                typeof(UpgradeMagnetMaxConfigSheet), typeof(UpgradeAutofusionConfigSheet), typeof(UpgradeBetterAnimalConfigSheet),
                typeof(UpgradeLargerAreaCatsConfigSheet), typeof(UpgradeOfflineCashConfigShet), typeof(UpgradeSpecialChestConfigSheet),
                typeof(QuestsConfigSheet),
            ],
            loaded.Select(sheet => sheet.GetType()));
        // Each row must carry the id of the sheet it belongs to.
        Assert.All(_bed.Config.GetSheets(), entry => Assert.All(entry.Value.GetItems()!, row => Assert.Equal(entry.Key, row.ConfigTableId)));
        Assert.Empty(_bed.Scene.BrokenSheets);
        // A single line of this kind in the log shows that the download was asked for once.
        Assert.Single(_bed.Host.LogLines, line => line.Message.StartsWith("DownloadAll", StringComparison.Ordinal));
    }

    [Fact]
    public void A_configuration_stored_on_the_device_is_read_from_its_files_and_a_later_answer_changes_nothing()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_bed.DataFolder, "Config")).FullName;
        foreach (var sheet in GameSheets.All)
        {
            File.WriteAllText(Path.Combine(folder, sheet.Name.ToLowerInvariant() + ".json"), _bed.Shipped(sheet.ResourcePath));
        }

        // 777 marks the stored copy: the shipped sheet has 1 in this place, so the value read at
        // the end tells which of the two was used.
        File.WriteAllText(Path.Combine(folder, "CatValues.json"), _bed.Shipped("Configs/CatValues")!.Replace("\"CoinsPerSec\": 1,", "\"CoinsPerSec\": 777,", StringComparison.Ordinal));
        File.Delete(Path.Combine(folder, "catvalues.json"));
        _bed.Open();

        // Open has run no frame yet, so this successful answer is raised by hand before the frames
        // that follow. The stored 777 must survive it.
        _bed.Scene.OnDownLoadEvent(_bed.Config, new ConfigServerHandlerArgs { Success = true, File = DownloadType.VersionMeta });
        _bed.Host.RunFrames(5);

        var cats = _bed.Config.GetSheet<CatConfigSheet, CatConfigItem>((int)ConfigSheetIds.CatValues)!;
        Assert.Equal(777, cats.ConfigItems[0].CoinsPerSec);
        Assert.Equal(13, _bed.Config.GetSheets().Count);
        Assert.Empty(_bed.Scene.BrokenSheets);
        Assert.True(_bed.PlayButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Once_the_sheets_are_in_the_circle_stops_and_gives_way_to_the_play_button()
    {
        _bed.Start();

        var circle = _bed.Scene.LoadingCircleImage!;
        Assert.True(circle.GetComponent<LoadingCircleRotation>()!.StopRotation);
        Assert.False(circle.SceneObject.ActiveSelf);
        Assert.True(_bed.PlayButton.SceneObject.ActiveInHierarchy);
        Assert.False(_bed.Scene.MessagePanel!.ActiveSelf);
    }

    [Fact]
    public void The_play_button_opens_the_game_once_and_the_modules_and_the_music_come_along()
    {
        _bed.Start();

        _bed.ClickPlay();
        Assert.Equal(1, _bed.GameScenesOpened);
        // The loading scene itself is gone, while the modules and the music object outlive the
        // change of scene; the game needs the loaded sheets.
        Assert.Null(_bed.World.FindComponent<LoadingScene>(includeInactive: true));
        Assert.NotNull(_bed.World.FindComponent<TranslationModule>());
        Assert.NotNull(_bed.World.Find("ConfigModule"));
        Assert.True(_bed.World.Find(LoadingSceneBuilder.MusicObjectName)!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(13, _bed.Config.GetSheets().Count);
    }

    [Fact]
    public void A_restart_from_the_game_brings_fresh_modules_and_the_sheets_again_with_one_tune_playing()
    {
        _bed.Start();
        _bed.ClickPlay();
        var firstConfig = _bed.Config;

        // The modules outlive a change of scene, so a restart has to unregister them and destroy
        // their objects before the scene is loaded again. Otherwise the old ones would still be
        // there when the scene sets up its own.
        ModuleManager.UnregisterAllModules();
        _bed.World.Destroy(_bed.World.FindComponent<TranslationModule>()!.SceneObject);
        _bed.World.Destroy(_bed.World.Find("ConfigModule")!);
        _bed.World.Scenes.Load(LoadingScene.SceneName);
        // The scene may not be found yet in the first frames, hence the null check inside the
        // condition.
        _bed.Host.RunUntil(() => _bed.World.FindComponent<LoadingScene>()?.SheetsLoaded == true, maxFrames: 30);

        Assert.NotSame(firstConfig, _bed.Config);
        Assert.Equal(13, _bed.Config.GetSheets().Count);
        Assert.True(_bed.PlayButton.SceneObject.ActiveSelf);
        // The music object also outlives the scene, so a second tune could play on top of it. Just
        // one source may play, and it must be the one the new scene refers to.
        var tunes = _bed.World.FindAllComponents<AudioSource>().Where(source => source.IsPlaying).ToList();
        Assert.Single(tunes);
        Assert.Same(_bed.Scene.BackgroundMusic, tunes[0].SceneObject);
    }

    [Fact]
    public void Two_taps_before_the_game_scene_opens_start_it_once()
    {
        _bed.Start();
        var button = _bed.PlayButton;

        // Both taps are raised directly, with no frame between them, so the second arrives before
        // the game scene has opened.
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        _bed.Host.Step();

        Assert.Equal(1, _bed.GameScenesOpened);
        Assert.False(button.Interactable);
    }

    /// <summary>
    /// The null row stores no preference at all, and music then counts as on.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("On", false)]
    [InlineData("Off", true)]
    public void The_title_music_plays_looped_at_half_volume_and_is_muted_only_when_music_is_off(string? music, bool muted)
    {
        // The preference has to be stored before Start, which sets up the music.
        if (music != null)
        {
            _bed.Preferences.SetString(LoadingScene.MusicPreference, music);
        }

        _bed.Start();

        var source = _bed.World.Find(LoadingSceneBuilder.MusicObjectName)!.GetComponent<AudioSource>()!;
        // The clip's name lacks the folder, so it is put back for the comparison; a missing clip
        // gives null and fails.
        Assert.Equal(LoadingScene.MusicResource, source.Clip?.Name is { } name ? "Audio/" + name : null);
        // This holds in the "Off" case too: the music is muted, not stopped.
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0.5f, source.Volume);
        Assert.Equal(muted, source.Mute);
        Assert.Same(source.SceneObject, _bed.Scene.BackgroundMusic);
    }

    [Fact]
    public void The_api_token_from_the_settings_file_reaches_both_modules_and_never_the_log()
    {
        const string token = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";
        // With two dollar signs in front, only double braces insert a value, so the single ones
        // remain as JSON.
        File.WriteAllText(Path.Combine(_bed.DataFolder, "settings.json"), $$"""{ "ApiToken": "{{token}}" }""");

        _bed.Start();

        Assert.Equal(token, _bed.Config.ApiToken);
        Assert.Equal(token, _bed.World.FindComponent<TranslationModule>()!.ApiKey);
        Assert.Equal("0.1", _bed.Config.GameConfigVersion);
        Assert.DoesNotContain(_bed.Host.LogLines, line => line.Message.Contains(token, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover the ways a sheet can break: no text, empty text, JSON cut off in the middle,
    /// a word in place of a number, a number too large, rows that skip from upgrade 0 to 2, an
    /// empty list and a bare null.
    /// </summary>
    [Theory]
    [InlineData("CatValues", null)]
    [InlineData("CatValues", "")]
    [InlineData("StartValues", "[{\"Id\": 0, \"Value\": 1.5}, {\"Id\": 1, \"Val")]
    [InlineData("UpgradeCoinsFusion", "[{\"Upgrade\": 0, \"Coins\": \"lots\"}]")]
    [InlineData("UpgradeFusionStar", "[{\"Upgrade\": 0, \"Duration\": 99999999999999999999}]")]
    [InlineData("CatValues", "[{\"Upgrade\": 0}, {\"Upgrade\": 1}, {\"Upgrade\": 2}]")]
    [InlineData("UpgradeLargerArea", "[{\"Upgrade\": 0, \"CatAmount\": 8}, {\"Upgrade\": 2, \"CatAmount\": 10}]")]
    [InlineData("UpgradeOfflineCash", "[]")]
    [InlineData("UpgradeOfflineCash", "null")]
    [InlineData("Quests", "[{\"Cats\": [\"Leon\"], \"Gold\": 5}]")]
    public void A_broken_sheet_is_named_on_the_title_screen_instead_of_the_play_button(string sheet, string? text)
    {
        // The text is swapped before Start, since the sheets are read while the scene starts.
        _bed.Ship("Configs/" + sheet, text);

        _bed.Start();

        // Exactly the damaged sheet is listed, so one bad sheet must not drag the others in with
        // it.
        Assert.Equal([sheet], _bed.Scene.BrokenSheets);
        Assert.False(_bed.PlayButton.SceneObject.ActiveSelf);
        Assert.True(_bed.Scene.MessagePanel!.ActiveInHierarchy);
        Assert.Equal($"A game file is damaged: {sheet}. Please reinstall the game.", _bed.Scene.MessageText!.Value);
        // The player sees the plain message, and the log gets an error line with the sheet's name
        // in quotes.
        Assert.Contains(_bed.Host.LogLines, line => line.Type == LogType.Error && line.Message.Contains($"\"{sheet}\"", StringComparison.Ordinal));
    }
}
