using System.Collections;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Audio;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The title screen: brings up the translation and configuration modules, loads the thirteen sheets and then offers the
/// play button, which opens the game scene once. A sheet that cannot be used keeps the game from starting: the title
/// screen names it instead of showing the button.
/// </summary>
public sealed partial class LoadingScene : Component
{
    public const string SceneName = "LoadingScene";
    public const string GameSceneName = "Game";
    public const string ModuleVersion = "0.1";
    public const string MusicResource = "Audio/snd_background";
    public const float MusicVolume = 0.5f;
    public const string MusicPreference = "Music";
    public const string PlayButtonName = "PlayButton";
    public const string BrokenSheetKey = "loading_broken_sheet";
    public const string PlayButtonKey = "button_play";

    private readonly List<string> _brokenSheets = new();
    private TranslationModule? _translation;
    private IConfigModule? _configModule;
    private string _apiToken = BuildApiToken;
    private bool _sheetsLoaded;

    /// <summary>The title screen with the play button below it.</summary>
    public SceneObject? Playscreen { get; set; }

    public SceneObject? Camera { get; set; }

    public Image? LoadingCircleImage { get; set; }

    /// <summary>The object with the title music's audio source, kept across scene loads.</summary>
    public SceneObject? BackgroundMusic { get; set; }

    /// <summary>The panel that tells the player that a sheet is broken, hidden until then.</summary>
    public SceneObject? MessagePanel { get; set; }

    public Text? MessageText { get; set; }

    /// <summary>The play button's label, filled in the player's language once it is ready.</summary>
    public Text? PlayButtonLabel { get; set; }

    /// <summary>
    /// The painting ahead of the park's pictures, switched on once the play button is on screen: painting in the
    /// frames before held the button back.
    /// </summary>
    public SceneObject? PicturesWarmUp { get; set; }

    /// <summary>Raised in the frame after the one that first showed the play button, once that frame is on screen.</summary>
    public event Action? PlayButtonDrawn;

    /// <summary>The sheets that could not be used, by name, in loading order.</summary>
    public IReadOnlyList<string> BrokenSheets => _brokenSheets;

    public bool SheetsLoaded => _sheetsLoaded;

    public void TranslationModule_OnLanguageLoaded()
    {
        if (_configModule == null)
        {
            return;
        }

        _configModule.SetSerializer(new JsonTextSerializer());
        _configModule.ApiToken = _apiToken;
        _configModule.GameConfigVersion = ModuleVersion;
        _configModule.ShowDebugLogs = true;
        _configModule.ConfigDownloadHandler += OnDownLoadEvent;
        _configModule.DownloadAll(true, () => { });
    }

    public void OnDownLoadEvent(object? sender, ConfigServerHandlerArgs e)
    {
        // One answer per loading scene; a second one would load every sheet over itself.
        if (_configModule == null || _sheetsLoaded)
        {
            return;
        }

        _configModule.ConfigDownloadHandler -= OnDownLoadEvent;
        _sheetsLoaded = true;
        if (e.Success)
        {
            LoadSheets(sheet => sheet.LoadFromFile(_configModule));
        }
        else
        {
            LoadConfigFromResources();
        }

        var rotation = LoadingCircleImage?.GetComponent<LoadingCircleRotation>();
        if (rotation != null)
        {
            rotation.StopRotation = true;
        }

        LoadingCircleImage?.SceneObject.SetActive(false);
        if (_brokenSheets.Count > 0)
        {
            ShowBrokenSheets();
        }
        else
        {
            ShowPlayButton();
        }
    }

    /// <summary>Loads the thirteen sheets shipped with the game, in their loading order.</summary>
    public void LoadConfigFromResources()
    {
        if (_configModule != null)
        {
            LoadSheets(sheet => sheet.LoadFromResources(_configModule));
        }
    }

    public void OnClickedPlayButton()
    {
        var button = PlayButton();
        if (button != null)
        {
            button.Interactable = false;
            button.OnClick.RemoveAllListeners();
        }

        World.Scenes.Load(GameSceneName);
    }

    protected override void OnCreate()
    {
        _apiToken = ReadApiToken(World.Application.PersistentDataPath);
        ShowTitleScreen();
        _translation = World.FindComponent<TranslationModule>(includeInactive: true)
                       ?? World.CreateObject("TranslationModule").AddComponent<TranslationModule>();
        World.Scenes.Keep(_translation.SceneObject);
        _translation.SetTranslationModule(_apiToken, ModuleVersion);
        var configModule = World.FindComponent<ConfigModule>(includeInactive: true);
        if (configModule == null)
        {
            World.Log.Error("The loading scene holds no configuration module: the sheets cannot be loaded");
        }
        else
        {
            _configModule = ModuleManager.RegisterModule<IConfigModule>(configModule);
            World.Scenes.Keep(configModule.SceneObject);
        }

        // The language usually loads during the registration below, so the listener must be in place before it.
        TranslationModule.OnLanguageLoaded -= TranslationModule_OnLanguageLoaded;
        TranslationModule.OnLanguageLoaded += TranslationModule_OnLanguageLoaded;
        ModuleManager.RegisterModule(_translation);
        if (BackgroundMusic != null)
        {
            KeepOnlyThisMusic(BackgroundMusic);
        }
    }

    protected override void OnDestroy() => TranslationModule.OnLanguageLoaded -= TranslationModule_OnLanguageLoaded;

    private void ShowTitleScreen()
    {
        Playscreen?.SetActive(true);
        StartMusic();
        var button = PlayButton();
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClickedPlayButton);
        }
    }

    private void StartMusic()
    {
        var source = BackgroundMusic?.GetComponent<AudioSource>();
        if (source == null)
        {
            return;
        }

        // The tune may still be in the making, ahead on a worker while the window opened; the first frames need not wait.
        if (GameSounds.IsBeingMade(MusicResource))
        {
            StartRoutine(StartMusicWhenMade(source));
        }
        else
        {
            StartMusic(source);
        }
    }

    private IEnumerator StartMusicWhenMade(AudioSource source)
    {
        while (GameSounds.IsBeingMade(MusicResource))
        {
            yield return null;
        }

        StartMusic(source);
    }

    private void StartMusic(AudioSource source)
    {
        source.Clip = GameSounds.Load(MusicResource);
        source.Volume = MusicVolume;
        source.Loop = true;
        source.Play();
        source.Mute = World.Preferences.GetString(MusicPreference, "On") != "On";
    }

    /// <summary>A restart comes back here with the music of the last run still playing; one tune is enough.</summary>
    private void KeepOnlyThisMusic(SceneObject music)
    {
        var earlier = World.AllObjects(includeInactive: true)
            .Where(candidate => candidate != music && candidate.KeepsAcrossLoads && candidate.Name == music.Name)
            .ToList();
        foreach (var sceneObject in earlier)
        {
            World.Destroy(sceneObject);
        }

        World.Scenes.Keep(music);
    }

    private Button? PlayButton() => Playscreen?.FindDescendant(PlayButtonName, includeInactive: true)?.GetComponent<Button>();

    private void LoadSheets(Func<GameSheet, ConfigSheet> load)
    {
        foreach (var sheet in GameSheets.All)
        {
            var problem = Load(sheet, load);
            if (problem != null)
            {
                _brokenSheets.Add(sheet.Name);
                World.Log.Error($"The sheet \"{sheet.Name}\" cannot be used: {problem}");
            }
        }
    }

    private static string? Load(GameSheet sheet, Func<GameSheet, ConfigSheet> load)
    {
        try
        {
            return sheet.FindHole(load(sheet));
        }
        catch (Exception failure)
        {
            // Any parse failure of the codec lands here; the module has logged its own part already.
            return failure.Message;
        }
    }

    private void ShowPlayButton()
    {
        if (PlayButtonLabel != null)
        {
            PlayButtonLabel.Value = TranslationHelper.GetTranslation(PlayButtonKey);
        }

        PlayButton()?.SceneObject.SetActive(true);
        StartRoutine(AfterPlayButtonDrawn(World.Time.FrameCount));
    }

    private IEnumerator AfterPlayButtonDrawn(long shownInFrame)
    {
        // Resumed in the next frame, after the frame with the button has been drawn and shown.
        yield return null;
        // Start-up time is measured up to this line (bench/cold-start.py).
        World.Log.Info($"Title screen ready: the play button is shown (frame {shownInFrame})");
        PicturesWarmUp?.SetActive(true);
        PlayButtonDrawn?.Invoke();
    }

    private void ShowBrokenSheets()
    {
        if (MessageText != null)
        {
            var names = string.Join(", ", _brokenSheets);
            MessageText.Value = TranslationHelper.GetTranslation(BrokenSheetKey).Replace("{0}", names, StringComparison.Ordinal);
        }

        MessagePanel?.SetActive(true);
    }
}
