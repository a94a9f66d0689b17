/// <summary>An area level, shared by all fifteen species: the price of the next level and the most cats the area holds.</summary>
public class UpgradeLargerAreaCatsConfigItem : UpgradeConfigItem
{
    public int Notes;
    public int Diamonds;
    public int CatAmount;
}
