/// <summary>An offline-earnings level: the price of the next level and the most hours of absence that earn gold.</summary>
public class UpgradeOfflineCashConfigItem : UpgradeConfigItem
{
    public int Diamonds;
    public int Hours;
}
