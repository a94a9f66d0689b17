/*
 * Maps culture names to the SystemLanguage values the game knows, one row per culture, through
 * CultureLanguage.Of. The region is mostly irrelevant, but for Chinese it decides the script when
 * none is named.
 */
using System.Globalization;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Engine.Storage;

public sealed class CultureLanguageTests
{
    /// <summary>
    /// zh-CN and zh-SG count as Simplified, zh-TW and zh-HK as Traditional, while plain zh stays
    /// the general Chinese. Both written forms of Norwegian share one value, as do Serbian and
    /// Croatian, and a language without a value, such as Filipino, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("nn-NO", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("hr-HR", SystemLanguage.SerboCroatian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("id-ID", SystemLanguage.Indonesian)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("fil-PH", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_device_language_follows_the_culture(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, CultureLanguage.Of(CultureInfo.GetCultureInfo(culture)));
    }
}
