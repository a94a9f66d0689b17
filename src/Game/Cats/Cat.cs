using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

/// <summary>
/// Every cat in the park, small or big (the big-cat species derive from it unchanged; a cat's class tells its kind).
/// It hops about its area, keeps its drawing order by height, faces the way it goes, shows a speech bubble now and
/// then, hides while another screen is open and earns gold every second for as long as it lives.
/// </summary>
public partial class Cat : Component
{
    public const string SpeechBubbleName = "CanvasForText";
    public const string ShadowRootName = "ShadowRoot";
    public const string CatSpriteName = "CatSprite";
    public const string GoldParentName = "GoldParent";
    public const string LevelBadgeName = "LevelBadge";
    public const string ShadowSpriteName = "sp_dropShadow_0";

    /// <summary>The layer the drop test looks at.</summary>
    public const string LayerName = "Cats";

    /// <summary>The layer number of <see cref="LayerName"/>; one of the layers the park's press test asks first.</summary>
    public const int Layer = 3;

    private const float BubbleShownSeconds = 3f;
    private const float BubbleHiddenSeconds = 20f;

    private readonly SceneObject?[] _visibleParts = new SceneObject?[5];
    private DragDrop? _dragDrop;
    private SortingGroup? _sortingGroup;
    private Canvas? _firstChildCanvas;
    private Canvas? _bubbleCanvas;
    private bool _currentlyVisible = true;
    private DateTime _showtime;
    private bool _speechBubbleActive = true;
    private bool _timerSet;
    private Transform? _badge;

    // The body's transform, asked for by every hop and rest; kept here rather than through its renderer.
    private Transform? _body;
    private Vector2 _badgeOffset;
    private bool _flipped;
    private GameManager? _game;

    public int Level;

    /// <summary>The reserve (equal to the species value) the cat belongs to.</summary>
    public int ReserveIndex;

    public Template? CoinTemplate;

    public Transform? GoldParent;

    public SpriteRenderer? SpriteRendererCat { get; private set; }

    public SpriteRenderer? SpriteRendererCatShadow;

    public Transform? ShadowTransform;

    /// <summary>The cat may move; false while it is dragged or caged.</summary>
    public bool AllowWalking = true;

    /// <summary>Automatic fusion may take this cat.</summary>
    public bool AllowAutofusion = true;

    public event Action<Cat, Cat>? EventMerge;

    public event Action<Cat>? EventDestroyed;

    /// <summary>The field the cat walks in; only its size and offset count, read in the cat's local space.</summary>
    public BoxCollider2D? CatArea { get; set; }

    public CatData Data { get; set; } = new();

    /// <summary>False during the first second of the cat's life.</summary>
    public bool AutoFusionAllowed { get; private set; }

    public DragDrop? DragHandle => _dragDrop;

    /// <summary>A big cat is any cat whose class is not exactly the house cat's.</summary>
    public bool IsBigCat => GetType() != typeof(Cat);

    /// <summary>The picture of the cat's body, its third child's sprite.</summary>
    public PawTrails.Engine.Rendering.Sprite? BodySprite =>
        Transform.ChildCount > 2 ? Transform.GetChild(2).SceneObject.GetComponent<SpriteRenderer>()?.Sprite : null;

    protected override void OnCreate()
    {
        SpriteRendererCat = Child(CatSpriteName)?.GetComponent<SpriteRenderer>();
        _body = SpriteRendererCat?.Transform;
        ShadowTransform = Child(ShadowRootName)?.Transform;
        SpriteRendererCatShadow = ShadowTransform?.SceneObject.FindDescendant(ShadowSpriteName)?.GetComponent<SpriteRenderer>();
        GoldParent = Child(GoldParentName)?.Transform;
        _visibleParts[0] = Child(SpeechBubbleName);
        _bubbleCanvas = _visibleParts[0]?.GetComponent<Canvas>();
        _visibleParts[1] = ShadowTransform?.SceneObject;
        _visibleParts[2] = SpriteRendererCat?.SceneObject;
        _visibleParts[3] = GoldParent?.SceneObject;
        _badge = Child(LevelBadgeName)?.Transform;
        _badgeOffset = _badge == null ? Vector2.Zero : new Vector2(_badge.LocalPosition.X, _badge.LocalPosition.Y);
        _visibleParts[4] = _badge?.SceneObject;
        Flip(true);
        _sortingGroup = GetComponent<SortingGroup>();
        _firstChildCanvas = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Canvas>() : null;
        _dragDrop = GetComponent<DragDrop>();
        if (_dragDrop != null)
        {
            _dragDrop.EventDropped -= DragDrop_EventDropped;
            _dragDrop.EventDropped += DragDrop_EventDropped;
            _dragDrop.EventAllowWalking -= DragDrop_EventAllowWalking;
            _dragDrop.EventAllowWalking += DragDrop_EventAllowWalking;
        }

        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
        ShowParts(_game.CurrentScreen is null or GameScreen.Park);
    }

    protected override void OnStart()
    {
        _currentCatPosition = LocalPosition;
        PickDestination();
        StartRoutine(GoldGeneration());
        StartRoutine(CoinDisplay());
        StartRoutine(FusionDelayRoutine());
    }

    protected override void OnUpdate()
    {
        if (!AllowWalking)
        {
            return;
        }

        UpdateSpeechBubble();
        Walk();
        PlaceBadge();
    }

    protected override void OnDestroy()
    {
        _game?.ScreenChanged -= OnScreenChanged;
        EventDestroyed?.Invoke(this);
        EventDestroyed = null;
        EventMerge = null;
    }

    /// <summary>The cat sets this when dragged: it stops where it is held.</summary>
    public void DragDrop_EventAllowWalking() => AllowWalking = false;

    private Vector2 LocalPosition => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private SceneObject? Child(string name) => Transform.Find(name)?.SceneObject;

    private void OnScreenChanged(GameScreen screen) => ShowParts(screen == GameScreen.Park);

    /// <summary>The cat is seen only on the park screen; on the others its parts are switched off, and it still earns.</summary>
    private void ShowParts(bool visible)
    {
        if (visible == _currentlyVisible)
        {
            return;
        }

        _currentlyVisible = visible;
        for (var index = 0; index < _visibleParts.Length; index++)
        {
            // The bubble comes back only if it was showing when the cat was hidden.
            _visibleParts[index]?.SetActive(visible && (index != 0 || _speechBubbleActive));
        }
    }

    private void UpdateSpeechBubble()
    {
        var now = _game!.UtcNowThisFrame;
        if (!_timerSet)
        {
            _showtime = now.AddSeconds(_speechBubbleActive ? BubbleShownSeconds : BubbleHiddenSeconds);
            _timerSet = true;
        }

        if (now < _showtime)
        {
            return;
        }

        _speechBubbleActive = !_speechBubbleActive;
        if (_currentlyVisible)
        {
            _visibleParts[0]?.SetActive(_speechBubbleActive);
        }

        _timerSet = false;
    }
}
