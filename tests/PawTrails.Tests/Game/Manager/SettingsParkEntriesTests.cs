/*
 * Tests the settings entries for number format, export and import of a park, and interface size.
 * The constructor starts a new park for each case, and most tests then press entries through
 * OpenSettingsAndPress and read labels or messages back from the dialogs. Where a choice must
 * outlast the session, the test calls Start again, which runs a new process on the same data
 * folder. Import and export are checked through the files in that folder.
 */
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Manager;

public sealed class SettingsParkEntriesTests : IDisposable
{
    private readonly GameBed _bed = new();

    public SettingsParkEntriesTests() => _bed.Start();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_number_format_switches_to_grouped_digits_at_once_and_stays_so_after_a_restart()
    {
        _bed.Data.Money = 2_345_678m;
        // Money is set directly on the data, so a frame has to run before the text at the top
        // shows it.
        _bed.Host.Step();
        Assert.Equal("2.3b", _bed.Find<Text>(HudTemplate.CoinsTextName).Value);

        OpenSettingsAndPress(Settings.NumberFormatButtonName);

        Assert.Equal("2,345,678", _bed.Find<Text>(HudTemplate.CoinsTextName).Value);
        Assert.Equal("Numbers: 1,500,000", Label(Settings.NumberFormatButtonName));
        // The gold must be saved for the restarted park to have an amount to show; the check after
        // the restart then depends on the number format being remembered.
        _bed.Game.SaveGame();
        _bed.Start();
        _bed.Host.Step();
        Assert.Equal("2,345,678", _bed.Find<Text>(HudTemplate.CoinsTextName).Value);
    }

    [Fact]
    public void An_exported_park_put_back_for_import_replaces_a_later_park_after_a_question_and_the_later_one_is_kept()
    {
        _bed.Data.Money = 4321m;
        OpenSettingsAndPress(Settings.ExportButtonName);
        var exported = Assert.Single(Directory.GetFiles(Path.Combine(_bed.DataFolder, Settings.ExportFolderName)));
        Assert.Contains(exported, Message(PopupManager.InformationDialog));
        // Nothing in this test has saved before the export, so this text exists only because
        // exporting writes the savegame as well. It holds 4321 gold.
        var exportedText = _bed.SavedText;

        File.Copy(exported, Path.Combine(_bed.DataFolder, Settings.ImportFileName));
        // Makes the park differ from the exported one and saves it, so the question can name both
        // amounts and the import has a later park to replace.
        _bed.Data.Money = 99m;
        _bed.Game.SaveGame();
        CloseTopDialogs();
        OpenSettingsAndPress(Settings.ImportButtonName);
        var question = _bed.Dialog(PopupManager.ImportParkDialog);
        Assert.True(question.ActiveSelf);
        Assert.Contains("4,321 gold", Message(PopupManager.ImportParkDialog));
        Assert.Contains("99 gold", Message(PopupManager.ImportParkDialog));

        _bed.Click("ConfirmButton", question);

        Assert.Equal(exportedText, _bed.SavedText);
        Assert.Null(_bed.World.Scenes.GetLoaded(GameSceneBuilder.Name));
        // The replaced park is kept in the export format, as ParkExport can read it, and holds the
        // 99 gold from just before the import.
        var kept = Assert.Single(Directory.GetFiles(_bed.DataFolder, ParkImport.BackupFilePrefix + "*"));
        Assert.True(ParkExport.TryRead(File.ReadAllText(kept), out var replaced, out _));
        Assert.Equal(99m, replaced.Data.Money);
    }

    /// <summary>
    /// Three ways to fail: no file at all, a complete file whose checksum does not fit its
    /// savegame, and JSON cut off in the middle. Each has its own message, and none gets as far as
    /// the import question.
    /// </summary>
    [Theory]
    [InlineData(null, "put its file here")]
    [InlineData("{\"format\":\"pawtrails-park\",\"version\":1,\"checksum\":\"00\",\"savegame\":\"{}\"}", "does not match its checksum")]
    [InlineData("{\"format\":\"pawtr", "was refused")]
    public void An_import_without_a_good_file_says_why_and_leaves_the_park_as_it_is(string? fileText, string words)
    {
        _bed.Game.SaveGame();
        var before = _bed.SavedText;
        if (fileText != null)
        {
            File.WriteAllText(Path.Combine(_bed.DataFolder, Settings.ImportFileName), fileText);
        }

        OpenSettingsAndPress(Settings.ImportButtonName);

        Assert.Contains(words, Message(PopupManager.InformationDialog));
        Assert.False(_bed.Dialog(PopupManager.ImportParkDialog).ActiveSelf);
        Assert.Equal(before, _bed.SavedText);
    }

    [Fact]
    public void A_larger_interface_grows_the_buttons_but_keeps_the_bars_and_the_settings_within_the_screen_and_is_remembered()
    {
        var boxButton = _bed.BuyBoxesButton.GetComponent<UiRect>()!.Rect;
        var bars = Placed("TopBar", "MenuePanel", "ButtonSettings");

        // Each press moves one step up from 100, to 110, 125 and then 150. The numbers only name
        // the steps; the loop merely needs three turns.
        foreach (var _ in new[] { 110, 125, 150 })
        {
            OpenSettingsAndPress(Settings.InterfaceSizeButtonName);
        }

        Assert.Equal("Interface size: 150 %", Label(Settings.InterfaceSizeButtonName));
        Assert.Equal(1.5f, _bed.BuyBoxesButton.GetComponent<UiRect>()!.Rect.Width / boxButton.Width, 3);
        // The bars are compared side by side with their earlier rectangles and may differ by half
        // a unit, while the box button above has to grow by the full 1.5.
        Assert.All(bars.Zip(Placed("TopBar", "MenuePanel", "ButtonSettings")), pair =>
        {
            Assert.Equal(pair.First.X, pair.Second.X, 0.5f);
            Assert.Equal(pair.First.Y, pair.Second.Y, 0.5f);
            Assert.Equal(pair.First.Width, pair.Second.Width, 0.5f);
            Assert.Equal(pair.First.Height, pair.Second.Height, 0.5f);
        });
        AssertOnScreen(_bed.Dialog(PopupManager.SettingsDialog).FindDescendant(DialogFrame.PanelName)!);
        AssertOnScreen(_bed.BuyBoxesButton.SceneObject);

        CloseTopDialogs(PopupManager.SettingsDialog);
        _bed.Start();
        Assert.Equal(1.5f, _bed.World.Screen.UiScale);
        // 150 is the last step, so one more press wraps round to the smallest, 90. The width is
        // still measured against the button at 100, hence 0.9.
        OpenSettingsAndPress(Settings.InterfaceSizeButtonName);
        Assert.Equal("Interface size: 90 %", Label(Settings.InterfaceSizeButtonName));
        Assert.Equal(0.9f, _bed.BuyBoxesButton.GetComponent<UiRect>()!.Rect.Width / boxButton.Width, 3);
    }

    /// <summary>
    /// Stored sizes are whole percentages from the list of steps. 125 gives 1.25, while 95 is no
    /// step, 1.5 is a factor instead of a percentage and the empty text is no number; these fall
    /// back to 1 and leave a line in the log.
    /// </summary>
    [Theory]
    [InlineData("125", 1.25f, false)]
    [InlineData("95", 1f, true)]
    [InlineData("1.5", 1f, true)]
    [InlineData("", 1f, true)]
    public void A_stored_interface_size_is_used_when_it_is_one_of_the_steps_and_reported_otherwise(string stored, float scale, bool reported)
    {
        // The constructor has already started a park, so the stored value takes effect only with
        // the second start.
        _bed.Prepare((InterfaceScale.PreferenceKey, stored));
        _bed.Start();

        Assert.Equal(scale, _bed.World.Screen.UiScale);
        Assert.Equal(reported, _bed.LogLines.Any(line => line.Message.Contains("interface size", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Rectangles come back in the order of the names, which the pairwise comparison relies on.
    /// </summary>
    private List<PawTrails.Engine.Math.Rect> Placed(params string[] names) =>
        names.Select(name => _bed.World.Find(name)!.GetComponent<UiRect>()!.Rect).ToList();

    private void AssertOnScreen(PawTrails.Engine.Scene.SceneObject element)
    {
        var rect = element.GetComponent<UiRect>()!.Rect;
        var screen = _bed.World.Screen;
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.XMax <= screen.Width && rect.YMax <= screen.Height, $"{element.Name} at {rect} leaves the {screen.Width}x{screen.Height} screen");
    }

    /// <summary>
    /// Opens the settings only if they are not showing yet, so several entries can be pressed in a
    /// row. The waits let the dialog open and the effect of the press appear before the caller
    /// looks.
    /// </summary>
    private void OpenSettingsAndPress(string button)
    {
        var settings = _bed.Dialog(PopupManager.SettingsDialog);
        if (!settings.ActiveSelf)
        {
            _bed.Click("ButtonSettings");
            _bed.Host.RunSeconds(0.5);
        }

        _bed.Click(button, settings);
        _bed.Host.RunSeconds(0.5);
    }

    /// <summary>
    /// The information dialog lies over the settings and so is closed first. A call without
    /// arguments binds to this overload rather than to the params one, and the two arguments here
    /// lead to the other, so it does not call itself.
    /// </summary>
    private void CloseTopDialogs() => CloseTopDialogs(PopupManager.InformationDialog, PopupManager.SettingsDialog);

    private void CloseTopDialogs(params int[] positions)
    {
        foreach (var position in positions)
        {
            // Waits for each dialog to disappear before the next is clicked, so the positions must
            // be given from the top down and each must be open.
            _bed.Click("CloseButton", _bed.Dialog(position));
            Assert.True(_bed.RunUntilHidden(_bed.Dialog(position)));
        }
    }

    private string Label(string button) =>
        _bed.Dialog(PopupManager.SettingsDialog).FindDescendant(button)!.FindDescendant("Label")!.GetComponent<Text>()!.Value;

    private string Message(int position) =>
        _bed.Dialog(position).FindDescendant("MessageText")!.GetComponent<Text>()!.Value;
}
