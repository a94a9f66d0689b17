/// <summary>
/// One line of the shop's catalogue: the entry's object name, the upgrade key its texts and savegame level go by,
/// its picture under <see cref="ShopCatalogue.PictureFolder"/>, the buttons it offers and where its values and prices
/// come from (a sheet, or for a booster the start values).
/// </summary>
public sealed record ShopCatalogueEntry(
    string EntryName,
    string UpgradeKey,
    string Picture,
    ShopEntryKind Kind,
    ShopOffers Offers,
    Func<PlayerData, int> GetLevel,
    Action<PlayerData, int> SetLevel,
    IUpgradeSheet? Sheet = null,
    ShopBooster? Booster = null,
    int ReserveIndex = -1)
{
    public string PicturePath => ShopCatalogue.PictureFolder + Picture;
}
