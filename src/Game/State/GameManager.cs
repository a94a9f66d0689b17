using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Input;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The heart of the game scene: owns the player record, starts a new or a loaded game with every registered manager
/// in its order, keeps the gold counter and the shop hint up to date, switches the screens and saves the game.
/// Everything in the game scene reaches it through <see cref="Running"/>.
/// </summary>
public partial class GameManager : Component, IPlayerDataSource
{
    public const int FrameRate = 30;
    public const int NewGameBoxes = 30;

    /// <summary>When on, the start writes the player id to the log.</summary>
    public static bool log;

    /// <summary>Seconds of real time between automatic saves.</summary>
    public static float saveDelay = 60f;

    private IInputModule? _inputModule;
    private IConfigModule? _configModule;
    private SavegameStore _savegame = null!;
    private long _clockReadInFrame = -1;
    private DateTime _clockThisFrame;

    /// <summary>The game manager of the game scene, or null where there is none (the title screen, between scenes).</summary>
    public static GameManager? GameManagerInstance { get; private set; }

    /// <summary>The running game, for everything that lives in the game scene; asked for elsewhere, it says so.</summary>
    public static GameManager Running =>
        GameManagerInstance ?? throw new InvalidOperationException("No game is running: the game scene has no game manager");

    /// <summary>The player record; replaced at the start by the loaded or the new one.</summary>
    public PlayerData GamePlayerData { get; private set; } = new();

    public PlayerData? CurrentPlayerData => GamePlayerData;

    /// <summary>The park's background, shown only on the park screen.</summary>
    public SceneObject? backgroundGame { get; set; }

    public SceneObject? CanvasShop { get; set; }

    public SceneObject? CanvasAchievements { get; set; }

    /// <summary>The buy-boxes button area, hidden away from the park.</summary>
    public SceneObject? BuyBoxes { get; set; }

    /// <summary>The picture of the newest big-cat breed, for the flying kittens; none until one arrives.</summary>
    public Sprite? LastBreed { get; set; }

    public Text? Coins { get; set; }

    public Text? Diamonds { get; set; }

    public Text? Notes { get; set; }

    public Button? ShopButton { get; set; }

    /// <summary>Tells the player when the park could not be saved.</summary>
    public SaveProblemNotice? SaveNotice { get; set; }

    /// <summary>True only while a visitor is being brought back from the savegame.</summary>
    public bool LoadWishFromSavegame { get; set; }

    /// <summary>True while the saved cats are being re-created.</summary>
    public bool LoadCatsFromSavegame { get; set; }

    public bool GoldBoosterActive { get; set; }

    public bool CustomerBoosterActive { get; set; }

    /// <summary>The configuration module with the game's sheets, as the title screen left it.</summary>
    public IConfigModule? ConfigModule => _configModule;

    protected override void OnCreate()
    {
        GameManagerInstance = this;
        SoundManager.PlayerDataSource = this;
        World.Application.TargetFrameRate = FrameRate;
        _configModule = ModuleManager.GetModule<IConfigModule>();
        _savegame = new SavegameStore(World);
        var input = World.FindComponent<InputModule>(includeInactive: true);
        if (input != null)
        {
            _inputModule = ModuleManager.RegisterModule<IInputModule>(input);
        }
    }

    protected override void OnStart()
    {
        _begun = true;
        var recovery = _savegame.TakeHandedOver() ?? _savegame.LostPreferences();
        if (_savegame.Exists)
        {
            recovery = LoadGame() ?? recovery;
        }

        if (_savegame.Exists)
        {
            try
            {
                StartLoadedGame();
                OnOpenGame();
                OfferOfflineCash();
                ReportStart(newGame: false);
            }
            catch (Exception failure)
            {
                StartOverWithout(failure);
                return;
            }
        }
        else
        {
            StartNewGame();
            OnOpenGame();
            GamePlayerData.RemainingBoxes = NewGameBoxes;
            TutorialManager.TutorialManagerInstance?.StartNewGame();
            ReportStart(newGame: true);
        }

        CustomerManager.CustomerManagerInstance?.StartVisitors(GamePlayerData);
        RestartSaveRoutine();
        if (recovery != null)
        {
            Part<PopupManager>().ShowSavegameRecovery(recovery);
        }
    }

    /// <summary>
    /// The wall clock as first read in this frame. Every cat's speech bubble asks for it every frame, and hundreds of
    /// reads of the system clock a frame were a part of a full park's frame to be seen.
    /// </summary>
    public DateTime UtcNowThisFrame
    {
        get
        {
            if (_clockReadInFrame != Time.FrameCount)
            {
                _clockReadInFrame = Time.FrameCount;
                _clockThisFrame = World.Clock.UtcNow;
            }

            return _clockThisFrame;
        }
    }

    protected override void OnUpdate()
    {
        ShowCoins();
        UpdateShopHint();
        if (World.Input.WentDown(Key.Escape))
        {
            OnBackKey();
        }
    }

    protected override void OnDestroy()
    {
        if (GameManagerInstance == this)
        {
            GameManagerInstance = null;
        }

        if (SoundManager.PlayerDataSource == this)
        {
            SoundManager.PlayerDataSource = null;
        }
    }

    private void StartLoadedGame()
    {
        InitializeManagers();
        InitializeSavegame();
        UpgradeAvailable = false;
        GamePlayerData.Opened += 1;
        WritePlayerId();
        ErrorLayer.Instance?.Initialize();
    }

    private void StartNewGame()
    {
        GamePlayerData = PlayerData.NewGame(World.Clock.UtcNow.Ticks);
        InitializeManagers();
        UpgradeAvailable = false;
        GamePlayerData.Installed = true;
        WritePlayerId();
    }

    private void WritePlayerId()
    {
        if (log)
        {
            World.Log.Info("PLAYER ID: " + GamePlayerData.PlayerId);
        }
    }

    private void ShowCoins()
    {
        if (Coins != null)
        {
            Span<char> shown = stackalloc char[LongestCash];
            Coins.ShowIfChanged(shown[..FormatCash(Currency.ToCounter(GamePlayerData.Money), shown)]);
        }
    }
}
