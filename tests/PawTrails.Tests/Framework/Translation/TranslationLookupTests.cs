using Mallow.Modules.Translation;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Framework.Translation;

public sealed class TranslationLookupTests : IDisposable
{
    private readonly TranslationBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("  Shop_Title ", "Shop")]
    [InlineData("SHOP_TITLE", "Shop")]
    [InlineData("shop_title", "Shop")]
    [InlineData("\tGreeting\n", "Hello {0}")]
    [InlineData(" Missing_Key ", "translation not found for missing_key")]
    [InlineData("", "translation not found for ")]
    public void A_key_is_found_whatever_its_blanks_and_letter_case(string key, string expected)
    {
        var module = _bed.Register();

        Assert.Equal(expected, module.GetTranslation(key));
        Assert.Equal(expected, TranslationHelper.GetTranslation(key));
    }

    [Theory]
    [InlineData(SystemLanguage.German, "de", "Laden")]
    [InlineData(SystemLanguage.English, "en", "Shop")]
    [InlineData(SystemLanguage.French, "en", "Shop")]
    [InlineData(SystemLanguage.Unknown, "en", "Shop")]
    [InlineData((SystemLanguage)43, "en", "Shop")]
    public void The_device_language_picks_the_texts_and_english_stands_in_for_the_rest(
        SystemLanguage device, string chosen, string shopTitle)
    {
        _bed.NewProcess(device);

        var module = _bed.Register();

        Assert.Equal(chosen, module.LanguageCode);
        Assert.Equal(shopTitle, module.GetTranslation("shop_title"));
    }

    [Fact]
    public void Without_english_in_the_data_an_unknown_device_language_finds_no_texts()
    {
        _bed.NewProcess(SystemLanguage.French, """{ "content": { "de": { "shop_title": "Laden" } } }""");

        var module = _bed.Register();

        Assert.Equal("en", module.LanguageCode);
        Assert.False(module.IsTranslationLoaded());
        Assert.Equal("translation not found for shop_title", module.GetTranslation("shop_title"));
    }

    [Fact]
    public void An_empty_language_reads_not_loaded_yet_until_the_module_has_loaded()
    {
        _bed.NewProcess(shipped: """{ "content": { "en": { "shop_title": "Shop" }, "xx": {} } }""");
        _bed.Register();
        _bed.Restart();
        var fresh = _bed.CreateModule();

        fresh.ChangeLanguage("xx");
        Assert.Equal("translation not loaded yet", fresh.GetTranslation("shop_title"));

        Mallow.Modules.Core.ModuleManager.RegisterModule(fresh);
        fresh.ChangeLanguage("xx");
        Assert.Equal("translation not found for shop_title", fresh.GetTranslation("shop_title"));
    }

    [Fact]
    public void Changing_the_language_swaps_the_texts_but_keeps_the_chosen_language()
    {
        var module = _bed.Register();
        var heard = 0;
        TranslationModule.OnLanguageLoaded += () => heard++;

        module.ChangeLanguage("de");
        Assert.Equal("Laden", module.GetTranslation("Shop_Title"));
        module.ChangeLanguage("fr");
        Assert.Equal("Laden", module.GetTranslation("Shop_Title"));

        Assert.Equal("en", module.LanguageCode);
        Assert.Equal(0, heard);
        Assert.Equal(["de", "en"], module.GetAvailableLanguages());
    }

    [Fact]
    public void The_translation_helper_follows_the_new_module_after_a_restart()
    {
        _bed.Register();
        Assert.Equal("Shop", TranslationHelper.GetTranslation("shop_title"));

        _bed.Restart();
        var fresh = _bed.Register();
        fresh.ChangeLanguage("de");

        Assert.Equal("Laden", TranslationHelper.GetTranslation("shop_title"));
    }

    [Fact]
    public void Looking_up_without_a_registered_module_names_the_key()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => TranslationHelper.GetTranslation("shop_title"));

        Assert.Contains("shop_title", failure.Message);
    }
}
