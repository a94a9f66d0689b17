/*
 * Fills a label by two routes: on enabling, if texts are already loaded, and when the static
 * one-shot event subscribed in OnStart calls SetText.
 */
using Mallow.Modules.Core;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace Mallow.Modules.Translation;

/// <summary>Fills the text label on its object with the translation of <see cref="Key"/>, as soon as the language is ready.</summary>
public sealed class TranslationText : Component
{
    public string Key { get; set; } = string.Empty;

    public string Translation { get; set; } = string.Empty;

    public void SetText()
    {
        var label = GetComponent<Text>();
        if (label == null)
        {
            World.Log.Warning("TranslationText on '" + Name + "' has no text label to fill with \"" + Key + "\"");
            return;
        }

        label.Value = TranslationHelper.GetTranslation(Key);
    }

    protected override void OnStart()
    {
        // Removing first keeps one subscription; adding SetText twice would run it twice per
        // announcement.
        TranslationModule.OnLanguageLoaded -= SetText;
        TranslationModule.OnLanguageLoaded += SetText;
    }

    protected override void OnEnable()
    {
        // A null module makes this null == true, which is false, so the label is left alone.
        if (ModuleManager.GetModule<TranslationModule>()?.IsTranslationLoaded() == true)
        {
            SetText();
        }
    }

    protected override void OnDisable() => TranslationModule.OnLanguageLoaded -= SetText;

    /// <summary>
    /// The static event would otherwise keep this component reachable; removing an absent listener
    /// does nothing.
    /// </summary>
    protected override void OnDestroy() => TranslationModule.OnLanguageLoaded -= SetText;
}
