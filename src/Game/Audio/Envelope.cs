/// <summary>
/// The loudness shape of a sound: a linear rise over <see cref="Attack"/> seconds, then an exponential fall with the
/// time constant <see cref="Decay"/> (infinite: it holds), and a linear fade to silence over the last
/// <see cref="Release"/> seconds.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Release)
{
    /// <summary>The factor that shrinks the level once per sample, for a decay sped up by a partial's scale.</summary>
    public float DecayFactor(float scale = 1f) =>
        float.IsPositiveInfinity(Decay) ? 1f : MathF.Exp(-scale / (Decay * SoundCanvas.SampleRate));

    public int AttackFrames(int frames) => Math.Min(frames, SoundCanvas.FramesOf(Attack));

    /// <summary>Applies the rise and the final fade to a rendered sound; the fall is left to the oscillators.</summary>
    public void ShapeEnds(Span<float> samples)
    {
        var attack = AttackFrames(samples.Length);
        for (var index = 0; index < attack; index++)
        {
            samples[index] *= index / (float)attack;
        }

        var release = Math.Min(samples.Length, SoundCanvas.FramesOf(Release));
        var tail = samples[^release..];
        for (var index = 0; index < release; index++)
        {
            // Reaches exactly zero on the last sample.
            tail[index] *= (release - 1 - index) / (float)Math.Max(1, release - 1);
        }
    }
}
