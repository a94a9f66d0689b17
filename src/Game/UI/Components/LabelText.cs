using PawTrails.Engine.UI;

/// <summary>Labels refreshed every frame: their text is written into a buffer and becomes a string only when it reads differently.</summary>
public static class LabelText
{
    public static void ShowIfChanged(this Text label, ReadOnlySpan<char> text)
    {
        if (!label.Value.AsSpan().SequenceEqual(text))
        {
            label.Value = new string(text);
        }
    }
}
