using System.Numerics;
using System.Runtime.InteropServices;

/// <summary>
/// Adds a decaying sine of fixed frequency, a vector of samples at a time: each lane holds its own phasor, and all
/// are turned by one step a vector long. Every block the lanes are set afresh from exact phases, so single precision
/// never drifts however long the note.
/// </summary>
internal static class VectorSine
{
    private const int Block = 1024;

    /// <summary>target[n] += level × decay^n × sin(step × (first + n)); stops once the level falls below quiet.</summary>
    public static void AddDecaying(Span<float> target, int first, double step, double level, double decay, double quiet)
    {
        var width = Vector<float>.Count;
        Span<float> re = stackalloc float[width];
        Span<float> im = stackalloc float[width];
        Span<float> levels = stackalloc float[width];
        var turnCos = new Vector<float>((float)Math.Cos(width * step));
        var turnSin = new Vector<float>((float)Math.Sin(width * step));
        var turnDecay = new Vector<float>((float)Math.Pow(decay, width));
        for (var blockStart = 0; blockStart < target.Length; blockStart += Block)
        {
            var blockLevel = level * Math.Pow(decay, blockStart);
            if (blockLevel < quiet)
            {
                return;
            }

            var block = target.Slice(blockStart, Math.Min(Block, target.Length - blockStart));
            var vectors = block.Length / width;
            for (var lane = 0; lane < width; lane++)
            {
                var (sin, cos) = Math.SinCos(step * (first + blockStart + lane));
                re[lane] = (float)cos;
                im[lane] = (float)sin;
                levels[lane] = (float)(blockLevel * Math.Pow(decay, lane));
            }

            var reVector = new Vector<float>(re);
            var imVector = new Vector<float>(im);
            var levelVector = new Vector<float>(levels);
            var blockVectors = MemoryMarshal.Cast<float, Vector<float>>(block[..(vectors * width)]);
            for (var index = 0; index < blockVectors.Length; index++)
            {
                blockVectors[index] += imVector * levelVector;
                var turned = reVector * turnCos - imVector * turnSin;
                imVector = reVector * turnSin + imVector * turnCos;
                reVector = turned;
                levelVector *= turnDecay;
            }

            // The few samples that do not fill a vector, only ever at the very end.
            for (var index = vectors * width; index < block.Length; index++)
            {
                var n = blockStart + index;
                block[index] += (float)(level * Math.Pow(decay, n) * Math.Sin(step * (first + n)));
            }
        }
    }
}
