using Mallow.Modules.Core;
using Mallow.Modules.Translation;

/// <summary>
/// Translations for texts that code fills in. Without a translation module (a scene opened on its own, without the
/// title screen that brings the language) the key itself is shown, so nothing fails for want of a text.
/// </summary>
public static class GameText
{
    public static string Translate(string key) =>
        ModuleManager.GetModule<TranslationModule>() == null ? key : TranslationHelper.GetTranslation(key);

    /// <summary>The translation with its one placeholder {0} filled.</summary>
    public static string Translate(string key, string value) => Translate(key).Replace("{0}", value, StringComparison.Ordinal);
}
