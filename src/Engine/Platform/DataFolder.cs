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

    public static string Create(string folder) =>
        TryCreate(folder, out var problem) ? folder : throw new IOException(problem);

    /// <summary>Makes the folder when missing; false, with the reason for the player, when it cannot be a data folder.</summary>
    public static bool TryCreate(string folder, out string problem)
    {
        problem = string.Empty;
        try
        {
            // A file, a device such as /dev/null, or a link to one stands where the folder should be.
            if (File.Exists(folder))
            {
                problem = $"the data folder {folder} is a file, not a folder; start with {Option} to use another folder.";
                return false;
            }

            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"could not create the data folder {folder} ({failure.Message}); start with {Option} to use another folder.";
            return false;
        }
    }
}
