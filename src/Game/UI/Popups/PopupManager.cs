using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Creates every dialog of the game screen at the start and hands them out by position. The positions are fixed
/// (the constants below); <see cref="Prefabs"/> lists the templates in that order, and a dialog that joins the game
/// takes its own position in that list, so that <see cref="Dialogs"/> stays addressed by position whatever exists yet.
/// </summary>
public class PopupManager : Component, IGamePart
{
    public const int OfflineCashDialog = 0;
    public const int SpecialChestDialog = 1;
    public const int BuyBoxesDialog = 2;
    public const int SettingsDialog = 3;
    public const int ExitDialog = 4;
    public const int LionHintDialog = 5;
    public const int DiamondStoreDialog = 6;

    /// <summary>Tells that no video could be shown.</summary>
    public const int VideoFailedDialog = 7;
    public const int RandomCatsAfterResetDialog = 8;
    public const int AdditionalLionDialog = 9;
    public const int PreloaderDialog = 10;
    public const int NewBreedDialog = 11;

    /// <summary>Asks before a new park replaces this one.</summary>
    public const int NewGameDialog = 12;

    /// <summary>Tells that an unreadable savegame was kept aside and what took its place.</summary>
    public const int SavegameRecoveryDialog = 13;

    /// <summary>Tells that the diamond store is closed and where diamonds come from.</summary>
    public const int StoreClosedDialog = 14;

    /// <summary>Asks for a star rating.</summary>
    public const int RatingDialog = 15;

    /// <summary>A page of text: what the game keeps, its terms, who makes it.</summary>
    public const int InformationDialog = 16;

    /// <summary>Asks before an exported park replaces this one.</summary>
    public const int ImportParkDialog = 17;

    /// <summary>Confirms diamonds that have come in.</summary>
    public const int PaymentSuccessfullDialog = 18;

    public const string OfflineCashPartName = "Dialog_OfflineCash";

    /// <summary>The buttons the back key presses in a dialog, the first one found.</summary>
    private static readonly string[] BackButtonNames = ["CloseButton", "DeclineButton"];

    private readonly Dictionary<int, SceneObject> _dialogs = new();
    private IInputModule? _inputmodule;

    public static PopupManager? PopupManagerInstance { get; private set; }

    public Button? BuyDiamondsButton { get; set; }

    public Button? HomeButton { get; set; }

    public Button? AchievementButton { get; set; }

    public Button? ShopButton { get; set; }

    public Button? BuyBoxesButton { get; set; }

    /// <summary>The dialog templates in the order of their positions.</summary>
    public IReadOnlyList<DialogPrefab> Prefabs { get; set; } = [];

    /// <summary>The created dialogs by position; <c>Dialogs[i]</c> is the copy of the template at position i.</summary>
    public IReadOnlyDictionary<int, SceneObject> Dialogs => _dialogs;

    /// <summary>Puts a dialog's template in its position of <see cref="Prefabs"/>, in place of any template there before.</summary>
    public void AddPrefab(DialogPrefab prefab) =>
        Prefabs = Prefabs.Where(other => other.Position != prefab.Position).Append(prefab).OrderBy(other => other.Position).ToList();

    /// <summary>Creates the dialogs in order; the offline earnings keep their dialog and show its part as due, the rest wait hidden.</summary>
    public void Initialize()
    {
        foreach (var prefab in Prefabs)
        {
            var copy = World.Instantiate(prefab.Template, Transform);
            copy.Name = prefab.Template.Name;
            copy.Transform.SetAsLastSibling();
            _dialogs[prefab.Position] = copy;
            if (prefab.Position == OfflineCashDialog)
            {
                PopupOfflineCash(copy);
            }
            else
            {
                copy.SetActive(false);
            }
        }
    }

    /// <summary>Shows a dialog and holds the park's input until it closes.</summary>
    public SceneObject Show(int position)
    {
        var dialog = _dialogs[position];
        dialog.SetActive(true);
        InputModule?.PauseCurrentMode();
        return dialog;
    }

    /// <summary>
    /// The back key's part: the topmost open dialog closes through its close (or decline) button, as a click would.
    /// A dialog that has neither waits for its answer. False when no dialog is open.
    /// </summary>
    public bool CloseTopDialog()
    {
        for (var index = Transform.ChildCount - 1; index >= 0; index--)
        {
            var dialog = Transform.GetChild(index).SceneObject;
            if (!IsShown(dialog) || dialog.GetComponent<Animator>()?.GetBool(GameDialog.CloseAnim) == true)
            {
                continue;
            }

            var way = BackButtonNames.Select(name => dialog.FindDescendant(name)?.GetComponent<Button>())
                .FirstOrDefault(button => button is { IsInteractable: true });
            way?.OnClick.Invoke();
            return true;
        }

        return false;
    }

    /// <summary>True while any dialog is shown.</summary>
    public bool AnyDialogShown() => _dialogs.Values.Any(IsShown);

    public void ShowSavegameRecovery(SavegameRecovery recovery)
    {
        var dialog = Show(SavegameRecoveryDialog);
        dialog.GetComponent<DialogSavegameRecovery>()?.Tell(recovery);
    }

    /// <summary>After a new start: the choice of cats or boxes, with the menu locked until it is made.</summary>
    public void StartAfterResetWithRandomCats()
    {
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click, playTwice: true);
        Show(RandomCatsAfterResetDialog);
        DeactiavteOrActivateButtonsAfterReset(false);
    }

    public void DeactiavteOrActivateButtonsAfterReset(bool isInteractable)
    {
        foreach (var button in new[] { BuyDiamondsButton, HomeButton, AchievementButton, ShopButton, BuyBoxesButton })
        {
            button?.Interactable = isInteractable;
        }
    }

    protected override void OnCreate() => PopupManagerInstance = this;

    protected override void OnStart() => _inputmodule = ModuleManager.GetModule<IInputModule>();

    protected override void OnDestroy()
    {
        if (PopupManagerInstance == this)
        {
            PopupManagerInstance = null;
        }
    }

    // A dialog may be shown before this manager's own start.
    private IInputModule? InputModule => _inputmodule ??= ModuleManager.GetModule<IInputModule>();

    // A holder that keeps a hidden dialog inside (the offline earnings) shows no panel and is not open.
    private static bool IsShown(SceneObject dialog) => dialog.ActiveSelf && dialog.FindDescendant(DialogFrame.PanelName) != null;

    private void PopupOfflineCash(SceneObject dialog)
    {
        var part = dialog.FindDescendant(OfflineCashPartName, includeInactive: true);
        var due = World.Preferences.HasKey(SavegameStore.Key) && GameManager.Running.GamePlayerData.UpgradeOfflineCash != 0;
        part?.SetActive(due);
    }
}
