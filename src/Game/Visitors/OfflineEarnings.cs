/// <summary>
/// The gold the cats earn while the game is closed: every cat of an open reserve at its gold per second, plus the
/// income bonus of the resets, cut to whole gold. A gold booster doubles the part of the time it covered.
/// </summary>
public static class OfflineEarnings
{
    /// <summary>The gold of <paramref name="seconds"/> away, in 64-bit integers; the bonus in decimals, cut to whole gold.</summary>
    public static long Earned(PlayerData player, long seconds, Func<CatData, int> coinsPerSec)
    {
        long sum = 0;
        foreach (var reserve in player.Reserves ?? [])
        {
            if (!reserve.Unlocked)
            {
                continue;
            }

            foreach (var cat in reserve.Cats)
            {
                sum += seconds * coinsPerSec(cat);
            }
        }

        var bonus = (long)decimal.Truncate(sum * player.CurrentGoldIncomePercent);
        return sum + bonus;
    }

    /// <summary>
    /// How many of the <paramref name="paidSeconds"/> the gold booster covered: the booster ran from before the player
    /// left until <paramref name="boosterEndsIn"/> seconds from now (negative once it has ended), and the paid time is
    /// the start of the absence of <paramref name="awaySeconds"/>.
    /// </summary>
    public static long BoostedSeconds(long awaySeconds, long paidSeconds, long boosterEndsIn)
    {
        var covered = System.Math.Clamp(awaySeconds + System.Math.Min(boosterEndsIn, 0), 0, awaySeconds);
        return System.Math.Min(covered, paidSeconds);
    }
}
