using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// A visitor of the park. It strolls about the visitors' area, pausing now and then; when its wish timer runs out and
/// the park has room for a wish (one open wish, two while the customer booster runs) it wishes for a cat shown in its
/// speech bubble. A tap with that cat in the park sells it; then the visitor walks out and the manager sends a new one.
/// Positions are kept in the space of the visitors' parent, so the strip may slide under them.
/// </summary>
public partial class Customer : Component
{
    public const string WishBubbleName = "WishBubble";
    public const string WishSpriteName = "WishSprite";
    public const string ShadowImageName = "ShadowImage";
    public const string NotesTextName = "NotesText";
    public const string WrongCatAnimationPath = "Customers/WrongCatAnimation";
    public const string NotesAnimationPath = "Customers/NotesFromCustomerAnimation";

    /// <summary>The physics layer a visitor's collider lies on while it can be tapped.</summary>
    public const string LayerName = "Customer";
    public const int Layer = 9;

    public const float WalkSpeed = 0.5f;
    private const float Arrived = 0.01f;
    private const float Depth = -3f;
    private const float SortingScale = -1000f;

    private Vector3 _startposition;
    private Vector3 _currentPosition;
    private Vector3 _newDestination;
    private float? _timer = 0f;
    private decimal _currentFactorNotes;
    private DateTime _endTimeCatWish;
    private DateTime _currentTime;

    /// <summary>Entry 0 is the standing animation, entry 1 the walking one.</summary>
    public List<string> AnimationNames = new();

    public Transform? ZSortingPoint;

    public bool AllowCustomerWalk = true;

    /// <summary>Where a leaving visitor walks to, in its parent's space.</summary>
    public Vector3 DestroyPoint;

    public bool AllowedToDestroy;

    public CatData? WishData;

    public bool HasWish;

    public bool HasVideoWish;

    /// <summary>A tap on this visitor tries a sale.</summary>
    public bool StartRaycast;

    /// <summary>A tap on this visitor takes its video offer.</summary>
    public bool StartVideoRaycast;

    public SceneObject? NoteRewards;
    public SceneObject? DiamondRewards;
    public SceneObject? GoldRewards;

    public BoxCollider2D? Collider;
    public SkeletalAnimation? Skeleton;
    public VisitorFigure? Figure;
    public SortingGroup? Sorting;
    public SpriteRenderer? WishBubble;
    public SpriteRenderer? WishSprite;
    public SceneObject? ShadowImage;

    /// <summary>The field the visitors stroll in; its size and offset are read in the visitors' parent space.</summary>
    public BoxCollider2D? CustomerArea;

    /// <summary>The moment from which the visitor may ask for a wish.</summary>
    public DateTime WishTimerEnd => _endTimeCatWish;

    /// <summary>Puts a new visitor into its neutral state: not tappable, bubble hidden, no reward icon.</summary>
    public void Setup()
    {
        Collider?.Enabled = false;
        ShowBubble(false);
        ShowRewardIcons(false);
        var delay = CustomerSheets.WishDelay(Player);
        _endTimeCatWish = World.Clock.UtcNow.AddSeconds(System.Math.Truncate(delay));
        _currentTime = World.Clock.UtcNow;
    }

    /// <summary>Arms the wish timer a whole wish delay from now.</summary>
    public void SetTimer() => _endTimeCatWish = World.Clock.UtcNow.AddSeconds(CustomerSheets.WishDelay(Player));

    /// <summary>Wishes when the park has room for one more wish; otherwise waits a whole further delay.</summary>
    public void CheckForWish()
    {
        if (!HasRoomForWish())
        {
            SetTimer();
            return;
        }

        HasWish = true;
        Collider?.Enabled = true;
        GenerateWish();
    }

    protected override void OnStart()
    {
        _startposition = Transform.LocalPosition;
        _currentPosition = Transform.LocalPosition;
        _newDestination = NewDestination();
        CustomerSorting();
    }

    protected override void OnUpdate()
    {
        if (!AllowCustomerWalk)
        {
            return;
        }

        if (AllowedToDestroy)
        {
            LeaveThePark();
            return;
        }

        if (Vector3.Distance(_currentPosition, _newDestination) > Arrived)
        {
            FlipCustomer(_newDestination);
            Walk(_newDestination);
        }
        else if (!PauseAtDestination())
        {
            return;
        }

        if (!HasWish && !HasVideoWish)
        {
            _currentTime = World.Clock.UtcNow;
            if (_currentTime >= _endTimeCatWish)
            {
                CheckForWish();
            }
        }
    }

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    private static bool ParkShown => GameManager.Running.ActiveGame;

    /// <summary>One open wish in the park, two while the customer booster runs.</summary>
    private static bool HasRoomForWish()
    {
        var open = Player.CustomerWishes.Count;
        return open == 0 || (open == 1 && GameManager.Running.CustomerBoosterActive);
    }

    /// <summary>True when the visitor walks on this frame; false while it rests at the point it reached.</summary>
    private bool PauseAtDestination()
    {
        _timer ??= World.Random.Range(3f, 5f);
        if (_timer > 0f)
        {
            _timer -= Time.DeltaTime;
            SetAnimation(0);
            return false;
        }

        _timer = null;
        _newDestination = NewDestination();
        _startposition = Transform.LocalPosition;
        FlipCustomer(_newDestination);
        Walk(_newDestination);
        return true;
    }

    private void LeaveThePark()
    {
        if (Vector3.Distance(_currentPosition, DestroyPoint) > Arrived)
        {
            WalkAndDestroy(DestroyPoint);
            return;
        }

        var manager = CustomerManager.CustomerManagerInstance;
        manager?.AddNewCustomer();
        manager?.Remove(this);
        World.Destroy(SceneObject);
    }

    /// <summary>A point of the visitors' area, in their parent's space.</summary>
    private Vector3 NewDestination()
    {
        if (CustomerArea == null)
        {
            return Transform.LocalPosition;
        }

        var offset = CustomerArea.Offset;
        var half = CustomerArea.Size / 2f;
        return new Vector3(
            World.Random.Range(offset.X - half.X, offset.X + half.X),
            World.Random.Range(offset.Y - half.Y, offset.Y + half.Y),
            Depth);
    }

    /// <summary>Faces the way to the destination and walks.</summary>
    private void FlipCustomer(Vector3 destination)
    {
        Figure?.FacingLeft = !(_startposition.X < destination.X);
        SetAnimation(1);
    }

    private void Walk(Vector3 destination)
    {
        _currentPosition = Transform.LocalPosition;
        var way = destination - _currentPosition;
        var length = way.Length();
        if (length > 0.00001f)
        {
            var step = System.Math.Min(length, Time.DeltaTime * WalkSpeed);
            Transform.LocalPosition = _currentPosition + way / length * step;
        }

        CustomerSorting();
    }

    /// <summary>Leaving: always the way out to the right, walking.</summary>
    private void WalkAndDestroy(Vector3 destination)
    {
        Figure?.FacingLeft = false;
        SetAnimation(1);
        Walk(destination);
    }

    /// <summary>Lower visitors are drawn in front.</summary>
    private void CustomerSorting()
    {
        var y = (ZSortingPoint ?? Transform).Position.Y;
        var order = (int)(y * SortingScale);
        if (Sorting == null)
        {
            World.Log.Warning("CustomerSorting(" + order + ") cought exception(the visitor has no sorting group)");
            return;
        }

        Sorting.SortingOrder = order;
    }

    private void SetAnimation(int index)
    {
        if (Skeleton != null && index < AnimationNames.Count)
        {
            Skeleton.AnimationName = AnimationNames[index];
        }
    }
}
