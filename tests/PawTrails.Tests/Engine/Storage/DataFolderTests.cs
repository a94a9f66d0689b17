/*
 * Checks how the data folder is chosen: ChosenFolder reads the option from the arguments, and
 * Locate uses it as it stands or else falls back to the environment with pawtrails appended. A
 * relative XDG_DATA_HOME is passed over as if unset.
 */
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Engine.Storage;

public sealed class DataFolderTests
{
    [SkippableTheory]
    [InlineData("--data-dir /srv/cats", "/home/ann/.data", "/srv/cats")]
    [InlineData("--size 540x960 --data-dir=/srv/cats", null, "/srv/cats")]
    [InlineData("--seed 4", "/home/ann/.data", "/home/ann/.data/pawtrails")]
    [InlineData("", "relative/data", "/home/ann/.local/share/pawtrails")]
    [InlineData("", null, "/home/ann/.local/share/pawtrails")]
    public void The_data_folder_comes_from_the_option_then_XDG_then_the_home_folder(string args, string? dataHome, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "XDG folders are for Linux");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = "/home/ann" };

        var chosen = DataFolder.ChosenFolder(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        // Passing the lookup as a function keeps the test away from the machine's real
        // environment; unknown names give null.
        Assert.Equal(expected, DataFolder.Locate(chosen, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_option_without_a_folder_is_explained()
    {
        // The option is the last argument here, so there is no value to take.
        var failure = Assert.Throws<ArgumentException>(() => DataFolder.ChosenFolder(["--data-dir"]));

        Assert.Contains("--data-dir needs a folder", failure.Message);
    }
}
