namespace Mallow.Modules.Translation;

/// <summary>A change date as the translation data delivers it; all three parts are kept as text.</summary>
public sealed class LastMod
{
    public string? date;

    public string? timezone;

    public string? timezone_type;
}
