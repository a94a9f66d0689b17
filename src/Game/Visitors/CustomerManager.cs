using System.Collections;
using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>
/// Owns the park's visitors: brings in the first group one by one once the first level-2 house cat exists, gives the
/// stored wishes back after a restart, sends a new visitor for each one that leaves, turns a tap into a sale or a
/// video offer's request, and from time to time puts a video offer on a visitor without a wish.
/// </summary>
public partial class CustomerManager : Component, IGamePart
{
    public const string CustomersName = "Customers";
    public const string SpawnPointName = "CustomerSpawnPoint";
    public const string DestroyPointName = "CustomerDestroyPoint";
    public const string AreaName = "CustomerArea";
    public const string TemplatePrefix = "Customers/Visitor_";
    public const int TemplateCount = 6;

    /// <summary>Seconds between two visitors of the first group.</summary>
    public const float ArrivalSeconds = 10f;

    private const float TapRayLength = 1000f;
    private static readonly Vector2 TallSpawningArea = new(4.4f, 1.48f);

    private readonly List<Customer> _customers = new();
    private GameManager? _game;
    private bool _heldForRave;
    private Transform? _customersParent;
    private Transform? _spawnPoint;
    private Transform? _destroyPoint;
    private BoxCollider2D? _area;
    private Vector2? _sceneSpawningArea;

    /// <summary>Groups on their way in, one visitor after another (a restored group and a new one may overlap).</summary>
    private readonly List<Routine> _arrivals = new();

    public static CustomerManager? CustomerManagerInstance { get; private set; }

    /// <summary>The visitors now in the park, in order of arrival.</summary>
    public IReadOnlyList<Customer> Customers => _customers;

    public BoxCollider2D? CustomerSpawningArea;

    /// <summary>The exit, in the space the visitors walk in.</summary>
    public Vector3 DestroyPointInCustomers => _destroyPoint?.LocalPosition ?? Vector3.Zero;

    /// <summary>Arms the first video offer; without the start values no offer is ever made, and the log says why.</summary>
    public void Initialize()
    {
        try
        {
            _videoTimer = CustomerSheets.VideoOfferDelay();
        }
        catch (InvalidOperationException failure)
        {
            World.Log.Warning("CustomerManager.Initialize: " + failure.Message);
            _videoTimer = float.PositiveInfinity;
        }
    }

    /// <summary>The first group, one visitor every ten seconds, then the stored wishes go to the first of them.</summary>
    public IEnumerator InitalizeCustomersFromSavegame()
    {
        var count = World.Random.Range(3, 5);
        var templates = LoadTemplates();
        for (var index = 0; index < count; index++)
        {
            yield return WhileHeld();
            var customer = PlaceCustomer(templates);
            customer?.ShowBubble(false);
            customer?.ShowRewardIcons(false);
            yield return new WaitSeconds(ArrivalSeconds);
        }

        yield return WhileHeld();
        GiveCustomersTheirWishes();
    }

    /// <summary>The first group of three or four visitors, one every ten seconds.</summary>
    public IEnumerator InstantiateRandomCustomer()
    {
        var count = World.Random.Range(3, 5);
        var templates = LoadTemplates();
        for (var index = 0; index < count; index++)
        {
            yield return WhileHeld();
            PlaceCustomer(templates);
            yield return new WaitSeconds(ArrivalSeconds);
        }
    }

    /// <summary>
    /// At the first frame of a game: the stored wishes come back with the first group; without any, a park that has
    /// had its level-2 house cat since the last reset gets its first group again.
    /// </summary>
    public void StartVisitors(PlayerData player)
    {
        if (player.CustomerWishes.Count > 0)
        {
            _arrivals.Add(StartRoutine(InitalizeCustomersFromSavegame()));
            return;
        }

        if (player.ResetAchievements.GetValueOrDefault(StatisticManager.VisitorStartKey) > 0)
        {
            BringFirstGroup();
        }
    }

    /// <summary>A visitor in place of one that has left.</summary>
    public void AddNewCustomer() => PlaceCustomer(LoadTemplates())?.SetTimer();

    /// <summary>Forgets a visitor that is leaving the park.</summary>
    public void Remove(Customer customer) => _customers.Remove(customer);

    /// <summary>A tap of the park: the visitor drawn in front under it sells or takes its video offer.</summary>
    public void OnClick(Vector2 pos)
    {
        if (FrontAt(pos) is not { } front)
        {
            return;
        }

        if (front.HasWish && front.StartRaycast)
        {
            front.SellCat();
        }
        else if (front.HasVideoWish && front.StartVideoRaycast)
        {
            TakeVideoOffer(front);
        }
    }

    /// <summary>The visitor drawn in front under a screen point, the one a tap there reaches.</summary>
    public Customer? FrontAt(Vector2 pos)
    {
        var camera = World.MainCamera;
        if (camera == null)
        {
            return null;
        }

        Customer? front = null;
        foreach (var hit in World.Physics2D().GetRayIntersectionAll(camera.ScreenPointToRay(pos), TapRayLength, 1 << Customer.Layer))
        {
            if (hit.Collider?.SceneObject.GetComponent<Customer>() is not { } customer)
            {
                continue;
            }

            if (customer.Sorting == null)
            {
                World.Log.Warning("CustomerManager.OnClick cought exception(the visitor has no sorting group)");
                continue;
            }

            if (front == null || customer.Sorting.SortingOrder > front.Sorting!.SortingOrder)
            {
                front = customer;
            }
        }

        return front;
    }

    /// <summary>A new start: every open wish and every visitor goes; none come until the first level-2 house cat again.</summary>
    public void ResetCustomers()
    {
        // A group still on its way in would otherwise go on arriving into the emptied park.
        foreach (var arrival in _arrivals)
        {
            StopRoutine(arrival);
        }

        _arrivals.Clear();
        GameManager.Running.GamePlayerData.CustomerWishes.Clear();
        foreach (var customer in _customers.ToArray())
        {
            _customers.Remove(customer);
            if (!customer.IsDestroyed)
            {
                World.Destroy(customer.SceneObject);
            }
        }
    }

    /// <summary>
    /// While a rave runs the visitors stand where they are, hidden, and no new ones come or offers are made; afterwards
    /// they go on with their wishes as before.
    /// </summary>
    public void HoldForRave(bool held)
    {
        _heldForRave = held;
        foreach (var customer in _customers)
        {
            customer.AllowCustomerWalk = !held;
        }

        ShowCustomers(!held && GameManager.Running.ActiveGame);
    }

    private void OnScreenChanged(GameScreen screen) => ShowCustomers(screen == GameScreen.Park);

    /// <summary>Visitors are seen only on the park screen; elsewhere they go on strolling unseen.</summary>
    public void ShowCustomers(bool shown)
    {
        shown &= !_heldForRave;
        foreach (var customer in _customers)
        {
            ShowCustomer(customer, shown);
        }
    }

    protected override void OnCreate()
    {
        CustomerManagerInstance = this;
        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
        _customersParent = SceneObject.FindDescendant(CustomersName, includeInactive: true)?.Transform;
        _spawnPoint = SceneObject.FindDescendant(SpawnPointName, includeInactive: true)?.Transform;
        _destroyPoint = SceneObject.FindDescendant(DestroyPointName, includeInactive: true)?.Transform;
        _area = SceneObject.FindDescendant(AreaName, includeInactive: true)?.GetComponent<BoxCollider2D>();
    }

    protected override void OnStart()
    {
        FitSpawningArea();
        if (StatisticManager.StatisticManagerInstance is { } statistics)
        {
            statistics.EventInstantiateRandomCustomer -= BringFirstGroup;
            statistics.EventInstantiateRandomCustomer += BringFirstGroup;
        }
    }

    protected override void OnUpdate()
    {
        if (!_heldForRave)
        {
            OfferVideos();
        }
    }

    protected override void OnDestroy()
    {
        _game?.ScreenChanged -= OnScreenChanged;
        StatisticManager.StatisticManagerInstance?.EventInstantiateRandomCustomer -= BringFirstGroup;
        ListenToVideos(false);
        if (CustomerManagerInstance == this)
        {
            CustomerManagerInstance = null;
        }
    }

    private WaitUntil WhileHeld() => new(() => !_heldForRave);

    private void BringFirstGroup() => _arrivals.Add(StartRoutine(InstantiateRandomCustomer()));

    /// <summary>The area visitors appear in: smaller on tall screens, the scene's own on wide ones; again after a relayout.</summary>
    public void FitSpawningArea()
    {
        if (CustomerSpawningArea == null)
        {
            return;
        }

        _sceneSpawningArea ??= CustomerSpawningArea.Size;
        CustomerSpawningArea.Size = ReserveLayout.ForAspect(World.Screen.AspectRatio).IsTall ? TallSpawningArea : _sceneSpawningArea.Value;
    }

    /// <summary>The six visitor templates; one that is missing is reported and left out.</summary>
    private List<Template> LoadTemplates()
    {
        var templates = new List<Template>(TemplateCount);
        for (var index = 0; index < TemplateCount; index++)
        {
            var template = World.Templates.Load(TemplatePrefix + index);
            if (template == null)
            {
                World.Log.Error($"The visitor template \"{TemplatePrefix + index}\" is missing");
                continue;
            }

            templates.Add(template);
        }

        return templates;
    }

    /// <summary>A random visitor at the spawn point, in the park's visitors; null when no template is there.</summary>
    private Customer? PlaceCustomer(List<Template> templates)
    {
        if (templates.Count == 0 || _customersParent == null)
        {
            return null;
        }

        var template = templates[World.Random.Range(0, templates.Count)];
        var visitor = World.Instantiate(template, _customersParent);
        visitor.Transform.LocalPosition = _spawnPoint?.LocalPosition ?? Vector3.Zero;
        if (visitor.GetComponent<Customer>() is not { } customer)
        {
            World.Log.Error($"The visitor template \"{template.Name}\" has no visitor on it");
            World.Destroy(visitor);
            return null;
        }

        customer.CustomerArea = _area;
        customer.Setup();
        _customers.Add(customer);
        customer.AllowCustomerWalk = !_heldForRave;
        if (_heldForRave || !GameManager.Running.ActiveGame)
        {
            ShowCustomer(customer, false);
        }

        return customer;
    }

    private static void ShowCustomer(Customer customer, bool shown)
    {
        customer.Figure?.Visible = shown;
        customer.ShadowImage?.SetActive(shown);
        customer.ShowBubble(shown && (customer.HasWish || customer.HasVideoWish));
        if (customer.HasVideoWish && customer.StartVideoRaycast)
        {
            customer.ShowRewardIcon(shown ? customer.OfferedReward : null);
        }
    }

    /// <summary>Two stored wishes go to the first two visitors, one to the first; any other number restores nothing.</summary>
    private void GiveCustomersTheirWishes()
    {
        var wishes = GameManager.Running.GamePlayerData.CustomerWishes;
        if (wishes.Count is not (1 or 2))
        {
            return;
        }

        for (var index = 0; index < wishes.Count && index < _customers.Count; index++)
        {
            var customer = _customers[index];
            customer.WishData = new CatData { Type = wishes[index].Type, Level = wishes[index].Level };
            customer.LoadWish();
        }
    }
}
