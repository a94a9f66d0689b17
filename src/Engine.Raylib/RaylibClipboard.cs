using PawTrails.Engine.Platform;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>The desktop's clipboard, through the window library.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => SetClipboardText(text);
}
