/// <summary>
/// Checks the open wishes a savegame brings back: a wish for a species or level the park does not have, and any wish
/// beyond the two the park can hold open, is dropped and named in the corrections, so the rest come back as they were.
/// </summary>
public static class StoredWishes
{
    public const int MostOpenWishes = 2;

    public static void DropImpossible(List<CatData> wishes, List<string> corrections)
    {
        for (var index = wishes.Count - 1; index >= 0; index--)
        {
            var wish = wishes[index];
            if (!Enum.IsDefined(wish.Type) || wish.Level < 0 || wish.Level > CatSpecies.TopLevel(wish.Type))
            {
                corrections.Add($"a visitor's wish for species {(int)wish.Type} at level {wish.Level} names no cat of the park and was dropped");
                wishes.RemoveAt(index);
            }
        }

        if (wishes.Count > MostOpenWishes)
        {
            corrections.Add($"{wishes.Count} open wishes were stored; the park keeps the first {MostOpenWishes}");
            wishes.RemoveRange(MostOpenWishes, wishes.Count - MostOpenWishes);
        }
    }
}
