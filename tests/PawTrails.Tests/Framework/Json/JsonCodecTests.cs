/*
 * Checks how Json turns text into values and back, for whole documents and for single strings,
 * numbers and truth values. Decode takes an object or an array at the top and answers null for the
 * other texts tried here. DecodeString likewise answers null for text of another kind, while
 * DecodeDouble and DecodeBool raise FormatException and return null just for null input. A change
 * to one decoder should keep this difference, since callers see it.
 */
using System.Globalization;
using JsonWorkaround;

namespace PawTrails.Tests.Framework.JsonAccess;

public sealed class JsonCodecTests
{
    [Theory]
    [InlineData("""{"name":"Mia","level":3,"big":12345678901,"price":2.5,"tiny":1E-07,"ok":true,"none":null,"tags":["a","b\"c",[]],"nested":{"x":{}}}""")]
    [InlineData("""[1,-2,0.5,"é\n\t\\\u0001",{"a":[true,false]},[[[]]]]""")]
    [InlineData("{}")]
    [InlineData("[]")]
    public void Decoding_and_encoding_again_gives_the_same_text(string json)
    {
        var decoded = Json.Decode(json);

        var encoded = decoded switch
        {
            JsonObject jsonObject => Json.Encode(jsonObject),
            JsonArray array => Json.Encode(array),
            _ => throw new Xunit.Sdk.XunitException("nothing was decoded"),
        };
        Assert.Equal(json, encoded);
    }

    [Fact]
    public void Blanks_between_the_parts_are_dropped_and_escapes_are_read()
    {
        var array = Assert.IsType<JsonArray>(Json.Decode(" [ 1 ,\n\t{ \"a\" : \"\\u0041\\/\\\"\" } ] "));

        Assert.Equal("[1,{\"a\":\"A/\\\"\"}]", Json.Encode(array));
    }

    /// <summary>
    /// An object at the top decodes to a JsonObject, but one held in an array comes out as a
    /// JsonTable, whose accessors have other names and raise instead of returning null.
    /// </summary>
    [Fact]
    public void Objects_inside_a_decoded_array_nest_as_tables()
    {
        var array = Assert.IsType<JsonArray>(Json.Decode("[{\"a\":1,\"b\":{\"c\":[2]}}]"));

        var table = Assert.IsType<JsonTable>(array[0]);
        Assert.Equal(1, table.ToInt("a"));
        Assert.True(table.GetSubtable("b")!.IsArray("c"));
    }

    [Theory]
    [InlineData("\"a\\\"b\\\\c\\n\\u0001\"", "a\"b\\c\n\u0001")]
    [InlineData("\"\"", "")]
    [InlineData("\"Käfig ☺\"", "Käfig ☺")]
    public void A_string_comes_out_quoted_and_escaped(string expected, string value) =>
        Assert.Equal(expected, Json.Encode(value));

    [Fact]
    public void Numbers_are_written_the_same_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a comma as the decimal separator and groups digits with dots, so code that
        // followed the current culture would write "3,5" and could read "3.5" as 35.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("3.5", Json.Encode(3.5));
            Assert.Equal(3.5, Json.DecodeDouble("3.5"));
            Assert.Equal(2.5, Json.Decode("[2.5]")!.ToArray()!.GetDouble(0));
        }
        finally
        {
            // The culture belongs to the thread and would otherwise stay German for whatever runs
            // on it next.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    public void A_truth_value_comes_out_as_true_or_false(bool value, string expected) =>
        Assert.Equal(expected, Json.Encode(value));

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_number_json_cannot_hold_is_written_as_null(double value) => Assert.Equal("null", Json.Encode(value));

    /// <summary>
    /// Scalars are valid JSON but no container, so they give null as well. The rest break the
    /// grammar: cut-off text, stray commas, unquoted names, a leading zero, unknown escapes, a raw
    /// tab inside a string, or text after the closing bracket.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("42")]
    [InlineData("true")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("}")]
    [InlineData("[1,")]
    [InlineData("[1 2]")]
    [InlineData("[1,]")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{a:1}")]
    [InlineData("[01]")]
    [InlineData("[1.]")]
    [InlineData("[-]")]
    [InlineData("[.5]")]
    [InlineData("[tru]")]
    [InlineData("[\"open]")]
    [InlineData("[\"bad \\x escape\"]")]
    [InlineData("[\"bad \\u12 escape\"]")]
    [InlineData("[\"tab\tinside\"]")]
    [InlineData("[1] 2")]
    [InlineData("[NaN]")]
    public void Text_that_is_no_object_or_array_decodes_to_nothing(string? json) => Assert.Null(Json.Decode(json));

    /// <summary>
    /// The brackets match, so depth is the sole reason to refuse them. A stack overflow cannot be
    /// caught in .NET and would end the whole test run. Together with the 200 levels read below,
    /// this puts the limit between 200 and 600.
    /// </summary>
    [Theory]
    [InlineData(100_000)]
    [InlineData(600)]
    public void Hostile_nesting_decodes_to_nothing_instead_of_exhausting_the_stack(int depth) =>
        Assert.Null(Json.Decode(new string('[', depth) + new string(']', depth)));

    [Fact]
    public void Moderate_nesting_is_read()
    {
        const int depth = 200;

        Assert.NotNull(Json.Decode(new string('[', depth) + new string(']', depth)));
    }

    [Theory]
    [InlineData("\"Mia\"", "Mia")]
    [InlineData("\"\\u00e9\"", "é")]
    [InlineData("3", null)]
    [InlineData("\"open", null)]
    [InlineData(null, null)]
    public void Decoding_a_string_gives_it_or_nothing(string? json, string? expected) =>
        Assert.Equal(expected, Json.DecodeString(json));

    [Theory]
    [InlineData("3.5", 3.5)]
    [InlineData("7", 7.0)]
    [InlineData(" -1e3 ", -1000.0)]
    [InlineData("12345678901", 12345678901.0)]
    [InlineData(null, null)]
    public void Decoding_a_number_gives_it(string? json, double? expected) => Assert.Equal(expected, Json.DecodeDouble(json));

    /// <summary>
    /// The empty text raises here, although null input gives null. A quoted number is refused too,
    /// unlike in the containers' getters, which read numbers from strings.
    /// </summary>
    [Theory]
    [InlineData("\"3.5\"")]
    [InlineData("true")]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("[1]")]
    public void Decoding_a_number_from_other_text_raises(string json) =>
        Assert.Throws<FormatException>(() => Json.DecodeDouble(json));

    [Theory]
    [InlineData("true", true)]
    [InlineData(" false", false)]
    [InlineData(null, null)]
    public void Decoding_a_truth_value_gives_it(string? json, bool? expected) => Assert.Equal(expected, Json.DecodeBool(json));

    /// <summary>
    /// Matching is case-sensitive, so "True" is refused; 1 is refused as well, although GetBool on
    /// an array element takes "1" as true.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("\"true\"")]
    [InlineData("yes")]
    [InlineData("True")]
    public void Decoding_a_truth_value_from_other_text_raises(string json) =>
        Assert.Throws<FormatException>(() => Json.DecodeBool(json));

    [Fact]
    public void An_array_that_holds_itself_cannot_be_encoded_but_its_getters_still_do_not_raise()
    {
        var array = new JsonArray();
        // The array now contains itself, so writing it out would never end. Encode has to notice
        // this and raise, while the getters answer as they do for an element without a usable
        // text.
        array.Add(array);

        Assert.Throws<InvalidOperationException>(() => Json.Encode(array));
        Assert.Equal(string.Empty, array.GetString(0));
        Assert.Null(array.GetArray(0));
    }
}
