/// <summary>The buy buttons an upgrade offers.</summary>
[Flags]
public enum ShopOffers
{
    None = 0,
    Notes = 1,
    Coins = 2,
    Diamonds = 4,
}
