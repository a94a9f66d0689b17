using Mallow.Modules.Core;

namespace Mallow.Modules.Translation;

/// <summary>The texts of every language, looked up by key in the player's language.</summary>
public interface ITranslationModule : IModule
{
    string GetTranslation(string key);

    void ChangeLanguage(string languageCode);

    void CheckProjectLanguages();
}
