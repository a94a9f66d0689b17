using PawTrails.Engine.Platform;

namespace Mallow.Languages;

/// <summary>Language codes as the maker's own services spell them: six countries differ from the common codes.</summary>
public static class MallowLanguageHelper
{
    public static string GetLanguageCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Czech => "CZ",
        SystemLanguage.Danish => "DK",
        SystemLanguage.Greek => "GR",
        SystemLanguage.Portuguese => "BR",
        SystemLanguage.Swedish => "SE",
        SystemLanguage.Vietnamese => "VN",
        _ => LanguageHelper.GetLanguageCode(language),
    };
}
