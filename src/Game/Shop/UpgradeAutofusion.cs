using System.Globalization;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The automatic-fusion display on the park screen: it counts the seconds of the current interval down and at zero
/// merges the first pair of equal cats below the limit, exactly as a drop of one on the other would. With no such
/// pair it waits at zero and merges as soon as one exists.
/// </summary>
public class UpgradeAutofusion : Component
{
    public const string TemplatePath = "ShopPrefabs/AutofusionPrefab";
    public const string DisplayName = "AutofusionPrefab(Clone)";
    public const string MenuPanelName = "MenuePanel";

    /// <summary>A big cat's overall level is its level plus this; the limit counts in overall levels.</summary>
    public const int BigCatLevelOffset = 6;

    /// <summary>Up to this limit only house cats take part.</summary>
    private const int HouseCatsOnlyLimit = 6;

    /// <summary>From this limit on no pair is ever taken.</summary>
    private const int NoLimitAbove = 13;

    /// <summary>The big-cat species are searched in this order after the house cats.</summary>
    private static readonly CatFactory.CatTypes[] BigCatSearchOrder =
    [
        CatFactory.CatTypes.Lion, CatFactory.CatTypes.Tiger, CatFactory.CatTypes.Snowleopard, CatFactory.CatTypes.Panther,
        CatFactory.CatTypes.Cheetah, CatFactory.CatTypes.Lynx, CatFactory.CatTypes.BlackLion, CatFactory.CatTypes.WhiteLynx,
        CatFactory.CatTypes.WhiteCheetah, CatFactory.CatTypes.TigerSnowleopard, CatFactory.CatTypes.WhiteTiger,
        CatFactory.CatTypes.BlackCheetah, CatFactory.CatTypes.WhiteLion, CatFactory.CatTypes.Liger,
    ];

    private readonly List<Cat> _candidates = new();
    private readonly Dictionary<(Type? Species, int Level), int> _twins = new();

    /// <summary>Shows the seconds until the next automatic merge.</summary>
    public Text? AutofusionTimer;

    private Cat? _cat1Autofusion;
    private Cat? _cat2Autofusion;
    private int _timeTillNextAutofusion;
    private DateTime _timeForNextAutofusion;
    private bool _timerSet;
    private long _shownSeconds = long.MinValue;
    private GameManager? _game;

    /// <summary>The display under the menu panel, made once and left invisible until the park screen shows it.</summary>
    public static SceneObject CreateDisplay(World world)
    {
        if (world.Find(DisplayName, includeInactive: true) is { } existing)
        {
            return existing;
        }

        var menu = world.Find(MenuPanelName, includeInactive: true) ?? throw new InvalidOperationException($"No \"{MenuPanelName}\" for the automatic-fusion display");
        var display = world.Instantiate(TemplatePath, menu.Transform);
        Show(display, false);
        return display;
    }

    /// <summary>The display is shown or hidden by the alpha of its picture and of its first child's text.</summary>
    public static void Show(SceneObject display, bool shown)
    {
        var alpha = shown ? 1f : 0f;
        if (display.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }

        if (display.Transform.ChildCount > 0 && display.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } label)
        {
            label.Color = label.Color.WithAlpha(alpha);
        }
    }

    /// <summary>
    /// The first pair of equal cats that may merge under the limit <paramref name="limit"/>; null when there is none.
    /// The pair is the first candidate that has a twin (same level, and same species from a limit of seven on) with
    /// the first of its twins; the groups are counted once, so a park waiting at zero stays cheap however full.
    /// </summary>
    public (Cat First, Cat Second)? FindPair(int limit)
    {
        CollectCandidates(limit);
        var sameClass = limit > HouseCatsOnlyLimit;
        _twins.Clear();
        foreach (var cat in _candidates)
        {
            var group = Group(cat, sameClass);
            _twins[group] = _twins.GetValueOrDefault(group) + 1;
        }

        foreach (var first in _candidates)
        {
            var group = Group(first, sameClass);
            if (_twins[group] < 2)
            {
                continue;
            }

            foreach (var second in _candidates)
            {
                if (second != first && Group(second, sameClass) == group)
                {
                    return (first, second);
                }
            }
        }

        return null;
    }

    /// <summary>What two cats must share to pair: the level, and from a limit of seven on the species too.</summary>
    private static (Type? Species, int Level) Group(Cat cat, bool sameClass) => (sameClass ? cat.GetType() : null, cat.Level);

    protected override void OnCreate()
    {
        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
    }

    protected override void OnDestroy() => _game?.ScreenChanged -= OnScreenChanged;

    private void OnScreenChanged(GameScreen screen) => Show(SceneObject, screen == GameScreen.Park);

    protected override void OnUpdate()
    {
        var now = World.Clock.UtcNow;
        if (!_timerSet)
        {
            _timeTillNextAutofusion = Interval();
            _timeForNextAutofusion = now.AddSeconds(_timeTillNextAutofusion);
            _timerSet = true;
        }

        var left = (long)System.Math.Ceiling((_timeForNextAutofusion - now).TotalMilliseconds / 1000d);
        Show(System.Math.Max(left, 0));
        if (left <= 0 && IsAutofusionPossible())
        {
            Autofusion();
            _timerSet = false;
            _cat1Autofusion = null;
            _cat2Autofusion = null;
        }
    }

    private bool IsAutofusionPossible()
    {
        if (FindPair(Limit()) is not { } pair)
        {
            return false;
        }

        (_cat1Autofusion, _cat2Autofusion) = pair;
        return true;
    }

    private void Autofusion()
    {
        var species = _cat1Autofusion!.Data.Type;
        CatFactory.GetFactory(species)?.Cat_EventMerge(_cat1Autofusion, _cat2Autofusion!);
    }

    private void CollectCandidates(int limit)
    {
        _candidates.Clear();
        if (limit is < 1 or > NoLimitAbove || CatFactory.Instance is not { } houseCats)
        {
            return;
        }

        if (limit <= HouseCatsOnlyLimit)
        {
            foreach (var cat in houseCats.Cats)
            {
                if (!cat.IsBigCat && cat.AllowAutofusion && cat.Level < limit)
                {
                    _candidates.Add(cat);
                }
            }

            return;
        }

        AddSettled(houseCats, limit);
        foreach (var species in BigCatSearchOrder)
        {
            if (CatFactory.GetFactory(species) is { } factory)
            {
                AddSettled(factory, limit);
            }
        }
    }

    /// <summary>Cats that have been in the park a moment and may merge under the limit.</summary>
    private void AddSettled(CatFactory factory, int limit)
    {
        foreach (var cat in factory.Cats)
        {
            if (cat.AllowAutofusion && cat.AutoFusionAllowed && (!cat.IsBigCat || cat.Level + BigCatLevelOffset < limit))
            {
                _candidates.Add(cat);
            }
        }
    }

    private void Show(long seconds)
    {
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            AutofusionTimer?.Value = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static int Limit() => (int)ShopCatalogue.Get(ShopCatalogue.AutofusionLimitKey).Sheet!.Value(Player.UpgradeMaxCatAutofusion);

    private static int Interval() => (int)ShopCatalogue.Get(ShopCatalogue.AutofusionTimeKey).Sheet!.Value(Player.UpgradeTimeAutofusion);

    private static PlayerData Player => GameManager.Running.GamePlayerData;
}
