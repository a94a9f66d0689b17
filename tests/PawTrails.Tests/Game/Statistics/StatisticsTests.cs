/*
 * Tests what happens in the park when a cat is made: its counters rise, a new-breed dialog may
 * open, and the first visitor may be called. CatPark supplies the world, and Make drives nearly
 * every test. The results are read from two sets of counters in the player data, one for the whole
 * game and one emptied by ClearResetStatistics, and from the dialog, the buttons and a count of
 * visitor starts. A test that needs the dialog gone calls CloseDialog, which lets frames run until
 * the celebration has ended.
 */
using System.Numerics;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Cats;

namespace PawTrails.Tests.Game.Statistics;

/// <summary>The counters over the whole game and since the last reset, the new-breed dialog and the start of the visitors.</summary>
public sealed class StatisticsTests : IDisposable
{
    private readonly CatPark _park = new();
    private int _visitorStarts;

    public StatisticsTests()
    {
        // The handler is attached before any test makes a cat, so no visitor start is missed.
        _park.Statistics.EventInstantiateRandomCustomer += () => _visitorStarts++;
    }

    public void Dispose() => _park.Dispose();

    private PlayerData Data => _park.Data;

    /// <summary>
    /// The key is the species name followed directly by the level counted from 0, so a Panther of
    /// level 3 is counted under "Panther3". Savegames store these keys, so renaming a species would
    /// cut old counts off.
    /// </summary>
    [Theory]
    [InlineData(CatFactory.CatTypes.Cat, 0, "Cat0")]
    [InlineData(CatFactory.CatTypes.Lion, 0, "Lion0")]
    [InlineData(CatFactory.CatTypes.Panther, 3, "Panther3")]
    [InlineData(CatFactory.CatTypes.TigerSnowleopard, 6, "TigerSnowleopard6")]
    public void Every_cat_made_for_the_savegame_is_counted_under_its_species_and_level(CatFactory.CatTypes type, int level, string key)
    {
        _park.Make(type, level, Vector2.Zero);
        _park.Make(type, level, Vector2.Zero);

        Assert.Equal(2, Data.Achievements[key]);
        Assert.Equal(2, Data.ResetAchievements[key]);
        Assert.Equal(Data.Achievements, _park.Statistics.Statistics);
    }

    [Fact]
    public void Opened_boxes_and_served_visitors_count_over_the_whole_game_only()
    {
        _park.Statistics.RaiseStatistics(StatisticManager.BoxesKey);
        _park.Statistics.RaiseStatistics(StatisticManager.BoxesKey);
        _park.Statistics.RaiseStatisticsServedCustomers(StatisticManager.CustomersKey);

        Assert.Equal(2, Data.Achievements["boxes"]);
        Assert.Equal(1, Data.Achievements["customers"]);
        // Boxes and customers must not leave even a zero entry among the counters since the reset.
        Assert.Empty(Data.ResetAchievements);
    }

    [Fact]
    public void The_first_cat_of_a_kind_since_the_last_reset_opens_the_new_breed_dialog_and_a_second_does_not()
    {
        var first = _park.Make(CatFactory.CatTypes.Cat, 1, Vector2.Zero, showNewBreedAnim: true);
        Assert.True(_park.NewBreedDialog.ActiveSelf);
        Assert.Same(first.BodySprite, _park.Game.LastBreed);
        Assert.Equal(1, _park.Raves);
        // The dialog has to be closed first, or the next check could not tell a dialog that stayed
        // open from one that opened again.
        CloseDialog();

        _park.Make(CatFactory.CatTypes.Cat, 1, Vector2.Zero, showNewBreedAnim: true);
        Assert.False(_park.NewBreedDialog.ActiveSelf);

        // Clearing the counters makes the same kind count as new again, so the third cat opens the
        // dialog.
        _park.Statistics.ClearResetStatistics();
        _park.Make(CatFactory.CatTypes.Cat, 1, Vector2.Zero, showNewBreedAnim: true);
        Assert.True(_park.NewBreedDialog.ActiveSelf);
        // All three cats count over the whole game, while only the one made after the clearing
        // counts since the reset.
        Assert.Equal(3, Data.Achievements["Cat1"]);
        Assert.Equal(1, Data.ResetAchievements["Cat1"]);
    }

    [Fact]
    public void The_new_breed_dialog_holds_the_park_and_hands_it_back_when_its_celebration_ends()
    {
        // A bystander made without the dialog shows that the hold reaches cats other than the new
        // one.
        var other = _park.Make(CatFactory.CatTypes.Cat, 2, Vector2.Zero);
        var bred = _park.Make(CatFactory.CatTypes.Cat, 3, Vector2.Zero, showNewBreedAnim: true);

        // The last entry is compared, because the park has already logged earlier lifecycle steps.
        Assert.Equal("park Pause", _park.Mode.Lifecycle[^1]);
        Assert.False(bred.AllowWalking);
        Assert.False(other.DragHandle!.AllowDragging);
        Assert.False(_park.Reserves.SwipeAllowed);
        Assert.False(UserInput.UserInputInstance!.Enabled);
        // Levels are counted from 1 for the player, as on the cats' badges.
        Assert.Equal("House cat · Level 4", _park.NewBreedDialog.FindDescendant(NewBreedDiscoveredAnimation.BreedNameText)!.GetComponent<Text>()!.Value);

        CloseDialog();

        Assert.Equal("park Continue", _park.Mode.Lifecycle[^1]);
        Assert.True(bred.AllowWalking);
        Assert.True(other.DragHandle.AllowDragging && bred.DragHandle!.AllowDragging);
        Assert.True(_park.Reserves.SwipeAllowed);
        Assert.True(UserInput.UserInputInstance.Enabled);
    }

    [Fact]
    public void A_level0_house_cat_never_opens_the_dialog_nor_brings_visitors()
    {
        // A level 2 house cat is already on the books, so the test shows that this count alone
        // does not call visitors when some other cat is made.
        Data.ResetAchievements["Cat2"] = 1;

        _park.Make(CatFactory.CatTypes.Cat, 0, Vector2.Zero, showNewBreedAnim: true);

        Assert.False(_park.NewBreedDialog.ActiveSelf);
        Assert.Equal(1, Data.Achievements["Cat0"]);
        Assert.Equal(0, _visitorStarts);
    }

    [Fact]
    public void The_first_level2_house_cat_since_the_last_reset_brings_the_first_visitor_once()
    {
        // The first cat brings Cat2 to 1 and calls the visitor. The second brings it to 2 and
        // calls nobody, and the Lion is counted under a key of its own.
        _park.Make(CatFactory.CatTypes.Cat, 2, Vector2.Zero);
        _park.Make(CatFactory.CatTypes.Cat, 2, Vector2.Zero);
        _park.Make(CatFactory.CatTypes.Lion, 2, Vector2.Zero);
        Assert.Equal(1, _visitorStarts);
        Assert.Equal(1, _park.Statistics.CountForInstantiatingCustomer);

        // The clearing also sets CountForInstantiatingCustomer back, so the next level 2 house cat
        // calls a visitor a second time.
        _park.Statistics.ClearResetStatistics();
        _park.Make(CatFactory.CatTypes.Cat, 2, Vector2.Zero);
        Assert.Equal(2, _visitorStarts);
    }

    [Fact]
    public void A_lifetime_counter_survives_a_reset_and_its_reset_counterpart_does_not()
    {
        _park.Make(CatFactory.CatTypes.Tiger, 4, Vector2.Zero);

        _park.Statistics.ClearResetStatistics();

        Assert.Equal(1, Data.Achievements["Tiger4"]);
        Assert.Empty(Data.ResetAchievements);
        Assert.Equal(0, _park.Statistics.CountForInstantiatingCustomer);
    }

    /// <summary>
    /// With the tutorial unfinished the dialog leaves the buttons alone, and its end switches them
    /// off at step 3 but on at step 4. Once the tutorial is finished, the dialog locks them and its
    /// end opens them, whatever the step.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true, false)]
    [InlineData(false, 4, true, true)]
    [InlineData(true, 3, false, true)]
    [InlineData(true, 100, false, true)]
    public void The_dialog_locks_the_menu_only_after_the_tutorial_and_its_end_opens_it_once_the_tutorial_is_back_in_the_park(
        bool tutorialFinished, int tutorialStep, bool shownInteractable, bool endInteractable)
    {
        var buttons = MenuButtons();
        // The tutorial state has to be in place before the cat is made, since the dialog opens
        // during Make.
        Data.TutorialFinished = tutorialFinished;
        Data.TutorialStep = tutorialStep;

        _park.Make(CatFactory.CatTypes.Lion, 2, Vector2.Zero, showNewBreedAnim: true);
        Assert.All(buttons, button => Assert.Equal(shownInteractable, button.Interactable));
        // Read while the dialog is still open, as the shop button is judged by its state just
        // before the end.
        var shopBefore = _park.Statistics.ShopButton!.Interactable;

        CloseDialog();

        Assert.All(buttons.Where(button => button != _park.Statistics.ShopButton), button => Assert.Equal(endInteractable, button.Interactable));
        // The end may switch the shop button on but does not switch it off. At step 3 it stays
        // usable while the other buttons are locked; after the tutorial it goes from locked to
        // open like the rest.
        Assert.Equal(endInteractable || shopBefore, _park.Statistics.ShopButton!.Interactable);
    }

    /// <summary>
    /// Hands real buttons to the statistics manager, which switches them through these properties.
    /// They must be in place before the cat is made, and they start out usable.
    /// </summary>
    private Button[] MenuButtons()
    {
        var statistics = _park.Statistics;
        Button Make(string name) => _park.World.CreateObject(name).AddComponent<Button>();
        statistics.MainGameButton = Make("Home");
        statistics.AchievementsButton = Make("Achievements");
        statistics.ShopButton = Make("Shop");
        statistics.SettingsButton = Make("Settings");
        statistics.MoreDiamondsButton = Make("Diamonds");
        statistics.BuyBoxesButton = Make("BuyBoxes");
        return [statistics.MainGameButton, statistics.AchievementsButton, statistics.ShopButton, statistics.SettingsButton, statistics.MoreDiamondsButton, statistics.BuyBoxesButton];
    }

    /// <summary>
    /// Nothing is pressed: the dialog closes by itself as frames run. If it is still open after 30
    /// * 8 = 240 frames, the calling test fails here.
    /// </summary>
    private void CloseDialog() =>
        Assert.True(_park.Host.RunUntil(() => !_park.NewBreedDialog.ActiveSelf, maxFrames: 30 * 8));
}
