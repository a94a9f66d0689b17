/*
 * Pins the tables that turn device languages and Steam language names into two-letter codes, and
 * the culture derived from a device language. LanguageHelper and MallowLanguageHelper hold
 * separate tables that disagree on some languages, so a code is meaningful just together with the
 * helper it came from. Unknown input falls back to EN instead of raising. The tables' order and
 * size are checked as well, so adding or moving an entry means changing these tests.
 */
using Mallow.Languages;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Framework.Translation;

public sealed class LanguageTablesTests
{
    /// <summary>
    /// Several codes are not the current ISO 639-1 ones, which would be HE, ID and BE for Hebrew,
    /// Indonesian and Belarusian. Replacing them would break this table. Numbers outside the list,
    /// such as -1, give EN.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.Hebrew, "IW")]
    [InlineData(SystemLanguage.Indonesian, "IN")]
    [InlineData(SystemLanguage.Belarusian, "BY")]
    [InlineData(SystemLanguage.SerboCroatian, "HR")]
    [InlineData(SystemLanguage.ChineseTraditional, "ZH")]
    [InlineData(SystemLanguage.Vietnamese, "VI")]
    [InlineData(SystemLanguage.Unknown, "EN")]
    [InlineData((SystemLanguage)43, "EN")]
    [InlineData((SystemLanguage)(-1), "EN")]
    public void A_device_language_maps_to_its_code(SystemLanguage language, string code) =>
        Assert.Equal(code, LanguageHelper.GetLanguageCode(language));

    /// <summary>
    /// The lookup is case-sensitive and uses Steam's own spellings: "koreana" is known, "korean" is
    /// not and gives EN.
    /// </summary>
    [Theory]
    [InlineData("german", "DE")]
    [InlineData("German", "EN")]
    [InlineData("schinese", "ZH")]
    [InlineData("koreana", "KO")]
    [InlineData("korean", "EN")]
    [InlineData("", "EN")]
    public void A_steam_language_name_maps_to_its_code_only_when_spelt_exactly(string steamLanguage, string code) =>
        Assert.Equal(code, LanguageHelper.GetSteamLanguageCode(steamLanguage));

    /// <summary>
    /// The first six rows give country codes: Vietnamese is VN here but VI in LanguageHelper. The
    /// last two are controls without such a change; Hebrew is IW in both.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, "BR")]
    [InlineData(SystemLanguage.Czech, "CZ")]
    [InlineData(SystemLanguage.Danish, "DK")]
    [InlineData(SystemLanguage.Greek, "GR")]
    [InlineData(SystemLanguage.Swedish, "SE")]
    [InlineData(SystemLanguage.Vietnamese, "VN")]
    [InlineData(SystemLanguage.Spanish, "ES")]
    [InlineData(SystemLanguage.Hebrew, "IW")]
    public void The_makers_codes_differ_for_six_languages(SystemLanguage language, string code) =>
        Assert.Equal(code, MallowLanguageHelper.GetLanguageCode(language));

    [Fact]
    public void The_language_table_lists_every_device_language_once_with_unknown_before_vietnamese()
    {
        var languages = LanguageHelper.GetAvailableLanguages();
        var codes = LanguageHelper.GetAvailableLanguageCodes();

        Assert.Equal(43, languages.Count);
        // Sorting both sides compares the contents alone, so a missing or doubled language fails;
        // the two positions after it pin the order.
        Assert.Equal(Enum.GetValues<SystemLanguage>().Order(), languages.Order());
        Assert.Equal(SystemLanguage.Unknown, languages[39]);
        Assert.Equal(SystemLanguage.Vietnamese, languages[40]);
        // The two lists run in parallel: the code at an index belongs to the language at the same
        // index. As ZH appears three times and EN twice, a code cannot be traced back to one
        // language.
        Assert.Equal(languages.Select(LanguageHelper.GetLanguageCode), codes);
        Assert.Equal(3, codes.Count(code => code == "ZH"));
        Assert.Equal(2, codes.Count(code => code == "EN"));
    }

    [Fact]
    public void The_steam_table_holds_twenty_six_names_in_order()
    {
        var names = LanguageHelper.SteamLanguages.Keys.ToList();

        Assert.Equal(26, names.Count);
        Assert.Equal(["arabic", "bulgarian", "schinese", "tchinese"], names.Take(4));
        Assert.Equal("ukrainian", names[^1]);
    }

    [Fact]
    public void The_stand_by_tool_answers_english_whatever_it_is_asked()
    {
        Assert.Equal("English", MallowLanguageTool.systemLanguage);
        Assert.Equal("English", MallowLanguageTool.GetSystemLanguage());
        Assert.Equal("EN", MallowLanguageTool.GetCodeByLanguage("German"));
        Assert.Equal("English", MallowLanguageTool.GetLanguageByCode("DE"));
    }

    /// <summary>
    /// The first call decides the result for the whole process. Another test that asked for a
    /// different language earlier would make the German check fail.
    /// </summary>
    [Fact]
    public void The_default_culture_is_found_once_and_kept_whatever_language_is_asked_later()
    {
        var first = LanguageHelper.GetDefaultCultureInfo(SystemLanguage.German);

        Assert.NotNull(first);
        Assert.Contains("German", first.EnglishName);
        // A specific culture such as de-DE is wanted, not the neutral de, which names no region.
        Assert.False(first.IsNeutralCulture);
        Assert.Same(first, LanguageHelper.GetDefaultCultureInfo(SystemLanguage.French));
    }
}
