using System.Globalization;
using System.Numerics;
using PawTrails.Engine.Physics;

/// <summary>Making cats: one cat, the area limit, the random big cat of two top house cats, clearing and cats from a key.</summary>
public partial class CatFactory
{
    private const float CageBottomBelow = 10f;
    private const float CageTopAbove = 7f;

    /// <summary>
    /// Creates a cat of this species through the roster. A cat for a reserve that is not on screen (and every saved
    /// cat) starts at its reserve's origin. With <paramref name="addToSavegame"/> its record joins its reserve's list
    /// and the statistics count it; a new level-0 big cat arrives in a cage and is carried into its reserve.
    /// </summary>
    public Cat GenerateCat(Vector3 position, CatData catdata, int reserveIndex, bool addToSavegame, bool showNewBreedAnim)
    {
        var loading = GameManager.Running.LoadCatsFromSavegame;
        if (loading || reserveIndex != (ReserveManager.Instance?.CurrentReserveIndex ?? 0))
        {
            position = Vector3.Zero;
        }

        var template = CatTemplates.FirstOrDefault(candidate => candidate.Level == catdata.Level)
                       ?? throw new InvalidOperationException($"The {Species} factory has no template for level {catdata.Level}");
        var cat = OwnRoster.Add(template.Template, position, catdata, addToSavegame, showNewBreedAnim);

        if (cat.IsBigCat && catdata.Level == 0 && !loading)
        {
            PutInCage(cat);
        }
        else
        {
            cat.Transform.SetParent(CatsParent);
            cat.Transform.LocalPosition = position;
        }

        cat.CatArea = CatArea();
        cat.EventMerge -= Cat_EventMerge;
        cat.EventMerge += Cat_EventMerge;
        if (addToSavegame && !loading)
        {
            TutorialManager.TutorialManagerInstance?.CatCreated();
        }

        return cat;
    }

    /// <summary>True when one more cat fits this species' area; house cats share theirs with the closed boxes. Otherwise a stop sign.</summary>
    public bool CountCatAmount(CatFactory factory, CatTypes type, Vector3 position)
    {
        var data = GameManager.Running.GamePlayerData;
        var room = CatSheets.CatAmount(World, CatSpecies.AreaLevel(data, type));
        var taken = factory.Cats.Count;
        if (type == CatTypes.Cat)
        {
            taken += GenerateBoxes.InstanceBoxes?.Boxes.Count ?? 0;
        }

        if (taken < room)
        {
            return true;
        }

        ShowStopSign(new Vector2(position.X, position.Y));
        return false;
    }

    /// <summary>
    /// A level-0 big cat of a species whose reserve lies before <paramref name="index"/>, the first locked one, in
    /// place of <paramref name="cat"/>; refused with a stop sign when that species' area is full.
    /// </summary>
    public void RandomCatSpecies(int index, Cat cat)
    {
        var species = (CatTypes)World.Random.Range(1, index);
        var factory = GetFactory(species)!;
        if (!CountCatAmount(factory, species, cat.Transform.Position))
        {
            _mergingCatsWasSuccessful = false;
            return;
        }

        factory.GenerateCat(cat.Transform.LocalPosition, new CatData { Type = species, Level = 0 }, (int)species, true, true);
        _mergingCatsWasSuccessful = true;
    }

    /// <summary>Removes every cat of this factory, and with them their records.</summary>
    public void ResetAllCats() => OwnRoster.Clear(Species);

    /// <summary>Creates <paramref name="v"/> cats from a key such as "Lion_2" (species, underscore, level).</summary>
    public void AddCats(string k, int v)
    {
        var parts = k.Split('_');
        if (parts.Length != 2 || v <= 0 || !Enum.GetNames<CatTypes>().Contains(parts[0]))
        {
            return;
        }

        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            World.Log.Warning($"AddCats({k}): the level is no number");
            return;
        }

        var type = Enum.Parse<CatTypes>(parts[0]);
        var factory = GetFactory(type)!;
        for (var count = 0; count < v; count++)
        {
            factory.GenerateCat(Vector3.Zero, new CatData { Type = type, Level = level }, 0, true, false);
        }
    }

    /// <summary>A stop sign at a world point, where something was refused.</summary>
    public void ShowStopSign(Vector2 position)
    {
        if (StopSignTemplate != null)
        {
            World.Instantiate(StopSignTemplate, null, new Vector3(position, 0f));
        }
    }

    /// <summary>The field the reserve manager built: the tall layout's when there is one, else the wide one's.</summary>
    private static BoxCollider2D? CatArea()
    {
        var reserves = ReserveManager.Instance;
        var field = reserves?.CatFieldSmall ?? reserves?.CatFieldBig;
        return field?.GetComponent<BoxCollider2D>();
    }

    private void PutInCage(Cat cat)
    {
        cat.AllowWalking = false;
        if (cat.DragHandle != null)
        {
            cat.DragHandle.Enabled = false;
            cat.DragHandle.AllowDragging = false;
        }

        InputModule?.PauseCurrentMode();
        var at = cat.Transform.Position;
        var bottom = CageBottomTemplate == null ? null : World.Instantiate(CageBottomTemplate, null, at - new Vector3(0f, CageBottomBelow, 0f));
        var top = CageTopTemplate == null ? null : World.Instantiate(CageTopTemplate, null, at + new Vector3(0f, CageTopAbove, 0f));
        StartRoutine(BringLionToHisReserve(cat, top, bottom));
    }
}
