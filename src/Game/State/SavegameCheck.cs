/// <summary>
/// Decides whether a parsed savegame makes sense before the game uses it or keeps it as a good copy. A broken shape
/// (a missing reserve, a null list, a species that does not exist) makes the whole text unreadable; a value that is
/// merely out of range (a level past the top, gold past what the counter holds) is set to the nearest allowed value
/// and named in the corrections, so the park still opens.
/// </summary>
public static class SavegameCheck
{
    /// <summary>Far more than the largest park needs; a longer text was not written by this game.</summary>
    public const int MaxTextLength = 16 * 1024 * 1024;

    /// <summary>Counter keys are a species name and a level, or a word such as "boxes".</summary>
    public const int MaxCounterKeyLength = 64;

    /// <summary>Null when the record can be used (after its corrections); else what is wrong with its shape.</summary>
    public static string? Check(PlayerData data, List<string> corrections)
    {
        var broken = FindBrokenShape(data);
        if (broken != null)
        {
            return broken;
        }

        ClampCurrencies(data, corrections);
        ClampCounters(data, corrections);
        SavedProgressCheck.Clamp(data, corrections);
        SavedUpgradeCheck.Clamp(data, corrections);
        foreach (var reserve in data.Reserves!)
        {
            foreach (var cat in reserve.Cats)
            {
                ClampLevel(cat, "a cat's level", corrections);
            }
        }

        StoredWishes.DropImpossible(data.CustomerWishes, corrections);

        if (data.Sound is not (PlayerData.SoundOn or PlayerData.SoundOff))
        {
            data.Sound = PlayerData.SoundOn;
            corrections.Add("Sound was neither On nor Off and is On again");
        }

        return null;
    }

    private static string? FindBrokenShape(PlayerData data)
    {
        if (data.Reserves == null)
        {
            return "Reserves is missing";
        }

        if (data.Reserves.Length != PlayerData.ReserveCount)
        {
            return $"Reserves holds {data.Reserves.Length} entries instead of {PlayerData.ReserveCount}";
        }

        if (data.Achievements == null || data.ResetAchievements == null)
        {
            return "a counter map is missing";
        }

        if (data.CustomerWishes == null)
        {
            return "CustomerWishes is missing";
        }

        for (var index = 0; index < data.Reserves.Length; index++)
        {
            var reserve = data.Reserves[index];
            if (reserve == null)
            {
                return $"reserve {index} is missing";
            }

            if (reserve.Cats == null)
            {
                return $"the cats of reserve {index} are missing";
            }

            if (reserve.Cats.Any(cat => !IsKnownCat(cat)))
            {
                return $"reserve {index} holds a cat that is missing or of no known species";
            }
        }

        return data.CustomerWishes.Any(wish => wish == null) ? "a visitor's wish is missing" : null;
    }

    private static bool IsKnownCat(CatData? cat) => cat != null && Enum.IsDefined(cat.Type);

    private static void ClampCurrencies(PlayerData data, List<string> corrections)
    {
        data.Money = Clamped(data.Money, nameof(PlayerData.Money), corrections);
        data.Notes = Clamped(data.Notes, nameof(PlayerData.Notes), corrections);
        data.CurrentGoldIncomePercent = Clamped(data.CurrentGoldIncomePercent, nameof(PlayerData.CurrentGoldIncomePercent), corrections);
        if (data.Premium < 0)
        {
            data.Premium = 0;
            corrections.Add("Premium was below zero and is zero now");
        }
    }

    private static decimal Clamped(decimal value, string field, List<string> corrections)
    {
        var clamped = Currency.Clamp(value);
        if (clamped != value)
        {
            corrections.Add($"{field} was outside what the counter holds and was set to {(clamped == 0 ? "zero" : "its largest value")}");
        }

        return clamped;
    }

    private static void ClampCounters(PlayerData data, List<string> corrections)
    {
        if (data.Opened < 0 || data.RemainingBoxes < 0 || data.AmountChestPackages < 1)
        {
            data.Opened = Math.Max(0, data.Opened);
            data.RemainingBoxes = Math.Max(0, data.RemainingBoxes);
            data.AmountChestPackages = Math.Max(1, data.AmountChestPackages);
            corrections.Add("a start, box or package count was below its least value and was raised to it");
        }

        foreach (var reserve in data.Reserves!.Where(reserve => reserve.Boxes < 0))
        {
            reserve.Boxes = 0;
            corrections.Add("a reserve's box count was below zero and is zero now");
        }

        ClampCounterMap(data.Achievements, nameof(PlayerData.Achievements), corrections);
        ClampCounterMap(data.ResetAchievements, nameof(PlayerData.ResetAchievements), corrections);
    }

    private static void ClampCounterMap(Dictionary<string, int> counters, string field, List<string> corrections)
    {
        foreach (var key in counters.Keys.Where(key => key.Length > MaxCounterKeyLength).ToList())
        {
            counters.Remove(key);
            corrections.Add($"{field} held a key longer than {MaxCounterKeyLength} characters, which was dropped");
        }

        foreach (var key in counters.Keys.Where(key => counters[key] < 0).ToList())
        {
            counters[key] = 0;
            corrections.Add($"{field} held a count below zero, which is zero now");
        }
    }

    private static void ClampLevel(CatData cat, string what, List<string> corrections)
    {
        var top = CatSpecies.TopLevel(cat.Type);
        if (cat.Level < 0 || cat.Level > top)
        {
            cat.Level = Math.Clamp(cat.Level, 0, top);
            corrections.Add($"{what} was outside 0 to {top} and is {cat.Level} now");
        }
    }
}
