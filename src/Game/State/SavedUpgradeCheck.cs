using System.Globalization;

/// <summary>
/// The upgrade levels a savegame claims, brought into the range of the loaded sheets. Each level is read as a row of
/// its sheet during a sale, a purchase or the offline earnings, so a level past the last row (an edited save, or one
/// written before a sheet was shortened) would fail there. A level below zero is always wrong; a level's top is known
/// only once its sheet is loaded, so a save read outside the game is checked against it when the park starts. Each
/// change is named in the corrections.
/// </summary>
public static class SavedUpgradeCheck
{
    public static void Clamp(PlayerData data, List<string> corrections)
    {
        foreach (var entry in ShopCatalogue.Entries)
        {
            if (entry.Sheet is not { } sheet)
            {
                continue;
            }

            var level = entry.GetLevel(data);
            var top = sheet.IsLoaded ? sheet.MaxLevel : int.MaxValue;
            if (level >= 0 && level <= top)
            {
                continue;
            }

            var clamped = Math.Clamp(level, 0, top);
            entry.SetLevel(data, clamped);
            corrections.Add(level < 0
                ? $"the {entry.UpgradeKey} level {Number(level)} was below zero and is 0 now"
                : $"the {entry.UpgradeKey} level {Number(level)} is past the sheet's last level {Number(top)} and is {Number(top)} now");
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
