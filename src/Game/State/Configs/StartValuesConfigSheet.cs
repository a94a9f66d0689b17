using Mallow.Modules.ConfigModule;

/// <summary>
/// Tuning values by row: 3 wish delay (seconds), 4 and 5 customer booster (hours, diamonds), 6 and 7 gold booster
/// (hours, diamonds), 8 delay between video offers (seconds), 9 to 11 the terms A, B and E of the box-package price.
/// </summary>
public class StartValuesConfigSheet : ConfigSheet<StartValueConfigItem>
{
    public const int RowCount = 12;
    public const int WishDelayRow = 3;
    public const int CustomerBoosterHoursRow = 4;
    public const int CustomerBoosterDiamondsRow = 5;
    public const int GoldBoosterHoursRow = 6;
    public const int GoldBoosterDiamondsRow = 7;
    public const int VideoOfferDelayRow = 8;
    public const int PackagePriceFactorRow = 9;
    public const int PackagePriceBaseRow = 10;
    public const int PackagePriceExponentRow = 11;

    public float GetValue(int row) => ConfigItems[row].Value;

    /// <summary>The value cut towards zero, for rows that are read as whole numbers.</summary>
    public int GetWholeValue(int row) => (int)ConfigItems[row].Value;
}
