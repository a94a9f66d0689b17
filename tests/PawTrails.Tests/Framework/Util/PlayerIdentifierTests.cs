/*
 * Checks that UniqueIdentifier makes a player id once, keeps it in the preferences under
 * "PlayerId", and builds it from device, time, random numbers and salt. StartGame has to run
 * before the static identifier calls, because they take no world and work on the services of the
 * one just built. Handing the same PreferenceValues to a second StartGame plays the part of a
 * restart.
 */
using System.Security.Cryptography;
using System.Text;
using Mallow.Extensions;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Framework.Util;

public sealed class PlayerIdentifierTests
{
    private static readonly DeviceInfo Device = new() { UniqueId = "device-7", Model = "Desk Model", OperatingSystem = "TestOS 1" };

    [Fact]
    public void The_player_id_is_made_once_and_the_same_one_comes_back_after_a_restart()
    {
        var preferences = new PreferenceValues();
        StartGame(preferences, seed: 1);
        var first = UniqueIdentifier.GetUniqueDeviceIdentifier(hash: true, salt: "salt");

        // Seed and salt both differ now, so an id made afresh would not match; equality shows that
        // the stored one was read.
        StartGame(preferences, seed: 2);
        var again = UniqueIdentifier.GetUniqueDeviceIdentifier(hash: true, salt: "other salt");

        Assert.Equal(first, again);
        Assert.Equal(first, preferences.GetString("PlayerId"));
    }

    [Fact]
    public void A_deleted_player_id_is_replaced_by_a_new_one()
    {
        var preferences = new PreferenceValues();
        StartGame(preferences, seed: 1);
        var first = UniqueIdentifier.GetUniqueDeviceIdentifier(hash: false, salt: "s");

        UniqueIdentifier.DeleteIdentifier();
        Assert.False(preferences.HasKey("PlayerId"));
        Assert.Equal(string.Empty, UniqueIdentifier.Identifier);

        Assert.NotEqual(first, UniqueIdentifier.GetUniqueDeviceIdentifier(hash: false, salt: "s"));
    }

    [Fact]
    public void A_plain_identifier_names_the_device_time_random_numbers_and_salt()
    {
        StartGame(new PreferenceValues(), seed: 5);
        var parts = UniqueIdentifier.GenerateNewIdentifier(hash: false, salt: "pepper").Split('|');

        Assert.Equal(6, parts.Length);
        Assert.Equal(["device-7", "Desk Model", "TestOS 1"], parts[..3]);
        // No clock is passed to the world, so this is its default start time, converted to local
        // time so that the test holds in any time zone.
        Assert.Equal(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc).ToLocalTime().ToString(Device.Culture), parts[3]);
        Assert.Matches("^[0-9]{2,16}$", parts[4]);
        Assert.Equal("pepper", parts[5]);
    }

    [Fact]
    public void A_hashed_identifier_is_the_upper_case_sha512_of_the_plain_one()
    {
        StartGame(new PreferenceValues(), seed: 9);
        var plain = UniqueIdentifier.GenerateNewIdentifier(hash: false, salt: "x");
        // The same seed in a new world repeats the random draws; without this restart the hash
        // would cover different numbers.
        StartGame(new PreferenceValues(), seed: 9);
        var hashed = UniqueIdentifier.GenerateNewIdentifier(hash: true, salt: "x");

        Assert.Equal(Convert.ToHexString(SHA512.HashData(Encoding.UTF8.GetBytes(plain))), hashed);
        Assert.Matches("^[0-9A-F]{128}$", hashed);
    }

    private static void StartGame(IPreferences preferences, int seed) =>
        _ = new World(new WorldServices { Preferences = preferences, Random = new GameRandom(seed), Device = Device });
}
