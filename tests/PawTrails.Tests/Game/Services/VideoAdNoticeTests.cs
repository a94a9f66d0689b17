/*
 * Checks the notice that asks before video ads and the switch in the privacy window, both created
 * straight from their templates, with no ad request behind them. The notice takes its texts by the
 * device language, and its activate button stores a preference that AdsActivated reads and that
 * makes a later notice remove itself. The privacy switch keeps its own preference, stored as text.
 */
using Mallow;
using PawTrails.Engine.Platform;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Services;

public sealed class VideoAdNoticeTests : IDisposable
{
    private readonly ParkScene _park = new();

    public void Dispose() => _park.Dispose();

    [Theory]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.French, "EN")]
    [InlineData(SystemLanguage.Unknown, "EN")]
    public void The_notice_speaks_german_to_a_german_system_and_english_to_every_other(SystemLanguage language, string code)
    {
        // The language has to be in place before the notice opens, as that is when its texts are
        // filled in. French and Unknown have no entry of their own here and get "EN".
        _park.World.Device = new DeviceInfo { Language = language };

        var notice = Open();

        Assert.Equal(code, notice.current!.Langcode);
        Assert.Equal(notice.current.Notification, Text(notice, "txt_Notification"));
        Assert.NotEmpty(Text(notice, "txt_Activate"));
    }

    [Theory]
    [InlineData("btn_Activate", true)]
    [InlineData("btn_Close", false)]
    public void Activating_stores_the_choice_and_tells_only_the_activated_listeners_closing_only_the_closed(string button, bool activates)
    {
        var notice = Open();
        var (activated, closed) = (0, 0);
        notice.Activated += () => activated++;
        notice.Closed += () => closed++;

        Press(notice, button);
        _park.Host.RunSeconds(1);

        // Comparing both counters at once catches a wrong listener as well as a double call:
        // activating must give (1, 0) and closing (0, 1).
        Assert.Equal((activates ? 1 : 0, activates ? 0 : 1), (activated, closed));
        Assert.Equal(activates, MallowVideoAdHandler.AdsActivated(_park.World.Preferences));
        Assert.True(notice.IsDestroyed);
        Assert.Null(MallowVideoAdHandler.Instance);
    }

    [Fact]
    public void Once_activated_a_new_notice_removes_itself()
    {
        _park.World.Preferences.SetString(MallowVideoAdHandler.PlayerPrefsKeyActivated, "true");

        _park.World.Instantiate(AdvertisementManager.NoticeTemplate);
        _park.Host.Step();

        // Inactive objects are searched too, so a notice that only hid itself would fail here.
        Assert.Null(_park.World.FindComponent<MallowVideoAdHandler>(includeInactive: true));
        Assert.Null(MallowVideoAdHandler.Instance);
    }

    [Fact]
    public void The_privacy_switch_writes_only_its_changes_and_shows_the_stored_choice()
    {
        _park.World.Preferences.SetString(MallowVideoAdHandler.PlayerPrefsKeyNonPersonalized, "TRUE");
        var window = _park.World.Instantiate(VideoAdTemplates.PrivacyWindowPath);
        _park.Host.Step();
        var toggle = window.FindDescendant("NonPersonalizedAds")!.GetComponent<Toggle>()!;

        Assert.True(toggle.IsOn);
        // The switch itself writes "True" or "False", so the untouched capitals prove that showing
        // the window wrote nothing, although "TRUE" was read as on.
        Assert.Equal("TRUE", _park.World.Preferences.GetString(MallowVideoAdHandler.PlayerPrefsKeyNonPersonalized));
        Assert.Equal("Non-personalised ads only", window.FindDescendant("Label")!.GetComponent<Text>()!.Value);

        toggle.IsOn = false;
        Assert.Equal("False", _park.World.Preferences.GetString(MallowVideoAdHandler.PlayerPrefsKeyNonPersonalized));
        toggle.IsOn = true;
        Assert.Equal("True", _park.World.Preferences.GetString(MallowVideoAdHandler.PlayerPrefsKeyNonPersonalized));
    }

    /// <summary>
    /// Must be called after the language or preferences a test depends on are set. The half second
    /// lets the notice come up before its texts are read or its buttons pressed.
    /// </summary>
    private MallowVideoAdHandler Open()
    {
        var notice = _park.World.Instantiate(AdvertisementManager.NoticeTemplate).GetComponent<MallowVideoAdHandler>()!;
        _park.Host.RunSeconds(0.5);
        return notice;
    }

    private static string Text(MallowVideoAdHandler notice, string name) => notice.SceneObject.FindDescendant(name)!.GetComponent<Text>()!.Value;

    private void Press(MallowVideoAdHandler notice, string name) =>
        _park.Host.Click(notice.SceneObject.FindDescendant(name)!.GetComponent<UiRect>()!.Rect.Center);
}
