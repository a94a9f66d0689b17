/// <summary>What an upgrade of the shop can be bought with.</summary>
public enum UpgradeCurrency
{
    Gold,
    Notes,
    Diamonds,
}
