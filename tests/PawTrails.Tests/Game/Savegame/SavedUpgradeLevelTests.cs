/*
 * Writes a savegame with one upgrade level outside its sheet, starts a park from it and checks the
 * level the park then holds. Each case goes from the JSON text through the game's own loading, so
 * the check, the log and the later readers of the level are tested together.
 */
using Newtonsoft.Json.Linq;
using PawTrails.Engine.Logging;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Savegame;

/// <summary>Saved upgrade levels that the shipped sheets have no row for: set to the nearest level when the park opens.</summary>
public sealed class SavedUpgradeLevelTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The JSON field and the catalogue key are given apart because they can differ, as in
    /// UpgradeFasterCustomer and UpgradeFasterCustomers.
    /// </summary>
    [Theory]
    [InlineData("UpgradeMoreIncome", "UpgradeMoreIncome", 999)]
    [InlineData("UpgradeMoreIncome", "UpgradeMoreIncome", -1)]
    [InlineData("UpgradeFasterCustomer", "UpgradeFasterCustomers", int.MaxValue)]
    [InlineData("UpgradeOfflineCash", "UpgradeOfflineCash", 40)]
    [InlineData("UpgradeSpecialChest", "UpgradeSpecialChest", int.MinValue)]
    [InlineData("UpgradeCoinsFusion", "UpgradeCoinsFusion", 5000)]
    [InlineData("UpgradeLargerAreaTigers", "UpgradeLargerAreaTigers", 77)]
    public void A_saved_upgrade_level_outside_its_sheet_is_set_to_the_nearest_level_and_named_in_the_log(string field, string key, int saved)
    {
        var data = PlayerData.NewGame(77);
        data.RemainingBoxes = 0;
        data.TutorialFinished = true;
        var text = JObject.Parse(data.ToSavegameText());
        // Set in the parsed JSON, so the level reaches the game exactly as a stored text would
        // bring it.
        text[field] = saved;
        _bed.Prepare((SavegameStore.Key, text.ToString(Newtonsoft.Json.Formatting.None)));

        _bed.Start();

        var entry = ShopCatalogue.Get(key);
        // A saved -1 must become 0, and 999 the sheet's MaxLevel.
        Assert.Equal(saved < 0 ? 0 : entry.Sheet!.MaxLevel, entry.GetLevel(_bed.Data));
        Assert.Contains(_bed.LogLines, line => line.Type == LogType.Warning && line.Message.Contains($"correction: the {key} level {saved}", StringComparison.Ordinal));
        // A corrected level is no lost savegame, so the recovery dialog stays closed.
        Assert.False(_bed.Dialog(PopupManager.SavegameRecoveryDialog).ActiveSelf);
        // Everything that reads these levels as sheet rows can do so.
        _ = CustomerSheets.FactorNotes(_bed.Data) + CustomerSheets.OfflineHours(_bed.Data) + (decimal)CustomerSheets.WishDelay(_bed.Data);
        // The result is thrown away; the line only has to run without an exception.
        _ = entry.Sheet!.Value(entry.GetLevel(_bed.Data));
        _bed.Host.RunSeconds(1);
        Assert.DoesNotContain(_bed.LogLines, line => line.Type is LogType.Exception or LogType.Error);
    }
}
