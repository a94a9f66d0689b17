/*
 * Saves a park, starts another from the saved text and checks which cats walk again and whether
 * they earn. The first park is disposed before the second starts, because the factories are
 * reached through static members and would otherwise be shared by two running scenes.
 */
using System.Numerics;

namespace PawTrails.Tests.Game.Cats;

/// <summary>The cats of a saved park come back when the game starts again.</summary>
public sealed class RestartTests
{
    [Fact]
    public void A_restart_brings_back_every_cat_of_the_open_reserves_from_the_savegame()
    {
        string saved;
        using (var first = new CatPark())
        {
            first.Make(CatFactory.CatTypes.Cat, 2, new Vector2(1f, 1f));
            first.Make(CatFactory.CatTypes.Cat, 4, new Vector2(-1f, 0f));
            first.Make(CatFactory.CatTypes.Lion, 0, Vector2.Zero);
            first.Make(CatFactory.CatTypes.Lion, 5, Vector2.Zero);
            first.Make(CatFactory.CatTypes.Tiger, 3, Vector2.Zero);
            first.Host.RunSeconds(1.1);
            first.Game.SaveGame();
            saved = first.World.Preferences.GetString(SavegameStore.Key)!;
        }

        using var second = new CatPark(savegame: saved);

        Assert.Equal([2, 4], Levels(CatFactory.CatTypes.Cat));
        Assert.Equal([0, 5], Levels(CatFactory.CatTypes.Lion));
        // The tiger's reserve is still locked: its record waits in the savegame, but no tiger walks.
        Assert.Empty(CatPark.Factory(CatFactory.CatTypes.Tiger).Cats);
        Assert.Single(second.Data.Reserves![2].Cats);
        foreach (var cat in CatFactory.AllCats())
        {
            // Each cat must be tied to a record in its own species' reserve, hang under its
            // factory's parent and be ready for dragging, just like a newly made one.
            Assert.Contains(cat.Data, second.Data.Reserves[(int)cat.Data.Type].Cats);
            Assert.Same(CatPark.Factory(cat.Data.Type).CatsParent, cat.Transform.Parent);
            Assert.True(cat.DragHandle!.Enabled);
        }

        // The key joins species and level, here a lion of level 0.
        Assert.Equal(1, second.Data.Achievements["Lion0"]);
        Assert.Equal(2, second.Data.Reserves[0].Cats.Count);
        // Lions brought back are simply there and do not arrive in a cage again.
        Assert.Empty(second.Named("sp_cage_top_0(Clone)"));
    }

    [Fact]
    public void Cats_brought_back_earn_gold_again()
    {
        var saved = CatPark.NewPark(data => data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 3 }));
        using var park = new CatPark(savegame: saved);
        var gold = park.Data.Money;

        // Two payments fall into 2.05 seconds; the small surplus makes sure of the second without
        // reaching a third.
        park.Host.RunSeconds(2.05);

        Assert.Equal(gold + 2 * park.CoinsPerSec(3), park.Data.Money);
    }

    /// <summary>
    /// Sorted, so the tests do not depend on the order in which cats are brought back.
    /// </summary>
    private static IEnumerable<int> Levels(CatFactory.CatTypes type) => CatPark.Factory(type).Cats.Select(cat => cat.Level).Order();
}
