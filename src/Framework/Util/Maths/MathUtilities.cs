namespace Mallow.Extensions;

/// <summary>Small integer helpers, a seedable random sequence and index permutations.</summary>
public static partial class MathUtilities
{
    public static void Swap(ref int a, ref int b) => (a, b) = (b, a);

    /// <summary>Euclid's algorithm: the last non-zero divisor of the chain of remainders.</summary>
    public static int GetGreatestCommonFactor(int z1, int z2)
    {
        while (z2 != 0)
        {
            (z1, z2) = (z2, z1 % z2);
        }

        return z1;
    }
}
