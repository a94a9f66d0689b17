using PawTrails.Engine.Audio;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The settings dialog: the music and sound switches, which show their state by the picture they carry, three
/// information buttons, the number format, the park's export and import, the version line and the way to a new park. The switches are drawn afresh each time the
/// dialog opens, so a change made elsewhere shows.
/// </summary>
public partial class Settings : GameDialog
{
    public const string MusicPreference = "Music";
    public const string MusicObjectName = "Music";
    public const string MusicOn = "sp_button_music_1";
    public const string MusicOff = "sp_button_music_0";
    public const string SoundOnSprite = "sp_button_sound_1";
    public const string SoundOffSprite = "sp_button_sound_0";
    /// <summary>The way to a new park; the tutorial addresses it by this name.</summary>
    public const string NewGameButtonName = "DeleteSavegameButton";

    public const string VersionKey = "dialog_settings_version_text";

    /// <summary>The information buttons, each with the title and the text of its page.</summary>
    public static readonly (string Button, string TitleKey, string TextKey)[] InformationPages =
    [
        ("DataProtectionButton", "dialog_settings_dataprotection", "information_privacy_text"),
        ("ConditionsButton", "dialog_settings_conditions", "information_terms_text"),
        ("ImprintButton", "dialog_settings_imprint", "information_imprint_text"),
    ];

    private Image? _musicImage;
    private Image? _soundImage;

    /// <summary>Set when the dialog opens; the switches are drawn on the next frame and it is cleared.</summary>
    public bool SettingsDialogActive { get; set; }

    protected override void OnCreate()
    {
        Bind("CloseButton", Close);
        _musicImage = Bind("MusicButton", SwitchMusic)?.GetComponent<Image>();
        _soundImage = Bind("SoundButton", SwitchSound)?.GetComponent<Image>();
        foreach (var (button, titleKey, textKey) in InformationPages)
        {
            Bind(button, () => ShowInformation(titleKey, textKey));
        }

        Bind(NewGameButtonName, AskForNewGame);
        BindParkEntries();
        if (SceneObject.FindDescendant("VersionText", includeInactive: true)?.GetComponent<Text>() is { } version)
        {
            version.Value = GameText.Translate(VersionKey, World.Device.ApplicationVersion);
        }
    }

    protected override void OnUpdate()
    {
        if (!SettingsDialogActive)
        {
            return;
        }

        Show(_soundImage, GameManager.Running.GamePlayerData.Sound == PlayerData.SoundOn ? SoundOnSprite : SoundOffSprite);
        Show(_musicImage, World.Preferences.GetString(MusicPreference, "On") == "On" ? MusicOn : MusicOff);
        ShowNumberFormat();
        ShowInterfaceSize();
        SettingsDialogActive = false;
    }

    private void Close()
    {
        CloseDialog();
        SettingsDialogActive = false;
    }

    private void SwitchMusic()
    {
        var turnOn = _musicImage?.Sprite?.Name switch
        {
            MusicOn => false,
            MusicOff => true,
            _ => (bool?)null,
        };
        if (turnOn is not { } on)
        {
            return;
        }

        World.Preferences.SetString(MusicPreference, on ? "On" : "Off");
        World.Preferences.Save();
        if (World.Find(MusicObjectName, includeInactive: true)?.GetComponent<AudioSource>() is { } music)
        {
            music.Mute = !on;
        }

        Show(_musicImage, on ? MusicOn : MusicOff);
    }

    private void SwitchSound()
    {
        var data = GameManager.Running.GamePlayerData;
        switch (_soundImage?.Sprite?.Name)
        {
            case SoundOnSprite:
                data.Sound = PlayerData.SoundOff;
                SoundManager.SoundManagerInstance?.StopAllSounds();
                Show(_soundImage, SoundOffSprite);
                break;
            case SoundOffSprite:
                data.Sound = PlayerData.SoundOn;
                Show(_soundImage, SoundOnSprite);
                break;
        }
    }

    /// <summary>The page opens over the settings; the privacy page names the folder where everything is kept.</summary>
    private void ShowInformation(string titleKey, string textKey) => ShowInformation(titleKey, textKey, World.Application.PersistentDataPath);

    private void ShowInformation(string titleKey, string textKey, string value)
    {
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click, playTwice: false);
        var page = PopupManager.PopupManagerInstance?.Show(PopupManager.InformationDialog);
        page?.Transform.SetAsLastSibling();
        page?.GetComponent<DialogInformation>()?.Tell(titleKey, textKey, value);
    }

    private void AskForNewGame()
    {
        Close();
        GameManager.Running.OnAskForNewGame();
    }

    private void Show(Image? image, string spriteName)
    {
        if (image != null)
        {
            image.Sprite = World.Sprites.Get(spriteName);
        }
    }
}
