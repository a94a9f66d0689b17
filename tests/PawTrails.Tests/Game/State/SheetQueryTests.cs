/*
 * Pins down how the config sheets answer questions about their rows, using small sheets filled by
 * hand instead of the shipped data. It covers the highest upgrade level, the cat rows above a
 * step, the row a cat's type and level lead to, and the species and gold of a quest. Each test
 * builds its own sheet, so none depends on another or on loaded files.
 */
namespace PawTrails.Tests.Game.State;

public sealed class SheetQueryTests
{
    /// <summary>
    /// Levels start at 0, so five rows hold the levels 0 to 4 and the answer is 4, not 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    public void The_highest_level_of_an_upgrade_sheet_is_its_last_row(int rows, int highest)
    {
        var sheet = new UpgradeOfflineCashConfigShet();
        sheet.ConfigItems.AddRange(Enumerable.Range(0, rows).Select(level => new UpgradeOfflineCashConfigItem { Upgrade = level }));

        Assert.Equal(highest, sheet.GetMaxValue());
    }

    [Fact]
    public void An_upgrade_sheet_without_rows_has_no_highest_level()
    {
        Assert.Throws<InvalidOperationException>(() => new UpgradeSpecialChestConfigSheet().GetMaxValue());
    }

    /// <summary>
    /// The bound itself is left out: 3 gives 4, 5 and 6. A step of -1 lies below every row and
    /// gives them all, while the top step 6 gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 5, 6 })]
    [InlineData(-1, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(6, new int[0])]
    public void Cat_rows_above_a_step_come_in_sheet_order(int upgrade, int[] expected)
    {
        var sheet = new CatConfigSheet();
        sheet.ConfigItems.AddRange(Enumerable.Range(0, 7).Select(step => new CatConfigItem { Upgrade = step }));

        var higher = sheet.GetConfigHigherThan(upgrade);

        Assert.Equal(expected, higher.Select(row => row.Upgrade));
        // Even when all rows qualify, the result is a list of its own, so changing it leaves the
        // sheet's list intact.
        Assert.NotSame(sheet.ConfigItems, higher);
    }

    /// <summary>
    /// Big cats share one block of rows whatever their species: a Tiger of level 3 reads row 3 + 6
    /// = 9, just as a Lion of that level would.
    /// </summary>
    [Theory]
    [InlineData(CatFactory.CatTypes.Cat, 0, 0)]
    [InlineData(CatFactory.CatTypes.Cat, 5, 5)]
    [InlineData(CatFactory.CatTypes.Lion, 0, 6)]
    [InlineData(CatFactory.CatTypes.Tiger, 3, 9)]
    [InlineData(CatFactory.CatTypes.Liger, 6, 12)]
    public void House_cats_read_their_level_row_and_big_cats_six_rows_further(CatFactory.CatTypes type, int level, int row)
    {
        Assert.Equal(row, CatConfigSheet.RowIndex(type, level));
    }

    [Theory]
    [InlineData("lion", CatFactory.CatTypes.Lion)]
    [InlineData("TIGER", CatFactory.CatTypes.Tiger)]
    [InlineData("whiteLion", CatFactory.CatTypes.WhiteLion)]
    [InlineData("Cat", CatFactory.CatTypes.Cat)]
    public void Quest_species_are_read_by_name_in_any_letter_case(string name, CatFactory.CatTypes species)
    {
        var sheet = new QuestsConfigSheet();
        sheet.ConfigItems.Add(new QuestsConfigItem { Cats = [name, "snowleopard"], Gold = 12 });

        Assert.Equal([species, CatFactory.CatTypes.Snowleopard], sheet.GetQuestCats(0));
        Assert.Equal(12, sheet.GetQuestGold(0));
    }

    /// <summary>
    /// Enum.Parse would accept "2" as a number and "Lion, Tiger" as a combination, so reading the
    /// names takes a stricter check than that.
    /// </summary>
    [Theory]
    [InlineData("Leon")]
    [InlineData("2")]
    [InlineData("Lion, Tiger")]
    [InlineData("")]
    [InlineData(null)]
    public void A_quest_naming_no_species_cannot_be_read(string? name)
    {
        var sheet = new QuestsConfigSheet();
        sheet.ConfigItems.Add(new QuestsConfigItem { Cats = [name!] });

        // Assert.Throws wants exactly FormatException; the ArgumentException that Enum.Parse
        // throws for an unknown name would fail here.
        Assert.Throws<FormatException>(() => sheet.GetQuestCats(0));
    }
}
