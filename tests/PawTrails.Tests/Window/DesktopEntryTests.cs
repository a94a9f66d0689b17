/*
 * Runs the game's --install-desktop into a temporary folder and inspects the icons and the desktop
 * entry it leaves there, then checks separately how LaunchCommand quotes paths.
 */
namespace PawTrails.Tests.Window;

public sealed class DesktopEntryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-desktop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Installing_writes_a_painted_icon_at_every_size_and_an_entry_that_starts_this_build()
    {
        // XDG_DATA_HOME points the installation at the test's folder, which keeps it out of the
        // user's own menu and icons.
        var run = ExecutableRun.StartQuiet(["--install-desktop"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _folder });

        Assert.True(run.ExitCode == 0, run.Errors);
        foreach (var size in AppIconArt.Sizes)
        {
            var icon = PngPicture.Read(Path.Combine(_folder, "icons", "hicolor", $"{size}x{size}", "apps", "pawtrails.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // The bar follows the size up to 40: a 16 px icon would need more than 16 colours, a
            // 256 px one more than 40.
            Assert.True(icon.Pixels.Distinct().Count() > System.Math.Min(40, size), $"The {size} px icon is nearly one colour");
        }

        var entry = File.ReadAllLines(Path.Combine(_folder, "applications", "pawtrails.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Icon=pawtrails", entry);
        Assert.Contains(entry, line => line.StartsWith("Exec=", StringComparison.Ordinal) && line.Contains("PawTrails.dll\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// A dotnet host needs the assembly as its argument, while the game's own executable stands
    /// alone. In the last row $ and the quote each get two backslashes, and % is doubled.
    /// </summary>
    [Theory]
    [InlineData("/usr/bin/dotnet", "/opt/Paw Trails/PawTrails.dll", "\"/usr/bin/dotnet\" \"/opt/Paw Trails/PawTrails.dll\"")]
    [InlineData("/home/kim/games/PawTrails", "/home/kim/games/PawTrails.dll", "\"/home/kim/games/PawTrails\"")]
    [InlineData("/usr/bin/dotnet", "/home/a$b/100%/Paw\"s.dll", "\"/usr/bin/dotnet\" \"/home/a\\\\$b/100%%/Paw\\\\\"s.dll\"")]
    public void The_entry_starts_the_game_with_its_paths_quoted_as_desktop_entries_need(string process, string assembly, string expected)
    {
        Assert.Equal(expected, DesktopEntry.LaunchCommand(process, assembly));
    }
}
