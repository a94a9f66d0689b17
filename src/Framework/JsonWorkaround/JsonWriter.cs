/*
 * Writes a value tree by recursion into one StringBuilder. The private Write chooses the JSON form
 * by runtime type, and WriteMap and WriteList call it again for their contents, one level deeper.
 * The order of its cases matters, because strings and maps are sequences too. When the nesting
 * passes MaxDepth an exception leaves the public Write, and the text built so far is lost.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace JsonWorkaround;

/// <summary>Writes a value tree as compact JSON text.</summary>
internal static class JsonWriter
{
    // A container that holds itself would otherwise recurse until the stack is gone.
    private const int MaxDepth = 512;

    /// <exception cref="InvalidOperationException">The value is nested too deeply or contains itself.</exception>
    public static string Write(object? value)
    {
        var text = new StringBuilder();
        Write(text, value, 0);
        return text.ToString();
    }

    private static void Write(StringBuilder text, object? value, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException("The value is nested too deeply to write as JSON; does it contain itself?");
        }

        switch (value)
        {
            case null:
                text.Append("null");
                break;
            // Has to precede the IEnumerable case, or a string would be written as a list of
            // characters.
            case string word:
                WriteString(text, word);
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case double number:
                // "R" keeps the digits needed to read the same number back. 2.0 becomes 2, which
                // JsonReader returns as an int. JSON has no form for NaN or infinity, hence null.
                text.Append(double.IsFinite(number) ? number.ToString("R", CultureInfo.InvariantCulture) : "null");
                break;
            case float number:
                text.Append(float.IsFinite(number) ? number.ToString("R", CultureInfo.InvariantCulture) : "null");
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                // The invariant culture keeps the user's local number format out of the JSON.
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case JsonObject jsonObject:
                // JsonObject is not enumerable itself; without this case it would reach the
                // default and be written as its type name.
                WriteMap(text, jsonObject.Values, depth);
                break;
            case IEnumerable<KeyValuePair<string, object?>> map:
                // JsonTable lands here. The match needs object values: a Dictionary<string, int>
                // goes on to the list case.
                WriteMap(text, map, depth);
                break;
            case IEnumerable list:
                WriteList(text, list, depth);
                break;
            default:
                // Types without a JSON form become quoted text; an enum value, for example, is
                // written as its name.
                WriteString(text, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);
                break;
        }
    }

    private static void WriteMap(StringBuilder text, IEnumerable<KeyValuePair<string, object?>> map, int depth)
    {
        text.Append('{');
        var first = true;
        foreach (var (key, value) in map)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            WriteString(text, key);
            text.Append(':');
            // The outermost value has depth 0, so a container that holds itself raises on reaching
            // depth 513.
            Write(text, value, depth + 1);
        }

        text.Append('}');
    }

    private static void WriteList(StringBuilder text, IEnumerable list, int depth)
    {
        text.Append('[');
        var first = true;
        foreach (var value in list)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            Write(text, value, depth + 1);
        }

        text.Append(']');
    }

    /// <summary>
    /// Adds the surrounding quotes itself, for keys and values alike.
    /// </summary>
    private static void WriteString(StringBuilder text, string word)
    {
        text.Append('"');
        foreach (var letter in word)
        {
            switch (letter)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                case < ' ':
                    text.Append("\\u").Append(((int)letter).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    // Letters outside ASCII stay as they are, and both halves of a surrogate pair
                    // pass through in order.
                    text.Append(letter);
                    break;
            }
        }

        text.Append('"');
    }
}
