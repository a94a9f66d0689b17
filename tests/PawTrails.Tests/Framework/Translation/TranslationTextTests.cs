using PawTrails.Engine.UI;
using Mallow.Modules.Translation;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Framework.Translation;

public sealed class TranslationTextTests : IDisposable
{
    private readonly TranslationBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_label_waiting_for_the_language_is_filled_when_it_loads()
    {
        var label = CreateLabel(" Shop_Title");
        _bed.Host.Step();
        Assert.Equal(string.Empty, label.Value);

        _bed.Register();

        Assert.Equal("Shop", label.Value);
    }

    [Fact]
    public void A_label_activated_after_the_language_loaded_shows_its_text_at_once()
    {
        _bed.NewProcess(SystemLanguage.German);
        _bed.Register();
        _bed.Host.Step();

        var label = CreateLabel("shop_title");

        Assert.Equal("Laden", label.Value);
    }

    [Fact]
    public void A_label_switched_off_stops_listening_and_is_filled_when_switched_on_again()
    {
        var label = CreateLabel("greeting");
        _bed.Host.Step();
        label.SceneObject.SetActive(false);

        _bed.Register();
        Assert.Equal(string.Empty, label.Value);

        label.SceneObject.SetActive(true);
        Assert.Equal("Hello {0}", label.Value);
    }

    [Fact]
    public void A_translation_text_without_a_label_says_so()
    {
        var text = _bed.World.CreateObject("Title").AddComponent<TranslationText>();
        text.Key = "shop_title";
        _bed.Host.Step();

        _bed.Register();

        Assert.Contains(_bed.Lines(LogType.Warning), line => line.Message.Contains("'Title' has no text label"));
    }

    /// <summary>A label built complete before it comes alive, as a template builds it.</summary>
    private Text CreateLabel(string key)
    {
        var sceneObject = _bed.World.CreateObject("Title");
        sceneObject.SetActive(false);
        var label = sceneObject.AddComponent<Text>();
        sceneObject.AddComponent<TranslationText>().Key = key;
        sceneObject.SetActive(true);
        return label;
    }
}
