/*
 * Covers how the config module turns text into sheets and how sheets are then looked up, replaced
 * and dropped. A text may be a bare row list, a masked row list or a whole sheet object, and it is
 * loaded either by row type alone (the plain form) or with a sheet class as well. The two forms
 * differ in the sheet's Id and in what they log, so many tests run through both. The id passed to
 * the load is the key for later look-ups, whatever Id the text itself carries.
 */
using Mallow.Modules.ConfigModule;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Config;

public sealed class SheetParsingTests : ConfigModuleTest
{
    /// <summary>
    /// Stands for the texts in the inline data. A masked text is computed at run time and cannot be
    /// an attribute argument, so TextOf turns the value into text inside the test.
    /// </summary>
    public enum Shape
    {
        RowList,
        MaskedRowList,
        WholeSheet,
    }

    /// <summary>
    /// The plain form gives the sheet the id it was loaded with, 4. With a sheet class the Id comes
    /// from the text: 7 for the whole sheet, and 0 for a row list, which has none.
    /// </summary>
    [Theory]
    [InlineData(Shape.RowList, true, 4)]
    [InlineData(Shape.RowList, false, 0)]
    [InlineData(Shape.MaskedRowList, true, 4)]
    [InlineData(Shape.MaskedRowList, false, 0)]
    [InlineData(Shape.WholeSheet, true, 4)]
    [InlineData(Shape.WholeSheet, false, 7)]
    public void Every_text_shape_loads_its_rows_under_the_sheet_id(Shape shape, bool plainForm, int expectedSheetId)
    {
        ConfigSheet<SpeedRow> sheet = plainForm
            ? Module.LoadConfigFromString<SpeedRow>(TextOf(shape), 4)
            : Module.LoadConfigFromString<SpeedSheet, SpeedRow>(TextOf(shape), 4);

        Assert.Equal([1, 2], sheet.ConfigItems.Select(row => row.Id));
        Assert.Equal([1.5f, 9f], sheet.ConfigItems.Select(row => row.Speed));
        Assert.Equal(["Slow", "Fast"], sheet.ConfigItems.Select(row => row.Name));
        // Rows get the load id even where the sheet's own Id is 0 or 7.
        Assert.All(sheet.ConfigItems, row => Assert.Equal(4, row.ConfigTableId));
        Assert.Equal(expectedSheetId, sheet.Id);
        Assert.Same(sheet, Module.GetSheet<SpeedRow>(4));
    }

    [Fact]
    public void A_whole_sheet_text_fills_the_sheet_class_fields()
    {
        var sheet = Module.LoadConfigFromString<SpeedSheet, SpeedRow>(SheetTexts.WholeSheet, 4);

        Assert.Equal("from the sheet", sheet.Note);
        Assert.Equal("Speeds", sheet.Name);
        Assert.Equal(9f, sheet.FastestSpeed());
    }

    [Fact]
    public void The_codec_a_new_module_starts_with_reads_both_shapes_and_writes_the_whole_sheet()
    {
        // The swap comes before the loads so that both of them, and the Serialize call below, go
        // through this codec.
        Module.SetSerializer(new EngineSerializer());

        var rows = Module.LoadConfigFromString<SpeedSheet, SpeedRow>(SheetTexts.TwoRows, 1);
        var whole = Module.LoadConfigFromString<SpeedSheet, SpeedRow>(SheetTexts.WholeSheet, 2);

        Assert.Equal(9f, rows.FastestSpeed());
        Assert.Equal("from the sheet", whole.Note);
        var written = Module.Serializer.Serialize(whole);
        Assert.Equal(whole.Note, Module.Serializer.DeSerialize<SpeedSheet>(written).Note);
        Assert.StartsWith("{", written);
    }

    [Fact]
    public void Missing_row_keys_keep_their_initial_values()
    {
        var sheet = Module.LoadConfigFromString<SpeedRow>("""[{"Speed":2.0}]""", 1);

        // An absent Id stays at -1, not at the int default of 0, so it cannot be mistaken for a
        // row whose id is 0.
        Assert.Equal(-1, sheet.ConfigItems[0].Id);
        Assert.Null(sheet.ConfigItems[0].Name);
    }

    /// <summary>
    /// In the plain form a failed list attempt logs the bare error whether ShowDebugLogs is on or
    /// off; with a sheet class it logs the prefixed error, and only when the flag is on. The masked
    /// warning needs both a masked text and the flag, so a whole sheet never brings it up here.
    /// </summary>
    [Theory]
    [InlineData(Shape.RowList, true, true, false, false, false)]
    [InlineData(Shape.MaskedRowList, true, true, true, false, true)]
    [InlineData(Shape.MaskedRowList, true, false, true, false, false)]
    [InlineData(Shape.MaskedRowList, false, true, false, true, true)]
    [InlineData(Shape.MaskedRowList, false, false, false, false, false)]
    [InlineData(Shape.WholeSheet, true, true, true, false, false)]
    [InlineData(Shape.WholeSheet, false, true, false, true, false)]
    public void A_failed_row_list_attempt_is_reported_as_each_form_says(
        Shape shape, bool plainForm, bool showLogs, bool bareListError, bool prefixedListError, bool maskedWarning)
    {
        Module.ShowDebugLogs = showLogs;

        if (plainForm)
        {
            Module.LoadConfigFromString<SpeedRow>(TextOf(shape), 2);
        }
        else
        {
            Module.LoadConfigFromString<SpeedSheet, SpeedRow>(TextOf(shape), 2);
        }

        // The prefixed line does not start with "Newtonsoft.Json.", so one log line cannot satisfy
        // both this check and the next.
        Assert.Equal(bareListError, Test.ModuleLoggedStartingWith(LogType.Error, "Newtonsoft.Json."));
        Assert.Equal(prefixedListError,
            Test.ModuleLoggedStartingWith(LogType.Error, "Could not deserialize config as list. Error: Newtonsoft.Json."));
        Assert.Equal(maskedWarning, Test.ModuleLogged(LogType.Warning,
            "Cached configs were(n't) masked. Module could load config, but it would be better to release a new config "
            + "versionso that the new config is cached masked!"));
    }

    [Fact]
    public void Loading_the_same_id_twice_keeps_only_the_second_sheet()
    {
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 3);
        // The new text has one row with another id, so the sheet is replaced as a whole and rows
        // are not merged.
        var second = Module.LoadConfigFromString<SpeedRow>("""[{"Id":5,"Speed":3.0}]""", 3);

        Assert.Same(second, Module.GetSheet<SpeedRow>(3));
        Assert.Single(Module.GetSheets());
        Assert.True(Test.ModuleLogged(LogType.Warning, "Config already set! Overriding.."));
    }

    /// <summary>
    /// The cases cover absent and blank text, cut-off JSON, wrong types, an Id beyond the int
    /// maximum of 2,147,483,647, and valid JSON without usable rows, such as a null row or a bare
    /// number.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", true)]
    [InlineData("""[{"Id":1,"Speed":""", false)]
    [InlineData("""[{"Id":"one"}]""", true)]
    [InlineData("""[{"Id":99999999999999}]""", false)]
    [InlineData("null", true)]
    [InlineData("[null]", false)]
    [InlineData("""{"Id":1,"ConfigItems":null}""", false)]
    [InlineData("""{"ConfigItems":[null]}""", true)]
    [InlineData("""{"ConfigItems":{"Id":1}}""", false)]
    [InlineData("42", true)]
    public void A_malformed_text_raises_and_leaves_the_other_sheets(string? text, bool plainForm)
    {
        // A good sheet under id 0 is there to show that a failure under id 3 leaves it in place.
        var kept = Module.LoadConfigFromString<SpeedSheet, SpeedRow>(SheetTexts.TwoRows, 0);

        Assert.ThrowsAny<Exception>(() =>
        {
            if (plainForm)
            {
                Module.LoadConfigFromString<SpeedRow>(text, 3);
            }
            else
            {
                Module.LoadConfigFromString<SpeedSheet, SpeedRow>(text, 3);
            }
        });

        Assert.Null(Module.GetSheet<SpeedRow>(3));
        Assert.Same(kept, Module.GetSheet<SpeedSheet, SpeedRow>(0));
        Assert.True(Test.ModuleLoggedStartingWith(LogType.Error, "Config with id 3 could not be read: "));
    }

    [Fact]
    public void A_broken_text_for_a_loaded_id_drops_the_old_sheet()
    {
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 3);

        // A failed replacement does not fall back to the previous sheet: id 3 ends up empty, so
        // callers lose the rows that were loaded before.
        Assert.ThrowsAny<Exception>(() => Module.LoadConfigFromString<SpeedRow>("[", 3));

        Assert.Empty(Module.GetSheets());
    }

    [Fact]
    public void Look_ups_return_the_first_matching_row_and_only_sheets_of_the_asked_class()
    {
        // Both rows share Id 8, so only the speed tells which one a look-up returned.
        Module.LoadConfigFromString<SpeedSheet, SpeedRow>("""[{"Id":8,"Speed":1.0},{"Id":8,"Speed":2.0}]""", 1);

        Assert.Equal(1f, Module.GetConfig<SpeedRow>(1, 8)!.Speed);
        Assert.Null(Module.GetConfig<SpeedRow>(1, 9));
        // An unknown sheet gives null just as an unknown row does; neither raises.
        Assert.Null(Module.GetConfig<SpeedRow>(2, 8));
        Assert.NotNull(Module.GetSheet<SpeedRow>(1));
        Assert.NotNull(Module.GetSheet<ConfigSheet<SpeedRow>, SpeedRow>(1));
        // Both sheet classes hold SpeedRow, but SpeedSheet is not an OtherSpeedSheet, so the
        // answer is null. The base class asked for above does match.
        Assert.Null(Module.GetSheet<OtherSpeedSheet, SpeedRow>(1));
        Assert.Equal([8, 8], Module.GetAllSheets().Single().GetItems()!.Select(row => row.Id));
    }

    [Fact]
    public void Asking_for_an_absent_sheet_name_or_the_memory_size_raises()
    {
        // Unlike GetSheet, which returns null for an absent id, the name look-up raises.
        // Assert.Throws demands exactly this exception type.
        Assert.Throws<KeyNotFoundException>(() => Module.GetSheetName(5));
        var size = Assert.Throws<NotImplementedException>(() => Module.GetConfigSize());
        Assert.Equal("Sorry, found no way to count total bytes in ram for now", size.Message);
    }

    [Fact]
    public void Disposing_the_module_drops_its_sheets()
    {
        Module.LoadConfigFromString<SpeedRow>(SheetTexts.TwoRows, 3);

        Module.Dispose();

        Assert.Empty(Module.GetSheets());
        Assert.Null(Module.GetSheet<SpeedRow>(3));
    }

    /// <summary>
    /// The last arm catches WholeSheet and also any value added to Shape later, so a new shape
    /// needs its own arm or it is tested with the wrong text.
    /// </summary>
    private static string TextOf(Shape shape) => shape switch
    {
        Shape.RowList => SheetTexts.TwoRows,
        Shape.MaskedRowList => SheetTexts.Masked(SheetTexts.TwoRows),
        _ => SheetTexts.WholeSheet,
    };
}
