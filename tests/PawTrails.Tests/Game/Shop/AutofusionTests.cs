/*
 * Puts resting cats of chosen species and levels into a headless park, then either asks the
 * display's FindPair for a pair or lets time pass and looks at what merged. A limit given to
 * FindPair holds for that call, while the countdown works from the stored upgrade level. That
 * level must be at least 1 for the display to exist, so most parks here start with it. Under the
 * higher limits a cat must have been in the park for about a second before it can pair, hence the
 * runs of 1.2 seconds.
 */
using System.Numerics;
using PawTrails.Tests.Game.Cats;

namespace PawTrails.Tests.Game.Shop;

/// <summary>Automatic fusion: which pair it takes under its limit, its countdown, and the display that carries it.</summary>
public sealed class AutofusionTests
{
    private const CatFactory.CatTypes House = CatFactory.CatTypes.Cat;
    private const CatFactory.CatTypes Lion = CatFactory.CatTypes.Lion;

    [Fact]
    public void Under_a_limit_of_three_the_first_pair_of_equal_house_cats_below_it_is_taken()
    {
        using var park = new CatPark(data => data.UpgradeMaxCatAutofusion = 1);
        var cats = new[] { 2, 1, 2, 1 }.Select((level, index) => park.MakeResting(House, level, new Vector2(-1.5f + index, 1f))).ToList();
        park.MakeResting(House, 3, new Vector2(0f, -1f));

        // The first cat made that has an equal decides, not the lowest level or the shortest
        // distance: the level 2 cats at 0 and 2 come before the level 1 cats at 1 and 3. The level
        // 3 cat is not below the limit. No time has passed, so a low limit asks for no waiting.
        Assert.Equal((cats[0], cats[2]), Display(park).FindPair(3));
    }

    /// <summary>
    /// Levels 3, 3, 4 hold an equal pair, but 3 is not below 3. The two level 0 cats pair under 3
    /// and not under 0 or 14, so in those cases the limit alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 3, 4 }, false)]
    [InlineData(3, new[] { 0, 0 }, true)]
    [InlineData(0, new[] { 0, 0 }, false)]
    [InlineData(14, new[] { 0, 0 }, false)]
    public void Only_house_cats_below_the_limit_pair_and_no_limit_outside_one_to_thirteen_pairs_anything(int limit, int[] levels, bool paired)
    {
        using var park = new CatPark(data => data.UpgradeMaxCatAutofusion = 1);
        foreach (var (level, index) in levels.Select((level, index) => (level, index)))
        {
            park.MakeResting(House, level, new Vector2(-1.5f + index, 1f));
        }

        // Rules out that a pair is missing merely because the cats are too new.
        park.Host.RunSeconds(1.2);

        Assert.Equal(paired, Display(park).FindPair(limit) != null);
    }

    [Fact]
    public void Under_a_limit_of_nine_lions_below_it_pair_within_their_species_and_house_cats_of_any_level_pair()
    {
        using var park = new CatPark(data => data.UpgradeMaxCatAutofusion = 1);
        var lion2 = park.MakeResting(Lion, 2, new Vector2(-1f, 0f));
        park.MakeResting(CatFactory.CatTypes.Tiger, 2, new Vector2(0f, 0f));
        park.MakeResting(Lion, 3, new Vector2(1f, 0f));
        park.MakeResting(Lion, 3, new Vector2(1.5f, 0f));
        park.Host.RunSeconds(1.2);

        // Two near misses: the lion and the tiger share level 2 but not the species, and the two
        // level 3 lions are equal but too high for a limit of 9.
        Assert.Null(Display(park).FindPair(9));
        var lionTwin = park.MakeResting(Lion, 2, new Vector2(-1.5f, 0f));
        // The older lion has waited long enough and its twin has not; both must have done so.
        Assert.Null(Display(park).FindPair(9));
        park.Host.RunSeconds(1.2);
        Assert.Equal((lion2, lionTwin), Display(park).FindPair(9));
    }

    [Fact]
    public void From_a_limit_of_seven_house_cats_of_any_level_pair_once_they_have_been_in_the_park_a_second()
    {
        using var park = new CatPark(data => data.UpgradeMaxCatAutofusion = 1);
        var first = park.MakeResting(House, 5, new Vector2(-1f, 1f));
        var second = park.MakeResting(House, 5, new Vector2(1f, 1f));

        Assert.Null(Display(park).FindPair(9));
        park.Host.RunSeconds(1.2);
        Assert.Equal((first, second), Display(park).FindPair(9));
        // The same settled pair is refused under 5, because level 5 is not below it. Any level is
        // allowed only from 7 on.
        Assert.Null(Display(park).FindPair(5));
    }

    [Fact]
    public void At_zero_the_countdown_merges_the_first_pair_as_a_drop_would_and_starts_again()
    {
        using var park = new CatPark(data => data.UpgradeMaxCatAutofusion = 1);
        park.MakeResting(House, 0, new Vector2(-1f, 1f));
        park.MakeResting(House, 0, new Vector2(1f, 1f));
        var gold = park.Data.Money;

        // The countdown runs for about 30 seconds: after 28 it shows 1 to 3 with both cats still
        // there, and after 31 it has passed zero once and started again near 30.
        park.Host.RunSeconds(28);
        Assert.Equal(2, CatPark.Factory(House).Cats.Count);
        Assert.InRange(int.Parse(Display(park).AutofusionTimer!.Value, System.Globalization.CultureInfo.InvariantCulture), 1, 3);
        park.Host.RunSeconds(3);

        var merged = Assert.Single(CatPark.Factory(House).Cats);
        Assert.Equal(1, merged.Level);
        // The merge has to reach the saved reserve as well as the factory, or the old pair would
        // come back on loading.
        Assert.Equal([(House, 1)], park.Data.Reserves![0].Cats.Select(cat => (cat.Type, cat.Level)));
        // A lower bound, so other income during the 31 seconds does not matter.
        Assert.True(park.Data.Money >= gold + park.GoldPerMerge(0));
        Assert.InRange(int.Parse(Display(park).AutofusionTimer!.Value, System.Globalization.CultureInfo.InvariantCulture), 28, 30);
    }

    [Fact]
    public void Cats_at_the_limit_never_merge_and_the_display_waits_at_zero()
    {
        using var park = new CatPark(data => data.UpgradeMaxCatAutofusion = 1);
        park.MakeResting(House, 2, new Vector2(-1f, 1f));
        park.MakeResting(House, 2, new Vector2(1f, 1f));

        // More than two full countdowns. At upgrade level 1 the limit is 2, so this pair is not
        // below it.
        park.Host.RunSeconds(65);

        Assert.Equal(2, CatPark.Factory(House).Cats.Count);
        Assert.Equal("0", Display(park).AutofusionTimer!.Value);
        var newcomer = park.MakeResting(House, 1, new Vector2(0f, 1f));
        var twin = park.MakeResting(House, 1, new Vector2(0.5f, 1f));
        park.Host.Step();
        // Having found no pair, the countdown stays at zero instead of starting again, so a
        // fitting pair merges on the very next step.
        Assert.True(newcomer.SceneObject.IsDestroyed && twin.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void The_display_exists_once_from_the_first_level_on_also_after_a_restart(int level, int displays)
    {
        using var park = new CatPark(data => data.UpgradeMaxCatAutofusion = level);

        // A higher level changes the limit, not the number of displays, so level 2 still gives
        // one.
        Assert.Equal(displays, park.Named(UpgradeAutofusion.DisplayName).Count());
        Assert.Equal(level > 0, new ShopScreen(park).Entry(ShopCatalogue.TimeAutofusionEntry).ActiveSelf);
    }

    [Fact]
    public void The_first_autofusion_level_bought_brings_the_display_and_the_interval_entry()
    {
        using var park = new CatPark(data => data.Notes = 150);
        var shop = new ShopScreen(park);
        Assert.Equal("No automatic merging yet", shop.Text("MaxCatAutofusionUpgrade", "TextNoAutofusion"));
        Assert.DoesNotContain(ShopCatalogue.TimeAutofusionEntry, shop.ShownEntries);

        shop.Buy("MaxCatAutofusionUpgrade", ShopScreen.Notes);

        Assert.Equal(1, park.Data.UpgradeMaxCatAutofusion);
        // The display appears in the running park as soon as the level is bought, without loading
        // the scene again.
        Assert.Single(park.Named(UpgradeAutofusion.DisplayName));
        Assert.Contains(ShopCatalogue.TimeAutofusionEntry, shop.ShownEntries);
        Assert.Equal(string.Empty, shop.Text("MaxCatAutofusionUpgrade", "TextNoAutofusion"));
        Assert.Equal("2 lvl", shop.Text("MaxCatAutofusionUpgrade", ShopUpgradeTemplate.CurrentValueName));
    }

    /// <summary>
    /// Also finds a display that is inactive. It fails on a park with upgrade level 0, where there
    /// is none.
    /// </summary>
    private static UpgradeAutofusion Display(CatPark park) =>
        park.World.Find(UpgradeAutofusion.DisplayName, includeInactive: true)!.GetComponent<UpgradeAutofusion>()!;
}
