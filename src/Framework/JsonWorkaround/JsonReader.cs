/*
 * Parses JSON by recursive descent over a single string. TryParse creates a reader for the text,
 * ReadValue picks a method by the next character, and ReadObject and ReadArray call ReadValue
 * again for their contents. The methods share _position, which moves past whatever has been
 * consumed. Malformed input raises a FormatException at any depth, and TryParse turns it into a
 * false result, so a caller never receives a partial tree.
 */
using System.Globalization;
using System.Text;

namespace JsonWorkaround;

/// <summary>
/// Turns JSON text into a value tree: null, bool, int, long, double, string, <see cref="JsonArray"/> for arrays and
/// <see cref="JsonTable"/> for objects. Strict about the grammar; anything else is refused as a whole.
/// </summary>
internal sealed class JsonReader
{
    // Deep enough for any real document, shallow enough that hostile nesting cannot exhaust the stack.
    private const int MaxDepth = 512;

    private readonly string _text;
    private int _position;
    /// <summary>
    /// Containers open at this moment, not the number read so far.
    /// </summary>
    private int _depth;

    private JsonReader(string text)
    {
        _text = text;
    }

    /// <summary>
    /// The text null succeeds with a null value, so only the returned flag tells it from a refusal.
    /// </summary>
    public static bool TryParse(string text, out object? value)
    {
        var reader = new JsonReader(text);
        try
        {
            value = reader.ReadValue();
            reader.SkipWhiteSpace();
            if (reader._position == text.Length)
            {
                return true;
            }
        }
        catch (FormatException)
        {
        }

        // Needed for text such as "1 2", where a complete first value was already assigned before
        // the leftover was found.
        value = null;
        return false;
    }

    private static FormatException Malformed() => new("Not valid JSON");

    private object? ReadValue()
    {
        SkipWhiteSpace();
        if (_position >= _text.Length)
        {
            throw Malformed();
        }

        switch (_text[_position])
        {
            case '{':
                return Nested(ReadObject);
            case '[':
                return Nested(ReadArray);
            case '"':
                return ReadString();
            case 't':
                return ReadLiteral("true", true);
            case 'f':
                return ReadLiteral("false", false);
            case 'n':
                return ReadLiteral("null", null);
            default:
                // Also receives characters that can start no value; ReadNumber finds no digit
                // there and refuses them.
                return ReadNumber();
        }
    }

    private object Nested(Func<object> read)
    {
        // The 512th nested container passes and the 513th is refused. Counting down after the read
        // keeps siblings from adding up; an exception skips that step, but TryParse then drops the
        // reader.
        if (++_depth > MaxDepth)
        {
            throw Malformed();
        }

        var value = read();
        _depth--;
        return value;
    }

    private object ReadObject()
    {
        var table = new JsonTable();
        _position++;
        SkipWhiteSpace();
        if (TryTake('}'))
        {
            return table;
        }

        do
        {
            SkipWhiteSpace();
            // Checked after a comma too, which is why {"a":1,} is refused.
            if (_position >= _text.Length || _text[_position] != '"')
            {
                throw Malformed();
            }

            var key = ReadString();
            SkipWhiteSpace();
            Expect(':');
            // The indexer lets a repeated key keep its last value: {"a":1,"a":2} gives 2. Add
            // would raise an ArgumentException, which TryParse does not catch.
            table[key] = ReadValue();
            SkipWhiteSpace();
        }
        while (TryTake(','));

        Expect('}');
        return table;
    }

    private object ReadArray()
    {
        var array = new JsonArray();
        _position++;
        SkipWhiteSpace();
        if (TryTake(']'))
        {
            return array;
        }

        do
        {
            // For [1,] this call meets the closing bracket where a value must start, and refuses
            // it.
            array.Add(ReadValue());
            SkipWhiteSpace();
        }
        while (TryTake(','));

        Expect(']');
        return array;
    }

    private string ReadString()
    {
        _position++;
        var text = new StringBuilder();
        while (_position < _text.Length)
        {
            var next = _text[_position++];
            if (next == '"')
            {
                return text.ToString();
            }

            // JSON allows control characters, such as a line break, only in escaped form inside a
            // string.
            if (next < ' ')
            {
                throw Malformed();
            }

            text.Append(next == '\\' ? ReadEscape() : next);
        }

        throw Malformed();
    }

    private char ReadEscape()
    {
        if (_position >= _text.Length)
        {
            throw Malformed();
        }

        var code = _text[_position++];
        switch (code)
        {
            case '"' or '\\' or '/':
                return code;
            case 'b':
                return '\b';
            case 'f':
                return '\f';
            case 'n':
                return '\n';
            case 'r':
                return '\r';
            case 't':
                return '\t';
            case 'u' when _position + 4 <= _text.Length
                          && ushort.TryParse(_text.AsSpan(_position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit):
                _position += 4;
                return (char)unit;
            default:
                throw Malformed();
        }
    }

    private object? ReadLiteral(string word, object? value)
    {
        // Text that ends early does not match. With "nullx" the word matches here, and the
        // leftover x is refused later.
        if (string.CompareOrdinal(_text, _position, word, 0, word.Length) != 0)
        {
            throw Malformed();
        }

        _position += word.Length;
        return value;
    }

    private object ReadNumber()
    {
        var start = _position;
        TryTake('-');
        // A leading zero stands alone: "01" stops after the 0, and the leftover 1 makes the text
        // invalid.
        if (!TryTake('0') && SkipDigits() == 0)
        {
            throw Malformed();
        }

        var whole = true;
        if (TryTake('.'))
        {
            whole = false;
            RequireDigits();
        }

        if (TryTake('e') || TryTake('E'))
        {
            whole = false;
            if (!TryTake('+'))
            {
                TryTake('-');
            }

            RequireDigits();
        }

        var span = _text.AsSpan(start, _position - start);
        // Whole numbers take the first type that fits: 5 is an int, 3000000000 a long, and
        // anything larger a double that may lose digits. 1.0 and 1e2 are doubles although their
        // values are whole.
        if (whole && int.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var small))
        {
            return small;
        }

        if (whole && long.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var large))
        {
            return large;
        }

        return double.Parse(span, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private void RequireDigits()
    {
        if (SkipDigits() == 0)
        {
            throw Malformed();
        }
    }

    private int SkipDigits()
    {
        var start = _position;
        while (_position < _text.Length && char.IsAsciiDigit(_text[_position]))
        {
            _position++;
        }

        return _position - start;
    }

    private void SkipWhiteSpace()
    {
        while (_position < _text.Length && _text[_position] is ' ' or '\t' or '\n' or '\r')
        {
            _position++;
        }
    }

    /// <summary>
    /// Moves on only when the character matches; a mismatch or the end of the text leaves the
    /// position alone.
    /// </summary>
    private bool TryTake(char expected)
    {
        if (_position < _text.Length && _text[_position] == expected)
        {
            _position++;
            return true;
        }

        return false;
    }

    private void Expect(char expected)
    {
        if (!TryTake(expected))
        {
            throw Malformed();
        }
    }
}
