/// <summary>
/// A tiny seeded generator for sound synthesis: the same seed gives the same noise and the same tune on every machine
/// and every start, independent of the game's own random source.
/// </summary>
internal sealed class XorShift
{
    private uint _state;

    public XorShift(uint seed)
    {
        // Zero is the one state xorshift never leaves.
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A real number in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A real number in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>An integer in [0, count).</summary>
    public int Next(int count) => (int)(NextUInt() % (uint)count);
}
