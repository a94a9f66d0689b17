using Mallow.Modules.ConfigModule;

/// <summary>Gold per second and notes from visitors for every cat step. Every big-cat species shares rows 6 to 12.</summary>
public class CatConfigSheet : ConfigSheet<CatConfigItem>
{
    /// <summary>Rows the game indexes: six house-cat levels and seven big-cat levels.</summary>
    public const int RowCount = 13;

    /// <summary>The first row of the big cats.</summary>
    public const int BigCatRowOffset = 6;

    /// <summary>The row of a cat: its overall level, that is its level for house cats and its level + 6 for big cats.</summary>
    public static int RowIndex(CatFactory.CatTypes type, int level) =>
        type == CatFactory.CatTypes.Cat ? level : level + BigCatRowOffset;

    public CatConfigItem GetRow(CatFactory.CatTypes type, int level) => ConfigItems[RowIndex(type, level)];

    /// <summary>A new list of the rows whose step is greater than <paramref name="upgrade"/>, in sheet order.</summary>
    public List<CatConfigItem> GetConfigHigherThan(int upgrade) => ConfigItems.Where(row => row.Upgrade > upgrade).ToList();
}
