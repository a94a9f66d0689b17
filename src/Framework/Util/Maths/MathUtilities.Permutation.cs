namespace Mallow.Extensions;

public static partial class MathUtilities
{
    /// <summary>
    /// A shuffled order of the indexes 0 … <see cref="Len"/> − 1, either computed (<see cref="GetPermutatedIndex"/>,
    /// no memory however long) or stored (<see cref="GetPermutatedIndexAlt"/>).
    /// </summary>
    public sealed class Permutation
    {
        private const int SmallLength = 6;

        /// <summary>The computed form: an offset and a multiplier that shares no factor with the length.</summary>
        public Permutation(int len, RandomSequence random)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(len);
            Len = len;
            Sequence = [];
            Init = random.Range(0, len - 1);
            // Every multiplier is redrawn until it shares no factor with the length, or two indexes would meet; short
            // lengths draw from 1 up, because six has no such multiplier from 3 to 4.
            do
            {
                Mul = len <= SmallLength ? random.Range(1, len) : random.Range(3, len - 1);
            }
            while (GetGreatestCommonFactor(Mul, len) != 1);
        }

        /// <summary>The stored form: 0 … len − 1 shuffled by a source of its own; the second value is not used.</summary>
        public Permutation(int len, int unused)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(len);
            var random = new RandomSequence();
            Len = len;
            Sequence = Enumerable.Range(0, len).ToArray();
            for (var i = 0; i < len; i++)
            {
                Swap(ref Sequence[i], ref Sequence[random.Range(0, len)]);
            }
        }

        public int Init { get; }

        public int Len { get; }

        public int Mul { get; }

        public int[] Sequence { get; }

        /// <summary>
        /// ((i + Init) × Mul) mod Len in wrapping 32-bit arithmetic; the remainder keeps the dividend's sign, so an
        /// overflowing product gives a negative index.
        /// </summary>
        public int GetPermutatedIndex(int i) => unchecked((i + Init) * Mul) % Len;

        public int GetPermutatedIndexAlt(int i) => Sequence[i];
    }
}
