namespace PawTrails;

/// <summary>
/// Where saves live when no --data-dir is given: $XDG_DATA_HOME/pawtrails, else ~/.local/share/pawtrails; on Windows
/// and macOS the local application data folder.
/// </summary>
public static class DefaultDataFolder
{
    // TODO: replace with the engine's DataFolder (and take its DataFolderLock) once storage is merged.
    public static string Resolve(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "PawTrails");
        }

        var xdg = environment("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "pawtrails");
    }
}
