/*
 * Applies coupon package entries to a new player and checks what reaches diamonds, gold, notes and
 * the list of cats. The table takes one entry at a time; the other tests cover a package of
 * several entries and counters near their limits.
 */
namespace PawTrails.Tests.Game.Services;

public class CouponPackageCreditTests
{
    /// <summary>
    /// The columns are key, amount, then the expected diamonds, gold, notes and cats. Diamonds and
    /// cats are whole, so 7.9 gives 7 and 2.9 gives 2, while gold and notes keep fractions.
    /// Negative or non-finite amounts give nothing, and neither does a key in the wrong case, with
    /// an unknown species or with a level its species lacks, such as Cat_6.
    /// </summary>
    public static TheoryData<string, double, long, decimal, decimal, int> Entries => new()
    {
        { "HardCurrency", 50d, 50L, 0m, 0m, 0 },
        { "HardCurrency", 7.9d, 7L, 0m, 0m, 0 },
        { "HardCurrency", -5d, 0L, 0m, 0m, 0 },
        { "HardCurrency", double.NaN, 0L, 0m, 0m, 0 },
        { "SoftCurrency", 12.5d, 0L, 12.5m, 0m, 0 },
        { "SoftCurrency", double.PositiveInfinity, 0L, 0m, 0m, 0 },
        { "Notes", 0.25d, 0L, 0m, 0.25m, 0 },
        { "Notes", -1d, 0L, 0m, 0m, 0 },
        { "Lion_2", 3d, 0L, 0m, 0m, 3 },
        { "Lion_2", 2.9d, 0L, 0m, 0m, 2 },
        { "Lion_2", 1e9d, 0L, 0m, 0m, CouponPackageCredit.MostCatsPerEntry },
        { "lion_2", 3d, 0L, 0m, 0m, 0 },
        { "Lion_7", 3d, 0L, 0m, 0m, 0 },
        { "Cat_6", 3d, 0L, 0m, 0m, 0 },
        { "Lion_-1", 3d, 0L, 0m, 0m, 0 },
        { "Lion_x", 3d, 0L, 0m, 0m, 0 },
        { "Lion_2_3", 3d, 0L, 0m, 0m, 0 },
        { "1_2", 3d, 0L, 0m, 0m, 0 },
        { "Diamonds", 3d, 0L, 0m, 0m, 0 },
        { "hardcurrency", 3d, 0L, 0m, 0m, 0 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_credits_only_what_its_key_allows(string key, double amount, long diamonds, decimal gold, decimal notes, int cats)
    {
        var player = PlayerData.NewGame(1L);

        // Counters are raised on the player directly, while cats only come back in the result.
        var credit = CouponPackageCredit.Apply([new(key, amount)], player);

        Assert.Equal(diamonds, player.Premium);
        Assert.Equal(gold, player.Money);
        Assert.Equal(notes, player.Notes);
        Assert.Equal(cats, credit.Cats.Count);
        // An entry either gives something or is passed over: for Diamonds the sum is 0 and one
        // entry must be listed, for Lion_2 with 3 the sum is 3 and it must not be.
        Assert.Equal(diamonds + gold + notes + cats == 0, credit.PassedOver.Count == 1);
    }

    [Fact]
    public void The_sample_package_gives_diamonds_gold_and_lions_in_its_order()
    {
        var player = PlayerData.NewGame(1L);
        player.Premium = 20;

        var credit = CouponPackageCredit.Apply([new("HardCurrency", 50d), new("SoftCurrency", 12.5d), new("Lion_2", 3d)], player);

        // The package adds to what the player has: 20 and 50 make 70.
        Assert.Equal(70L, player.Premium);
        Assert.Equal(12.5m, player.Money);
        Assert.All(credit.Cats, cat => Assert.Equal((CatFactory.CatTypes.Lion, 2), (cat.Type, cat.Level)));
        Assert.Empty(credit.PassedOver);
    }

    [Fact]
    public void Enormous_amounts_fill_the_counters_without_overflowing()
    {
        var player = PlayerData.NewGame(1L);
        // Only 10 below the limit, so a plain addition would overflow.
        player.Premium = long.MaxValue - 10;
        player.Money = decimal.MaxValue - 10m;
        player.Notes = 5m;

        // 1e300 is far beyond what a decimal can hold, so it has to be limited before it is
        // converted. The last entry adds one more diamond to a counter that is already full.
        CouponPackageCredit.Apply([new("HardCurrency", 1e30d), new("SoftCurrency", 1e300d), new("Notes", double.MaxValue), new("HardCurrency", 1d)], player);

        Assert.Equal(long.MaxValue, player.Premium);
        Assert.Equal(decimal.MaxValue, player.Money);
        Assert.Equal(decimal.MaxValue, player.Notes);
    }
}
