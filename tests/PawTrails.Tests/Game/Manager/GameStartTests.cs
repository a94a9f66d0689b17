/*
 * Checks what the park holds and shows right after a start, both for a new game and for one read
 * from stored savegame text. A test that needs a saved game builds a PlayerData, changes the
 * fields in question and stores its text through Prepare before Start, because the start is what
 * reads it. The assertions then look at the running data, the scene's objects and the registered
 * modules.
 */
using Mallow.Modules.Core;
using Mallow.Modules.ExceptionHandler;
using Mallow.Modules.Input;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Manager;

public sealed class GameStartTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_new_game_opens_on_the_park_with_thirty_boxes_to_come_and_its_dialogs_waiting()
    {
        var manager = _bed.Start();

        Assert.True(manager.ActiveGame);
        Assert.False(manager.ActiveShop || manager.ActiveAchievemtroom);
        Assert.Equal(GameManager.NewGameBoxes, _bed.Data.RemainingBoxes);
        Assert.Equal(0, _bed.Data.TutorialStep);
        Assert.Equal(0, _bed.Data.Opened);
        Assert.Equal(GameManager.FrameRate, _bed.World.Application.TargetFrameRate);
        Assert.False(_bed.Find<Canvas>("CanvasShop").Enabled);
        Assert.False(_bed.Find<Canvas>("CanvasAchievements").Enabled);
        Assert.True(_bed.World.Find("BackgroundGame")!.ActiveSelf);
        Assert.NotEmpty(_bed.Popups.Dialogs);
        // Starting alone writes no savegame; the text stays null until something saves.
        Assert.Null(_bed.SavedText);
    }

    [Fact]
    public void The_game_scene_registers_its_input_module_and_a_loaded_game_its_error_reporting()
    {
        // Player id 42 goes in through the savegame, so finding it in the log settings below
        // proves that they were filled from the loaded data.
        _bed.Prepare((SavegameStore.Key, PlayerData.NewGame(42).ToSavegameText()));

        _bed.Start();

        Assert.NotNull(ModuleManager.GetModule<IInputModule>());
        var errors = ModuleManager.GetModule<IExceptionHandlerModule>() as ExceptionHandlerModule;
        Assert.NotNull(errors);
        Assert.True(ErrorLayer.Instance!.IsInitialized);
        var settings = errors.CurrentGraylogSettings!;
        Assert.Equal(ErrorLayer.GameId, settings.GameId);
        Assert.Equal(42, settings.PlayerId);
        Assert.Equal("1.2.3", settings.GameVersion);
        Assert.Equal(RemoteLogSecret.BuildValue, settings.Secret);
        Assert.DoesNotContain(_bed.LogLines, line => line.Message.Contains(settings.Secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// Step 3 is kept only once the coins fusion upgrade has a level: with level 0 the game falls
    /// back to step 2, with level 1 it stays at 3. Step 4 moves on to 5 whatever the level, and
    /// steps 1, 2 and 5 resume unchanged.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 5)]
    [InlineData(4, 2, 5)]
    [InlineData(3, 0, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(5, 0, 5)]
    [InlineData(1, 0, 1)]
    public void A_loaded_game_takes_up_the_tutorial_where_it_can_go_on(int savedStep, int coinsFusionLevel, int resumedStep)
    {
        var saved = PlayerData.NewGame(1);
        saved.TutorialStep = savedStep;
        saved.UpgradeCoinsFusion = coinsFusionLevel;
        _bed.Prepare((SavegameStore.Key, saved.ToSavegameText()));

        _bed.Start();

        Assert.Equal(resumedStep, _bed.Data.TutorialStep);
    }

    [Fact]
    public void A_finished_tutorial_stays_where_it_was()
    {
        // Step 4 would move on to 5 in an unfinished tutorial, so it shows that the finished flag
        // stops the adjustment.
        var saved = PlayerData.NewGame(1);
        saved.TutorialStep = 4;
        saved.TutorialFinished = true;
        _bed.Prepare((SavegameStore.Key, saved.ToSavegameText()));

        _bed.Start();

        Assert.Equal(4, _bed.Data.TutorialStep);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_booster_that_ran_out_while_the_game_was_closed_is_off_after_the_start(int minutesLeft, int stillRunning)
    {
        var saved = PlayerData.NewGame(1);
        saved.CatsGoldBoost = 1;
        saved.CustomerBoost = 1;
        // The end is stored as a plain time without a kind but measured against the UTC start. An
        // end one minute earlier or exactly at the start switches the booster off; one minute
        // later leaves it at 1.
        var end = DateTime.SpecifyKind(GameBed.StartTime.AddMinutes(minutesLeft), DateTimeKind.Unspecified);
        saved.EndGoldBooster = end;
        saved.EndCustomerBooster = end;
        _bed.Prepare((SavegameStore.Key, saved.ToSavegameText()));

        _bed.Start();

        Assert.Equal(stillRunning, _bed.Data.CatsGoldBoost);
        Assert.Equal(stillRunning, _bed.Data.CustomerBoost);
    }

    [Fact]
    public void A_loaded_game_shows_its_currencies_at_the_top()
    {
        var saved = PlayerData.NewGame(1);
        saved.Money = 2_500_000.9m;
        saved.Notes = 750m;
        saved.Premium = 17;
        _bed.Prepare((SavegameStore.Key, saved.ToSavegameText()));

        _bed.Start();

        Assert.Equal("2.5b", _bed.Find<Text>(HudTemplate.CoinsTextName).Value);
        Assert.Equal("750", _bed.Find<Text>(HudTemplate.NotesTextName).Value);
        Assert.Equal("17", _bed.Find<Text>(HudTemplate.DiamondsTextName).Value);
        // A lookup by the bare name Text has to reach the notes counter, so another object of that
        // name found earlier would break this.
        Assert.Same(_bed.Find<Text>(HudTemplate.NotesTextName), _bed.World.Find("Text")!.GetComponent<Text>());
    }
}
