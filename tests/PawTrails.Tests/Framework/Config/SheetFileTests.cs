/*
 * Runs the config module against real files: finding a sheet by name in the local config folder,
 * loading it under a numeric id, and writing loaded sheets back out. Each test arranges texts
 * under Test.ConfigFolder, Test.DataFolder or the resource table, drives the inherited Module,
 * then checks the returned sheet, the log lines and the failure reasons gathered in Test. Loading
 * and writing keep separate reason lists, and failed loads also raise to the caller, while failed
 * writes are only reported.
 */
using Mallow.Modules.ConfigModule;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Config;

public sealed class SheetFileTests : ConfigModuleTest
{
    [Fact]
    public void Registering_prepares_the_local_config_folder_inside_the_data_folder()
    {
        Assert.True(Directory.Exists(Test.ConfigFolder));
        Assert.Equal(Test.ConfigFolder + Path.DirectorySeparatorChar, Module.LocalFilePath);
        // LocalFilePath already ends in a separator and GetLocalFilePath puts in its own slash, so
        // the expected path has two in a row. Code that compares or cuts these paths as text must
        // allow for that.
        Assert.Equal(Module.LocalFilePath + "/CatValues", Module.GetLocalFilePath("CatValues"));
    }

    [Theory]
    [InlineData("catvalues.json")]
    [InlineData("catvalues")]
    [InlineData("CATVALUES.TXT")]
    [InlineData("CatValues.json")]
    public void A_sheet_file_is_found_whatever_its_extension_and_letter_case(string storedName)
    {
        File.WriteAllText(Path.Combine(Test.ConfigFolder, storedName), SheetTexts.TwoRows);
        // This second file also ends in "Values" but holds no rows, so a count of 2 below shows
        // that the right file was picked.
        File.WriteAllText(Path.Combine(Test.ConfigFolder, "StartValues.json"), "[]");

        var sheet = Module.LoadConfigFromFile<SpeedSheet, SpeedRow>(Module.GetLocalFilePath("CatValues"), 0);

        Assert.Equal(2, sheet.ConfigItems.Count);
        Assert.Empty(Test.LoadingFailures);
    }

    [Fact]
    public void Loading_by_name_names_the_sheet()
    {
        // The text is a bare row list with no sheet name in it and the file name is in lower case,
        // so "Quests" can only come from the argument.
        File.WriteAllText(Path.Combine(Test.ConfigFolder, "quests.json"), SheetTexts.TwoRows);

        var sheet = Module.LoadConfigByName<SpeedSheet, SpeedRow>("Quests", 12);

        Assert.Equal("Quests", sheet.Name);
        Assert.Equal("Quests", Module.GetSheetName(12));
    }

    [Fact]
    public void A_missing_sheet_file_is_reported_and_the_parse_failure_reaches_the_caller()
    {
        // An unrelated file gives the folder listing in the info line something to show.
        File.WriteAllText(Path.Combine(Test.ConfigFolder, "Other.json"), "[]");
        var path = Module.GetLocalFilePath("CatValues");

        // The missing file is logged and reported first, yet the call still ends in an exception.
        // ThrowsAny accepts derived exception types, so the test does not depend on which one the
        // parser raises.
        Assert.ThrowsAny<Exception>(() => Module.LoadConfigFromFile<SpeedSheet, SpeedRow>(path, 0));

        // The warning quotes the name in lower case although "CatValues" was asked for.
        Assert.Contains("File with name\"catvalues\" missing. Maybe the configSheet was not set up in the config web tool!",
            Test.Lines(LogType.Warning));
        Assert.Contains("Files in this directory are " + Path.Combine(Test.ConfigFolder, "Other.json"), Test.Lines(LogType.Info));
        Assert.True(Test.ModuleLoggedStartingWith(LogType.Error, "System.IO.FileNotFoundException"));
        Assert.Equal([LoadingConfigFailReasons.CannotReadFile], Test.LoadingFailures);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../../outside")]
    public void A_sheet_name_cannot_reach_outside_the_config_folder(string name)
    {
        // This is a readable sheet beside the config folder, so a lookup that reached it would
        // return two rows instead of raising.
        File.WriteAllText(Path.Combine(Test.DataFolder, "outside.json"), SheetTexts.TwoRows);

        // The prefix check compares text only; the failed load and its single CannotReadFile
        // reason show that no file was read.
        Assert.StartsWith(Module.LocalFilePath + "/", Module.GetLocalFilePath(name));
        Assert.ThrowsAny<Exception>(() => Module.LoadConfigByName<SpeedSheet, SpeedRow>(name, 0));

        Assert.Equal([LoadingConfigFailReasons.CannotReadFile], Test.LoadingFailures);
    }

    [Fact]
    public void A_masked_sheet_file_is_unmasked_when_masking_is_on()
    {
        File.WriteAllText(Path.Combine(Test.ConfigFolder, "CatValues.json"), ConfigMask.Apply(SheetTexts.WholeSheet));
        // The flag has to be set before the load, because it decides how the file's text is
        // treated.
        Module.MaskConfig = true;

        var sheet = Module.LoadConfigByName<SpeedSheet, SpeedRow>("CatValues", 0);

        // Note occurs only in the whole-sheet text, so this value shows the unmasked text was
        // parsed as a sheet object.
        Assert.Equal("from the sheet", sheet.Note);
    }

    [Fact]
    public void An_already_loaded_id_reads_no_new_text()
    {
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 0);
        // The file is present and well formed, which leaves the occupied id 0 as the reason for
        // the exception.
        File.WriteAllText(Path.Combine(Test.ConfigFolder, "CatValues.json"), SheetTexts.TwoRows);

        // Loading by name refuses an id that is in use, whereas LoadConfigFromString replaces the
        // sheet held under it.
        Assert.ThrowsAny<Exception>(() => Module.LoadConfigByName<SpeedSheet, SpeedRow>("CatValues", 0));

        Assert.True(Test.ModuleLogged(LogType.Warning, "Config with id 0 already loaded to memory. No new config loaded!"));
    }

    [Fact]
    public void Shipped_sheets_load_from_the_resources_and_a_missing_one_fires_file_not_found()
    {
        Test.Resources.Add("Configs/CatValues", SheetTexts.TwoRows);

        var sheet = Module.LoadConfigFromResources<SpeedSheet, SpeedRow>("Configs/CatValues", 0);
        // Nothing was added under this path, so the resource table returns null. That counts as
        // FileNotFound, not as the CannotReadFile used for local files.
        Assert.ThrowsAny<Exception>(() => Module.LoadConfigFromResources<SpeedRow>("Configs/Quests", 12));

        Assert.Equal(2, sheet.ConfigItems.Count);
        Assert.Equal([LoadingConfigFailReasons.FileNotFound], Test.LoadingFailures);
        Assert.Same(sheet, Module.GetSheet<SpeedSheet, SpeedRow>(0));
    }

    [Fact]
    public void A_written_sheet_reads_back_with_the_same_rows()
    {
        var written = Module.LoadConfigFromString<SpeedSheet, SpeedRow>(SheetTexts.WholeSheet, 3);
        var path = Module.GetLocalFilePath("Speeds");

        Module.WriteToFile(path, 3);
        // Dropping the sheets from memory frees id 3 and forces the next load to take its rows
        // from the file.
        Module.Dispose();
        var read = Module.LoadConfigFromFile<SpeedSheet, SpeedRow>(path, 3);

        // These three bytes are the UTF-8 byte order mark, which must not precede the JSON.
        Assert.False(File.ReadAllBytes(path).AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }));
        // An opening brace means the whole sheet object was written, unmasked, and not just its
        // row list.
        Assert.StartsWith("{", File.ReadAllText(path));
        // Rows are compared as value tuples because the reloaded rows are different instances.
        Assert.Equal(written.ConfigItems.Select(row => (row.Id, row.Name, row.Speed)), read.ConfigItems.Select(row => (row.Id, row.Name, row.Speed)));
        Assert.Equal(written.Note, read.Note);
        Assert.Empty(Test.WritingFailures);
    }

    [Fact]
    public void Writing_all_sheets_names_each_file_by_its_id()
    {
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 0);
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 12);

        Module.WriteAllToFiles(Module.LocalFilePath);

        // GetFiles promises no order, so the names are sorted, as strings. They are bare ids
        // without an extension.
        Assert.Equal(["0", "12"], Directory.GetFiles(Test.ConfigFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Writing_into_a_missing_folder_creates_it()
    {
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 0);
        // The id is appended directly to this text, so the closing slash is what makes the target
        // "Deep/0" and not "Deep0".
        var path = Path.Combine(Test.DataFolder, "Export", "Deep") + "/";

        Module.WriteAllToFiles(path);

        Assert.True(File.Exists(path + "0"));
        Assert.True(Test.ModuleLogged(LogType.Warning, "Directory does not exists! Directory was created!"));
    }

    [Fact]
    public void Writing_without_sheets_writes_no_file()
    {
        Module.WriteAllToFiles(Module.LocalFilePath);

        Assert.Empty(Directory.GetFiles(Test.ConfigFolder));
        Assert.True(Test.ModuleLogged(LogType.Warning, "No configs in RAM, no configs were saved!"));
    }

    [Fact]
    public void Writing_fails_with_the_reason_of_each_failing_step()
    {
        // Id 0 is loaded so that the last three writes get past the id check and fail at a later
        // step.
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 0);
        var blocker = Path.Combine(Test.DataFolder, "blocker");
        // A plain file in the place of a parent folder makes creating the directory below it fail.
        File.WriteAllText(blocker, "a file where a folder should be");
        var folder = Path.Combine(Test.DataFolder, "folder");
        Directory.CreateDirectory(folder);

        Module.WriteToFile(Module.GetLocalFilePath("x"), 5);
        Module.WriteToFile(blocker + "/inside/0", 0);
        // The target itself is an existing folder, so the directory step passes and opening it as
        // a file fails.
        Module.WriteToFile(folder, 0);
        // Without a separator no folder can be taken from the path, which counts as a directory
        // failure.
        Module.WriteToFile("no-folder-in-this-path", 0);

        // The reasons are expected in call order, one for each write above.
        Assert.Equal(
            [
                WritingConfigFailReasons.ConfigIdInvalid,
                WritingConfigFailReasons.CannotCreateDirectory,
                WritingConfigFailReasons.CannotCreateAndWriteToFile,
                WritingConfigFailReasons.CannotCreateDirectory,
            ],
            Test.WritingFailures);
        Assert.True(Test.ModuleLogged(LogType.Warning, "Config of type 5 does not exists in RAM therefore it was not saved!"));
        Assert.True(Test.ModuleLogged(LogType.Warning, "Directory " + blocker + "/inside/0 does not exists! Try creating.."));
    }
}
