using PawTrails.Engine.UI;

/// <summary>A line of the start-up screen: its text and, when it has one, the soft brown copy just below it.</summary>
public sealed class StartupLabel
{
    private readonly Text? _shadow;

    public StartupLabel(Text face, Text? shadow)
    {
        Face = face;
        _shadow = shadow;
    }

    public Text Face { get; }

    public string Value
    {
        get => Face.Value;
        set
        {
            Face.Value = value;
            if (_shadow != null)
            {
                _shadow.Value = value;
            }
        }
    }
}
