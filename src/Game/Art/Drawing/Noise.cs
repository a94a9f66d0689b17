using System.Numerics;

/// <summary>Repeatable value noise from a seed: blotches and speckles without any shared random state.</summary>
public static class Noise
{
    /// <summary>A whole-number hash of a lattice point, spread over 0 to 1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u ^ (uint)seed * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>
    /// Smooth noise from 0 to 1 that changes over about one unit. With a <paramref name="period"/> (in units) it
    /// repeats left to right, for pictures laid side by side.
    /// </summary>
    public static float Smooth(Vector2 point, int seed, int period = 0)
    {
        var x0 = (int)MathF.Floor(point.X);
        var y0 = (int)MathF.Floor(point.Y);
        var fx = Ease(point.X - x0);
        var fy = Ease(point.Y - y0);
        var x1 = x0 + 1;
        if (period > 0)
        {
            x0 = ((x0 % period) + period) % period;
            x1 = (x0 + 1) % period;
        }

        var bottom = Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), fx);
        var top = Lerp(Hash(x0, y0 + 1, seed), Hash(x1, y0 + 1, seed), fx);
        return Lerp(bottom, top, fy);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
