/// <summary>A more-income level: the price of the next level and the factor on the notes that visitors pay.</summary>
public class UpgradeMoreIncomeConfigItem : UpgradeConfigItem
{
    public long Coins;
    public int Diamonds;
    public decimal FactorNotes;
}
