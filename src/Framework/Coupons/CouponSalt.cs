using Mallow.Modules.Core;

namespace Mallow.Modules.Coupons;

/// <summary>
/// The coupon salt, a setting: the environment variable "PAWTRAILS_COUPON_SALT" wins, then the key "CouponSalt" in
/// "settings.json" in the persistent data folder. The build carries none, so without a setting no code can be
/// checked or made. A value that is not 8 lower-case letters and digits is passed over; the salt never reaches the log.
/// </summary>
public static class CouponSalt
{
    public const string SettingsKey = "CouponSalt";
    public const string EnvironmentVariable = "PAWTRAILS_COUPON_SALT";

    /// <summary>The salt, or empty when none is set.</summary>
    public static string Read(string dataFolder) =>
        BuildSettings.Read(dataFolder, new BuildSetting(
            SettingsKey,
            EnvironmentVariable,
            string.Empty,
            "coupon salt",
            "8 lower-case letters and digits",
            IsWellFormed));

    public static bool IsWellFormed(string salt) =>
        salt.Length == 8 && salt.All(character => character is >= 'a' and <= 'z' or >= '0' and <= '9');
}
