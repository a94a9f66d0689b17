namespace PawTrails.Engine.Timing;

/// <summary>
/// The one source of randomness. Real ranges include both ends; integer ranges exclude the upper end.
/// </summary>
public sealed class GameRandom
{
    private System.Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new System.Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new System.Random(seed);
    }

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>A real number in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * System.Math.Min(1f, Value);

    /// <summary>An integer in [min, max), the upper end excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public double NextDouble() => _random.NextDouble();

    public void NextBytes(Span<byte> buffer) => _random.NextBytes(buffer);
}
