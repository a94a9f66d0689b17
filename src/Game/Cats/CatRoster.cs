using System.Runtime.InteropServices;
using System.Numerics;
using PawTrails.Engine.Scene;

/// <summary>
/// The park's population, kept in one place: the fifteen species' factories, every living cat by species and, beside
/// it, its savegame record in its reserve's list. Adding a cat makes its scene object, lists it and, for a cat new to
/// the park, saves its record and counts it in the statistics; removing takes exactly that cat's record (the very
/// object, not any record of the same species and level); clearing empties both. Nothing else changes either list.
/// </summary>
public sealed class CatRoster : Component
{
    private readonly CatFactory?[] _factories = new CatFactory?[CatSpecies.Count];
    private readonly List<Cat>[] _living = Enumerable.Range(0, CatSpecies.Count).Select(_ => new List<Cat>()).ToArray();

    // Where each living cat is heading, in the same places as _living: a cat choosing its next trip looks at all its
    // fellows' ends, and reading them here does not fetch every fellow.
    private readonly List<Vector2>[] _headings = Enumerable.Range(0, CatSpecies.Count).Select(_ => new List<Vector2>()).ToArray();

    public static CatRoster? Instance { get; private set; }

    /// <summary>Every living cat, house cats first, then the big cats in species order.</summary>
    public IEnumerable<Cat> All => _living.SelectMany(cats => cats);

    /// <summary>The factory of a species; null for a value that is no species or a species not built yet.</summary>
    public CatFactory? Factory(CatFactory.CatTypes species) =>
        (int)species is >= 0 and < CatSpecies.Count ? _factories[(int)species] : null;

    /// <summary>The living cats of one species.</summary>
    public IReadOnlyList<Cat> Of(CatFactory.CatTypes species) => _living[(int)species];

    /// <summary>Where each of <see cref="Of"/>'s cats is heading (its <see cref="Cat.Destination"/>), in the same order.</summary>
    public IReadOnlyList<Vector2> HeadingsOf(CatFactory.CatTypes species) => _headings[(int)species];

    /// <summary>
    /// How far a point lies from the nearest end a cat of the species other than <paramref name="asking"/> is heading
    /// to; the largest float when there is none. Cats ask this for every point they draw for a trip, so it walks the
    /// lists as spans.
    /// </summary>
    public float RoomAt(CatFactory.CatTypes species, Vector2 point, Cat asking)
    {
        var cats = CollectionsMarshal.AsSpan(_living[(int)species]);
        var headings = CollectionsMarshal.AsSpan(_headings[(int)species]);
        var room = float.MaxValue;
        for (var index = 0; index < cats.Length; index++)
        {
            if (cats[index] != asking)
            {
                room = MathF.Min(room, Vector2.Distance(point, headings[index]));
            }
        }

        return room;
    }

    /// <summary>A living cat chose a new end for its trip.</summary>
    public void HeadingChanged(Cat cat)
    {
        var place = _living[(int)cat.Data.Type].IndexOf(cat);
        if (place >= 0)
        {
            _headings[(int)cat.Data.Type][place] = cat.Destination;
        }
    }

    /// <summary>Takes a species' factory into the roster; the scene builder does this once per species.</summary>
    public void Register(CatFactory factory)
    {
        if (_factories[(int)factory.Species] is { } other && other != factory)
        {
            throw new InvalidOperationException($"The {factory.Species} factory is registered twice");
        }

        _factories[(int)factory.Species] = factory;
        factory.Roster = this;
    }

    /// <summary>
    /// Brings a cat into the park from <paramref name="template"/> at <paramref name="position"/>. A cat
    /// <paramref name="newToThePark"/> has its record appended to its species' reserve list and is counted in the
    /// statistics (which may announce a new breed); a cat made again from a saved record keeps that record as it is.
    /// </summary>
    public Cat Add(Template template, Vector3 position, CatData data, bool newToThePark, bool showNewBreedAnim)
    {
        var cat = World.Instantiate(template, null, position).GetComponent<Cat>()
                  ?? throw new InvalidOperationException($"The template {template.Name} makes no cat");
        cat.Data = data;
        _living[(int)data.Type].Add(cat);
        _headings[(int)data.Type].Add(cat.Destination);
        cat.EventDestroyed -= Forget;
        cat.EventDestroyed += Forget;
        if (newToThePark)
        {
            Records()[(int)data.Type].Cats.Add(data);
            StatisticManager.StatisticManagerInstance?.RaiseStatisticsCats(CatSpecies.Key(data.Type, data.Level), cat, showNewBreedAnim);
        }

        return cat;
    }

    /// <summary>The cat leaves the park: its record leaves the savegame, and its scene object goes at the end of the frame.</summary>
    public void Remove(Cat cat)
    {
        RemoveRecord(cat.Data);
        Forget(cat);
        World.Destroy(cat.SceneObject);
    }

    /// <summary>Every cat of one species leaves the park, and its reserve's list of records is emptied.</summary>
    public void Clear(CatFactory.CatTypes species)
    {
        foreach (var cat in _living[(int)species].ToArray())
        {
            cat.EventDestroyed -= Forget;
            World.Destroy(cat.SceneObject);
        }

        _living[(int)species].Clear();
        _headings[(int)species].Clear();
        Records()[(int)species].Cats.Clear();
    }

    /// <summary>Every cat of every species leaves the park, and every reserve's list of records is emptied.</summary>
    public void Clear()
    {
        foreach (var species in CatSpecies.All)
        {
            Clear(species);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // A cat destroyed with its scene (a new scene loading, the game ending) keeps its record: that is the savegame.
    private void Forget(Cat cat)
    {
        cat.EventDestroyed -= Forget;
        var place = _living[(int)cat.Data.Type].IndexOf(cat);
        if (place >= 0)
        {
            _living[(int)cat.Data.Type].RemoveAt(place);
            _headings[(int)cat.Data.Type].RemoveAt(place);
        }
    }

    private void RemoveRecord(CatData record)
    {
        // Its own species' reserve first; a record a savegame kept in another reserve is still found by identity.
        var reserves = Records();
        if (RemoveSame(reserves[(int)record.Type].Cats, record))
        {
            return;
        }

        foreach (var reserve in reserves)
        {
            if (RemoveSame(reserve.Cats, record))
            {
                return;
            }
        }
    }

    private static bool RemoveSame(List<CatData> records, CatData record)
    {
        var index = records.FindIndex(entry => ReferenceEquals(entry, record));
        if (index < 0)
        {
            return false;
        }

        records.RemoveAt(index);
        return true;
    }

    private static PlayerData.ReserveData[] Records() =>
        GameManager.Running.GamePlayerData.Reserves ?? throw new InvalidOperationException("The player record has no reserves");
}
