using System.Security.Cryptography;
using Mallow.Modules.Coupons;
using PawTrails.Engine.Platform;

namespace PawTrails;

/// <summary>
/// Makes a coupon code for one of the shipped packages (<c>--make-coupon PACKAGE</c>) with the coupon salt of the
/// settings, and a serial drawn at random; prints the code alone on a line.
/// </summary>
public static class CouponMaker
{
    private const string SerialLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        var dataFolder = DataFolder.Locate(options.DataDir, Environment.GetEnvironmentVariable);
        var salt = CouponSalt.Read(dataFolder);
        if (salt.Length == 0)
        {
            errors.WriteLine($"PawTrails: no coupon salt is set; put 8 lower-case letters and digits in {CouponSalt.EnvironmentVariable} or under \"{CouponSalt.SettingsKey}\" in {Path.Combine(dataFolder, Mallow.Modules.Core.BuildSettings.SettingsFileName)}");
            return GameLauncher.ExitCannotStart;
        }

        var resources = new EmbeddedTextResources(typeof(CouponRedeemItem).Assembly);
        var packages = CouponPackageCatalogue.Parse(resources.Load(CouponRedeemItem.PackagesResource) ?? "{}");
        var package = options.MakeCoupon!.ToUpperInvariant();
        if (packages.Find(package) == null)
        {
            errors.WriteLine($"PawTrails: there is no coupon package '{options.MakeCoupon}'; the packages are {string.Join(", ", packages.Names)}");
            return GameLauncher.ExitCannotStart;
        }

        output.WriteLine(CouponCode.Make(salt, package, RandomNumberGenerator.GetString(SerialLetters, CouponCode.GroupLength)));
        return GameLauncher.ExitOk;
    }
}
