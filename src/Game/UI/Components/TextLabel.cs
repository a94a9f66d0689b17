using Mallow.Modules.Translation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>Lets a translation fill the text control on the same object.</summary>
public class TextLabel : Component, ITextLabel
{
    public string Text
    {
        get => GetComponent<Text>()?.Value ?? string.Empty;
        set => GetComponent<Text>()?.Value = value;
    }
}
