using PawTrails.Engine.UI;

/// <summary>
/// The three screens (park, shop, achievements), the settings dialog and the back key. The game manager switches its
/// own pieces (the park's background, the screens' canvases, the buy-boxes area) and the park input mode; every other
/// part follows <see cref="ScreenChanged"/>.
/// </summary>
public partial class GameManager
{
    /// <summary>The screen on show; none before the game's first frame.</summary>
    public GameScreen? CurrentScreen { get; private set; }

    public bool ActiveGame => CurrentScreen == GameScreen.Park;

    public bool ActiveShop => CurrentScreen == GameScreen.Shop;

    public bool ActiveAchievemtroom => CurrentScreen == GameScreen.Achievements;

    /// <summary>Raised after every screen switch, with the screen now on show (also when it was on show already).</summary>
    public event Action<GameScreen>? ScreenChanged;

    public void OnOpenGame()
    {
        PlayClick();
        _inputModule?.StartMode(new ReserveOverviewInputMode(World));
        ShowScreen(GameScreen.Park);
    }

    public void OnOpenShop()
    {
        PlayClick();
        _inputModule?.AbortCurrentMode();
        ShowScreen(GameScreen.Shop);
    }

    public void OnOpenAchievements()
    {
        PlayClick();
        _inputModule?.AbortCurrentMode();
        ShowScreen(GameScreen.Achievements);
        Part<AchievementManager>().Initialize();
    }

    public void OnOpenSettings()
    {
        PlayClick(playTwice: false);
        var dialog = Part<PopupManager>().Show(PopupManager.SettingsDialog);
        if (dialog.GetComponent<Settings>() is { } settings)
        {
            settings.SettingsDialogActive = true;
        }
    }

    /// <summary>The new-park button: asks first.</summary>
    public void OnAskForNewGame()
    {
        PlayClick(playTwice: false);
        Part<PopupManager>().Show(PopupManager.NewGameDialog);
    }

    /// <summary>
    /// Escape, once per press (holding it must not go home and then ask to leave): an open dialog closes as its own
    /// close button would, the park asks before leaving, any other screen goes back to the park.
    /// </summary>
    private void OnBackKey()
    {
        if (PopupManager.PopupManagerInstance!.CloseTopDialog())
        {
            return;
        }

        if (ActiveGame)
        {
            Part<PopupManager>().Show(PopupManager.ExitDialog);
        }
        else
        {
            OnOpenGame();
        }
    }

    private void ShowScreen(GameScreen screen)
    {
        var park = screen == GameScreen.Park;
        backgroundGame?.SetActive(park);
        EnableCanvas(CanvasShop, screen == GameScreen.Shop);
        EnableCanvas(CanvasAchievements, screen == GameScreen.Achievements);
        BuyBoxes?.SetActive(park);
        CurrentScreen = screen;
        ScreenChanged?.Invoke(screen);
    }

    private static void EnableCanvas(PawTrails.Engine.Scene.SceneObject? holder, bool enabled)
    {
        if (holder?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = enabled;
        }
    }

    private static void PlayClick(bool playTwice = true) =>
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click, playTwice);
}
