using Mallow.Extensions;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Util;

public sealed class PermutationTests
{
    public static TheoryData<int, int> LengthsAndSeeds => new()
    {
        { 1, 1 }, { 2, 7 }, { 3, 7 }, { 4, 1 }, { 4, 2 }, { 4, 3 }, { 5, 11 }, { 6, 4 }, { 6, 5 }, { 7, 9 }, { 12, 1 },
        { 30, 2 }, { 97, 3 }, { 1000, 4 }, { 4096, 5 },
    };

    [Theory]
    [MemberData(nameof(LengthsAndSeeds))]
    public void A_computed_permutation_visits_every_index_once(int length, int seed)
    {
        var permutation = new MathUtilities.Permutation(length, new MathUtilities.RandomSequence(seed));

        var order = Enumerable.Range(0, length).Select(permutation.GetPermutatedIndex);

        Assert.Equal(Enumerable.Range(0, length), order.Order());
        Assert.Equal(1, MathUtilities.GetGreatestCommonFactor(permutation.Mul, length));
    }

    [Fact]
    public void The_same_seed_gives_the_same_order_and_another_seed_another()
    {
        int[] Order(int seed)
        {
            var permutation = new MathUtilities.Permutation(500, new MathUtilities.RandomSequence(seed));
            return Enumerable.Range(0, 500).Select(permutation.GetPermutatedIndex).ToArray();
        }

        Assert.Equal(Order(42), Order(42));
        Assert.NotEqual(Order(42), Order(43));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(257)]
    public void A_stored_permutation_holds_every_index_once_and_repeats_at_the_same_clock_time(int length)
    {
        _ = new World();
        var sequence = new MathUtilities.Permutation(length, 0).Sequence;
        _ = new World();

        Assert.Equal(Enumerable.Range(0, length), sequence.Order());
        Assert.Equal(sequence, new MathUtilities.Permutation(length, 0).Sequence);
    }

    [Theory]
    [InlineData(12, 18, 6)]
    [InlineData(18, 12, 6)]
    [InlineData(17, 5, 1)]
    [InlineData(9, 0, 9)]
    [InlineData(0, 9, 9)]
    [InlineData(2_147_483_647, 3, 1)]
    public void Greatest_common_factor(int z1, int z2, int expected) =>
        Assert.Equal(expected, MathUtilities.GetGreatestCommonFactor(z1, z2));

    [Fact]
    public void Swap_exchanges_two_numbers()
    {
        var (a, b) = (1, 2);
        MathUtilities.Swap(ref a, ref b);

        Assert.Equal((2, 1), (a, b));
    }

    [Fact]
    public void A_random_sequence_keeps_its_ranges()
    {
        var random = new MathUtilities.RandomSequence(8);
        var integers = Enumerable.Range(0, 2_000).Select(_ => random.Range(3, 6)).ToList();
        var reals = Enumerable.Range(0, 2_000).Select(_ => random.Range(-1f, 1f)).ToList();

        Assert.Equal([3, 4, 5], integers.Distinct().Order());
        Assert.All(reals, real => Assert.InRange(real, -1f, 1f));
    }
}
