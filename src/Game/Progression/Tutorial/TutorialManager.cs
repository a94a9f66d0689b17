using System.Collections;
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Leads a new player through the first moves: the hint panel of a step, a pointing paw on the control to use and the
/// other buttons locked. The steps themselves move in <see cref="TutorialSteps"/>, reported by the game's actions;
/// those same places end the hint here. At most one hint panel is on screen.
/// </summary>
public class TutorialManager : Component
{
    public const string PanelPath = "Tutorial";
    public const string FlippedPanelPath = "TutorialFlipped";
    public const string PanelName = PanelPath + "(Clone)";
    public const string FlippedPanelName = FlippedPanelPath + "(Clone)";
    public const string FadeInState = "FadeIn";
    public const string FadeOutState = "FadeOut";
    public const string FadeInFlippedState = "FadeInFlipped";
    public const string FadeOutFlippedState = "FadeOutFlipped";
    public const string ClickAnim = "ClickAnim";

    public const string ShopButtonName = "ButtonShop";
    public const string HomeButtonName = "ButtonCatsHome";
    public const string SettingsButtonName = "ButtonSettings";
    public const string NewParkButtonName = "DeleteSavegameButton";
    public const string BuyBoxesButtonName = "ButtonBuyBoxes";
    public const string BuyWithGoldButtonName = "UpgradeWithCoins";
    public const string FirstUpgradeEntryName = "CoinsFusionUpgrade";

    /// <summary>The free phase's hint of the first visitor.</summary>
    public const int VisitorHint = 5;

    /// <summary>The free phase's hint of the first package of boxes.</summary>
    public const int BoxesHint = 6;

    /// <summary>The hint of the lion, shown in the free phase.</summary>
    public const int LionHint = 7;

    /// <summary>How long the visitor hint stays; the sale it asks for may take longer.</summary>
    public const float VisitorHintSeconds = 5f;

    /// <summary>The gold the way to the shop waits for.</summary>
    public const long GoldForShopHint = 1000;

    private const float HandScale = 0.75f;
    /// <summary>Over the shop screen and the park's frame, under the dialogs.</summary>
    private const int HandOverShopOrder = 40;
    private static readonly Vector3 BoxHandPlace = new(0.5f, -0.5f, 0f);

    private readonly List<SceneObject> _lockScope = new();
    private bool _enoughMoneyForNextTutorialStep;
    private int _shownHint;
    private GameManager? _game;

    public static TutorialManager? TutorialManagerInstance { get; private set; }

    /// <summary>The hint panel on screen, or none.</summary>
    public SceneObject? TutorialScreen { get; set; }

    /// <summary>The parent of the hint panels.</summary>
    public Transform? UI { get; set; }

    public Template? CanvasTutorialHandPrefab { get; set; }

    public Template? NoCanvasTutorialHandPrefab { get; set; }

    /// <summary>The last hand put on a button.</summary>
    public SceneObject? CurrentHand { get; private set; }

    /// <summary>The screens whose buttons the steps lock and free: the park's frame and the shop.</summary>
    public IList<SceneObject> LockScope => _lockScope;

    private PlayerData Player => GameManager.Running.GamePlayerData;

    /// <summary>Shows the hint of a step with its hand and its button locks; steps 0 to 5 and 7, anything else does nothing.</summary>
    public void StartTutorial(int tutorialstep)
    {
        // A finished tutorial, or one ended by a new start, shows no more hints.
        if (Player.TutorialFinished)
        {
            return;
        }

        switch (tutorialstep)
        {
            case TutorialSteps.OpenBox:
            case TutorialSteps.Merge:
                SetButtons(_ => false);
                ShowPanel(tutorialstep);
                break;
            case TutorialSteps.GoToShop:
                SetButtons(name => name is ShopButtonName or NewParkButtonName or SettingsButtonName);
                PutHandOn(FindButton(ShopButtonName), new Vector2(9f, 14f));
                ShowPanel(tutorialstep);
                break;
            case TutorialSteps.BuyUpgrade:
                SetButtons(name => name is ShopButtonName or BuyWithGoldButtonName);
                PutHandOn(FirstUpgradeButton(), new Vector2(3f, 24f));
                DrawHandOverTheShop();
                ShowPanel(tutorialstep);
                break;
            case TutorialSteps.BackToPark:
                SetButtons(name => name is HomeButtonName or ShopButtonName);
                PutHandOn(FindButton(HomeButtonName), new Vector2(11f, 14f));
                ShowPanel(tutorialstep);
                break;
            case TutorialSteps.FreePhase:
                StartFreePhaseHint();
                break;
            case LionHint:
                ShowPanel(LionHint);
                break;
        }
    }

    public void UnlockAllButtons() => SetButtons(_ => true);

    /// <summary>The hint on screen fades and goes; the mirrored one with its own fade.</summary>
    public void EndHint()
    {
        if (TutorialScreen == null || TutorialScreen.IsDestroyed)
        {
            TutorialScreen = null;
            return;
        }

        var flipped = TutorialScreen.Name == FlippedPanelName;
        World.Log.Info($"Tutorial: hint {_shownHint} ended");
        TutorialScreen.GetComponent<Animator>()?.Play(flipped ? FadeOutFlippedState : FadeOutState);
        TutorialScreen.GetComponent<InstantiateTutorialSteps>()?.DestroyTutorialStep();
        TutorialScreen = null;
    }

    /// <summary>The hand presses once and goes a second later.</summary>
    public void EndHand()
    {
        var hand = CurrentHand;
        CurrentHand = null;
        if (hand == null || hand.IsDestroyed)
        {
            return;
        }

        hand.GetComponent<Animator>()?.SetBool(ClickAnim, true);
        StartRoutine(DestroyLater(hand));
    }

    /// <summary>The very first box of a game carries a paw that points at it.</summary>
    public void PutHandOnFirstBox(Transform box)
    {
        if (NoCanvasTutorialHandPrefab != null && !Player.TutorialFinished)
        {
            World.Instantiate(NoCanvasTutorialHandPrefab, box, BoxHandPlace);
        }
    }

    /// <summary>Ends whatever hint, hand and button locks are on screen; the tutorial is over for good (a new start ends it so).</summary>
    public void FinishTutorial()
    {
        Player.TutorialFinished = true;
        EndHand();
        EndHint();
        UnlockAllButtons();
        PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.LionHintDialog)?.SetActive(false);
    }

    /// <summary>A new game begins with the box hint.</summary>
    public void StartNewGame() => StartTutorial(TutorialSteps.OpenBox);

    /// <summary>A loaded game whose tutorial is not over picks up its hint again.</summary>
    public void ResumeLoadedGame()
    {
        var data = Player;
        if (data.TutorialFinished)
        {
            return;
        }

        switch (data.TutorialStep)
        {
            case TutorialSteps.GoToShop:
                if (data.Money >= GoldForShopHint)
                {
                    _enoughMoneyForNextTutorialStep = true;
                    StartTutorial(TutorialSteps.GoToShop);
                }

                break;
            case TutorialSteps.FreePhase:
                ResumeFreePhase(data);
                break;
            default:
                StartTutorial(data.TutorialStep);
                break;
        }
    }

    /// <summary>Once a cat is out of a box, a second level-0 kitten on the field brings the merge hint.</summary>
    public void CatCreated()
    {
        var data = Player;
        if (data.TutorialStep == TutorialSteps.Merge && data.Reserves![0].Cats.Count(cat => cat.Level == 0) > 1)
        {
            StartTutorial(TutorialSteps.Merge);
        }
    }

    /// <summary>A visitor showed a wish while the free phase waits for the first visitor: the visitor hint comes.</summary>
    public void VisitorWished() => StartTutorial(TutorialSteps.FreePhase);

    /// <summary>
    /// The box-package dialog is open: in the free phase whatever hint and paw are on screen go, the paw on the box
    /// button above all, which the dialog now covers. True when they went.
    /// </summary>
    public bool BoxDialogOpened()
    {
        if (Player.TutorialFinished || Player.TutorialStep != TutorialSteps.FreePhase)
        {
            return false;
        }

        EndHand();
        EndHint();
        return true;
    }

    /// <summary>A big cat has reached its reserve: the very first lion of a game in the free phase brings the lion hint.</summary>
    public void BigCatArrived()
    {
        var data = Player;
        if (data.Achievements.GetValueOrDefault(CatSpecies.Key(CatFactory.CatTypes.Lion, 0)) == 1
            && data.TutorialStep == TutorialSteps.FreePhase && !data.TutorialFinished)
        {
            StartTutorial(LionHint);
            PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.LionHintDialog)?.SetActive(true);
        }
    }

    protected override void OnCreate() => TutorialManagerInstance = this;

    protected override void OnStart()
    {
        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
        if (ShopManager.ShopManagerInstance is { } shop)
        {
            shop.TutorialUpgradeBought += OnFirstUpgradeBought;
        }
    }

    /// <summary>The way to the shop is shown once the gold for a first upgrade is there.</summary>
    protected override void OnUpdate()
    {
        if (!_enoughMoneyForNextTutorialStep && Player.TutorialStep == TutorialSteps.GoToShop && Player.Money >= GoldForShopHint)
        {
            _enoughMoneyForNextTutorialStep = true;
            StartTutorial(TutorialSteps.GoToShop);
        }
    }

    protected override void OnDestroy()
    {
        _game?.ScreenChanged -= OnScreenChanged;
        ShopManager.ShopManagerInstance?.TutorialUpgradeBought -= OnFirstUpgradeBought;
        if (TutorialManagerInstance == this)
        {
            TutorialManagerInstance = null;
        }
    }

    private void OnScreenChanged(GameScreen screen)
    {
        var data = Player;
        if (screen == GameScreen.Shop && TutorialSteps.ShopOpened(data))
        {
            EndHand();
            EndHint();
            StartTutorial(TutorialSteps.BuyUpgrade);
        }
        else if (screen == GameScreen.Park && TutorialSteps.ParkReopened(data))
        {
            EndHand();
            UnlockAllButtons();
            EndHint();
        }
    }

    private void OnFirstUpgradeBought()
    {
        EndHand();
        EndHint();
        StartTutorial(TutorialSteps.BackToPark);
    }

    /// <summary>The free phase's hint: the visitor's once boxes were dealt with, else the boxes' once a visitor was.</summary>
    private void StartFreePhaseHint()
    {
        var data = Player;
        if (data.FirstPackageOfChests is -1 or 1)
        {
            if (ShowPanel(VisitorHint))
            {
                StartRoutine(EndVisitorHintLater());
            }
        }
        else if (data.FirstCustomer is -1 or 1)
        {
            foreach (var button in ButtonsInScope().Where(button => button.Name == BuyBoxesButtonName))
            {
                PutHandOn(button, new Vector2(6f, 24f));
            }

            ShowPanel(BoxesHint);
        }
    }

    /// <summary>The visitor hint goes by itself after a while, if it is still the one on screen.</summary>
    private IEnumerator EndVisitorHintLater()
    {
        var panel = TutorialScreen;
        yield return new WaitSeconds(VisitorHintSeconds);
        if (panel != null && TutorialScreen == panel)
        {
            EndHint();
        }

        UnlockAllButtons();
    }

    private void ResumeFreePhase(PlayerData data)
    {
        if (data.FirstPackageOfChests == 1 && data.FirstCustomer == 1)
        {
            return;
        }

        if (data.FirstPackageOfChests == 0 && data.FirstCustomer == 1 && data.RemainingBoxes > 0)
        {
            return;
        }

        if (data.FirstPackageOfChests == 1 && data.FirstCustomer == 0)
        {
            // One hint for each visitor that already has a wish; without visitors in this game there is none.
            foreach (var _ in data.CustomerWishes)
            {
                StartTutorial(TutorialSteps.FreePhase);
            }

            return;
        }

        StartTutorial(TutorialSteps.FreePhase);
    }

    /// <summary>Shows the hint's panel unless one is on screen already; true when it was shown.</summary>
    private bool ShowPanel(int hint)
    {
        if (TutorialScreen != null && !TutorialScreen.IsDestroyed)
        {
            return false;
        }

        var flipped = hint == TutorialSteps.BackToPark;
        var template = World.Templates.Load(flipped ? FlippedPanelPath : PanelPath)
                       ?? throw new InvalidOperationException($"The template \"{(flipped ? FlippedPanelPath : PanelPath)}\" is not registered");
        var panel = World.Instantiate(template, UI);
        TutorialScreen = panel;
        _shownHint = hint;
        World.Log.Info($"Tutorial: hint {hint} shown");
        panel.GetComponent<InstantiateTutorialSteps>()!.Setup(hint);
        panel.GetComponent<Animator>()?.Play(flipped ? FadeInFlippedState : FadeInState);
        panel.SetActive(true);
        return true;
    }

    /// <summary>A paw on a button, a little below and to the left of its middle, that moves with the button.</summary>
    private void PutHandOn(Button? button, Vector2 offset)
    {
        if (button == null || CanvasTutorialHandPrefab == null)
        {
            return;
        }

        var hand = World.Instantiate(CanvasTutorialHandPrefab, button.Transform);
        hand.GetComponent<UiRect>()!.AnchoredPosition = -offset * TutorialTemplates.HandOffsetUnit;
        hand.Transform.LocalScale = new Vector3(HandScale, HandScale, 1f);
        CurrentHand = hand;
    }

    /// <summary>Inside the shop list the paw would hide behind the entry's next button; its own canvas draws it over the list.</summary>
    private void DrawHandOverTheShop()
    {
        if (CurrentHand == null)
        {
            return;
        }

        var canvas = CurrentHand.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = HandOverShopOrder;
    }

    private Button? FirstUpgradeButton() =>
        _lockScope.Select(root => root.FindDescendant(FirstUpgradeEntryName, includeInactive: true)).FirstOrDefault(entry => entry != null)
            ?.FindDescendant(BuyWithGoldButtonName, includeInactive: true)?.GetComponent<Button>();

    private Button? FindButton(string name) => ButtonsInScope().FirstOrDefault(button => button.Name == name);

    private IEnumerable<Button> ButtonsInScope() =>
        _lockScope.SelectMany(root => root.GetComponentsInChildren<Button>(includeInactive: true));

    private void SetButtons(Func<string, bool> usable)
    {
        foreach (var button in ButtonsInScope())
        {
            button.Interactable = usable(button.Name);
        }
    }

    private IEnumerator DestroyLater(SceneObject hand)
    {
        yield return new WaitSeconds(1f);
        World.Destroy(hand);
    }
}
