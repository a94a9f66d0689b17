/*
 * Checks the rules behind visitors' wishes, sale payments, box package prices and rounded cash
 * amounts by calling each rule directly, with no scene or host. The wish tests share one fixed
 * park of cats: one lists the candidates for a given pivot cat, others let the choice draw its own
 * pivot from a seeded random source. The money tests are tables of worked sums that pin exact
 * results, including how fractions and ties fall.
 */
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Game.Visitors;

/// <summary>Which cats a wish may name, the notes a sale pays and what a box package costs.</summary>
public sealed class WishChoiceTests
{
    private static CatData Cat(CatFactory.CatTypes type, int level) => new() { Type = type, Level = level };

    /// <summary>
    /// Expected strings in the pivot table follow this order, because candidates are compared as
    /// one joined text; reordering the cats breaks those rows.
    /// </summary>
    private static readonly CatData[] Park =
    [
        Cat(CatFactory.CatTypes.Cat, 0), Cat(CatFactory.CatTypes.Cat, 4), Cat(CatFactory.CatTypes.Lion, 6),
        Cat(CatFactory.CatTypes.Tiger, 2), Cat(CatFactory.CatTypes.Tiger, 3), Cat(CatFactory.CatTypes.Tiger, 4), Cat(CatFactory.CatTypes.Tiger, 5),
        Cat(CatFactory.CatTypes.Snowleopard, 0),
    ];

    /// <summary>
    /// A pivot need not stand in the park: no level 1 tiger does. For the level 4 house cat the
    /// limit is 4 - 2 = 2, which leaves only Cat0.
    /// </summary>
    public static TheoryData<CatData, string> Pivots => new()
    {
        // A level-5 tiger: every house cat and lion, tigers up to level 3, nothing of a later species.
        { Cat(CatFactory.CatTypes.Tiger, 5), "Cat0 Cat4 Lion6 Tiger2 Tiger3" },
        { Cat(CatFactory.CatTypes.Tiger, 2), "Cat0 Cat4 Lion6" },
        // Below level 2 a pivot allows only earlier species.
        { Cat(CatFactory.CatTypes.Snowleopard, 0), "Cat0 Cat4 Lion6 Tiger2 Tiger3 Tiger4 Tiger5" },
        { Cat(CatFactory.CatTypes.Tiger, 1), "Cat0 Cat4 Lion6" },
        { Cat(CatFactory.CatTypes.Cat, 4), "Cat0" },
        // A small house cat below level 2 has nothing before it.
        { Cat(CatFactory.CatTypes.Cat, 1), "" },
    };

    [Theory]
    [MemberData(nameof(Pivots))]
    public void A_wish_names_an_earlier_species_or_the_pivots_own_at_least_two_levels_below(CatData pivot, string allowed)
    {
        var candidates = WishChoice.Candidates(Park, pivot).Select(cat => cat.Type.ToString() + cat.Level);

        Assert.Equal(allowed, string.Join(" ", candidates));
    }

    [Fact]
    public void A_pivot_with_nothing_below_it_brings_the_wish_for_a_level_0_house_cat_and_no_cat_no_wish()
    {
        // With a single cat in the list the pivot is certain, whatever the seed.
        var wish = WishChoice.Choose([Cat(CatFactory.CatTypes.Lion, 1)], new GameRandom(3));

        Assert.Equal((CatFactory.CatTypes.Cat, 0), (wish!.Type, wish.Level));
        Assert.Null(WishChoice.Choose([], new GameRandom(3)));
    }

    [Fact]
    public void A_wish_is_a_new_record_of_a_cat_the_rules_allow()
    {
        // One source serves all draws, so they vary yet repeat from run to run.
        var random = new GameRandom(11);
        for (var draw = 0; draw < 200; draw++)
        {
            var wish = WishChoice.Choose(Park, random)!;
            Assert.DoesNotContain(Park, cat => ReferenceEquals(cat, wish));
            // Matched by value, since the wish is a separate object. The fallback wish passes too,
            // as the park holds a level 0 house cat.
            Assert.Contains(Park, cat => cat.Type == wish.Type && cat.Level == wish.Level);
        }
    }

    [Theory]
    [InlineData(7, "1.5", "0.2", "12.6", "12")]
    [InlineData(7, "1", "0", "7", "7")]
    [InlineData(3, "1.25", "0.1", "4.125", "4")]
    public void A_sale_pays_whole_notes_and_a_video_the_exact_amount(int baseNotes, string factor, string bonus, string exact, string paid)
    {
        // Base times factor times (1 + bonus): 7 × 1.5 × 1.2 = 12.6.
        var amount = NotesPayment.Amount(baseNotes, decimal.Parse(factor, System.Globalization.CultureInfo.InvariantCulture), decimal.Parse(bonus, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(decimal.Parse(exact, System.Globalization.CultureInfo.InvariantCulture), amount);
        // The fraction is dropped, not rounded: 12.6 pays 12.
        Assert.Equal(decimal.Parse(paid, System.Globalization.CultureInfo.InvariantCulture), NotesPayment.Paid(amount));
    }

    [Theory]
    [InlineData(1, 6000)]
    [InlineData(4, 13000)]
    public void A_package_costs_B_plus_A_times_n_to_the_E(int packages, long price)
    {
        // The arguments are A, B and E: 5000 + 1000 × 4^1.5 = 13000 for four packages.
        Assert.Equal(price, new PackagePrice(1000f, 5000f, 1.5f).For(packages));
    }

    [Theory]
    [InlineData(12349, 12300)]
    [InlineData(12350, 12400)]
    [InlineData(12250, 12200)]
    [InlineData(1250, 1200)]
    [InlineData(1350, 1400)]
    public void Amounts_are_shown_in_whole_hundreds_with_halves_to_the_even_hundred(long amount, long shown)
    {
        // 12350 is 123.5 hundreds and goes up to 124, while 12250 is 122.5 and goes down to 122.
        Assert.Equal(shown, CashRounding.ToHundreds(amount));
    }
}
