using System.Collections;
using System.Globalization;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Drops the boxes onto the main field: while boxes remain in stock and the field has room, a gauge fills for five
/// seconds and a box falls. When the stock runs out the buy-boxes button wiggles.
/// </summary>
public class GenerateBoxes : Component, IGamePart
{
    public const string BoxTag = "Box";
    public const string SpecialTag = "Special";

    /// <summary>The gauge's step per second of real time; a tap on the buy-boxes button adds half a step.</summary>
    private const float GaugeStep = 0.2f;
    private const float SmashStep = 0.1f;

    /// <summary>The gauge picture runs a little ahead of the one-step-a-second gauge, so that it is full as the box drops.</summary>
    private const float GaugePictureSpeed = 0.25f;

    // The gauge steps every second while boxes are due; a wait only says how long, so one serves every step.
    private static readonly WaitRealSeconds GaugeTick = new(1f);

    private readonly List<SceneObject> _boxes = new();
    private bool _isInitialized;
    private Routine? _fillBoxFillamount;
    private float _currentTimeForNextBox;
    private GameManager? _game;
    private bool _playTutorial;

    public static GenerateBoxes? InstanceBoxes { get; private set; }

    public Template? ClosedBoxPrefab { get; set; }

    public Template? SpecialChestPrefab { get; set; }

    /// <summary>Parent of every box; a new box starts at its place.</summary>
    public Transform? ParentBoxes { get; set; }

    /// <summary>The buy-boxes button's frame, which wiggles while the stock is empty.</summary>
    public SceneObject? ParentBuyBoxes { get; set; }

    public AnimatorController? BuyNewBoxes { get; set; }

    /// <summary>The gauge of the next box; its fill shows the gauge.</summary>
    public Image? NextBoxImage { get; set; }

    public Text? NumberBoughtBoxes { get; set; }

    /// <summary>The saved boxes still have to be laid out again.</summary>
    public bool CalledFromSavegame { get; set; } = true;

    /// <summary>The boxes lying on the field (falling ones included).</summary>
    public IReadOnlyList<SceneObject> Boxes => _boxes;

    /// <summary>The gauge of the next box, 0 to 1.</summary>
    public float NextBoxGauge => _currentTimeForNextBox;

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    public void Initialize()
    {
        _boxes.Clear();
        _isInitialized = true;
    }

    /// <summary>The buy-boxes button's tap while boxes remain: the gauge jumps on, if the field has room.</summary>
    public void SmashBox()
    {
        if (HasRoom())
        {
            _currentTimeForNextBox += SmashStep;
        }
    }

    public void BoxDestroy(SceneObject box)
    {
        World.Destroy(box);
        _boxes.Remove(box);
    }

    /// <summary>The boxes keep their places across a field laid out anew <paramref name="widthFactor"/> as wide.</summary>
    public void FollowField(float widthFactor)
    {
        foreach (var box in _boxes.Where(box => !box.IsDestroyed))
        {
            box.GetComponent<BoxMoving>()?.FollowField(widthFactor);
        }
    }

    /// <summary>Shows the boxes on the park screen and hides them on the others; a box being opened stays hidden.</summary>
    public void ShowBoxes(bool shown)
    {
        var opening = World.FindAllComponents<BoxAnimationHandler>().Select(handler => handler.Box).ToHashSet();
        foreach (var box in _boxes)
        {
            if (!opening.Contains(box))
            {
                box.SetActive(shown);
            }
        }
    }

    private void OnScreenChanged(GameScreen screen) => ShowBoxes(screen == GameScreen.Park);

    /// <summary>Clears the field of boxes, for a new start.</summary>
    public void ResetBoxes()
    {
        NumberBoughtBoxes?.Value = "0";
        foreach (var box in _boxes.ToList())
        {
            World.Destroy(box);
        }

        _boxes.Clear();
        foreach (var reserve in Player.Reserves!)
        {
            reserve.Boxes = 0;
        }
    }

    /// <summary>Lays out saved boxes again: always plain boxes, the saved count unchanged.</summary>
    public void GenerateBoxesFromSavegame(int amountBoxes)
    {
        for (var count = 0; count < amountBoxes; count++)
        {
            _boxes.Add(World.Instantiate(ClosedBoxPrefab!, ParentBoxes));
        }
    }

    protected override void OnCreate()
    {
        InstanceBoxes = this;
        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
    }

    protected override void OnDestroy()
    {
        _game?.ScreenChanged -= OnScreenChanged;
        if (InstanceBoxes == this)
        {
            InstanceBoxes = null;
        }
    }

    protected override void OnUpdate()
    {
        if (!_isInitialized)
        {
            return;
        }

        if (CalledFromSavegame)
        {
            CalledFromSavegame = false;
            foreach (var reserve in Player.Reserves!)
            {
                GenerateBoxesFromSavegame(reserve.Boxes);
            }
        }

        ShowRemainingBoxes();
        if (Player.RemainingBoxes != 0)
        {
            StopWiggle();
            if (Player.RemainingBoxes > 0 && HasRoom() && _fillBoxFillamount == null)
            {
                _fillBoxFillamount = StartRoutine(FillBoxGauge(1f));
            }
        }
        else
        {
            Wiggle();
            OfferBoxesOnce();
        }

        CatchUpGauge();
    }

    private IEnumerator FillBoxGauge(float target)
    {
        while (_currentTimeForNextBox < target)
        {
            yield return GaugeTick;
            _currentTimeForNextBox += GaugeStep;
        }

        var box = SpecialChest();
        Player.Reserves![0].Boxes += 1;
        box.SetActive(GameManager.Running.ActiveGame);
        _boxes.Add(box);
        Player.RemainingBoxes -= 1;
        ShowRemainingBoxes();
        _currentTimeForNextBox = 0f;
        _fillBoxFillamount = null;
    }

    /// <summary>A special chest now and then (never while the tutorial teaches the first boxes), else a plain box.</summary>
    private SceneObject SpecialChest()
    {
        if (SpecialChestChance() >= World.Random.Value && TutorialSteps.SpecialChestsMayCome(Player))
        {
            var chest = World.Instantiate(SpecialChestPrefab!, ParentBoxes);
            chest.Tag = SpecialTag;
            return chest;
        }

        return World.Instantiate(ClosedBoxPrefab!, ParentBoxes);
    }

    /// <summary>The small cats and the boxes together stay below what the field holds.</summary>
    private bool HasRoom() =>
        CatFactory.Instance!.Cats.Count + _boxes.Count < CatSheets.CatAmount(World, Player.UpgradeLargerAreaCats);

    /// <summary>The chance of a special chest at the player's upgrade level; none while the sheet is missing.</summary>
    private float SpecialChestChance()
    {
        var sheet = ModuleManager.GetModule<IConfigModule>()?.GetSheet<UpgradeSpecialChestConfigSheet, UpgradeSpecialChestConfigItem>((int)ConfigSheetIds.UpgradeSpecialChest);
        if (sheet == null)
        {
            World.Log.Warning("GenerateBoxes.SpecialChest: the special-chest sheet is not loaded");
            return 0f;
        }

        return sheet.ConfigItems[Player.UpgradeSpecialChest].Chance;
    }

    // Every frame: the count is written into a buffer and the label changed only when it reads differently.
    private void ShowRemainingBoxes()
    {
        if (NumberBoughtBoxes == null)
        {
            return;
        }

        Span<char> count = stackalloc char[GameManager.LongestCash];
        var length = NumberFormat.Written(Player.RemainingBoxes.TryFormat(count, out var written, provider: CultureInfo.InvariantCulture), written);
        NumberBoughtBoxes.ShowIfChanged(count[..length]);
    }

    /// <summary>
    /// The gauge picture grows steadily towards the next step of the gauge (never behind the gauge, so a tap shows at
    /// once) and empties when a box drops or the field is full.
    /// </summary>
    private void CatchUpGauge()
    {
        if (NextBoxImage == null)
        {
            return;
        }

        var target = _fillBoxFillamount == null ? 0f : System.Math.Min(1f, _currentTimeForNextBox + GaugeStep);
        var shown = NextBoxImage.FillAmount;
        NextBoxImage.FillAmount = target < shown
            ? System.Math.Min(target, _currentTimeForNextBox)
            : System.Math.Min(target, System.Math.Max(_currentTimeForNextBox, shown + GaugePictureSpeed * Time.UnscaledDeltaTime));
    }

    private void Wiggle()
    {
        if (ParentBuyBoxes != null && ParentBuyBoxes.GetComponent<Animator>() == null)
        {
            ParentBuyBoxes.AddComponent<Animator>().Controller = BuyNewBoxes;
        }
    }

    private void StopWiggle()
    {
        var wiggle = ParentBuyBoxes?.GetComponent<Animator>();
        if (wiggle != null)
        {
            World.Destroy(wiggle);
            ParentBuyBoxes!.Transform.LocalRotation = 0f;
        }
    }

    /// <summary>The tutorial hears that the stock ran out, until it has taken that moment for its box goal once.</summary>
    private void OfferBoxesOnce()
    {
        if (!_playTutorial)
        {
            _playTutorial = TutorialSteps.BoxesRanOut(Player);
            if (_playTutorial)
            {
                TutorialManager.TutorialManagerInstance?.StartTutorial(TutorialSteps.FreePhase);
            }
        }
    }
}
