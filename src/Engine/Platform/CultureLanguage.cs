/*
 * Maps a .NET culture to one of the engine's language values, using its two-letter code alone for
 * all but Chinese. A static table answers for the other languages, so region and script are
 * ignored there. Chinese goes through a walk up the culture's parents, because "zh" alone cannot
 * tell Simplified from Traditional.
 */
using System.Globalization;

namespace PawTrails.Engine.Platform;

/// <summary>The <see cref="SystemLanguage"/> of a culture, by its two-letter ISO code.</summary>
public static class CultureLanguage
{
    /// <summary>
    /// Several codes may share one value, as nb, nn and no do. The indexer form means a code
    /// entered twice would silently keep the later value instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// For example, pt-BR and pt-PT both reduce to "pt" and give Portuguese.
    /// </summary>
    public static SystemLanguage Of(CultureInfo culture)
    {
        var code = culture.TwoLetterISOLanguageName;
        // The table has no "zh" entry, so without this branch Chinese would come out as Unknown.
        if (code == "zh")
        {
            return ChineseOf(culture);
        }

        // A code not in the table, such as the invariant culture's "iv", gives Unknown and does
        // not throw.
        return ByIsoCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }

    // zh-CN and zh-SG descend from zh-Hans, zh-TW, zh-HK and zh-MO from zh-Hant; bare "zh" names no script.
    private static SystemLanguage ChineseOf(CultureInfo culture)
    {
        // The walk starts at the culture itself, so zh-Hant matches at once and zh-Hant-TW one
        // step up. It must stop at the invariant culture, whose name is empty, because that
        // culture is its own parent and the loop would never end.
        for (var current = culture; current.Name.Length > 0; current = current.Parent)
        {
            switch (current.Name)
            {
                case "zh-Hans":
                case "zh-CHS":
                    return SystemLanguage.ChineseSimplified;
                case "zh-Hant":
                case "zh-CHT":
                    return SystemLanguage.ChineseTraditional;
            }
        }

        return SystemLanguage.Chinese;
    }
}
