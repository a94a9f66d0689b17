using System.Text;
using PawTrails.Engine.Storage;
using Mallow.Extensions;

namespace PawTrails;

/// <summary>
/// --install-desktop: the game's icon at the usual sizes and a desktop entry that starts this build, written into
/// the current user's data folders ($XDG_DATA_HOME, else ~/.local/share), so menus and docks show the game.
/// </summary>
public static class DesktopEntry
{
    public const string IconName = "pawtrails";

    /// <summary>Writes the files and returns their paths.</summary>
    public static IReadOnlyList<string> Install(string dataHome, string launchCommand)
    {
        var written = new List<string>();
        foreach (var size in AppIconArt.Sizes)
        {
            var path = Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", IconName + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, PngEncoder.Encode(AppIconArt.PaintAt(size)));
            written.Add(path);
        }

        var entry = Path.Combine(dataHome, "applications", IconName + ".desktop");
        Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
        AtomicFile.WriteText(entry, Text(launchCommand));
        written.Add(entry);
        return written;
    }

    /// <summary>The user's data home as desktops find it.</summary>
    public static string DataHome(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    /// <summary>The command that starts this build: the runtime with the game's assembly, or the game's own executable.</summary>
    public static string LaunchCommand(string? processPath, string assemblyPath)
    {
        var host = processPath ?? "dotnet";
        return Path.GetFileNameWithoutExtension(host) == "dotnet" ? Quoted(host) + " " + Quoted(assemblyPath) : Quoted(host);
    }

    public static string Text(string launchCommand) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=PawTrails
        Comment=A cosy idle game about a park full of cats
        Comment[de]=Ein gemütliches Idle-Spiel über einen Park voller Katzen
        Exec={launchCommand}
        Icon={IconName}
        Terminal=false
        Categories=Game;Simulation;
        StartupWMClass=PawTrails

        """;

    // An argument of the Exec key in double quotes, with the four characters that the entry format escapes there (each
    // escape's backslash itself doubled, as in every string of the file), and % doubled so it is no field code.
    private static string Quoted(string argument)
    {
        var quoted = new StringBuilder("\"");
        foreach (var character in argument)
        {
            if (character is '"' or '`' or '$' or '\\')
            {
                quoted.Append("\\\\");
            }

            quoted.Append(character == '%' ? "%%" : character.ToString());
        }

        return quoted.Append('"').ToString();
    }
}
