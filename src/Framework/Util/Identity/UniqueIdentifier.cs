using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mallow.Extensions;

/// <summary>The player's identifier, made once from the device and kept in the stored preference "PlayerId".</summary>
public static class UniqueIdentifier
{
    public const string PreferenceKey = "PlayerId";

    private const int RandomPartLimit = 99_999_999;

    /// <summary>The stored identifier, or the empty string when none is stored.</summary>
    public static string Identifier
    {
        get => LoadIdentifier();
        set => SaveIdentifier(value);
    }

    public static string LoadIdentifier() => RunningWorld.Get().Preferences.GetString(PreferenceKey, string.Empty);

    /// <summary>Stores the identifier and writes the preferences at once: a lost identifier would make a new player.</summary>
    public static void SaveIdentifier(string identifier)
    {
        var preferences = RunningWorld.Get().Preferences;
        preferences.SetString(PreferenceKey, identifier);
        preferences.Save();
    }

    public static void DeleteIdentifier()
    {
        var preferences = RunningWorld.Get().Preferences;
        if (preferences.HasKey(PreferenceKey))
        {
            preferences.DeleteKey(PreferenceKey);
            preferences.Save();
        }
    }

    /// <summary>The stored identifier; on the first call a new one, which is stored for every later call.</summary>
    public static string GetUniqueDeviceIdentifier(bool hash, string salt)
    {
        var stored = LoadIdentifier();
        if (stored.Length > 0)
        {
            return stored;
        }

        var identifier = GenerateNewIdentifier(hash, salt);
        SaveIdentifier(identifier);
        return identifier;
    }

    /// <summary>Device id, model, system, local time and two random numbers with the salt; hashed as SHA-512 on request.</summary>
    public static string GenerateNewIdentifier(bool hash, string salt)
    {
        var world = RunningWorld.Get();
        var device = world.Device;
        var localTime = world.Clock.UtcNow.ToLocalTime().ToString(device.Culture);
        var randomPart = world.Random.Range(1, RandomPartLimit).ToString(CultureInfo.InvariantCulture)
                         + world.Random.Range(1, RandomPartLimit).ToString(CultureInfo.InvariantCulture);
        var text = device.UniqueId + "|" + device.Model + "|" + device.OperatingSystem + "|" + localTime + "|" + randomPart + "|" + salt;
        return hash ? Convert.ToHexString(SHA512.HashData(Encoding.UTF8.GetBytes(text))) : text;
    }
}
