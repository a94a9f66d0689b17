/// <summary>
/// Which cat a visitor wishes for. One owned cat is picked as the pivot; the wish is then any owned cat of an earlier
/// species, or of the pivot's own species at least two levels below it. A pivot with nothing of that kind below it
/// (a small house cat, for one) brings the wish for a level-0 house cat.
/// </summary>
public static class WishChoice
{
    /// <summary>The cats a wish may name for this pivot, in the order of <paramref name="cats"/>.</summary>
    public static List<CatData> Candidates(IReadOnlyList<CatData> cats, CatData pivot)
    {
        var below = pivot.Level - 2;
        var species = (int)pivot.Type;
        var highest = below >= 0 ? species : species - 1;
        var candidates = new List<CatData>();
        foreach (var cat in cats)
        {
            var type = (int)cat.Type;
            if (type > highest)
            {
                continue;
            }

            if (below < 0 || type < highest || cat.Level <= below)
            {
                candidates.Add(cat);
            }
        }

        return candidates;
    }

    /// <summary>A new wish drawn from the owned cats; null when the park holds no cat to pick a pivot from.</summary>
    public static CatData? Choose(IReadOnlyList<CatData> cats, PawTrails.Engine.Timing.GameRandom random)
    {
        if (cats.Count == 0)
        {
            return null;
        }

        var pivot = cats[random.Range(0, cats.Count)];
        var candidates = Candidates(cats, pivot);
        if (candidates.Count == 0)
        {
            return new CatData { Type = CatFactory.CatTypes.Cat, Level = 0 };
        }

        var wish = candidates[random.Range(0, candidates.Count)];
        return new CatData { Type = wish.Type, Level = wish.Level };
    }
}
