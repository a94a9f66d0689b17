using System.Globalization;

/// <summary>
/// The progress a savegame claims, brought back into range: the tutorial step, the reset count and the two reserves
/// that are open from the start. Each change is named in the corrections; the rest of the record stays as saved.
/// </summary>
public static class SavedProgressCheck
{
    public static void Clamp(PlayerData data, List<string> corrections)
    {
        if (data.AmountReset < 0)
        {
            corrections.Add($"the reset count {data.AmountReset.ToString(CultureInfo.InvariantCulture)} was negative and is 0");
            data.AmountReset = 0;
        }

        var step = TutorialSteps.NearestStep(data.TutorialStep);
        if (step != data.TutorialStep)
        {
            corrections.Add($"the tutorial step {data.TutorialStep.ToString(CultureInfo.InvariantCulture)} does not exist; the tutorial goes on at step {step.ToString(CultureInfo.InvariantCulture)}");
            data.TutorialStep = step;
        }

        for (var index = 0; index < PlayerData.ReservesOpenAtStart; index++)
        {
            if (!data.Reserves![index].Unlocked)
            {
                corrections.Add($"reserve {index.ToString(CultureInfo.InvariantCulture)} was saved locked and is open again");
                data.Reserves[index].Unlocked = true;
            }
        }
    }
}
