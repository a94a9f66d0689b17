namespace Mallow.Modules.Translation;

/// <summary>One published version of the translation data.</summary>
public sealed class TranslationVersion
{
    public string? id;

    public string? version;

    public bool active;

    public LastMod? last_translation_modification;
}
