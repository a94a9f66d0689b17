using System.Globalization;

/// <summary>
/// Bringing a loaded game back: the tutorial's saved step, the currency counters, the saved cats and boxes, and the
/// boosters that ran out while the game was closed.
/// </summary>
public partial class GameManager
{
    public void InitializeSavegame()
    {
        TutorialSteps.ResumeAfterLoad(GamePlayerData);
        TutorialManager.TutorialManagerInstance?.ResumeLoadedGame();
        Diamonds?.Value = GamePlayerData.Premium.ToString(CultureInfo.InvariantCulture);
        RefreshCounters();
        if (Part<ReserveManager>() is { BackgroundInstantiated: true } reserves)
        {
            InitializeSavegameCats();
            reserves.BackgroundInstantiated = false;
        }

        Part<GenerateBoxes>().CalledFromSavegame = true;
        EndExpiredBoosters();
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
