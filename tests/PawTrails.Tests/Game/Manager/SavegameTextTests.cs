/*
 * Pins down the savegame text itself: field order, number and date formats, and what reading it
 * back gives. Two tests go through a started game, while the others turn a PlayerData into text
 * with ToSavegameText or read text with SavegameReader.TryRead, without starting the scene.
 * Several assertions compare literal text, so a renamed, moved or differently formatted field
 * fails here even if it would still read back.
 */
using System.Globalization;

namespace PawTrails.Tests.Game.Manager;

public sealed class SavegameTextTests : IDisposable
{
    /// <summary>
    /// A locked reserve exactly as the writer puts it out, without spaces and with its fields in
    /// this order.
    /// </summary>
    private const string NewReserve = "{\"Unlocked\":false,\"Reset\":false,\"Cats\":[],\"Boxes\":0}";

    // Every start lets the even reserves offer their quest.
    private const string NewEvenReserve = "{\"Unlocked\":false,\"Reset\":true,\"Cats\":[],\"Boxes\":0}";
    /// <summary>
    /// The text of a default DateTime, which has no kind and therefore no trailing Z.
    /// </summary>
    private const string Never = "\"0001-01-01T00:00:00\"";

    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_new_game_saved_at_once_writes_every_field_in_order_with_its_new_game_value()
    {
        // With the tutorial left running, the new park is saved with TutorialFinished false; the
        // bed's default start would end the tutorial at once.
        _bed.Start(tutorial: true);
        var playerId = _bed.Data.PlayerId;
        // The half second shows in the expected text as 10:00:00.5Z: the fraction is written
        // without trailing zeros, and the Z marks the time as UTC.
        _bed.Clock.Set(new DateTime(2026, 3, 14, 10, 0, 0, 500, DateTimeKind.Utc));

        _bed.Game.SaveGame();

        // Of the 15 reserves, 0 and 1 start unlocked and the rest locked. Reset is true at even
        // positions, so reserve 0 has true, 1 false, 2 true and 3 false.
        var reserves = string.Join(",", Enumerable.Range(0, 15).Select(index => index < 2
            ? "{\"Unlocked\":true,\"Reset\":" + (index == 0 ? "true" : "false") + ",\"Cats\":[],\"Boxes\":0}"
            : index % 2 == 0 ? NewEvenReserve : NewReserve));
        // One upgrade field per species, in the order in which they are written; sorting this list
        // would break the comparison.
        var areas = string.Join(",", new[]
        {
            "Cats", "Lions", "Tigers", "Snowleos", "Panthers", "Cheetahs", "Lynxs", "WhiteLions", "BlackLions", "WhiteTigers",
            "WhiteLynxs", "WhiteCheetahs", "BlackCheetahs", "TigerSnowleopards", "Ligers",
        }.Select(species => $"\"UpgradeLargerArea{species}\":0"));
        var expected =
            "{\"PlayerId\":" + playerId.ToString(CultureInfo.InvariantCulture) + ",\"Installed\":true,\"Opened\":0," +
            "\"CurrentGoldIncomePercent\":0.0,\"AmountReset\":0,\"Sound\":\"On\",\"Money\":0.0,\"Notes\":0.0,\"Premium\":0," +
            "\"AmountChestPackages\":1,\"RemainingBoxes\":30,\"Reserves\":[" + reserves + "]," +
            "\"Achievements\":{},\"ResetAchievements\":{},\"CustomerWishes\":[],\"savedTime\":\"2026-03-14T10:00:00.5Z\"," +
            "\"UpgradeFusionStar\":0,\"UpgradeMoreIncome\":0,\"UpgradeFasterCustomer\":0,\"UpgradeCoinsFusion\":0," +
            "\"UpgradeMaxCatAutofusion\":0," + areas + ",\"UpgradeTimeAutofusion\":0,\"UpgradeBetterAnimal\":0," +
            "\"UpgradeSpecialChest\":0,\"CatsGoldBoost\":0,\"EndGoldBooster\":" + Never + ",\"CustomerBoost\":0," +
            "\"EndCustomerBooster\":" + Never + ",\"UpgradeOfflineCash\":0,\"LoginTime\":" + Never + ",\"LogoutTime\":" + Never + "," +
            "\"TutorialStep\":0,\"TutorialFinished\":false,\"FirstBox\":0,\"SecondBox\":0,\"FirstCustomer\":0," +
            "\"FirstPackageOfChests\":0,\"FirstLion\":0,\"RatedGame\":false}";
        Assert.Equal(expected, _bed.SavedText);
    }

    /// <summary>
    /// The id is the tick count of the UTC clock. Comparing after the start works only while the
    /// bed's clock still reads what it read when the id was taken.
    /// </summary>
    [Fact]
    public void A_new_game_takes_its_player_id_from_the_clock_at_its_start()
    {
        _bed.Start();

        Assert.Equal(_bed.Clock.UtcNow.Ticks, _bed.Data.PlayerId);
        Assert.True(_bed.Data.Installed);
    }

    /// <summary>
    /// A decimal remembers its trailing zeros, so 12.5 has scale 1 and 12.50 scale 2 although they
    /// are equal. The last case has 19 significant digits, more than a double can hold, so a detour
    /// through double on writing or reading would change it.
    /// </summary>
    [Theory]
    [InlineData("12.5", 1)]
    [InlineData("12.50", 2)]
    [InlineData("1500.0", 1)]
    [InlineData("922337203685477580.7", 1)]
    public void Gold_keeps_its_value_and_its_scale_through_the_savegame_text(string gold, int scale)
    {
        var data = PlayerData.NewGame(1);
        data.Money = decimal.Parse(gold, CultureInfo.InvariantCulture);

        Assert.True(SavegameReader.TryRead(data.ToSavegameText(), out var read, out _));

        Assert.Equal(data.Money, read.Money);
        Assert.Equal(scale, read.Money.Scale);
        Assert.Contains("\"Money\":" + gold + ",", data.ToSavegameText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_time_from_the_clock_reads_back_as_the_same_utc_instant_and_a_booster_end_as_a_plain_time()
    {
        // The two kinds are chosen on purpose: the UTC time is written with a Z and the
        // unspecified one without, and each must come back with the kind it had. Comparing
        // DateTime values alone would miss that, because their equality ignores the kind.
        var data = PlayerData.NewGame(1);
        data.savedTime = new DateTime(2026, 3, 14, 10, 0, 0, 500, DateTimeKind.Utc);
        data.EndGoldBooster = new DateTime(2026, 3, 14, 11, 30, 0, DateTimeKind.Unspecified);
        var text = data.ToSavegameText();

        Assert.True(SavegameReader.TryRead(text, out var read, out _));

        Assert.Contains("\"savedTime\":\"2026-03-14T10:00:00.5Z\"", text, StringComparison.Ordinal);
        Assert.Contains("\"EndGoldBooster\":\"2026-03-14T11:30:00\"", text, StringComparison.Ordinal);
        Assert.Equal(data.savedTime.Ticks, read.savedTime.Ticks);
        Assert.Equal(DateTimeKind.Utc, read.savedTime.Kind);
        Assert.Equal(DateTimeKind.Unspecified, read.EndGoldBooster.Kind);
    }

    [Fact]
    public void An_older_text_without_wishes_and_with_keys_in_other_letter_case_loads_with_its_values_and_no_wishes()
    {
        // Repeats a reserve without Reset and Boxes for the full reserve count, so that the
        // missing fields, the odd letter case and the unknown key are the only things out of the
        // ordinary.
        var reserves = string.Join(",", Enumerable.Repeat("{\"unlocked\":true,\"Cats\":[]}", PlayerData.ReserveCount));
        var text = "{\"money\":250.0,\"SOUND\":\"Off\",\"TutorialStep\":3,\"SomethingNew\":7,\"reserves\":[" + reserves + "]}";

        Assert.True(SavegameReader.TryRead(text, out var read, out _));

        Assert.Equal(250.0m, read.Money);
        Assert.Equal("Off", read.Sound);
        Assert.Equal(3, read.TutorialStep);
        Assert.Empty(read.CustomerWishes);
        Assert.Empty(read.Achievements);
    }

    [Fact]
    public void Counters_keep_the_order_in_which_their_keys_came()
    {
        // These keys are added in neither alphabetical nor ordinal order, so a writer that sorted
        // them would be noticed.
        var data = PlayerData.NewGame(1);
        data.Achievements["boxes"] = 3;
        data.Achievements["Lion0"] = 1;
        data.Achievements["customers"] = 2;

        Assert.Contains("\"Achievements\":{\"boxes\":3,\"Lion0\":1,\"customers\":2}", data.ToSavegameText(), StringComparison.Ordinal);
    }
}
