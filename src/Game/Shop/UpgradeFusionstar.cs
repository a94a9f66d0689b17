using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// The magic star: one interval after the last tap (or the start) a star lies on the field; a tap on it lifts one
/// random house cat a level, as if it had merged with its twin, and the next interval begins. While it lies there no
/// second star comes.
/// </summary>
public class UpgradeFusionstar : Component
{
    public const string StarName = "FusionStarPrefab(Clone)";
    public const string StarTag = "Fusionstar";
    public const string NewBreedDialogName = "NewBreedDiscovered(Clone)";
    public const string StarSpriteName = "sp_magicstar_0";
    public const string ShadowSpriteName = "sp_dropShadow_0";
    public const string SparklesName = "Particle System";
    public const string GlitterName = "Particle System (1)";

    private const float TapRayLength = 1000f;

    private readonly List<Cat> _candidates = new();

    /// <summary>The star, and the point it lies at (its parent).</summary>
    public Template? StarTemplate;
    public Transform? Spawnpoint;

    private GameManager? _game;
    private bool _newFusionstar;
    private bool _timerSet;
    private int _timerTillNextStar;
    private DateTime _currentTime;
    private DateTime _timeForStar;

    public static UpgradeFusionstar? FusionstarInstance { get; private set; }

    /// <summary>When the next star comes; only meaningful while no star lies on the field.</summary>
    public DateTime TimeForStar => _timeForStar;

    public bool StarOnField => _newFusionstar;

    /// <summary>The park's tap, after the visitors and the boxes had theirs; reads the pointer itself.</summary>
    public void OnClickFusionstar()
    {
        if (World.MainCamera is not { } camera)
        {
            return;
        }

        // Looking for the dialog walks the whole scene, so it waits until the tap is known to be on the star.
        var point = camera.ScreenToWorld(World.Input.PointerPosition);
        var hit = World.Physics2D().Raycast(point, Vector2.Zero, TapRayLength, World.LayerNames.GetMask(ParkLayers.BoxName));
        if (hit.Collider?.SceneObject is not { } star || !star.CompareTag(StarTag) || World.Find(NewBreedDialogName) != null
            || CatFactory.Instance is not { Cats.Count: > 0 } || !UpgradeCat())
        {
            return;
        }

        World.Destroy(star);
        _newFusionstar = false;
        _timerSet = false;
    }

    protected override void OnCreate()
    {
        FusionstarInstance = this;
        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
    }

    protected override void OnDestroy()
    {
        _game?.ScreenChanged -= OnScreenChanged;
        if (FusionstarInstance == this)
        {
            FusionstarInstance = null;
        }
    }

    protected override void OnUpdate()
    {
        if (_game is not { } game)
        {
            return;
        }

        if (!_timerSet)
        {
            _timerTillNextStar = (int)ShopCatalogue.Get(ShopCatalogue.FusionStarKey).Sheet!.Value(game.GamePlayerData.UpgradeFusionStar);
            _currentTime = World.Clock.UtcNow;
            _timeForStar = _currentTime.AddSeconds(_timerTillNextStar);
            _timerSet = true;
        }

        if (_newFusionstar)
        {
            return;
        }

        _currentTime = World.Clock.UtcNow;
        if (_currentTime >= _timeForStar && StarTemplate != null)
        {
            var star = World.Instantiate(StarTemplate, Spawnpoint);
            if (game.ActiveShop || game.ActiveAchievemtroom)
            {
                Show(star, false);
            }

            _newFusionstar = true;
        }
    }

    /// <summary>One settled house cat, drawn at random, merges with itself; false when none may.</summary>
    private bool UpgradeCat()
    {
        var houseCats = CatFactory.Instance!;
        _candidates.Clear();
        foreach (var cat in houseCats.Cats)
        {
            if (cat.AutoFusionAllowed && cat.AllowAutofusion)
            {
                _candidates.Add(cat);
            }
        }

        if (_candidates.Count == 0)
        {
            return false;
        }

        var chosen = _candidates[World.Random.Range(0, _candidates.Count)];
        houseCats.Cat_EventMerge(chosen, chosen);
        return true;
    }

    /// <summary>The star lying on the field shows on the park screen only.</summary>
    private void OnScreenChanged(GameScreen screen)
    {
        if (World.Find(StarName, includeInactive: true) is { } star)
        {
            Show(star, screen == GameScreen.Park);
        }
    }

    /// <summary>
    /// Hidden, the star's two pictures go transparent and its sparkles stop; shown, all its parts come back. A star
    /// that comes while another screen is open waits there unseen.
    /// </summary>
    private static void Show(SceneObject star, bool shown)
    {
        foreach (var name in new[] { StarSpriteName, ShadowSpriteName })
        {
            if (star.FindDescendant(name, includeInactive: true)?.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Color = sprite.Color.WithAlpha(shown ? 1f : 0f);
            }
        }

        foreach (var name in new[] { SparklesName, GlitterName })
        {
            star.FindDescendant(name, includeInactive: true)?.SetActive(shown);
        }
    }
}
