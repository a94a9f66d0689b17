/*
 * Checks that the roster of living cats and the record lists in the savegame describe one
 * population. Fixed cases cover a merge, a removal, a clearing and a cat destroyed together with
 * its scene. The random test then runs 60 steps: DoSomething picks an action, some frames pass,
 * and AssertRecordsAreTheLivingCats compares both sides. Records are matched by reference, because
 * two cats of one species and level have records that look the same.
 */
using System.Numerics;

namespace PawTrails.Tests.Game.Cats;

/// <summary>The park's cats and their savegame records stay one and the same population, whatever the park does to them.</summary>
public sealed class CatRosterTests : IDisposable
{
    private readonly CatPark _park = new();

    public void Dispose() => _park.Dispose();

    /// <summary>
    /// Read through the static instance at each use, so the park has to have started its scene
    /// first.
    /// </summary>
    private CatRoster Roster => CatRoster.Instance!;

    [Fact]
    public void A_merge_takes_the_records_of_exactly_the_two_cats_merged_not_those_of_an_equal_bystander()
    {
        // All three cats share species and level, so the records can be told apart by reference
        // alone. A removal that looked for any cat of level 2 could take the bystander's record.
        var bystander = _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(0f, 0f));
        var target = _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(1f, 1f));
        var dropped = _park.MakeResting(CatFactory.CatTypes.Cat, 2, new Vector2(-1f, 1f));

        CatFactory.Instance!.Cat_EventMerge(target, dropped);
        _park.Host.Step();

        var records = _park.Data.Reserves![0].Cats;
        // Three records, less the two merged, plus one for the new cat of level 3.
        Assert.Equal(2, records.Count);
        Assert.Contains(records, record => ReferenceEquals(record, bystander.Data));
        Assert.DoesNotContain(records, record => ReferenceEquals(record, target.Data) || ReferenceEquals(record, dropped.Data));
    }

    [Fact]
    public void Removing_a_cat_takes_its_record_and_clearing_the_roster_empties_every_reserve()
    {
        var kitten = _park.Make(CatFactory.CatTypes.Cat, 1, Vector2.Zero);
        var twin = _park.Make(CatFactory.CatTypes.Cat, 1, Vector2.Zero);
        _park.Make(CatFactory.CatTypes.Tiger, 3, Vector2.Zero);

        Roster.Remove(kitten);

        // No frame has passed since Remove, so the record and the roster entry must both be gone
        // at once.
        Assert.Same(twin.Data, Assert.Single(_park.Data.Reserves![0].Cats));
        Assert.Equal([twin], Roster.Of(CatFactory.CatTypes.Cat));

        Roster.Clear();
        _park.Host.Step();

        Assert.Empty(Roster.All);
        Assert.Empty(_park.World.FindAllComponents<Cat>());
        Assert.All(_park.Data.Reserves, reserve => Assert.Empty(reserve.Cats));
    }

    [Fact]
    public void A_cat_that_goes_with_its_scene_keeps_its_record_for_the_savegame()
    {
        var kitten = _park.Make(CatFactory.CatTypes.Cat, 1, Vector2.Zero);

        // Destroying the object goes past Roster.Remove. The cat leaves the roster but its record
        // must stay, or closing the scene would empty the saved park.
        _park.World.Destroy(kitten.SceneObject);
        _park.Host.Step();

        Assert.Empty(Roster.All);
        Assert.Same(kitten.Data, Assert.Single(_park.Data.Reserves![0].Cats));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void After_any_run_of_boxes_merges_cages_and_clearings_the_records_are_the_living_cats(int seed)
    {
        // The seed makes the choices repeatable, and steps collects them so that a failure message
        // tells how the park got there.
        var random = new Random(seed);
        var steps = new List<string>();
        for (var step = 0; step < 60; step++)
        {
            steps.Add(DoSomething(random));
            _park.Host.RunFrames(random.Next(1, 20));
            AssertRecordsAreTheLivingCats(steps);
        }
    }

    private string DoSomething(Random random)
    {
        // A copy, because the actions below change the roster while cats are still being picked
        // from it.
        var living = Roster.All.ToList();
        var roll = random.Next(100);
        // The order of the cases matters. In an empty park the guarded cases are passed over, so a
        // roll of 45 falls through to the cage case, while a roll of 90 ends at default and does
        // nothing.
        switch (roll)
        {
            case < 30:
                // What a tapped box does: a kitten of a low level, saved and counted.
                var level = random.Next(0, 4);
                CatFactory.Instance!.GenerateCat(new Vector3(0.5f, 0.5f, 0f), new CatData { Type = CatFactory.CatTypes.Cat, Level = level }, 0, true, true);
                return $"box {level}";
            case < 60 when living.Count > 0:
                var cat = living[random.Next(living.Count)];
                // An equal cat is made only if none is living, so that a merge always has two
                // different cats.
                var partner = living.FirstOrDefault(other => other != cat && other.Data.Type == cat.Data.Type && other.Level == cat.Level)
                              ?? Make(cat.Data.Type, cat.Level);
                // A pair of top level lions is refused here and both stay, which must keep cats
                // and records equal as well.
                CatFactory.GetFactory(cat.Data.Type)!.Cat_EventMerge(cat, partner);
                return $"merge {cat.Data.Type} {cat.Level}";
            case < 68 when living.Count > 0:
                var starred = living[random.Next(living.Count)];
                // One cat given as both target and dropped is raised by a level, so one record is
                // replaced and not two.
                CatFactory.GetFactory(starred.Data.Type)!.Cat_EventMerge(starred, starred);
                return $"star {starred.Data.Type} {starred.Level}";
            case < 82:
                // Two top house cats: a lion arrives in its cage, or a full lion area refuses it.
                CatFactory.Instance!.Cat_EventMerge(Make(CatFactory.CatTypes.Cat, CatFactory.TopHouseCatLevel), Make(CatFactory.CatTypes.Cat, CatFactory.TopHouseCatLevel));
                return "cage";
            case < 88:
                CatFactory.Instance!.AddCats("Lion_2", random.Next(1, 3));
                return "lions from a key";
            case < 92 when living.Count > 0:
                // What a visitor's purchase does: exactly that cat leaves the park and the savegame.
                var sold = living[random.Next(living.Count)];
                Roster.Remove(sold);
                return $"sold {sold.Data.Type} {sold.Level}";
            case < 96 when living.Count > 0:
                var species = living[random.Next(living.Count)].Data.Type;
                CatFactory.GetFactory(species)!.ResetAllCats();
                return $"clear {species}";
            case >= 96:
                Roster.Clear();
                return "clear all";
            default:
                return "nothing";
        }
    }

    /// <summary>
    /// The savegame flag is on, since a cat without a record would break the very rule being
    /// checked. The species' number serves as its reserve index.
    /// </summary>
    private Cat Make(CatFactory.CatTypes type, int level) =>
        CatFactory.GetFactory(type)!.GenerateCat(Vector3.Zero, new CatData { Type = type, Level = level }, (int)type, true, false);

    private void AssertRecordsAreTheLivingCats(IReadOnlyList<string> steps)
    {
        // Each record is paired with the index of the reserve that holds it, so its species can be
        // checked against that index below.
        var records = _park.Data.Reserves!.SelectMany((reserve, index) => reserve.Cats.Select(record => (record, index))).ToList();
        var living = Roster.All.ToList();
        var because = "after " + string.Join(", ", steps);
        Assert.True(records.Count == living.Count, $"{records.Count} records for {living.Count} cats {because}");
        // Equal counts alone would miss a record swapped for a similar one, so membership goes by
        // reference.
        var recorded = records.Select(entry => entry.record).ToHashSet(ReferenceEqualityComparer.Instance);
        Assert.True(living.All(cat => recorded.Contains(cat.Data) && !cat.SceneObject.IsDestroyed), $"a living cat without its record {because}");
        Assert.True(records.All(entry => (int)entry.record.Type == entry.index), $"a record in another species' reserve {because}");
        // Inactive cats are counted too, so a cat that was switched off but left behind in the
        // scene is noticed.
        Assert.Equal(living.Count, _park.World.FindAllComponents<Cat>(includeInactive: true).Count());
        foreach (var species in CatSpecies.All)
        {
            // The comparison depends on order: the heading at position i must belong to the cat at
            // position i, also after cats have been removed from the middle.
            Assert.True(
                Roster.Of(species).Select(cat => cat.Destination).SequenceEqual(Roster.HeadingsOf(species)),
                $"where the {species} cats are heading is not where the roster says {because}");
        }
    }
}
