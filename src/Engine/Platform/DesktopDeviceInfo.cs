using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using PawTrails.Engine.Logging;

namespace PawTrails.Engine.Platform;

/// <summary>Builds the <see cref="DeviceInfo"/> of the desktop computer the game runs on.</summary>
public static class DesktopDevice
{
    private static readonly DeviceInfo Defaults = new();

    /// <summary>
    /// The language comes from the current UI culture, which .NET takes from LC_ALL and LANG on Linux.
    /// </summary>
    public static DeviceInfo Create(string dataFolder, EngineLog log) => new()
    {
        Language = CultureLanguage.Of(CultureInfo.CurrentUICulture),
        Culture = CultureInfo.CurrentCulture,
        Model = $"{Environment.MachineName} ({RuntimeInformation.OSDescription})",
        UniqueId = DeviceId.LoadOrCreate(dataFolder, log),
        Platform = CurrentPlatform(),
        ApplicationVersion = ApplicationVersion(),
        OperatingSystem = RuntimeInformation.OSDescription,
    };

    public static RuntimePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>The game's version as players see it.</summary>
    public static string ApplicationVersion() => VersionOf(Assembly.GetEntryAssembly()) ?? Defaults.ApplicationVersion;

    // The build appends "+" and the source revision to the informational version; players see the version alone.
    private static string? VersionOf(Assembly? assembly) =>
        assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0];
}
