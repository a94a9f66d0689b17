/*
 * Checks what the static version and store helpers report for a given device. Their calls take no
 * device, so each test that depends on one first calls StartOn, which builds a World around a
 * DeviceInfo and then drops the reference. The helpers must be read after that call, because
 * building the world is what makes the device known to them.
 */
using Mallow.Extensions;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Util;

public sealed class VersionAndStoreTests
{
    [Theory]
    [InlineData("1.2.3", 1, 2, 3, "1.2")]
    [InlineData("0.1.0", 0, 1, 0, "0.1")]
    [InlineData("10.04.2500", 10, 4, 2500, "10.04")]
    [InlineData("2.5.7.9", 2, 5, 7, "2.5")]
    public void Version_parts_come_from_the_application_version(string version, int major, int minor, int build, string release)
    {
        StartOn(new DeviceInfo { ApplicationVersion = version });

        Assert.Equal((major, minor, build, release), (
            GameVersionUtilities.GetMajorRelease(),
            GameVersionUtilities.GetMinorRelease(),
            GameVersionUtilities.GetCurrentBuildNumber(),
            GameVersionUtilities.GetGameRelease()));
    }

    [Fact]
    public void A_version_without_a_build_part_names_the_missing_part()
    {
        StartOn(new DeviceInfo { ApplicationVersion = "3.1" });

        // Two parts are enough for the release; only the build number needs the third, and the
        // message counts parts from 1.
        Assert.Equal("3.1", GameVersionUtilities.GetGameRelease());
        Assert.Contains("no part 3", Assert.Throws<FormatException>(() => GameVersionUtilities.GetCurrentBuildNumber()).Message);
    }

    [Fact]
    public void A_version_part_that_is_no_number_names_the_part()
    {
        StartOn(new DeviceInfo { ApplicationVersion = "1.x.3" });

        // The major part still reads although the minor one is broken, so each getter must parse
        // just its own part.
        Assert.Equal(1, GameVersionUtilities.GetMajorRelease());
        Assert.Contains("'x'", Assert.Throws<FormatException>(() => GameVersionUtilities.GetMinorRelease()).Message);
    }

    /// <summary>
    /// Linux and headless runs share the name "windows"; only the two phone platforms differ.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer, "ios")]
    [InlineData(RuntimePlatform.Android, "android")]
    [InlineData(RuntimePlatform.LinuxPlayer, "windows")]
    [InlineData(RuntimePlatform.WindowsPlayer, "windows")]
    [InlineData(RuntimePlatform.Headless, "windows")]
    public void The_system_name_by_platform(RuntimePlatform platform, string expected)
    {
        StartOn(new DeviceInfo { Platform = platform });

        Assert.Equal(expected, OsAndStoreHelper.OS);
    }

    /// <summary>
    /// The match is case-sensitive: "amazon fire" in lower case falls through to the Google store,
    /// as does a desktop model.
    /// </summary>
    [Theory]
    [InlineData("Amazon Fire HD", "amazon", "amzn://")]
    [InlineData("amazon fire", "google", "market://")]
    [InlineData("Desktop", "google", "market://")]
    public void The_store_by_device_model(string model, string name, string scheme)
    {
        StartOn(new DeviceInfo { Model = model });

        Assert.Equal((name, scheme), (OsAndStoreHelper.AppStore.Name, OsAndStoreHelper.AppStore.Scheme));
    }

    [Fact]
    public void Every_store_has_its_name_a_web_address_and_a_scheme()
    {
        var stores = new[] { OsAndStoreHelper.AmazonStore, OsAndStoreHelper.AppleStore, OsAndStoreHelper.GoogleStore, OsAndStoreHelper.SteamStore };

        Assert.Equal(["amazon", "apple", "google", "steam"], stores.Select(store => store.Name));
        Assert.Equal(["amzn://", "itms-apps://", "market://", "steam://"], stores.Select(store => store.Scheme));
        Assert.All(stores, store => Assert.StartsWith("https://", store.Url));
    }

    private static void StartOn(DeviceInfo device) => _ = new World(new WorldServices { Device = device });
}
