using System.Globalization;

/// <summary>
/// Bringing a loaded game back: the tutorial's saved step, the currency counters and the boosters that ran out while
/// the game was closed. The offline earnings, the saved cats, boxes and visitors and the automatic-fusion control
/// are brought back here as well, by the Parts that own them.
/// </summary>
public partial class GameManager
{
    /// <summary>Steps of the tutorial the savegame knows.</summary>
    public const int TutorialGoToShop = 2;
    public const int TutorialBuyUpgrade = 3;
    public const int TutorialBackToPark = 4;
    public const int TutorialFreePhase = 5;

    public void InitializeSavegame()
    {
        ResumeTutorialStep();
        Diamonds?.Value = GamePlayerData.Premium.ToString(CultureInfo.InvariantCulture);
        Notes?.Value = FormatCash(Currency.ToCounter(GamePlayerData.Notes));
        ShowCoins();
        if (ReserveManager.Instance is { BackgroundInstantiated: true } reserves)
        {
            InitializeSavegameCats();
            reserves.BackgroundInstantiated = false;
        }

        GenerateBoxes.InstanceBoxes?.CalledFromSavegame = true;
        EndExpiredBoosters();
    }

    /// <summary>
    /// A game saved while buying the first upgrade without having bought it goes back to the way to the shop; one saved
    /// on the way back to the park is already there.
    /// </summary>
    private void ResumeTutorialStep()
    {
        var data = GamePlayerData;
        if (data.TutorialFinished)
        {
            return;
        }

        if (data.TutorialStep == TutorialBuyUpgrade && data.UpgradeCoinsFusion == 0)
        {
            data.TutorialStep = TutorialGoToShop;
        }
        else if (data.TutorialStep == TutorialBackToPark)
        {
            data.TutorialStep = TutorialFreePhase;
        }
    }

    private void EndExpiredBoosters()
    {
        var data = GamePlayerData;
        var now = World.Clock.UtcNow.Ticks;
        if (data.CatsGoldBoost == 1 && now >= data.EndGoldBooster.Ticks)
        {
            data.CatsGoldBoost = 0;
        }

        if (data.CustomerBoost == 1 && now >= data.EndCustomerBooster.Ticks)
        {
            data.CustomerBoost = 0;
        }
    }
}
