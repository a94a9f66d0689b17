/// <summary>What a shop entry reads from its upgrade's sheet: the highest level, what a level gives and the prices of the step up from it.</summary>
public interface IUpgradeSheet
{
    /// <summary>Whether the sheet is loaded with rows to read; the other members throw while it is not.</summary>
    bool IsLoaded { get; }

    int MaxLevel { get; }

    /// <summary>The number shown for a level, in the unit of the upgrade's "_ending" text.</summary>
    long Value(int level);

    /// <summary>The gold or notes price of the step from this level to the next.</summary>
    long InGamePrice(int level);

    int DiamondPrice(int level);
}
