/// <summary>Renders one note of a timbre, at a fixed pitch or gliding between two.</summary>
internal static class ToneRenderer
{
    // Below this share of its start level a partial is inaudible; stopping there saves most of a pluck's work.
    private const float Silence = 1e-4f;
    private const float Nyquist = SoundCanvas.SampleRate / 2f;

    public static float[] Steady(Timbre timbre, float hz, float seconds) => Steady(timbre, hz, SoundCanvas.FramesOf(seconds));

    public static float[] Steady(Timbre timbre, float hz, int frames)
    {
        var samples = new float[frames];
        var envelope = timbre.Envelope;
        var attack = envelope.AttackFrames(frames);
        foreach (var partial in timbre.Partials)
        {
            var partialHz = hz * partial.Ratio;
            if (partialHz >= Nyquist)
            {
                continue;
            }

            // The level holds during the attack and falls from its end.
            var step = 2.0 * Math.PI * partialHz / SoundCanvas.SampleRate;
            var quiet = partial.Gain * Silence;
            VectorSine.AddDecaying(samples.AsSpan(0, attack), 0, step, partial.Gain, 1.0, quiet);
            VectorSine.AddDecaying(samples.AsSpan(attack), attack, step, partial.Gain, envelope.DecayFactor(partial.DecayScale), quiet);
        }

        envelope.ShapeEnds(samples);
        return samples;
    }

    /// <summary>A pitch that moves evenly from one frequency to the other over the note.</summary>
    public static float[] Glide(Timbre timbre, float fromHz, float toHz, float seconds)
    {
        var samples = new float[SoundCanvas.FramesOf(seconds)];
        var envelope = timbre.Envelope;
        var attack = envelope.AttackFrames(samples.Length);
        var sweep = Math.Pow(toHz / fromHz, 1.0 / samples.Length);
        foreach (var partial in timbre.Partials)
        {
            if (Math.Max(fromHz, toHz) * partial.Ratio >= Nyquist)
            {
                continue;
            }

            var decay = envelope.DecayFactor(partial.DecayScale);
            var step = 2.0 * Math.PI * fromHz * partial.Ratio / SoundCanvas.SampleRate;
            var phase = 0.0;
            var level = partial.Gain;
            for (var index = 0; index < samples.Length; index++)
            {
                samples[index] += MathF.Sin((float)phase) * level;
                phase = (phase + step) % (2.0 * Math.PI);
                step *= sweep;
                if (index >= attack)
                {
                    level *= decay;
                }
            }
        }

        envelope.ShapeEnds(samples);
        return samples;
    }
}
