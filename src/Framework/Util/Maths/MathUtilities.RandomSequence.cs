namespace Mallow.Extensions;

public static partial class MathUtilities
{
    /// <summary>A pseudo-random source of its own, so a permutation repeats itself for the same seed.</summary>
    public sealed class RandomSequence
    {
        private readonly System.Random _random;

        public RandomSequence(int seed)
        {
            _random = new System.Random(seed);
        }

        /// <summary>Seeded by the engine clock's current time.</summary>
        public RandomSequence()
            : this(unchecked((int)RunningWorld.Get().Clock.UtcNow.Ticks))
        {
        }

        /// <summary>A real number in [min, max).</summary>
        public float Range(float min, float max) => (float)(NextDouble() * (max - min) + min);

        /// <summary>An integer in [min, max), the upper end excluded.</summary>
        public int Range(int min, int max) => _random.Next(min, max);

        public double NextDouble() => _random.NextDouble();
    }
}
