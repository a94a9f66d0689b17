/*
 * Takes a snapshot of the park's counts at one game minute and turns it into text cells. Of reads
 * the live cats and the player data into an immutable row; the simulation gathers one row a
 * minute, then prints it, writes it as CSV and charts it. Columns and Cells describe the same
 * layout, one as names and the other as values.
 */
using System.Globalization;

namespace PawTrails.Simulation;

/// <summary>What the park holds at one minute of a simulation.</summary>
public sealed record ProgressionRow(
    int Minute,
    decimal Gold,
    decimal Notes,
    long Diamonds,
    IReadOnlyList<int> CatsByLevel,
    int BigCats,
    int BestBigCatLevel,
    int BoxesOpened,
    int ReservesOpen,
    int QuestsDone,
    long Resets)
{
    /// <summary>Cat levels counted, 0 to the big cats' top.</summary>
    public const int Levels = CatFactory.TopLevel + 1;

    /// <summary>
    /// Matched to Cells by position alone, so a column added, removed or moved here needs the same
    /// change there.
    /// </summary>
    public static readonly IReadOnlyList<string> Columns =
    [
        "minute", "gold", "notes", "diamonds",
        .. Enumerable.Range(0, Levels).Select(level => "cats_level_" + level.ToString(CultureInfo.InvariantCulture)),
        "big_cats", "best_big_cat_level", "boxes_opened", "reserves_open", "quests_done", "resets",
    ];

    /// <summary>The park as it stands now.</summary>
    public static ProgressionRow Of(PlayerData data, int minute)
    {
        var byLevel = new int[Levels];
        var bigCats = 0;
        // Stays -1 when the park has no big cat, which keeps that apart from a best level of 0.
        var best = -1;
        foreach (var cat in CatFactory.AllCats().Where(cat => !cat.IsDestroyed))
        {
            // Clamped so that a level outside the range lands in the first or last slot instead of
            // throwing; big cats are counted here too.
            byLevel[System.Math.Clamp(cat.Data.Level, 0, Levels - 1)]++;
            if (CatSpecies.IsBigCat(cat.Data.Type))
            {
                bigCats++;
                best = System.Math.Max(best, cat.Data.Level);
            }
        }

        var reserves = data.Reserves ?? [];
        var open = reserves.Count(reserve => reserve.Unlocked);
        // Reserves open from the start don't count as quests: with 2 of those and 5 unlocked in
        // all, this gives 3.
        var quests = reserves.Skip(PlayerData.ReservesOpenAtStart).Count(reserve => reserve.Unlocked);
        return new ProgressionRow(
            minute,
            decimal.Floor(data.Money),
            decimal.Floor(data.Notes),
            data.Premium,
            byLevel,
            bigCats,
            best,
            data.Achievements.GetValueOrDefault(StatisticManager.BoxesKey),
            open,
            quests,
            data.AmountReset);
    }

    /// <summary>
    /// Spreads one cell per entry of CatsByLevel, so that list must hold exactly Levels counts to
    /// stay under its headings.
    /// </summary>
    public IReadOnlyList<string> Cells =>
    [
        Minute.ToString(CultureInfo.InvariantCulture),
        Gold.ToString(CultureInfo.InvariantCulture),
        Notes.ToString(CultureInfo.InvariantCulture),
        Diamonds.ToString(CultureInfo.InvariantCulture),
        .. CatsByLevel.Select(count => count.ToString(CultureInfo.InvariantCulture)),
        BigCats.ToString(CultureInfo.InvariantCulture),
        BestBigCatLevel.ToString(CultureInfo.InvariantCulture),
        BoxesOpened.ToString(CultureInfo.InvariantCulture),
        ReservesOpen.ToString(CultureInfo.InvariantCulture),
        QuestsDone.ToString(CultureInfo.InvariantCulture),
        Resets.ToString(CultureInfo.InvariantCulture),
    ];
}
