using Mallow.Modules.ConfigModule;

/// <summary>What a sheet must hold so that no row the game indexes is missing; each check names the first hole.</summary>
public static class SheetHoles
{
    public static string? RowsAtLeast<T>(ConfigSheet<T> sheet, int rows)
        where T : ConfigItem =>
        sheet.ConfigItems.Count >= rows ? null : $"it has {sheet.ConfigItems.Count} rows, the game reads {rows}";

    /// <summary>Row n describes level n, from level 0 on, with no level missing or repeated.</summary>
    public static string? InLevels<T>(UpgradeConfigSheet<T> sheet)
        where T : UpgradeConfigItem
    {
        if (sheet.ConfigItems.Count == 0)
        {
            return "it has no levels";
        }

        for (var row = 0; row < sheet.ConfigItems.Count; row++)
        {
            if (sheet.ConfigItems[row].Upgrade != row)
            {
                return $"row {row} is level {sheet.ConfigItems[row].Upgrade}, not level {row}";
            }
        }

        return null;
    }

    /// <summary>One quest per locked reserve, each naming real species, each at most once, and a price that is not negative.</summary>
    public static string? InQuests(QuestsConfigSheet sheet)
    {
        var rows = RowsAtLeast(sheet, QuestsConfigSheet.RowCount);
        if (rows != null)
        {
            return rows;
        }

        for (var index = 0; index < sheet.ConfigItems.Count; index++)
        {
            var hole = InQuest(sheet, index);
            if (hole != null)
            {
                return $"quest row {index}: {hole}";
            }
        }

        return null;
    }

    private static string? InQuest(QuestsConfigSheet sheet, int index)
    {
        List<CatFactory.CatTypes> species;
        try
        {
            species = sheet.GetQuestCats(index);
        }
        catch (FormatException failure)
        {
            return failure.Message;
        }

        if (species.Count == 0)
        {
            return "it asks for no cat";
        }

        if (species.Distinct().Count() != species.Count)
        {
            return "it names a species twice";
        }

        return sheet.GetQuestGold(index) < 0 ? "its gold is negative" : null;
    }
}
