using PawTrails.Engine.Logging;

/// <summary>
/// The progress a loaded savegame claims, brought back into range before any manager reads it: the reserve strip,
/// the tutorial step and the reset count. Each change is logged as a warning; the rest of the record stays as saved.
/// </summary>
public static class SavedProgressCheck
{
    private const int LastGuidedStep = GameManager.TutorialFreePhase;

    public static void Clamp(PlayerData data, EngineLog log)
    {
        ClampReserves(data, log);
        if (data.AmountReset < 0)
        {
            log.Warning($"Savegame: the reset count {data.AmountReset} is negative; counted as 0");
            data.AmountReset = 0;
        }

        var step = NearestTutorialStep(data.TutorialStep);
        if (step != data.TutorialStep)
        {
            log.Warning($"Savegame: the tutorial step {data.TutorialStep} does not exist; going on at step {step}");
            data.TutorialStep = step;
        }
    }

    /// <summary>The guided steps 0 to 5, or 100 after a new start; anything else goes to the closest of them.</summary>
    public static int NearestTutorialStep(int step) => step switch
    {
        < 0 => 0,
        <= LastGuidedStep or Reset.TutorialAfterReset => step,
        > Reset.TutorialAfterReset => Reset.TutorialAfterReset,
        _ => step - LastGuidedStep <= Reset.TutorialAfterReset - step ? LastGuidedStep : Reset.TutorialAfterReset,
    };

    /// <summary>Exactly fifteen reserves, the first two open; flags for reserves beyond the strip are dropped.</summary>
    private static void ClampReserves(PlayerData data, EngineLog log)
    {
        var saved = data.Reserves ?? [];
        if (saved.Length != PlayerData.ReserveCount)
        {
            log.Warning($"Savegame: {saved.Length} reserves instead of {PlayerData.ReserveCount}; the strip keeps its {PlayerData.ReserveCount}");
        }

        var reserves = new PlayerData.ReserveData[PlayerData.ReserveCount];
        for (var index = 0; index < reserves.Length; index++)
        {
            var reserve = index < saved.Length ? saved[index] : null;
            reserves[index] = reserve ?? new PlayerData.ReserveData();
            reserves[index].Cats ??= new List<CatData>();
            if (index < PlayerData.ReservesOpenAtStart && !reserves[index].Unlocked)
            {
                log.Warning($"Savegame: reserve {index} was saved locked; it is always open");
                reserves[index].Unlocked = true;
            }
        }

        data.Reserves = reserves;
    }
}
