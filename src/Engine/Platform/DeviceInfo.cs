using System.Globalization;

namespace PawTrails.Engine.Platform;

/// <summary>What the game may know about the device it runs on.</summary>
public sealed class DeviceInfo
{
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>The culture numbers are formatted with (the user's locale on the desktop).</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;

    public string Model { get; init; } = "Desktop";

    public string UniqueId { get; init; } = "00000000000000000000000000000000";

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Headless;

    public string ApplicationVersion { get; init; } = "0.1.0";

    public string OperatingSystem { get; init; } = Environment.OSVersion.VersionString;

    public bool IsMobile => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
}
