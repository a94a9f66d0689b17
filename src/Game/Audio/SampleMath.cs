/*
 * Mixes, measures and scales sample buffers in place, without allocating. Each method runs whole
 * vectors over the front of the buffer, then finishes the remaining samples one by one, so any
 * length works, including zero.
 */
using System.Numerics;
using System.Runtime.InteropServices;

/// <summary>Whole-buffer sample operations, a vector of samples at a time.</summary>
internal static class SampleMath
{
    /// <summary>target += source × gain, over the shorter of the two.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var length = Math.Min(target.Length, source.Length);
        var width = Vector<float>.Count;
        // With 8 lanes, 19 samples make 2 vectors covering 16, and the loop at the end takes the
        // last 3.
        var vectors = length / width;
        // The cast is a view of the same memory, so adding to a vector changes the target itself.
        var targetVectors = MemoryMarshal.Cast<float, Vector<float>>(target[..(vectors * width)]);
        var sourceVectors = MemoryMarshal.Cast<float, Vector<float>>(source[..(vectors * width)]);
        var gains = new Vector<float>(gain);
        for (var index = 0; index < vectors; index++)
        {
            targetVectors[index] += sourceVectors[index] * gains;
        }

        for (var index = vectors * width; index < length; index++)
        {
            target[index] += source[index] * gain;
        }
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var width = Vector<float>.Count;
        var vectors = samples.Length / width;
        // Keeps a running maximum per lane; the lanes are folded into one number only after the
        // loop.
        var peaks = Vector<float>.Zero;
        foreach (var vector in MemoryMarshal.Cast<float, Vector<float>>(samples[..(vectors * width)]))
        {
            peaks = Vector.Max(peaks, Vector.Abs(vector));
        }

        // Starting at zero makes an empty buffer's peak 0, so a caller dividing by the result must
        // check for that.
        var peak = 0f;
        for (var lane = 0; lane < width; lane++)
        {
            peak = Math.Max(peak, peaks[lane]);
        }

        for (var index = vectors * width; index < samples.Length; index++)
        {
            peak = Math.Max(peak, Math.Abs(samples[index]));
        }

        return peak;
    }

    /// <summary>
    /// Overwrites the samples and does not clamp the result.
    /// </summary>
    public static void Scale(Span<float> samples, float factor)
    {
        var width = Vector<float>.Count;
        var vectors = samples.Length / width;
        var factors = new Vector<float>(factor);
        var samplesAsVectors = MemoryMarshal.Cast<float, Vector<float>>(samples[..(vectors * width)]);
        for (var index = 0; index < vectors; index++)
        {
            samplesAsVectors[index] *= factors;
        }

        for (var index = vectors * width; index < samples.Length; index++)
        {
            samples[index] *= factor;
        }
    }
}
