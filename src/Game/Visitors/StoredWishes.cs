using PawTrails.Engine.Logging;

/// <summary>
/// Checks the open wishes a savegame brings back: a wish for a species or level the park does not have, and any wish
/// beyond the two the park can hold open, is dropped with a line in the log, so the rest come back as they were.
/// </summary>
public static class StoredWishes
{
    public const int MostOpenWishes = 2;

    public static void DropImpossible(List<CatData> wishes, EngineLog log)
    {
        for (var index = wishes.Count - 1; index >= 0; index--)
        {
            var wish = wishes[index];
            if (wish == null || !Enum.IsDefined(wish.Type) || wish.Level < 0 || wish.Level > CatArt.TopLevel(wish.Type))
            {
                log.Warning($"The saved wish {Describe(wish)} names no cat of the park and is dropped");
                wishes.RemoveAt(index);
            }
        }

        if (wishes.Count > MostOpenWishes)
        {
            log.Warning($"The savegame holds {wishes.Count} open wishes; the park keeps the first {MostOpenWishes}");
            wishes.RemoveRange(MostOpenWishes, wishes.Count - MostOpenWishes);
        }
    }

    private static string Describe(CatData? wish) => wish == null ? "(empty)" : $"{(int)wish.Type}/{wish.Level}";
}
