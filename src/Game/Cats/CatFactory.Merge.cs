using System.Numerics;

/// <summary>
/// The merge of two equal cats: the next level of their species, or for two top house cats a random big cat, paid with
/// the merge gold. Two cats at the top level never merge. Automatic fusion and the fusion star call the handler too,
/// the star with one cat given twice.
/// </summary>
public partial class CatFactory
{
    public const int TopLevel = 6;
    public const int TopHouseCatLevel = 5;

    /// <summary>The merge handler: <paramref name="cat1"/> is the cat that stays in place, <paramref name="cat2"/> the one dropped on it.</summary>
    public void Cat_EventMerge(Cat cat1, Cat cat2)
    {
        cat1.AllowAutofusion = false;
        cat2.AllowWalking = false;
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_found);
        var level = cat1.Level;
        if (level == TopLevel || cat2.Level == TopLevel)
        {
            ShowStopSign(new Vector2(cat1.Transform.Position.X, cat1.Transform.Position.Y));
            return;
        }

        if (level < TopHouseCatLevel || cat1.IsBigCat)
        {
            if (MergeToNextLevel(cat1, level))
            {
                Settle(cat1, cat2);
            }

            return;
        }

        if (level == TopHouseCatLevel && cat2.Level == TopHouseCatLevel && !cat2.IsBigCat)
        {
            RandomCatSpecies(FirstLockedReserve(), cat1);
            if (_mergingCatsWasSuccessful)
            {
                Settle(cat1, cat2);
            }
        }
    }

    /// <summary>
    /// The species named by a cat's class: the class name itself, or the parser's name for the two classes that
    /// differ. Null for a class that names no species.
    /// </summary>
    public CatTypes? SpeciesOfClass(Cat cat)
    {
        var name = cat.GetType().Name;
        name = CatTypesParser.GetValueOrDefault(name, name);
        return Enum.TryParse<CatTypes>(name, out var species) && Enum.IsDefined(species) && species.ToString() == name ? species : null;
    }

    /// <summary>When every reserve is open, the draw covers every big-cat species.</summary>
    private static int FirstLockedReserve()
    {
        var reserves = GameManager.Running.GamePlayerData.Reserves!;
        var locked = Array.FindIndex(reserves, reserve => !reserve.Unlocked);
        return locked < 0 ? reserves.Length : locked;
    }

    private bool MergeToNextLevel(Cat cat1, int level)
    {
        var species = SpeciesOfClass(cat1);
        if (species == null)
        {
            World.Log.Error("Fusion of unhandled catType(" + cat1.GetType().Name + ")!");
            return false;
        }

        var merged = GenerateCat(cat1.Transform.LocalPosition, new CatData { Type = species.Value, Level = level + 1 }, cat1.ReserveIndex, true, true);
        if (GameManager.Running.ActiveGame && cat1.ReserveIndex == (ReserveManager.Instance?.CurrentReserveIndex ?? 0))
        {
            if (PuffTemplate != null)
            {
                World.Instantiate(PuffTemplate, null, merged.Transform.Position);
            }

            EffectLayer.Instance?.PinkStarburst(merged.SceneObject);
        }

        return true;
    }

    /// <summary>The two cats leave the park with their records, and the merge pays its gold.</summary>
    private void Settle(Cat cat1, Cat cat2)
    {
        OwnRoster.Remove(cat1);
        if (cat2 != cat1)
        {
            OwnRoster.Remove(cat2);
        }

        var data = GameManager.Running.GamePlayerData;
        data.Money = Currency.Add(data.Money, CatSheets.GoldPerMerge(World, data.UpgradeCoinsFusion));
        if (TutorialSteps.CatsMerged(data))
        {
            TutorialManager.TutorialManagerInstance?.EndHint();
        }
    }
}
