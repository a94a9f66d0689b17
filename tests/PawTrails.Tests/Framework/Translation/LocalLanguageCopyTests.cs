/*
 * Checks how the translation module keeps a copy of its language data in the data folder and which
 * source it uses at a start. Registration reads the local copy if it is usable and otherwise the
 * shipped data; the copy itself is written on the next frame, so tests call Step before looking at
 * the file. Broken copies are renamed and kept. The bed's data folder survives NewProcess and
 * Restart, which lets one test play several starts.
 */
using Mallow.Modules.Core;
using Newtonsoft.Json.Linq;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Translation;

public sealed class LocalLanguageCopyTests : IDisposable
{
    /// <summary>
    /// The time part comes from the host's clock, and seconds are its finest unit, so two copies
    /// can ask for the same name.
    /// </summary>
    private const string KeptAsideName = "translationData.broken-20260101-120000.txt";

    private readonly TranslationBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_first_start_writes_the_local_copy_with_the_chosen_language()
    {
        _bed.Register();
        Assert.False(File.Exists(_bed.LocalCopyPath));

        _bed.Host.Step();

        var copy = JObject.Parse(File.ReadAllText(_bed.LocalCopyPath));
        Assert.Equal("Shop", (string?)copy["content"]?["en"]?["shop_title"]);
        // The key keeps its capitals in the file, although lookups ignore case.
        Assert.Equal("Laden", (string?)copy["content"]?["de"]?["Shop_Title"]);
        Assert.Equal("en", (string?)copy["lastLanguageCode"]);
        Assert.Equal("main", (string?)copy["used_branches"]);
        // Checked in the raw text because JObject.Parse turns such strings into date values by
        // default, which would hide a change in how the date is written.
        Assert.Contains("\"date\":\"2024-03-05T10:20:30+00:00\"", File.ReadAllText(_bed.LocalCopyPath));
        Assert.Contains(_bed.Lines(LogType.Info), line => line.Message.Contains("\"Loading resource language data\""));
    }

    [Fact]
    public void A_folder_where_the_local_copy_belongs_is_reported_and_leaves_no_temporary_file_behind()
    {
        // A folder under the file's name makes the write fail. The folder has to survive, the
        // temporary file has to be gone, and the failure has to be logged.
        Directory.CreateDirectory(_bed.LocalCopyPath);
        _bed.Register();

        _bed.Host.Step();

        Assert.True(Directory.Exists(_bed.LocalCopyPath));
        Assert.False(File.Exists(_bed.LocalCopyPath + ".tmp"));
        Assert.Contains(_bed.Lines(LogType.Error), line => line.Message.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void On_later_starts_the_local_copy_wins_over_a_changed_resource()
    {
        _bed.Register();
        // Without this frame there would be no local copy, and the second start would read the
        // changed resource.
        _bed.Host.Step();

        _bed.NewProcess(shipped: """{ "content": { "en": { "shop_title": "Store" } } }""");
        var module = _bed.Register();

        Assert.Equal("Shop", module.GetTranslation("shop_title"));
        Assert.Contains(_bed.Lines(LogType.Info), line => line.Message.Contains("\"Loading local language data\""));
        // NewProcess created a new host with its own log, so the lines of the first start cannot
        // disturb this check.
        Assert.DoesNotContain(_bed.Lines(LogType.Info), line => line.Message.Contains("resource language data"));
    }

    /// <summary>
    /// The rows cover blank and cut-off text, a wrong type at each level, and null where content is
    /// expected. The last has two keys that differ in case alone and so would collide in a lookup
    /// that ignores case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"content\": {\"en\": {\"shop_title\": \"Sh")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"content\": null}")]
    [InlineData("{\"content\": []}")]
    [InlineData("{\"content\": {\"en\": null}}")]
    [InlineData("{\"content\": {\"en\": {\"shop_title\": null}}}")]
    [InlineData("{\"content\": {\"en\": {\"shop_title\": {\"nested\": 1}}}}")]
    [InlineData("{\"content\": {\"en\": {\"Shop_Title\": \"A\", \"shop_title\": \"B\"}}}")]
    public void A_broken_local_copy_is_kept_aside_and_the_shipped_data_used(string broken)
    {
        File.WriteAllText(_bed.LocalCopyPath, broken);

        var module = _bed.Register();

        Assert.Equal("Shop", module.GetTranslation("shop_title"));
        Assert.Equal(broken, File.ReadAllText(Path.Combine(_bed.DataFolder, KeptAsideName)));
        Assert.Contains(_bed.Lines(LogType.Error), line =>
            line.Message.Contains("local language copy is broken") && line.Message.Contains("kept aside as " + KeptAsideName));

        // The damaged file was moved away during registration; the next frame writes a good copy
        // from the shipped data under the usual name.
        _bed.Host.Step();
        var rewritten = JObject.Parse(File.ReadAllText(_bed.LocalCopyPath));
        Assert.Equal("Shop", (string?)rewritten["content"]?["en"]?["shop_title"]);
    }

    [Fact]
    public void Broken_copies_found_in_the_same_second_are_all_kept()
    {
        File.WriteAllText(_bed.LocalCopyPath, "first");
        _bed.Register();
        _bed.Restart();
        File.WriteAllText(_bed.LocalCopyPath, "second");
        _bed.Register();

        Assert.Equal("first", File.ReadAllText(Path.Combine(_bed.DataFolder, KeptAsideName)));
        // The clock still shows the same second, so the second file gets the suffix -2 instead of
        // overwriting the first.
        Assert.Equal("second", File.ReadAllText(Path.Combine(_bed.DataFolder, "translationData.broken-20260101-120000-2.txt")));
    }

    [Fact]
    public void A_link_in_place_of_the_local_copy_is_neither_read_nor_written_through()
    {
        var outside = Directory.CreateTempSubdirectory("pawtrails-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "elsewhere.txt");
            const string foreign = """{ "content": { "en": { "shop_title": "Foreign" } } }""";
            File.WriteAllText(target, foreign);
            File.CreateSymbolicLink(_bed.LocalCopyPath, target);

            var module = _bed.Register();
            _bed.Host.Step();

            Assert.Equal("Shop", module.GetTranslation("shop_title"));
            Assert.Equal(foreign, File.ReadAllText(target));
            // LinkTarget is null for a regular file: the link has been replaced by a real copy,
            // and the file it pointed to still holds its old text.
            Assert.Null(new FileInfo(_bed.LocalCopyPath).LinkTarget);
            Assert.Contains("\"Shop\"", File.ReadAllText(_bed.LocalCopyPath));
        }
        finally
        {
            // This folder lies outside the bed's data folder, so the bed's Dispose does not remove
            // it.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"content\": []}")]
    [InlineData("{\"content\": {\"en\": {\"Shop_Title\": \"A\", \"shop_title\": \"B\"}}}")]
    public void Malformed_shipped_data_fails_the_registration_with_a_clear_line_and_the_game_goes_on(string malformed)
    {
        _bed.NewProcess(shipped: malformed);

        var module = _bed.Register();
        _bed.Host.RunFrames(3);

        // The module can still be looked up after the failed registration, so callers get the
        // not-found text instead of an exception.
        Assert.Same(module, ModuleManager.GetModule<Mallow.Modules.Translation.TranslationModule>());
        Assert.Equal("translation not found for shop_title", module.GetTranslation("shop_title"));
        Assert.Contains(_bed.Lines(LogType.Error), line => line.Message.Contains("shipped language data \"LanguageData/translationData\""));
        Assert.Contains(_bed.Lines(LogType.Warning), line => line.Message.StartsWith("Module cannot be registered! ", StringComparison.Ordinal));
        // No copy may be written here, because a local copy would win over corrected shipped data
        // at the next start.
        Assert.False(File.Exists(_bed.LocalCopyPath));
    }

    /// <summary>
    /// Missing data is not treated like malformed data: registration succeeds, and a copy with
    /// empty content is written that still records the device language's code.
    /// </summary>
    [Fact]
    public void Without_any_language_data_the_empty_data_becomes_the_local_copy()
    {
        _bed.NewProcess(shipped: null);

        _bed.Register();
        _bed.Host.Step();

        var copy = JObject.Parse(File.ReadAllText(_bed.LocalCopyPath));
        Assert.Empty(copy["content"]!.Children());
        Assert.Equal("en", (string?)copy["lastLanguageCode"]);
    }
}
