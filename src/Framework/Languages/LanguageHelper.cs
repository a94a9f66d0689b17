/*
 * Looks up two-letter codes in two fixed tables, one keyed by device language and one by Steam's
 * language name, and finds a .NET culture for a device language. Both code lookups answer with
 * Fallback when the table lacks the key. The listing methods copy the device table, whose order
 * keeps languages and codes in step. The culture search uses neither table and keeps its first hit
 * in a static field.
 */
using System.Globalization;
using PawTrails.Engine.Platform;

namespace Mallow.Languages;

/// <summary>Maps the language the device reports, or the name the Steam client uses, to a two-letter code.</summary>
public static class LanguageHelper
{
    private const string Fallback = "EN";

    /// <summary>
    /// Null until a search succeeds. A search without a match leaves it null, so the next call
    /// searches again.
    /// </summary>
    private static CultureInfo? _defaultCultureInfo;

    /// <summary>Device language → upper-case code, in listing order. Hebrew and Indonesian keep their older codes.</summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, string> Languages = new OrderedDictionary<SystemLanguage, string>
    {
        [SystemLanguage.Afrikaans] = "AF",
        [SystemLanguage.Arabic] = "AR",
        [SystemLanguage.Basque] = "EU",
        [SystemLanguage.Belarusian] = "BY",
        [SystemLanguage.Bulgarian] = "BG",
        [SystemLanguage.Catalan] = "CA",
        [SystemLanguage.Chinese] = "ZH",
        [SystemLanguage.Czech] = "CS",
        [SystemLanguage.Danish] = "DA",
        [SystemLanguage.Dutch] = "NL",
        [SystemLanguage.English] = "EN",
        [SystemLanguage.Estonian] = "ET",
        [SystemLanguage.Faroese] = "FO",
        [SystemLanguage.Finnish] = "FI",
        [SystemLanguage.French] = "FR",
        [SystemLanguage.German] = "DE",
        [SystemLanguage.Greek] = "EL",
        [SystemLanguage.Hebrew] = "IW",
        [SystemLanguage.Hungarian] = "HU",
        [SystemLanguage.Icelandic] = "IS",
        [SystemLanguage.Indonesian] = "IN",
        [SystemLanguage.Italian] = "IT",
        [SystemLanguage.Japanese] = "JA",
        [SystemLanguage.Korean] = "KO",
        [SystemLanguage.Latvian] = "LV",
        [SystemLanguage.Lithuanian] = "LT",
        [SystemLanguage.Norwegian] = "NO",
        [SystemLanguage.Polish] = "PL",
        [SystemLanguage.Portuguese] = "PT",
        [SystemLanguage.Romanian] = "RO",
        [SystemLanguage.Russian] = "RU",
        [SystemLanguage.SerboCroatian] = "HR",
        [SystemLanguage.Slovak] = "SK",
        [SystemLanguage.Slovenian] = "SL",
        [SystemLanguage.Spanish] = "ES",
        [SystemLanguage.Swedish] = "SV",
        [SystemLanguage.Thai] = "TH",
        [SystemLanguage.Turkish] = "TR",
        [SystemLanguage.Ukrainian] = "UK",
        [SystemLanguage.Unknown] = "EN",
        [SystemLanguage.Vietnamese] = "VI",
        [SystemLanguage.ChineseSimplified] = "ZH",
        [SystemLanguage.ChineseTraditional] = "ZH",
    };

    /// <summary>The Steam client's language names → code; names are matched exactly, letter case included.</summary>
    public static readonly IReadOnlyDictionary<string, string> SteamLanguages = new OrderedDictionary<string, string>(StringComparer.Ordinal)
    {
        ["arabic"] = "AR",
        ["bulgarian"] = "BG",
        ["schinese"] = "ZH",
        ["tchinese"] = "ZH",
        ["czech"] = "CS",
        ["danish"] = "DA",
        ["dutch"] = "NL",
        ["english"] = "EN",
        ["finnish"] = "FI",
        ["french"] = "FR",
        ["german"] = "DE",
        ["greek"] = "EL",
        ["hungarian"] = "HU",
        ["italian"] = "IT",
        ["japanese"] = "JA",
        ["koreana"] = "KO",
        ["norwegian"] = "NO",
        ["polish"] = "PL",
        ["portuguese"] = "PT",
        ["romanian"] = "RO",
        ["russian"] = "RU",
        ["spanish"] = "ES",
        ["swedish"] = "SV",
        ["thai"] = "TH",
        ["turkish"] = "TR",
        ["ukrainian"] = "UK",
    };

    public static string GetLanguageCode(SystemLanguage language) => Languages.GetValueOrDefault(language, Fallback);

    /// <summary>
    /// "french" gives FR, but "French" misses the table and gives EN. A null name raises an
    /// ArgumentNullException instead of falling back.
    /// </summary>
    public static string GetSteamLanguageCode(string steamLanguage) => SteamLanguages.GetValueOrDefault(steamLanguage, Fallback);

    /// <summary>
    /// Builds a new list on each call, so a caller can change it without touching the table.
    /// </summary>
    public static List<SystemLanguage> GetAvailableLanguages() => Languages.Keys.ToList();

    /// <summary>
    /// Codes repeat: EN stands for English and Unknown, and ZH for the three Chinese entries. Each
    /// code has the same index as its language in GetAvailableLanguages, so removing duplicates
    /// here would break that pairing.
    /// </summary>
    public static List<string> GetAvailableLanguageCodes() => Languages.Values.ToList();

    /// <summary>
    /// The first specific culture whose English name contains the language's name. Found once: every later call
    /// answers the same culture, whatever language it asks for.
    /// </summary>
    public static CultureInfo? GetDefaultCultureInfo(SystemLanguage language)
    {
        // The enum member's name is the search text, so it must occur letter for letter in a
        // culture's English name. ChineseSimplified, written as one word, does not occur in
        // "Chinese (Simplified, China)", and such a search gives null.
        var name = language.ToString();
        // The search runs only while the field is null. Neutral cultures, such as plain "French",
        // are skipped in favour of one with a region; which region wins depends on the order in
        // which the platform lists its cultures.
        return _defaultCultureInfo ??= CultureInfo.GetCultures(CultureTypes.AllCultures)
            .FirstOrDefault(culture => !culture.IsNeutralCulture && culture.EnglishName.Contains(name, StringComparison.Ordinal));
    }
}
