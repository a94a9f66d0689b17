namespace PawTrails.Engine.UI;

/// <summary>
/// The text of a one-line field and its caret. Whatever comes in (typed, pasted or set) loses its control
/// characters and line breaks and is cut at <see cref="CharacterLimit"/>; a character made of two UTF-16 halves is
/// kept or dropped whole, and the caret never stands between its halves.
/// </summary>
public sealed class TextEditBuffer
{
    private string _text = string.Empty;
    private int _characterLimit;

    public string Text => _text;

    /// <summary>Index in <see cref="Text"/> before which the next character goes.</summary>
    public int Caret { get; private set; }

    /// <summary>The most UTF-16 characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = System.Math.Max(0, value);
            Replace(_text);
        }
    }

    /// <summary>Replaces the whole text; the caret goes to its end. True when the text changed.</summary>
    public bool Replace(string text)
    {
        var before = _text;
        _text = Cut(Clean(text), _characterLimit);
        Caret = _text.Length;
        return _text != before;
    }

    /// <summary>Puts text in at the caret, as much as the limit leaves room for. True when the text changed.</summary>
    public bool Insert(string text)
    {
        var room = _characterLimit == 0 ? int.MaxValue : _characterLimit - _text.Length;
        var piece = Cut(Clean(text), System.Math.Max(0, room), noLimitWhenZero: false);
        if (piece.Length == 0)
        {
            return false;
        }

        _text = _text.Insert(Caret, piece);
        Caret += piece.Length;
        return true;
    }

    /// <summary>Removes the character before the caret. True when the text changed.</summary>
    public bool Backspace()
    {
        if (Caret == 0)
        {
            return false;
        }

        var from = StepBack(Caret);
        _text = _text.Remove(from, Caret - from);
        Caret = from;
        return true;
    }

    /// <summary>Removes the character after the caret. True when the text changed.</summary>
    public bool Delete()
    {
        if (Caret == _text.Length)
        {
            return false;
        }

        _text = _text.Remove(Caret, StepForward(Caret) - Caret);
        return true;
    }

    public void MoveLeft() => Caret = Caret == 0 ? 0 : StepBack(Caret);

    public void MoveRight() => Caret = Caret == _text.Length ? Caret : StepForward(Caret);

    public void MoveHome() => Caret = 0;

    public void MoveEnd() => Caret = _text.Length;

    /// <summary>The index one character before <paramref name="index"/> (which must be above 0).</summary>
    public int StepBack(int index) =>
        index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? index - 2 : index - 1;

    /// <summary>The index one character after <paramref name="index"/> (which must be below the length).</summary>
    public int StepForward(int index) =>
        index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? index + 2 : index + 1;

    /// <summary>The text without control characters, line breaks and halves of characters that lost their other half.</summary>
    private static string Clean(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        for (var index = 0; index < text.Length; index++)
        {
            var character = text[index];
            if (char.IsHighSurrogate(character) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                kept.Append(character).Append(text[++index]);
            }
            else if (!char.IsSurrogate(character) && !char.IsControl(character) && character is not ('\u2028' or '\u2029'))
            {
                kept.Append(character);
            }
        }

        return kept.ToString();
    }

    private static string Cut(string text, int limit, bool noLimitWhenZero = true)
    {
        if ((limit == 0 && noLimitWhenZero) || text.Length <= limit)
        {
            return text;
        }

        var end = limit;
        if (end > 0 && char.IsHighSurrogate(text[end - 1]))
        {
            end--;
        }

        return text[..end];
    }
}
