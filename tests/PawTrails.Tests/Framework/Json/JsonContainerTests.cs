/*
 * Checks reading and writing values through JsonArray, JsonObject and JsonTable. The getters of
 * arrays and objects work leniently from a value's text form and answer null, or an empty string
 * from GetString, when nothing fits. JsonTable is strict: it converts values, raises when a
 * conversion fails and raises for a key it lacks. The array tests share one decoded array and only
 * read it; the table tests get a fresh table from SampleTable on each call.
 */
using JsonWorkaround;

namespace PawTrails.Tests.Framework.JsonAccess;

public sealed class JsonContainerTests
{
    /// <summary>
    /// The indexes in the tests below count into this list, so new elements belong at the end.
    /// Positions 9 and 10 are strings: one holds the text of an object, the other starts with
    /// digits but is no number.
    /// </summary>
    private static readonly JsonArray Elements =
        (JsonArray)Json.Decode("""["true", "1", "yes", 3.5, 7, null, {"a": 1}, [1, 2], true, "{\"b\": 2}", "12abc"]""")!;

    /// <summary>
    /// An element that exists but reads as something else gives false, even null at index 5; null
    /// is the answer just for an index outside the array.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(8, true)]
    [InlineData(99, null)]
    [InlineData(-1, null)]
    public void An_array_element_is_true_only_when_it_reads_true_or_1(int index, bool? expected) =>
        Assert.Equal(expected, Elements.GetBool(index));

    /// <summary>
    /// The 3.5 gives no int, since it is not rounded, and "12abc" gives nothing, since its leading
    /// digits are not taken on their own. The string "1" counts as a number.
    /// </summary>
    [Theory]
    [InlineData(3, null, 3.5)]
    [InlineData(4, 7, 7.0)]
    [InlineData(1, 1, 1.0)]
    [InlineData(0, null, null)]
    [InlineData(5, null, null)]
    [InlineData(10, null, null)]
    [InlineData(99, null, null)]
    public void Numbers_are_read_from_an_elements_text_or_not_at_all(int index, int? asInt, double? asDouble)
    {
        Assert.Equal(asInt, Elements.GetInt(index));
        Assert.Equal(asDouble, Elements.GetDouble(index));
    }

    /// <summary>
    /// A null element and a missing index both give an empty string, so GetString cannot tell them
    /// apart. Containers are encoded afresh, which drops the blank that the source text had after
    /// the colon.
    /// </summary>
    [Theory]
    [InlineData(0, "true")]
    [InlineData(3, "3.5")]
    [InlineData(5, "")]
    [InlineData(6, "{\"a\":1}")]
    [InlineData(7, "[1,2]")]
    [InlineData(8, "true")]
    [InlineData(99, "")]
    public void An_elements_text_form_is_a_string_itself_or_its_json(int index, string expected) =>
        Assert.Equal(expected, Elements.GetString(index));

    [Fact]
    public void Containers_are_read_from_an_elements_text_and_only_when_of_the_asked_kind()
    {
        Assert.Equal(1, Elements.GetObject(6)!.GetInt("a"));
        // Element 9 is a string, but its text parses as an object, so it is handed out as one.
        Assert.Equal(2, Elements.GetObject(9)!.GetInt("b"));
        Assert.Equal(2, Elements.GetArray(7)!.Count);
        // Asking for the other kind gives null instead of a conversion, and so does plain text
        // such as "true".
        Assert.Null(Elements.GetObject(7));
        Assert.Null(Elements.GetArray(6));
        Assert.Null(Elements.GetObject(0));
        Assert.Null(Elements.GetArray(99));
        Assert.Same(Elements, Elements.ToArray());
        Assert.Null(Elements.ToObject());
    }

    [Fact]
    public void An_object_answers_by_field_and_reports_nothing_for_missing_or_mistyped_fields()
    {
        var cat = new JsonObject();
        // The value comes first and the field name second; with two strings, swapping them would
        // still compile.
        cat.SetValue("Mia", "name");
        cat.SetValue(3, "level");
        cat.SetValue("1", "sold");
        cat.SetValue(new JsonArray([1, 2]), "wishes");

        Assert.True(cat.Contains("name"));
        Assert.False(cat.Contains("Name"));
        Assert.Equal("Mia", cat.GetString("name"));
        Assert.Equal(3, cat.GetInt("level"));
        Assert.Equal(3.0, cat.GetDouble("level"));
        Assert.True(cat.GetBool("sold"));
        Assert.Equal(2, cat.GetArray("wishes")!.GetInt(1));
        Assert.Null(cat.GetInt("name"));
        Assert.Null(cat.GetObject("name"));
        Assert.Null(cat.GetInt("missing"));
        Assert.Null(cat.GetBool("missing"));
        Assert.Equal(string.Empty, cat.GetString("missing"));
        Assert.Same(cat, cat.ToObject());
        Assert.Null(cat.ToArray());
        // Fields are written in the order they were set, and "1" keeps its quotes although GetBool
        // read it as true.
        Assert.Equal("{\"name\":\"Mia\",\"level\":3,\"sold\":\"1\",\"wishes\":[1,2]}", Json.Encode(cat));
    }

    [Fact]
    public void An_object_built_from_a_map_keeps_its_own_copy()
    {
        var map = new Dictionary<string, object?> { ["level"] = 2 };
        var cat = new JsonObject(map);

        // Changing the map after construction must not reach the object, so 2 is expected and not
        // 5.
        map["level"] = 5;

        Assert.Equal(2, cat.GetInt("level"));
    }

    [Fact]
    public void A_decoded_object_reads_its_nested_objects()
    {
        var save = Assert.IsType<JsonObject>(Json.Decode("""{"cat": {"level": 4, "name": "Mia"}, "count": "12"}"""));

        Assert.Equal(4, save.GetObject("cat")!.GetInt("level"));
        // The count was decoded from the string "12", which GetInt reads as a number.
        Assert.Equal(12, save.GetInt("count"));
    }

    /// <summary>
    /// Strings and longs are converted on request: "2.5" gives 2.5 and 4L gives 4. Text that is no
    /// number raises FormatException, while the calls without a key try to convert the table itself
    /// and raise InvalidCastException.
    /// </summary>
    [Fact]
    public void A_table_converts_its_values_and_raises_when_they_do_not_convert()
    {
        var table = SampleTable();

        Assert.Equal(3, table.ToInt("level"));
        Assert.Equal(2.5, table.ToDouble("price"));
        Assert.Equal(4, table.ToInt("count"));
        Assert.True(table.ToBoolean("ok"));
        Assert.Equal("Mia", table.ToString("name"));
        Assert.Equal("3", table.ToString("level"));
        Assert.Throws<FormatException>(() => table.ToInt("name"));
        Assert.Throws<InvalidCastException>(() => table.ToInt());
        Assert.Throws<InvalidCastException>(() => table.ToDouble());
        Assert.Throws<InvalidCastException>(() => table.ToBoolean());
    }

    [Fact]
    public void A_table_tells_the_kind_of_its_values()
    {
        var table = SampleTable();

        Assert.True(table.IsTable("sub"));
        Assert.True(table.IsArray("list"));
        Assert.False(table.IsArray("sub"));
        Assert.False(table.IsTable("none"));
        Assert.Equal(1, table.GetSubtable("sub")!.ToInt("x"));
        Assert.Equal(2, table.ToArray("list")!.Count);
        // The key exists but holds an array, so the answer is null; a key that is absent raises
        // instead.
        Assert.Null(table.GetSubtable("list"));
    }

    /// <summary>
    /// The stored type decides, not the look of the value: price is a string and gets quotes, while
    /// the double, the long, the array, the nested table and null all give an empty string. A
    /// JsonObject is written, although a nested JsonTable is not.
    /// </summary>
    [Theory]
    [InlineData("name", "\"Mia\"")]
    [InlineData("ok", "true")]
    [InlineData("level", "3")]
    [InlineData("cat", "{\"a\":1}")]
    [InlineData("price", "\"2.5\"")]
    [InlineData("rate", "")]
    [InlineData("big", "")]
    [InlineData("sub", "")]
    [InlineData("list", "")]
    [InlineData("none", "")]
    public void A_table_writes_one_value_as_json_only_for_the_kinds_it_knows(string identifier, string expected) =>
        Assert.Equal(expected, SampleTable().ToJson(identifier));

    /// <summary>
    /// Writing the whole table covers values that the single-value form leaves empty, such as the
    /// nested table and the long.
    /// </summary>
    [Fact]
    public void A_whole_table_is_written_as_an_object_that_decodes_again()
    {
        var text = SampleTable().ToJson();

        var decoded = Assert.IsType<JsonObject>(Json.Decode(text));
        Assert.Equal("Mia", decoded.GetString("name"));
        Assert.Equal(1, decoded.GetObject("sub")!.GetInt("x"));
        Assert.Equal(12345678901.0, decoded.GetDouble("big"));
    }

    /// <summary>
    /// Even the question about a value's kind raises for an unknown key, and keys are
    /// case-sensitive. JsonObject answers null in the same situation.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("Name")]
    public void A_table_raises_for_a_key_it_does_not_hold(string identifier)
    {
        var table = SampleTable();

        Assert.Throws<KeyNotFoundException>(() => table.ToInt(identifier));
        Assert.Throws<KeyNotFoundException>(() => table.IsTable(identifier));
        Assert.Throws<KeyNotFoundException>(() => table.GetSubtable(identifier));
        Assert.Throws<KeyNotFoundException>(() => table.ToJson(identifier));
    }

    /// <summary>
    /// The types are chosen on purpose: price is a string, count and big are longs, rate is a
    /// double, sub is a JsonTable and cat a JsonObject. Changing one of them changes what the
    /// ToJson and conversion tests expect.
    /// </summary>
    private static JsonTable SampleTable()
    {
        var sub = new JsonTable { ["x"] = 1 };
        var cat = new JsonObject();
        cat.SetValue(1, "a");
        return new JsonTable
        {
            ["name"] = "Mia",
            ["level"] = 3,
            ["price"] = "2.5",
            ["rate"] = 0.5,
            ["count"] = 4L,
            ["big"] = 12345678901L,
            ["ok"] = true,
            ["sub"] = sub,
            ["list"] = new JsonArray([1, 2]),
            ["cat"] = cat,
            ["none"] = null,
        };
    }
}
