/*
 * Parses the translation file embedded in the game's assembly once and checks its English and
 * German parts against the key lists kept here. One test proves that each listed key has a text in
 * both languages, the other that both languages have equal keys and placeholders. The lists are
 * written by hand, so a new key in the game is covered only once it is added to them.
 */
using Newtonsoft.Json.Linq;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Game.State;

/// <summary>The shipped language data: every key the game looks up, in English and in German.</summary>
public sealed class LanguageDataTests
{
    /// <summary>
    /// Keys are compared with their exact case, so the mix of "snowleo" and "BlackLion" has to
    /// match the data letter for letter.
    /// </summary>
    private static readonly string[] Species =
        ["Tiger", "snowleo", "BlackLion", "Cheetah", "WhiteLynx", "Panther", "WhiteCheetah", "Lynx", "snowtiger", "WhiteTiger", "BlackCheetah", "WhiteLion", "Liger"];

    private static readonly string[] Upgrades =
    [
        "UpgradeCoinsFusion", "UpgradeFusionStar", "UpgradeMoreIncome", "UpgradeFasterCustomers", "UpgradeMaxCatAutofusion",
        "UpgradeTimeAutofusion", "UpgradeOfflineCash", "UpgradeBetterAnimal", "UpgradeSpecialChest", "UpgradeLargerAreaCats",
        "UpgradeLargerAreaLions", "UpgradeLargerAreaTigers", "UpgradeLargerAreaSnowleos", "UpgradeLargerAreaBlackLions",
        "UpgradeLargerAreaCheetahs", "UpgradeLargerAreaWhiteLynxs", "UpgradeLargerAreaPanthers", "UpgradeLargerAreaWhiteCheetahs",
        "UpgradeLargerAreaLynxs", "UpgradeLargerAreaTigerSnowleo", "UpgradeLargerAreaWhiteTigers", "UpgradeLargerAreaBlackCheetahs",
        "UpgradeLargerAreaWhiteLions", "UpgradeLargerAreaLigers",
    ];

    private static readonly string[] Others =
    [
        "title_game_name", "button_play", "loading_broken_sheet", "savegame_restored_from_backup", "savegame_new_park_started",
        "preloader_video_text", "dialog_purchase_more_chests_costs", "reset_main_text", "shopupgrades_currentlevel",
        "quest_unlock_cat", "dialog_settings_version_text", "dialog_payment_successfull_main_text",
        "CatsGoldBoost", "CatsGoldBoost_header", "CustomerBoost", "CustomerBoost_header", "UpgradeMaxCatAutofusion_noAutofusion",
        "dialog_settings_music", "dialog_settings_sound",
    ];

    /// <summary>
    /// Read in the static initialiser: if the resource is missing or has no "content", all tests of
    /// the class fail, not just one.
    /// </summary>
    private static readonly JObject Content =
        (JObject)JObject.Parse(new EmbeddedTextResources(typeof(LoadingScene).Assembly).Load("LanguageData/translationData")!)["content"]!;

    public static TheoryData<string> Languages => ["en", "de"];

    /// <summary>
    /// Each upgrade counts twice, plain and with "_ending", so the 24 upgrades stand for 48 keys;
    /// the tutorial steps run from 0 to 7.
    /// </summary>
    public static IEnumerable<string> KeysTheGameLooksUp =>
        Others.Concat(Species).Concat(Upgrades).Concat(Upgrades.Select(key => key + "_ending")).Concat(Enumerable.Range(0, 8).Select(step => "tutorial_step_" + step));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_game_looks_up_has_a_text(string language)
    {
        var texts = Texts(language);

        // GetValueOrDefault gives null for a missing key, so missing, empty and blank texts fail
        // alike, with the key named in the message.
        Assert.All(KeysTheGameLooksUp, key => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), $"\"{key}\" has no {language} text"));
    }

    [Fact]
    public void English_and_German_hold_the_same_keys_with_the_same_placeholders()
    {
        var english = Texts("en");
        var german = Texts("de");

        // Sorted first, since the order in the file may differ. This check also has to come before
        // the next one, which looks up each English key in the German texts.
        Assert.Equal(english.Keys.Order(), german.Keys.Order());
        Assert.All(english, entry => Assert.Equal(Placeholders(entry.Value), Placeholders(german[entry.Key])));
    }

    private static Dictionary<string, string> Texts(string language) =>
        ((JObject)Content[language]!).Properties().ToDictionary(property => property.Name, property => (string)property.Value!);

    /// <summary>
    /// Lists which of the two marks occur, in the order of this array. A translation may therefore
    /// place them differently or repeat one: "{0} of {0}" gives the same result as "{0}".
    /// </summary>
    private static string[] Placeholders(string text) =>
        new[] { "{0}", "%%CAT%%" }.Where(mark => text.Contains(mark, StringComparison.Ordinal)).ToArray();
}
