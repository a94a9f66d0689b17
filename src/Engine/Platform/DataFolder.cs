namespace PawTrails.Engine.Platform;

/// <summary>
/// Finds the persistent data folder: <c>--data-dir DIR</c>, else <c>$XDG_DATA_HOME/pawtrails</c>, else
/// <c>~/.local/share/pawtrails</c>; on Windows and macOS the local application data folder + "PawTrails".
/// </summary>
public static class DataFolder
{
    public const string Option = "--data-dir";

    /// <summary>The folder for these command-line arguments, created when missing.</summary>
    public static string Resolve(IReadOnlyList<string> args) =>
        Create(Locate(ChosenFolder(args), Environment.GetEnvironmentVariable));

    /// <summary>The value of <c>--data-dir DIR</c> or <c>--data-dir=DIR</c>, or null when the option is absent.</summary>
    public static string? ChosenFolder(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                return args[i][(Option.Length + 1)..];
            }

            if (args[i] == Option)
            {
                return i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{Option} needs a folder, as in {Option} ~/pawtrails-test");
            }
        }

        return null;
    }

    /// <summary>Where the folder is, without touching the disk.</summary>
    public static string Locate(string? chosenFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(chosenFolder))
        {
            return Path.GetFullPath(chosenFolder);
        }

        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "PawTrails");
        }

        // A relative XDG_DATA_HOME is invalid and to be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, "pawtrails");
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "pawtrails");
    }

    public static string Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not create the data folder {folder} ({failure.Message}); start with {Option} to use another folder.", failure);
        }
    }
}
