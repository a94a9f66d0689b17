/*
 * Turns a price and a level into working buy buttons and carries out the purchase when one is
 * pressed. Setup or SetupBooster calls GetButtons, which stores the prices and gives each offered
 * button a handler holding its cost and level. A paid upgrade ends by calling Setup with the next
 * level, which saves that level and wires the buttons anew; a refused one returns before that,
 * leaving money and level alone. Boosters leave this cycle for BuyBooster, whose timer brings the
 * button back. ShowAffordability only recolours buttons, so the purchase methods check the money
 * themselves.
 */
using System.Collections;
using System.Globalization;
using PawTrails.Engine.Math;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The buying side of an entry: its buttons wired to the price of the next level, the purchase in gold, notes or
/// diamonds (a stop sign and no change when short), and the look of a button the player cannot afford yet.
/// </summary>
public partial class InstantiateShopUpgrade
{
    /// <summary>How long the player looks at the stop sign before the diamond shop opens.</summary>
    public const float DiamondShopDelay = 0.5f;

    private static readonly string[] BuyButtonNames =
        [ShopUpgradeTemplate.NotesButtonName, ShopUpgradeTemplate.CoinsButtonName, ShopUpgradeTemplate.DiamondsButtonName];

    /// <summary>
    /// Filled on first lookup and not cleared, missing parts included, so a button or price text
    /// replaced later would not be recoloured.
    /// </summary>
    private readonly Dictionary<string, (SceneObject? Holder, Image? Face, Text? Price)> _buyButtons = new();

    private static readonly Color UnaffordableTint = new(0.72f, 0.7f, 0.68f);
    private static readonly Color UnaffordablePrice = Color.FromHex("#FFD7D7");

    /// <summary>Greys the shown buttons whose price is above what the player holds; they still answer with a stop sign.</summary>
    public void ShowAffordability(PlayerData data)
    {
        Affordability(ShopUpgradeTemplate.NotesButtonName, data.Notes >= NotesPrice);
        Affordability(ShopUpgradeTemplate.CoinsButtonName, data.Money >= CoinPrice);
        Affordability(ShopUpgradeTemplate.DiamondsButtonName, data.Premium >= DiamondPrice);
    }

    /// <summary>
    /// The level passed in is the one already owned: at level 4 the costs are for the step to 5,
    /// and a purchase calls Setup with 5.
    /// </summary>
    private void GetButtons(long upgradeCostsIngame, int upgradeCostsDiamonds, int upgrade, string upgradeName)
    {
        foreach (var name in BuyButtonNames)
        {
            // Hidden buttons are left out of this search, so one hidden by Offer or LastUpgrade is
            // skipped from then on and keeps its last stored price.
            var holder = SceneObject.FindDescendant(name);
            if (holder?.GetComponent<Button>() is not { } button)
            {
                continue;
            }

            switch (name)
            {
                case ShopUpgradeTemplate.NotesButtonName:
                    // The price is stored even when Offer then hides the button, so a price field
                    // alone does not show that the currency is accepted.
                    NotesPrice = upgradeCostsIngame;
                    Offer(button, _upgradableWithNotes, upgradeCostsIngame, () => PurchaseWithNotes(upgradeCostsIngame, button, upgrade, upgradeName));
                    break;
                case ShopUpgradeTemplate.CoinsButtonName:
                    CoinPrice = upgradeCostsIngame;
                    Offer(button, _upgradableWithCoins, upgradeCostsIngame, () => PurchaseWithCoins(upgradeCostsIngame, button, upgrade, upgradeName));
                    break;
                // Only the diamonds button is left of the three names, and its price comes from a
                // separate argument.
                default:
                    DiamondPrice = upgradeCostsDiamonds;
                    Offer(button, _upgradableWithDiamonds, upgradeCostsDiamonds, () => PurchaseWithDiamonds(upgradeCostsDiamonds, button, upgrade, upgradeName));
                    break;
            }
        }

        // Told after the loop, so whoever reads the prices in answer finds those of the new level
        // in all the buttons wired here.
        ShopManager.ShopManagerInstance?.NotifyPricesChanged();
    }

    private void Offer(Button button, bool offered, long costs, Action purchase)
    {
        button.SceneObject.SetActive(offered);
        if (offered)
        {
            DisplayUpgradeCosts(costs, button);
            Wire(button, purchase);
        }
    }

    private static void Wire(Button button, Action purchase)
    {
        // Each level wires the same button again. Without this removal, a press at level 2 would
        // also run the handler from level 1, charging its old price and setting the level back to
        // 2.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(purchase);
    }

    /// <summary>
    /// Inactive objects are searched too, because TimerLeft writes the price while the booster's
    /// button is still hidden.
    /// </summary>
    private static void DisplayUpgradeCosts(long costs, Button button) =>
        button.SceneObject.FindDescendant(ShopUpgradeTemplate.PriceTextName, includeInactive: true)?.GetComponent<Text>()?.Value = Manager.FormatCash(costs);

    private void PurchaseWithCoins(long costs, Button button, int upgrade, string upgradeName)
    {
        var data = Player;
        // Tested before the balance, so this branch subtracts the cost without comparing it with
        // the gold held.
        if (TutorialSteps.IsBuyingFirstUpgrade(data))
        {
            // The tutorial's first purchase always goes through: its gold was counted out for it.
            PlaySound(SoundManager.Sounds.snd_upgrade);
            data.Money -= costs;
            ShowCoins();
            TutorialSteps.FirstUpgradeBought(data);
            Manager.ClearCheapestUpgrade();
            ShopManager.ShopManagerInstance?.NotifyTutorialUpgradeBought();
        }
        else if (data.Money < costs)
        {
            Refuse(button);
            return;
        }
        else
        {
            PlaySound(SoundManager.Sounds.snd_upgrade);
            data.Money -= costs;
            ShowCoins();
            Manager.ClearCheapestUpgrade();
        }

        // Reached by both paying branches; the refusal has already returned, so no level is given
        // for free.
        Setup(upgradeName, upgrade + 1);
    }

    private void PurchaseWithNotes(long costs, Button button, int upgrade, string upgradeName)
    {
        var data = Player;
        if (data.Notes < costs)
        {
            Refuse(button);
            return;
        }

        PlaySound(SoundManager.Sounds.snd_upgrade);
        data.Notes -= costs;
        ShopManager.ShopManagerInstance?.AmountNotesTextfield?.Value = Manager.FormatCash(Currency.ToCounter(data.Notes));
        Manager.ClearCheapestUpgrade();
        Setup(upgradeName, upgrade + 1);
    }

    private void PurchaseWithDiamonds(long costs, Button button, int upgrade, string upgradeName)
    {
        // A booster has no next level to set up: BuyBooster does its own balance check, payment
        // and refusal, and stores an end time instead.
        if (Upgrade?.Booster is { } booster)
        {
            BuyBooster(booster, costs, button);
            return;
        }

        var data = Player;
        if (data.Premium < costs)
        {
            Refuse(button);
            // Only a shortage of diamonds leads on to the store; too little gold or notes ends
            // with the stop sign.
            StartRoutine(OpenPaymentDialog());
            return;
        }

        PlaySound(SoundManager.Sounds.snd_upgrade);
        data.Premium -= costs;
        ShowDiamonds();
        Manager.ClearCheapestUpgrade();
        Setup(upgradeName, upgrade + 1);
    }

    /// <summary>The diamond shop, a moment after the stop sign; nothing while the game has none.</summary>
    private IEnumerator OpenPaymentDialog()
    {
        yield return new WaitSeconds(DiamondShopDelay);
        if (PopupManager.PopupManagerInstance is { } popups && popups.Dialogs.ContainsKey(PopupManager.DiamondStoreDialog))
        {
            popups.Show(PopupManager.DiamondStoreDialog);
        }
    }

    /// <summary>Too little money: a click and a stop sign on the button, nothing else.</summary>
    private void Refuse(Button button)
    {
        PlaySound(SoundManager.Sounds.snd_click);
        if (ShopManager.ShopManagerInstance?.StopSignTemplate is { } stopSign)
        {
            // The sign becomes a child of the refused button, so it appears there; without a
            // template only the click is heard.
            World.Instantiate(stopSign, button.Transform);
        }
    }

    private void Affordability(string buttonName, bool affordable)
    {
        var (holder, face, price) = BuyButtonParts(buttonName);
        // Covers both a button that was not found and one that is hidden.
        if (holder is not { ActiveSelf: true })
        {
            return;
        }

        face?.Color = affordable ? Color.White : UnaffordableTint;
        price?.Color = affordable ? Color.White : UnaffordablePrice;
    }

    /// <summary>A buy button's object, face and price text, looked up once: the look is refreshed every frame the shop shows.</summary>
    private (SceneObject? Holder, Image? Face, Text? Price) BuyButtonParts(string buttonName)
    {
        if (!_buyButtons.TryGetValue(buttonName, out var parts))
        {
            var holder = Find(buttonName);
            // Found even while inactive, so a first lookup made when the button is hidden does not
            // store an empty result for good.
            parts = (holder, holder?.GetComponent<Image>(), holder?.FindDescendant(ShopUpgradeTemplate.PriceTextName, includeInactive: true)?.GetComponent<Text>());
            _buyButtons[buttonName] = parts;
        }

        return parts;
    }

    private static void ShowCoins() =>
        ShopManager.ShopManagerInstance?.AmountCoinsTextfield?.Value = Manager.FormatCash(Currency.ToCounter(Player.Money));

    private static void ShowDiamonds() =>
        ShopManager.ShopManagerInstance?.AmountDiamondsTextfield?.Value = Player.Premium.ToString(CultureInfo.InvariantCulture);

    private static void PlaySound(SoundManager.Sounds sound) => SoundManager.SoundManagerInstance?.PlaySound(sound);

    private static GameManager Manager => GameManager.Running;
}
