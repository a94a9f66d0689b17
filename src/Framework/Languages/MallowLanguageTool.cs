namespace Mallow.Languages;

/// <summary>A stand-by language source that always answers English, whatever it is asked.</summary>
public static class MallowLanguageTool
{
    public static string systemLanguage => "English";

    public static string GetSystemLanguage() => systemLanguage;

    public static string GetCodeByLanguage(string language) => "EN";

    public static string GetLanguageByCode(string code) => systemLanguage;
}
