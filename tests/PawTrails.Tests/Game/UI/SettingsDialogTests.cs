/*
 * Drives the settings dialog through real button clicks and checks that each switch changes its
 * picture together with the state behind it. Music is kept in the preferences and mutes an audio
 * source, while sound is kept in the player data and empties the list of playing sounds. Most
 * tests go through Open, which starts the bed unless told otherwise; anything prepared for the
 * start, such as a preference or a savegame, must therefore be set before that call.
 */
using PawTrails.Engine.Audio;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.UI;

public sealed class SettingsDialogTests : IDisposable
{
    private readonly GameBed _bed = new();
    /// <summary>
    /// Stays null until Open has run with its start flag set, so only tests that open the dialog
    /// that way may read it.
    /// </summary>
    private AudioSource _music = null!;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_music_switch_flips_its_picture_the_preference_and_the_title_music()
    {
        var settings = Open();

        _bed.Click("MusicButton", settings);
        Assert.Equal(Settings.MusicOff, Picture(settings, "MusicButton"));
        Assert.Equal("Off", _bed.World.Preferences.GetString(Settings.MusicPreference));
        Assert.True(_music.Mute);

        _bed.Click("MusicButton", settings);
        Assert.Equal(Settings.MusicOn, Picture(settings, "MusicButton"));
        Assert.Equal("On", _bed.World.Preferences.GetString(Settings.MusicPreference));
        Assert.False(_music.Mute);
    }

    [Fact]
    public void The_sound_switch_flips_its_picture_and_the_savegame_and_silences_what_plays()
    {
        var settings = Open();
        // A sound must be playing before the switch is pressed, otherwise the empty list
        // afterwards would prove nothing.
        SoundManager.SoundManagerInstance!.PlaySound(SoundManager.Sounds.snd_found);
        Assert.NotEmpty(SoundManager.SoundManagerInstance.CurrentSounds);

        _bed.Click("SoundButton", settings);

        Assert.Equal(Settings.SoundOffSprite, Picture(settings, "SoundButton"));
        Assert.Equal(PlayerData.SoundOff, _bed.Data.Sound);
        Assert.Empty(SoundManager.SoundManagerInstance.CurrentSounds);

        _bed.Click("SoundButton", settings);
        Assert.Equal(Settings.SoundOnSprite, Picture(settings, "SoundButton"));
        Assert.Equal(PlayerData.SoundOn, _bed.Data.Sound);
    }

    [Fact]
    public void Opening_the_settings_shows_switches_changed_elsewhere()
    {
        _bed.Prepare((Settings.MusicPreference, "Off"));
        var settings = Open();
        Assert.Equal(Settings.MusicOff, Picture(settings, "MusicButton"));
        CloseAndWait(settings);

        // Changed while the dialog is closed, so the right picture on reopening shows that it is
        // refreshed at each opening and not only at the start.
        _bed.Data.Sound = PlayerData.SoundOff;
        settings = Open(start: false);

        Assert.Equal(Settings.SoundOffSprite, Picture(settings, "SoundButton"));
    }

    [Fact]
    public void The_version_line_carries_the_application_version_and_closing_gives_the_park_back()
    {
        var settings = Open();

        Assert.Equal("Version 1.2.3", settings.FindDescendant("VersionText")!.GetComponent<Text>()!.Value);
        Assert.Equal("Settings", settings.FindDescendant("TitleText")!.GetComponent<Text>()!.Value);

        CloseAndWait(settings);
        Assert.False(settings.ActiveSelf);
        Assert.False(settings.GetComponent<Settings>()!.SettingsDialogActive);
    }

    [Fact]
    public void With_sound_off_a_screen_switch_loads_no_clip()
    {
        // Sound is off in the savegame before the start, so even the start itself may load no
        // clip; the two clicks then switch to the shop and back.
        var saved = PlayerData.NewGame(1);
        saved.Sound = PlayerData.SoundOff;
        _bed.Prepare((SavegameStore.Key, saved.ToSavegameText()));
        _bed.Start();

        _bed.Click("ButtonShop");
        _bed.Click("ButtonCatsHome");

        Assert.Empty(SoundManager.SoundManagerInstance!.AllSounds);
        Assert.Empty(SoundManager.SoundManagerInstance.CurrentSounds);
    }

    /// <summary>
    /// Pass false to reopen the dialog in a bed that already runs; starting again would also add a
    /// second music object.
    /// </summary>
    private SceneObject Open(bool start = true)
    {
        if (start)
        {
            _bed.Start();
            // The test links this source to the dialog by its name alone, and creates it before
            // the settings button is clicked.
            var music = _bed.World.CreateObject(Settings.MusicObjectName);
            _music = music.AddComponent<AudioSource>();
        }

        _bed.Click("ButtonSettings");
        _bed.Host.RunSeconds(0.5);
        var settings = _bed.Dialog(PopupManager.SettingsDialog);
        Assert.True(settings.ActiveSelf);
        return settings;
    }

    /// <summary>
    /// Waits until the dialog is really hidden, since the click alone need not have finished
    /// closing it.
    /// </summary>
    private void CloseAndWait(SceneObject settings)
    {
        _bed.Click("CloseButton", settings);
        Assert.True(_bed.RunUntilHidden(settings));
    }

    private static string? Picture(SceneObject settings, string button) =>
        settings.FindDescendant(button)!.GetComponent<Image>()!.Sprite?.Name;
}
