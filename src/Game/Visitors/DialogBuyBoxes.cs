using System.Collections;
using PawTrails.Engine.Routines;
using PawTrails.Engine.UI;
using Mallow.Modules.Translation;

/// <summary>
/// The box-package dialog, opened by the box button when the stock is empty: 30 new boxes for gold, each package
/// dearer than the last. The price is shown in whole hundreds; the gold check takes the exact price, and too little
/// gold shows the stop sign on the button for a second.
/// </summary>
public class DialogBuyBoxes : GameDialog
{
    public const string ConfirmButtonName = "ConfirmButton";
    public const string CloseButtonName = "CloseButton";
    public const string StopImageName = "StopImage";
    public const string CostsTextName = "CostsText";
    public const string CostsKey = "dialog_purchase_more_chests_costs";
    public const int BoxesInAPackage = 30;
    public const float StopSeconds = 1f;

    private long _packagePrice;
    private Button? _confirm;
    private bool _tutorialHintRemoved;

    /// <summary>The exact price of the package on offer.</summary>
    public long PackagePrice => _packagePrice;

    public void CalculatePackagePrice()
    {
        var player = GameManager.Running.GamePlayerData;
        _packagePrice = CustomerSheets.PackagePriceTerms().For(player.AmountChestPackages);
        var shown = GameManager.Running.FormatCash(CashRounding.ToHundreds(_packagePrice));
        if (SceneObject.FindDescendant(CostsTextName, includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, TranslationHelper.GetTranslation(CostsKey), shown);
        }
    }

    protected override void OnCreate()
    {
        _confirm = Bind(ConfirmButtonName, Buy);
        Bind(CloseButtonName, CloseDialog);
    }

    /// <summary>Once per dialog, while the tutorial's free phase runs, the open dialog takes the hint and its paw away.</summary>
    protected override void OnUpdate()
    {
        if (!_tutorialHintRemoved)
        {
            _tutorialHintRemoved = TutorialManager.TutorialManagerInstance?.BoxDialogOpened() == true;
        }
    }

    private void Buy()
    {
        var game = GameManager.Running;
        var player = game.GamePlayerData;
        if (player.Money < _packagePrice)
        {
            StartRoutine(ShowStopSign());
            return;
        }

        player.Money -= _packagePrice;
        player.AmountChestPackages += 1;
        // Less gold may put the cheapest upgrade out of reach: the shop hint looks again.
        game.ClearCheapestUpgrade();
        player.RemainingBoxes = BoxesInAPackage;
        TutorialSteps.BoxesBought(player);
        CloseDialog();
    }

    private IEnumerator ShowStopSign()
    {
        var stop = _confirm?.SceneObject.FindDescendant(StopImageName, includeInactive: true);
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_missed);
        stop?.SetActive(true);
        yield return new WaitSeconds(StopSeconds);
        stop?.SetActive(false);
    }
}
