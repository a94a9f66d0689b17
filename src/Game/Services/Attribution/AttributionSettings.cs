using Mallow.Modules.Core;

/// <summary>
/// The game's account at the attribution service, settings of the build: the advertiser id (a short decimal number)
/// from "PAWTRAILS_ATTRIBUTION_ADVERTISER_ID" or "AttributionAdvertiserId", the conversion key (32 lower-case
/// hexadecimal characters) from "PAWTRAILS_ATTRIBUTION_CONVERSION_KEY" or "AttributionConversionKey" in settings.json.
/// The build carries neither; the key never reaches a log.
/// </summary>
public static class AttributionSettings
{
    public static string AdvertiserId(string dataFolder) =>
        BuildSettings.Read(dataFolder, new BuildSetting(
            "AttributionAdvertiserId",
            "PAWTRAILS_ATTRIBUTION_ADVERTISER_ID",
            string.Empty,
            "attribution advertiser id",
            "1 to 12 decimal digits",
            id => id.Length is >= 1 and <= 12 && id.All(char.IsAsciiDigit)));

    public static string ConversionKey(string dataFolder) =>
        BuildSettings.Read(dataFolder, new BuildSetting(
            "AttributionConversionKey",
            "PAWTRAILS_ATTRIBUTION_CONVERSION_KEY",
            string.Empty,
            "attribution conversion key",
            "32 lower-case hexadecimal characters",
            key => key.Length == 32 && key.All(character => character is >= '0' and <= '9' or >= 'a' and <= 'f')));
}
