/*
 * Exercises the species factories against a started game scene: looking a factory up, placing a
 * new cat, giving it a savegame record, making cats from a text key and clearing a species. xUnit
 * builds the class anew for each test, so each test gets its own CatPark and disposes it
 * afterwards. The factories are reached through static members, so the park field is needed even
 * by tests that never mention it. Outcomes are read on two sides, the factory's Cats and the
 * records in Data.Reserves.
 */
using System.Numerics;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Game.Cats;

/// <summary>The factories: one per species, where new cats start, the room of an area, and cats from a key.</summary>
public sealed class CatFactoryTests : IDisposable
{
    private readonly CatPark _park = new();

    public void Dispose() => _park.Dispose();

    public static TheoryData<CatFactory.CatTypes> Species => new(CatSpecies.All);

    [Theory]
    [MemberData(nameof(Species))]
    public void Every_species_has_its_factory_and_makes_cats_of_its_own_class_at_every_level(CatFactory.CatTypes type)
    {
        // GetFactory answers null for a value without a factory, so a species listed in
        // CatSpecies.All but missing from the lookup fails here.
        var factory = CatFactory.GetFactory(type)!;

        Assert.Equal(CatSpecies.FactoryClass(type), factory.GetType());
        Assert.Equal(type, factory.Species);
        // Levels start at 0 and the top level is included, hence the + 1: a top level of 6 needs
        // seven templates, in the order 0 to 6.
        Assert.Equal(Enumerable.Range(0, CatSpecies.TopLevel(type) + 1), factory.CatTemplates.Select(template => template.Level));
        var cat = factory.GenerateCat(Vector3.Zero, new CatData { Type = type, Level = 1 }, (int)type, false, false);
        Assert.Equal(CatSpecies.CatClass(type), cat.GetType());
        Assert.Equal(type, factory.SpeciesOfClass(cat));
        Assert.Equal((int)type, cat.ReserveIndex);
    }

    [Fact]
    public void A_value_that_is_no_species_has_no_factory_and_the_two_odd_class_names_map_to_their_species()
    {
        // A cast lets an enum hold numbers it does not define, so the lookup must answer these
        // with null instead of throwing.
        Assert.Null(CatFactory.GetFactory((CatFactory.CatTypes)15));
        Assert.Null(CatFactory.GetFactory((CatFactory.CatTypes)(-1)));
        Assert.Same(CatFactory.Instance, CatFactory.GetFactory(CatFactory.CatTypes.Cat));
        Assert.Same(BlackPantherFactory.BlackPantherFactoryInstance, CatFactory.GetFactory(CatFactory.CatTypes.Panther));
        Assert.Equal("Panther", CatFactory.Instance!.CatTypesParser["BlackPanther"]);
        Assert.Equal("TigerSnowleopard", CatFactory.Instance.CatTypesParser["TigerSnowleo"]);
    }

    [Fact]
    public void A_cat_for_a_reserve_that_is_not_on_screen_starts_at_its_reserves_origin()
    {
        var tigers = CatPark.Factory(CatFactory.CatTypes.Tiger);

        // The place asked for is ignored for the tiger, because the camera looks at reserve 0 and
        // the tiger belongs to reserve 2; the kitten in reserve 0 keeps it.
        var tiger = tigers.GenerateCat(new Vector3(1f, 2f, 0f), new CatData { Type = CatFactory.CatTypes.Tiger, Level = 2 }, 2, true, false);
        var kitten = CatFactory.Instance!.GenerateCat(new Vector3(1f, 2f, 0f), new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 }, 0, true, false);

        Assert.Same(tigers.CatsParent, tiger.Transform.Parent);
        Assert.Equal(Vector3.Zero, tiger.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 0f), kitten.Transform.LocalPosition);
        Assert.NotNull(tiger.CatArea);
    }

    [Fact]
    public void Cats_made_with_the_savegame_flag_join_their_reserves_list_as_the_same_record()
    {
        var lion = _park.Make(CatFactory.CatTypes.Lion, 3, Vector2.Zero);
        // Without the savegame flag the cat still joins its factory's Cats, but reserve 0 gets no
        // record.
        var unsaved = CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 }, 0, false, false);

        Assert.Same(lion.Data, Assert.Single(_park.Data.Reserves![1].Cats));
        Assert.Empty(_park.Data.Reserves[0].Cats);
        Assert.Contains(unsaved, CatFactory.Instance.Cats);
    }

    [Fact]
    public void Cats_from_a_key_are_made_in_their_species_reserve_without_a_new_breed_dialog()
    {
        // The key is a species name, an underscore and a level. It is given to the house cat
        // factory, yet the cats must end up with the lion factory.
        CatFactory.Instance!.AddCats("Lion_2", 3);

        var lions = CatPark.Factory(CatFactory.CatTypes.Lion).Cats;
        Assert.Equal(3, lions.Count);
        Assert.All(lions, lion => Assert.Equal(2, lion.Level));
        Assert.Equal(3, _park.Data.Reserves![1].Cats.Count(cat => cat is { Type: CatFactory.CatTypes.Lion, Level: 2 }));
        Assert.False(_park.NewBreedDialog.ActiveSelf);
    }

    /// <summary>
    /// Each row spoils one thing: an unknown species, a count of zero, the wrong letter case, a
    /// missing underscore, a level that is no number.
    /// </summary>
    [Theory]
    [InlineData("Dog_2", 3)]
    [InlineData("Lion_2", 0)]
    [InlineData("lion_2", 1)]
    [InlineData("Lion2", 1)]
    [InlineData("Lion_x", 1)]
    public void A_key_that_names_no_species_or_level_makes_no_cat(string key, int count)
    {
        CatFactory.Instance!.AddCats(key, count);

        Assert.Empty(CatFactory.AllCats());
        Assert.All(_park.Data.Reserves!, reserve => Assert.Empty(reserve.Cats));
    }

    [Fact]
    public void Clearing_a_factory_removes_all_its_cats_and_their_records_and_leaves_other_species_alone()
    {
        for (var cat = 0; cat < 4; cat++)
        {
            _park.Make(CatFactory.CatTypes.Cat, cat, Vector2.Zero);
        }

        var lion = _park.Make(CatFactory.CatTypes.Lion, 2, Vector2.Zero);

        CatFactory.Instance!.ResetAllCats();
        // A frame passes before the scene itself is searched for surviving cats.
        _park.Host.Step();

        Assert.Empty(CatFactory.Instance.Cats);
        Assert.Same(lion, Assert.Single(_park.World.FindAllComponents<Cat>()));
        Assert.Empty(_park.Data.Reserves![0].Cats);
        Assert.Same(lion.Data, Assert.Single(_park.Data.Reserves[1].Cats));
    }

    [Fact]
    public void A_sheet_that_is_not_loaded_leaves_a_cat_without_income_and_says_so()
    {
        Mallow.Modules.Core.ModuleManager.UnregisterModule<Mallow.Modules.ConfigModule.IConfigModule>();
        _park.Make(CatFactory.CatTypes.Cat, 1, Vector2.Zero);

        // Income is paid once a second, so 1.5 seconds cover a payment that would show in the
        // money if the sheet could be read.
        _park.Host.RunSeconds(1.5);

        Assert.Equal(0m, _park.Data.Money);
        Assert.Contains(_park.Host.LogLines, line => line.Type == LogType.Warning && line.Message.StartsWith("Reading CatValues failed", StringComparison.Ordinal));
    }
}
