/*
 * Covers the new start, which trades the park's progress for a lasting gold bonus. AtResetGate
 * builds a park whose next odd reserve still waits for a reset, ArriveAtOffer slides there and
 * returns the offer, and confirming it clears the player record and opens a choice between boxes
 * and cats. Decline takes the boxes in that choice, which also gives the menu back. A table names
 * the outcome for each field of the record, and one test compares that table with the record by
 * reflection.
 */
using System.Reflection;
using Newtonsoft.Json;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;
using PawTrails.Tests.Game.Services;

namespace PawTrails.Tests.Game.Progression;

public sealed class ResetTests
{
    /// <summary>
    /// Marks a field whose value before the new start must equal the one after it. Other outcomes
    /// in the table are the JSON text expected afterwards, except for the reserves, which are
    /// checked separately.
    /// </summary>
    private const string Kept = "kept";

    /// <summary>
    /// A fixed time that differs from the default date, so that a date field wrongly cleared does
    /// not pass as kept.
    /// </summary>
    private static readonly DateTime Later = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    /// <summary>What a new start does to every field of the player record: kept, or the value it is set to.</summary>
    public static TheoryData<string, string> AfterANewStart => new()
    {
        { nameof(PlayerData.PlayerId), Kept },
        { nameof(PlayerData.Installed), Kept },
        { nameof(PlayerData.Opened), Kept },
        { nameof(PlayerData.CurrentGoldIncomePercent), "0.4" },
        { nameof(PlayerData.AmountReset), "4" },
        { nameof(PlayerData.Sound), Kept },
        { nameof(PlayerData.Money), "0.0" },
        { nameof(PlayerData.Notes), "0.0" },
        { nameof(PlayerData.Premium), Kept },
        { nameof(PlayerData.AmountChestPackages), "1" },
        { nameof(PlayerData.RemainingBoxes), "0" },
        { nameof(PlayerData.Reserves), "opened kept, cats and boxes gone" },
        { nameof(PlayerData.Achievements), Kept },
        { nameof(PlayerData.ResetAchievements), "{}" },
        { nameof(PlayerData.CustomerWishes), "[]" },
        { nameof(PlayerData.savedTime), Kept },
        { nameof(PlayerData.UpgradeFusionStar), "0" },
        { nameof(PlayerData.UpgradeMoreIncome), "0" },
        { nameof(PlayerData.UpgradeFasterCustomer), Kept },
        { nameof(PlayerData.UpgradeCoinsFusion), "0" },
        { nameof(PlayerData.UpgradeMaxCatAutofusion), "0" },
        { nameof(PlayerData.UpgradeLargerAreaCats), "0" },
        { nameof(PlayerData.UpgradeLargerAreaLions), Kept },
        { nameof(PlayerData.UpgradeLargerAreaTigers), "0" },
        { nameof(PlayerData.UpgradeLargerAreaSnowleos), "0" },
        { nameof(PlayerData.UpgradeLargerAreaPanthers), "0" },
        { nameof(PlayerData.UpgradeLargerAreaCheetahs), "0" },
        { nameof(PlayerData.UpgradeLargerAreaLynxs), "0" },
        { nameof(PlayerData.UpgradeLargerAreaWhiteLions), "0" },
        { nameof(PlayerData.UpgradeLargerAreaBlackLions), "0" },
        { nameof(PlayerData.UpgradeLargerAreaWhiteTigers), "0" },
        { nameof(PlayerData.UpgradeLargerAreaWhiteLynxs), "0" },
        { nameof(PlayerData.UpgradeLargerAreaWhiteCheetahs), "0" },
        { nameof(PlayerData.UpgradeLargerAreaBlackCheetahs), "0" },
        { nameof(PlayerData.UpgradeLargerAreaTigerSnowleopards), "0" },
        { nameof(PlayerData.UpgradeLargerAreaLigers), "0" },
        { nameof(PlayerData.UpgradeTimeAutofusion), "0" },
        { nameof(PlayerData.UpgradeBetterAnimal), Kept },
        { nameof(PlayerData.UpgradeSpecialChest), Kept },
        { nameof(PlayerData.CatsGoldBoost), "0" },
        { nameof(PlayerData.EndGoldBooster), Kept },
        { nameof(PlayerData.CustomerBoost), "0" },
        { nameof(PlayerData.EndCustomerBooster), Kept },
        { nameof(PlayerData.UpgradeOfflineCash), Kept },
        { nameof(PlayerData.LoginTime), Kept },
        { nameof(PlayerData.LogoutTime), Kept },
        { nameof(PlayerData.TutorialStep), "100" },
        { nameof(PlayerData.TutorialFinished), "true" },
        { nameof(PlayerData.FirstBox), Kept },
        { nameof(PlayerData.SecondBox), Kept },
        { nameof(PlayerData.FirstCustomer), Kept },
        { nameof(PlayerData.FirstPackageOfChests), Kept },
        { nameof(PlayerData.FirstLion), Kept },
        { nameof(PlayerData.RatedGame), Kept },
    };

    [Fact]
    public void The_table_of_a_new_start_covers_every_field_of_the_player_record()
    {
        var listed = AfterANewStart.Select(row => (string)row[0]).ToList();

        // The comparison includes order, so a field added to the record fails here until the table
        // has a row for it at the matching place.
        Assert.Equal(Fields().Select(field => field.Name), listed);
    }

    [Theory]
    [MemberData(nameof(AfterANewStart))]
    public void A_new_start_keeps_exactly_what_it_should_and_clears_the_rest(string field, string outcome)
    {
        using var park = AtResetGate(ThirdReset);
        // These cats fill reserves 1 and 2, so that the check for emptied reserves has something
        // to clear there.
        ProgressionPark.Make(CatFactory.CatTypes.Lion, 6);
        ProgressionPark.Make(CatFactory.CatTypes.Tiger, 2);
        var offer = ArriveAtOffer(park);
        // The stock and the field are filled only now, so that nothing falls into the swipes' way.
        park.Data.RemainingBoxes = 3;
        park.Data.Reserves![0].Boxes = 2;
        // Kept as text and not as a reference, because a list or dictionary emptied in place would
        // otherwise change the earlier value as well and make the two look equal.
        var before = JsonConvert.SerializeObject(Field(field).GetValue(park.Data));
        // The flags are copied out now, since the reserve objects themselves may be changed by the
        // new start.
        var reservesBefore = park.Data.Reserves.Select(reserve => (reserve.Unlocked, reserve.Reset)).ToList();

        // No frame is run between the click and the reading, so new income or dropped boxes cannot
        // disturb the cleared values.
        ProgressionPark.ButtonIn(offer, "ConfirmButton").OnClick.Invoke();

        var after = Field(field).GetValue(park.Data);
        // The outcome text of this row is a description and is not compared. Whether a reserve is
        // unlocked must stay, while the reset flag is added at index 3 only: (false, false) there
        // becomes (false, true), and reserve 2 keeps its (true, false).
        if (field == nameof(PlayerData.Reserves))
        {
            var reserves = (PlayerData.ReserveData[])after!;
            Assert.Equal(reservesBefore.Select((reserve, index) => (reserve.Unlocked, reserve.Reset || index == 3)), reserves.Select(reserve => (reserve.Unlocked, reserve.Reset)));
            Assert.All(reserves, reserve => Assert.Equal((0, 0), (reserve.Cats.Count, reserve.Boxes)));
        }
        else
        {
            // Both sides are JSON text. The income goes from 0.3 to 0.4 and the count of resets
            // from 3 to 4, and an emptied decimal is written as 0.0, which is why the money rows
            // differ from the whole-number ones.
            Assert.Equal(outcome == Kept ? before : outcome, JsonConvert.SerializeObject(after));
        }
    }

    [Fact]
    public void After_a_new_start_the_park_is_empty_and_back_on_the_main_field_and_the_choice_holds_the_menu()
    {
        using var park = AtResetGate(data =>
        {
            ThirdReset(data);
            // Lets visitors arrive before the new start. The reset empties this dictionary, which
            // is why none may come afterwards.
            data.ResetAchievements[StatisticManager.VisitorStartKey] = 1;
        });
        var visitors = CustomerManager.CustomerManagerInstance!;
        Assert.True(park.Host.RunUntil(() => visitors.Customers.Count > 0, 30 * 15), "No visitor came before the new start");
        var visitor = visitors.Customers[0];
        var lion = ProgressionPark.Make(CatFactory.CatTypes.Lion, 6);
        var offer = ArriveAtOffer(park);

        // The top lion is the first of its kind, so the new-breed dialog still celebrates it over the offer.
        ProgressionPark.ButtonIn(offer, "ConfirmButton").OnClick.Invoke();
        park.Host.RunSeconds(1f);

        Assert.True(lion.IsDestroyed);
        Assert.Empty(CatFactory.AllCats());
        // The visitors go with the cats, and none come back until a level-2 house cat brings them again.
        Assert.True(visitor.IsDestroyed);
        // Waits one second longer than an arrival takes, so an empty list means that visitors have
        // stopped and not that the next one was not due yet.
        park.Host.RunSeconds(CustomerManager.ArrivalSeconds + 1f);
        Assert.Empty(visitors.Customers);
        Assert.Empty(park.Boxes.Boxes);
        Assert.Equal(0, park.Reserves.CurrentReserveIndex);
        Assert.Null(ProgressionPark.ResetOffer(park));
        // The offer is gone, but the choice that follows it stays open, and as long as it does the
        // menu buttons must not react.
        var choice = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.RandomCatsAfterResetDialog];
        Assert.True(choice.ActiveSelf);
        Assert.All(MenuButtons(), button => Assert.False(button.Interactable));
        Assert.Equal("0", park.World.Find(HudTemplate.NotesTextName)!.GetComponent<Text>()!.Value);
        // The shop is built afresh at the cleared levels, each entry once.
        var shop = ShopManager.ShopManagerInstance!;
        // Destroyed entries may still be in the list and are left out. Comparing the names in
        // order then catches entries that are missing, doubled or misplaced after the rebuild.
        Assert.Equal(ShopCatalogue.Entries.Select(line => line.EntryName), shop.AllShopUpgrades.Where(entry => !entry.IsDestroyed).Select(entry => entry.Name));
    }

    [Theory]
    [InlineData(0, "10")]
    [InlineData(1, "20")]
    public void The_offer_tells_the_bonus_the_new_start_brings(int resetsBefore, string percent)
    {
        // The offer names the total after the new start, not the present one: 0 before gives 10 %,
        // and 0.1 before gives 20 %.
        using var park = AtResetGate(data => data.CurrentGoldIncomePercent = resetsBefore * 0.1m);

        var offer = ArriveAtOffer(park);

        Assert.Contains(percent + " %", offer.FindDescendant(Reset.QuestTextName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Two_new_starts_in_a_row_raise_the_bonus_by_ten_points_each_and_the_second_offer_shows_twenty()
    {
        // Reserve 5 is the next odd reserve and must not have had its reset yet, or arriving there
        // would not bring up the second offer.
        using var park = AtResetGate(data => data.Reserves![5].Reset = false);
        ProgressionPark.ButtonIn(ArriveAtOffer(park), "ConfirmButton").OnClick.Invoke();
        park.Host.RunSeconds(1f);
        Assert.Equal(0.1m, park.Data.CurrentGoldIncomePercent);
        // The choice has to be closed first, as it holds the park and the swipes of the second
        // trip would go nowhere.
        Decline(park);
        // Reserves 3 and 4 would stop the strip with their quests on the way to reserve 5, so they
        // are opened directly in the record.
        park.Data.Reserves![3].Unlocked = true;
        park.Data.Reserves[4].Unlocked = true;
        ProgressionPark.Make(CatFactory.CatTypes.Lion, 3);
        ProgressionPark.SlideTo(park, 5);
        var second = ProgressionPark.ResetOffer(park)!;
        Assert.Contains("20 %", second.FindDescendant(Reset.QuestTextName)!.GetComponent<Text>()!.Value);
        ProgressionPark.ButtonIn(second, "ConfirmButton").OnClick.Invoke();

        // Decimal adds 0.1 and 0.1 to exactly 0.2, so no tolerance is needed.
        Assert.Equal(0.2m, park.Data.CurrentGoldIncomePercent);
        // Each new start reports its running number once and in order.
        Assert.Equal([1, 2], AttributionRecord.Levels(park.DataFolder, "resetamount"));
        // The second new start must not wipe the flag of the first, or reserve 3 would offer a
        // reset again.
        Assert.True(park.Data.Reserves![3].Reset && park.Data.Reserves[5].Reset);
    }

    [Fact]
    public void Closing_the_offer_changes_nothing_and_gives_the_park_back()
    {
        using var park = AtResetGate(data => data.Money = 500);
        var offer = ArriveAtOffer(park);

        park.Click(ProgressionPark.ButtonIn(offer, "CloseButton"));
        park.Host.RunSeconds(1f);

        Assert.Null(ProgressionPark.ResetOffer(park));
        // Compared as a minimum because the park may go on earning. A new start would have set the
        // money to 0.
        Assert.True(park.Data.Money >= 500);
        Assert.Equal(0m, park.Data.CurrentGoldIncomePercent);
        // Reaching reserve 2 again shows that closing the offer has released the swipes.
        park.Swipe(-ProgressionPark.SwipeLeft);
        park.Host.RunSeconds(1f);
        Assert.Equal(2, park.Reserves.CurrentReserveIndex);
    }

    [Fact]
    public void Taking_the_boxes_after_a_new_start_sends_exactly_30_and_the_gauge_fills_again()
    {
        using var park = AtResetGate();
        ProgressionPark.ButtonIn(ArriveAtOffer(park), "ConfirmButton").OnClick.Invoke();
        park.Host.RunSeconds(1f);

        Decline(park);

        // The stock was 0 before the choice, so the boxes come from declining the cats. The first
        // box to fall then takes one from it, leaving 29.
        Assert.Equal(30, park.Data.RemainingBoxes);
        Assert.All(MenuButtons(), button => Assert.True(button.Interactable));
        park.WaitForLyingBox();
        Assert.Equal(29, park.Data.RemainingBoxes);
    }

    [Fact]
    public void Taking_the_cats_after_a_new_start_brings_eight_house_cats_then_the_offer_of_a_lion()
    {
        using var park = AtResetGate();
        ProgressionPark.ButtonIn(ArriveAtOffer(park), "ConfirmButton").OnClick.Invoke();
        park.Host.RunSeconds(1f);
        var choice = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.RandomCatsAfterResetDialog];

        park.Click(ProgressionPark.ButtonIn(choice, "ConfirmButton"));
        // Confirming the cats brings up a notice about a video, which must be closed before the
        // choice goes on to hand them out.
        park.CloseVideoNotice();
        park.Host.RunSeconds(1f);

        Assert.False(choice.ActiveSelf);
        Assert.Equal(8, park.HouseCats.Count);
        // The levels may vary within 0 to 5, so only the range is checked, while the number of
        // cats is fixed at eight.
        Assert.All(park.HouseCats, cat => Assert.InRange(cat.Level, 0, 5));
        // The cats on the field and the saved records must match in content and order, or a reload
        // would bring back other cats.
        Assert.Equal(park.HouseCats.Select(cat => cat.Data), park.Data.Reserves![0].Cats);
        // Choosing the cats sends no boxes yet. They follow from the lion offer that opens next,
        // whichever way it is answered.
        Assert.Equal(0, park.Data.RemainingBoxes);
        Assert.True(PopupManager.PopupManagerInstance.Dialogs[PopupManager.AdditionalLionDialog].ActiveSelf);
    }

    /// <summary>
    /// Gives the fields values that differ from what a new start sets, so a field that should be
    /// cleared but is not shows up, as does one that should be kept but is lost. The numbers stand
    /// for a park with three resets behind it.
    /// </summary>
    private static void ThirdReset(PlayerData data)
    {
        // Reflection reaches whole-number upgrade fields by their prefix, including ones added
        // later. The value 2 differs from the 0 expected for cleared upgrades.
        foreach (var field in Fields().Where(field => field.FieldType == typeof(int) && field.Name.StartsWith("Upgrade", StringComparison.Ordinal)))
        {
            field.SetValue(data, 2);
        }

        data.Installed = true;
        data.Opened = 9;
        // Three resets at 0.1 each, in step with the count of 3 set below.
        data.CurrentGoldIncomePercent = 0.3m;
        data.AmountReset = 3;
        data.Sound = PlayerData.SoundOff;
        data.Money = 123_456m;
        data.Notes = 789m;
        data.Premium = 11;
        data.AmountChestPackages = 4;
        data.Achievements["boxes"] = 40;
        data.ResetAchievements["boxes"] = 12;
        data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 });
        data.savedTime = Later;
        data.CatsGoldBoost = 1;
        data.EndGoldBooster = Later;
        data.CustomerBoost = 1;
        data.EndCustomerBooster = Later;
        data.LoginTime = Later;
        data.LogoutTime = Later;
        (data.FirstBox, data.SecondBox, data.FirstCustomer, data.FirstPackageOfChests, data.FirstLion) = (1, 1, 1, 1, 1);
        data.RatedGame = true;
        data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
    }

    /// <summary>A park past the tutorial with reserve 2 open and the odd reserve 3 still waiting for a new start.</summary>
    private static ParkScene AtResetGate(Action<PlayerData>? more = null) =>
        ProgressionPark.PastTheTutorial(data =>
        {
            data.Reserves![2].Unlocked = true;
            // Runs after the gate's own setting, so a test can add to it or override it.
            more?.Invoke(data);
        });

    /// <summary>
    /// Brings the park to reserve 3 and returns the offer that opens there. The order counts: a
    /// dialog left open or a cat in the way would stop the swipes, so both are dealt with before
    /// the slide.
    /// </summary>
    private static SceneObject ArriveAtOffer(ParkScene park)
    {
        // A park with the offline upgrade opens on its welcome-back dialog, which holds the park until collected.
        if (park.World.FindComponent<UpgradeOfflineCash>() is { } offline)
        {
            park.Click(ProgressionPark.ButtonIn(offline.SceneObject, UpgradeOfflineCash.ConfirmButtonName));
            park.Host.RunSeconds(1f);
        }

        // Covers cats loaded with the savegame as well as those a test has made, such as the house
        // cat that ThirdReset puts into reserve 0.
        foreach (var cat in CatFactory.AllCats())
        {
            ProgressionPark.Rest(cat);
        }

        ProgressionPark.SlideTo(park, 3);
        return ProgressionPark.ResetOffer(park) ?? throw new InvalidOperationException("No offer of a new start on arrival");
    }

    /// <summary>
    /// Takes the boxes in the choice after a new start and waits a second for the dialog to close.
    /// It needs that dialog open, so a new start must have been confirmed before.
    /// </summary>
    private static void Decline(ParkScene park)
    {
        var choice = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.RandomCatsAfterResetDialog];
        park.Click(ProgressionPark.ButtonIn(choice, "DeclineButton"));
        park.Host.RunSeconds(1f);
    }

    private static IEnumerable<Button> MenuButtons()
    {
        var popups = PopupManager.PopupManagerInstance!;
        return new[] { popups.BuyDiamondsButton, popups.HomeButton, popups.AchievementButton, popups.ShopButton, popups.BuyBoxesButton }.Select(button => button!);
    }

    /// <summary>
    /// Takes public instance fields only. A value held in a property would escape both the table
    /// and its completeness check.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields() => typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static FieldInfo Field(string name) => typeof(PlayerData).GetField(name)!;
}
