namespace PawTrails.Engine.Platform;

/// <summary>The system clipboard's text; a window backend supplies the real one.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard of the process's own, for hosts without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string GetText() => _text;

    public void SetText(string text) => _text = text;
}
