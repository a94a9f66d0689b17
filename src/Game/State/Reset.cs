using System.Globalization;
using Mallow.Modules.Translation;
using PawTrails.Engine.UI;

/// <summary>
/// The offer of a new start at a locked odd reserve: the park is emptied and most progress cleared, in exchange for
/// ten more percentage points on all income for good. What stays is the reserves opened, the diamonds, the lifetime
/// counters, a few upgrades and the booster times.
/// </summary>
public class Reset : GameDialog
{
    public const string QuestTextName = "QuestText";

    /// <summary>The income bonus each new start adds.</summary>
    public const decimal IncomeBonusStep = 0.1m;

    private const string NotesTextName = "Text";

    protected override void OnCreate()
    {
        Bind("ConfirmButton", ResetPark);
        Bind("CloseButton", CloseDialog);
    }

    protected override void OnStart()
    {
        base.OnStart();
        InputModule?.PauseCurrentMode();
    }

    /// <summary>A closed offer is gone; the next arrival makes a new one.</summary>
    protected override void OnDisable() => World.Destroy(SceneObject);

    /// <summary>The bonus this new start would bring the player to, in percent.</summary>
    public void Setup()
    {
        var percent = (int)((Player.CurrentGoldIncomePercent + IncomeBonusStep) * 100m);
        SceneObject.FindDescendant(QuestTextName, includeInactive: true)?.GetComponent<Text>()?.Value =
            TranslationHelper.GetTranslation("reset_main_text").Replace("{0}", percent.ToString(CultureInfo.InvariantCulture));
    }

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    /// <summary>The new start, step by step in this order; the choice of cats or boxes follows.</summary>
    private void ResetPark()
    {
        var data = Player;
        data.CurrentGoldIncomePercent += IncomeBonusStep;
        TutorialSteps.NewStartMade(data);
        TutorialManager.TutorialManagerInstance?.FinishTutorial();
        data.Money = 0m;
        data.Notes = 0m;
        World.Find(NotesTextName)?.GetComponent<Text>()?.Value = "0";
        data.AmountChestPackages = 1;
        data.RemainingBoxes = 0;
        CustomerManager.CustomerManagerInstance?.ResetCustomers();
        StatisticManager.StatisticManagerInstance?.ClearResetStatistics();
        ParkUpgrades.ClearForNewStart(data);
        if (World.Find(UpgradeAutofusion.DisplayName) is { } autofusion)
        {
            World.Destroy(autofusion);
        }

        // Every species' cats and their records go.
        CatRoster.Instance!.Clear();

        GenerateBoxes.InstanceBoxes?.ResetBoxes();
        ShopManager.ShopManagerInstance?.InstantiateUpgrades();
        GameManager.Running.UpgradeAvailable = false;
        var reserves = ReserveManager.Instance!;
        data.Reserves![reserves.CurrentReserveIndex].Reset = true;
        reserves.Goto(0);
        PopupManager.PopupManagerInstance!.StartAfterResetWithRandomCats();
        AttributionHandler.Instance.Track(AttributionHandler.Events.resetamount, (int)data.AmountReset + 1);
        data.AmountReset += 1;
        CloseDialog();
    }
}
