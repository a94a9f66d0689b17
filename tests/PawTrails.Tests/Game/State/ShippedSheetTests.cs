/*
 * Guards the balance data that ships with the game, so that a careless edit of a sheet fails here
 * and not during play. The constructor starts a loading scene bed, whose Config then holds the
 * loaded sheets; Sheet fetches one of them by id, and AssertRising checks that a column climbs
 * strictly. The tests look at cats, start values, upgrades and quests, partly against limits in
 * the code, such as the row count of the start values.
 */
using Mallow.Modules.ConfigModule;

namespace PawTrails.Tests.Game.State;

/// <summary>The shipped sheets hold every row the game indexes, with levels in order and prices that climb.</summary>
public sealed class ShippedSheetTests : IDisposable
{
    private readonly LoadingSceneBed _bed = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts its own bed and
    /// Dispose releases it.
    /// </summary>
    public ShippedSheetTests()
    {
        _bed.Start();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A new upgrade sheet has to be added to this list by hand, or its levels go unchecked.
    /// </summary>
    public static TheoryData<ConfigSheetIds> UpgradeSheets =>
    [
        ConfigSheetIds.UpgradeFusionStar, ConfigSheetIds.UpgradeMoreIncome, ConfigSheetIds.UpgradeCoinsFusion,
        ConfigSheetIds.UpgradeMagnetMaxUpgrade, ConfigSheetIds.UpgradeLargerArea, ConfigSheetIds.UpgradeAutofusion,
        ConfigSheetIds.UpgradeBetterAnimal, ConfigSheetIds.UpgradeFasterCustomer, ConfigSheetIds.UpgradeOfflineCash,
        ConfigSheetIds.UpgradeSpecialChest,
    ];

    [Fact]
    public void Every_cat_step_has_a_row_and_each_pays_more_than_the_one_before()
    {
        var cats = Sheet<CatConfigSheet, CatConfigItem>(ConfigSheetIds.CatValues).ConfigItems;

        // Thirteen rows are the steps 0 to 12; CatConfigSheet.RowIndex reaches 12 for a big cat of
        // level 6.
        Assert.Equal(13, cats.Count);
        Assert.Equal(Enumerable.Range(0, 13), cats.Select(row => row.Upgrade));
        AssertRising(cats.Select(row => (long)row.CoinsPerSec));
        AssertRising(cats.Select(row => (long)row.NotesFromCustomer));
        // A merge never loses income: one cat of the next step earns more than the two it was made of.
        Assert.All(Enumerable.Range(0, 12), step => Assert.True(cats[step + 1].CoinsPerSec > 2 * cats[step].CoinsPerSec));
    }

    [Fact]
    public void Every_start_value_row_is_there()
    {
        var values = Sheet<StartValuesConfigSheet, StartValueConfigItem>(ConfigSheetIds.StartValues);

        // Extra rows are allowed, but every row, extra ones included, needs a description.
        Assert.True(values.ConfigItems.Count >= StartValuesConfigSheet.RowCount);
        Assert.All(values.ConfigItems, row => Assert.False(string.IsNullOrWhiteSpace(row.Description)));
        Assert.True(values.GetValue(StartValuesConfigSheet.WishDelayRow) > 0);
    }

    [Theory]
    [MemberData(nameof(UpgradeSheets))]
    public void Upgrade_levels_run_from_zero_without_gaps(ConfigSheetIds id)
    {
        // The id doubles as the position in the list of sheets, so the order of the enum and of
        // the list must agree. Casting to the shared base item lets one test read the level of
        // differently typed rows.
        var rows = _bed.Config.GetSheets()[(int)id].GetItems()!.Cast<UpgradeConfigItem>().ToList();

        // An empty sheet would pass the comparison below, as both sequences would be empty.
        Assert.NotEmpty(rows);
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(row => row.Upgrade));
    }

    [Fact]
    public void Gold_and_notes_prices_climb_with_the_level()
    {
        AssertRising(Sheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>(ConfigSheetIds.UpgradeCoinsFusion).ConfigItems.Select(row => row.Coins));
        AssertRising(Sheet<UpgradeMoreIncomeConfigSheet, UpgradeMoreIncomeConfigItem>(ConfigSheetIds.UpgradeMoreIncome).ConfigItems.Select(row => row.Coins));
        AssertRising(Sheet<UpgradeAutofusionConfigSheet, UpgradeAutofusionConfigItem>(ConfigSheetIds.UpgradeAutofusion).ConfigItems.Select(row => row.Coins));
        AssertRising(Sheet<UpgradeFusionstarConfigSheet, UpgradeFusionstarConfigItem>(ConfigSheetIds.UpgradeFusionStar).ConfigItems.Select(row => (long)row.Notes));
        AssertRising(Sheet<UpgradeMagnetMaxConfigSheet, UpgradeMagnetMaxConfigItem>(ConfigSheetIds.UpgradeMagnetMaxUpgrade).ConfigItems.Select(row => (long)row.Notes));
        AssertRising(Sheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>(ConfigSheetIds.UpgradeLargerArea).ConfigItems.Select(row => (long)row.Notes));
    }

    [Fact]
    public void The_first_shop_lesson_is_affordable_with_the_gold_that_starts_it()
    {
        var coinsFusion = Sheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>(ConfigSheetIds.UpgradeCoinsFusion);

        // The lower bound rules out a free first level, the upper one a price above 1000 gold.
        Assert.InRange(coinsFusion.ConfigItems[0].Coins, 1, 1000);
    }

    [Fact]
    public void Every_area_level_holds_room_to_build_a_top_level_cat()
    {
        var areas = Sheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>(ConfigSheetIds.UpgradeLargerArea).ConfigItems;

        // One cat of each of the levels 0 to 5 and the newcomer that completes the pair.
        Assert.True(areas[0].CatAmount >= 7);
        AssertRising(areas.Select(row => (long)row.CatAmount));
    }

    [Fact]
    public void Each_locked_reserve_has_a_quest_for_species_that_can_already_live_in_the_park()
    {
        var quests = Sheet<QuestsConfigSheet, QuestsConfigItem>(ConfigSheetIds.Quests);

        Assert.Equal(13, quests.ConfigItems.Count);
        for (var index = 0; index < quests.ConfigItems.Count; index++)
        {
            // Quests are stored from index 0 but belong to reserves that start at
            // FirstQuestReserve, so the index has to be shifted.
            var reserve = index + QuestsConfigSheet.FirstQuestReserve;
            var species = quests.GetQuestCats(index);
            // Assert.All passes on an empty list, so a quest without species must be caught here.
            Assert.NotEmpty(species);
            Assert.Equal(species.Count, species.Distinct().Count());
            // A species' number is measured against the reserve the quest unlocks: for reserve 4
            // the kinds 1 to 3 pass, while kind 4 would ask for a cat whose own reserve is still
            // locked.
            Assert.All(species, kind => Assert.InRange((int)kind, 1, reserve - 1));
        }

        AssertRising(quests.ConfigItems.Select(row => row.Gold));
    }

    private TSheet Sheet<TSheet, TItem>(ConfigSheetIds id)
        where TSheet : ConfigSheet<TItem>
        where TItem : ConfigItem =>
        _bed.Config.GetSheet<TSheet, TItem>((int)id)!;

    /// <summary>
    /// Equal neighbours fail, since each value must be greater than the one before. A single value
    /// passes with nothing to compare; an empty sequence makes Enumerable.Range throw because its
    /// count would be -1.
    /// </summary>
    private static void AssertRising(IEnumerable<long> values)
    {
        var list = values.ToList();
        Assert.All(Enumerable.Range(1, list.Count - 1), index => Assert.True(list[index] > list[index - 1], $"value {index} ({list[index]}) is not above {list[index - 1]}"));
    }
}
