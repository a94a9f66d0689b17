using System.Numerics;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>
/// The strip of fifteen reserves, one per species, of which one fills the screen: it builds their fields when the game
/// starts, keeps the index of the reserve on screen and slides the strip from one reserve to the next.
/// </summary>
public partial class ReserveManager : Component, IGamePart
{
    private float _screenAspect;
    private ReserveLayout _layout = ReserveLayout.Tall;
    private readonly List<SceneObject> _fields = new();
    private Vector2? _sceneBoxSpawnArea;
    private Routine? _currentMovingRoutine;
    private GameManager? _game;

    public static ReserveManager? Instance { get; private set; }

    /// <summary>The object that holds the whole strip; it is this manager's own object, the one a slide moves.</summary>
    public SceneObject? AllReserves { get; set; }

    /// <summary>The on-screen interface layer the reserves' offers are placed under.</summary>
    public Transform? ui { get; set; }

    /// <summary>The fifteen reserves in index order.</summary>
    public List<Reserve> Reserves { get; } = new();

    /// <summary>Per reserve, the parent of its field and of its locked overlay.</summary>
    public List<SceneObject> BackgroundParents { get; } = new();

    /// <summary>Per reserve, the parent of its flowers; its (switched off) box collider bounds where flowers grow.</summary>
    public List<SceneObject> FlowerParents { get; } = new();

    /// <summary>Field for tall screens; the name "catsAreaMobileSmallest" marks it for the box-spawn area fix.</summary>
    public Template? FieldSmallPrefab { get; set; }

    public Template? FieldBigPrefab { get; set; }

    public Template? LockedFieldSmallPrefab { get; set; }

    public Template? LockedFieldBigPrefab { get; set; }

    /// <summary>Kept up to date by the screens, the box opening and the new-breed dialog; swipes do not read it.</summary>
    public bool SwipeAllowed { get; set; } = true;

    /// <summary>True once the fields are built; the game manager restores the saved cats only then, and clears it.</summary>
    public bool BackgroundInstantiated { get; set; }

    /// <summary>The reserve on screen, or the one a slide under way is going to.</summary>
    public int CurrentReserveIndex { get; private set; }

    /// <summary>The field built last in the tall layout; cats take their walking area from it.</summary>
    public SceneObject? CatFieldSmall { get; private set; }

    /// <summary>The field built last in the wide layout; cats walk in it when there is no small field.</summary>
    public SceneObject? CatFieldBig { get; private set; }

    /// <summary>The locked reserves' overlays, lowest index first.</summary>
    public List<SceneObject> QuestGround { get; } = new();

    public List<SceneObject> UnlockedUIScreens { get; } = new();

    /// <summary>The layout of the screen's proportions, chosen at the start and again whenever they cross over.</summary>
    public ReserveLayout Layout => _layout;

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    /// <summary>Once per game start, after the savegame is loaded or made.</summary>
    public void Initialize()
    {
        if (!World.Preferences.HasKey(SavegameStore.Key))
        {
            var slots = Player.Reserves ??= new PlayerData.ReserveData[PlayerData.ReserveCount];
            for (var index = 0; index < Reserves.Count; index++)
            {
                slots[index] = new PlayerData.ReserveData { Unlocked = index < PlayerData.ReservesOpenAtStart };
            }
        }

        _screenAspect = World.Screen.Height / (float)World.Screen.Width;
        CheckForReset();
        InstantiateBackground();
    }

    /// <summary>Cuts a slide under way short and slides the strip to a reserve.</summary>
    public void Goto(int reserverIndex)
    {
        StopRoutine(_currentMovingRoutine);
        _currentMovingRoutine = StartRoutine(MoveReserves(reserverIndex));
    }

    public void ShowQuestUI(List<SceneObject> objects, bool active)
    {
        foreach (var each in objects)
        {
            each.SetActive(active);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
        World.Screen.Resized += OnScreenResized;
    }

    protected override void OnDestroy()
    {
        _game?.ScreenChanged -= OnScreenChanged;
        World.Screen.Resized -= OnScreenResized;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The reserves show, and the strip may be swiped, on the park screen only.</summary>
    private void OnScreenChanged(GameScreen screen)
    {
        var park = screen == GameScreen.Park;
        ShowBackgrounds(park);
        SwipeAllowed = park;
    }

    /// <summary>Every even reserve may offer its quest; odd ones wait for a reset made from them.</summary>
    private static void CheckForReset()
    {
        var slots = Player.Reserves!;
        for (var index = 0; index < slots.Length; index += 2)
        {
            slots[index].Reset = true;
        }
    }
}
