/// <summary>Renders filtered noise bursts: the body of clicks, pops, thuds and whooshes.</summary>
internal static class NoiseRenderer
{
    public static float[] Burst(uint seed, float seconds, NoiseFilter filter, Envelope envelope)
    {
        var random = new XorShift(seed);
        var samples = new float[SoundCanvas.FramesOf(seconds)];
        var attack = envelope.AttackFrames(samples.Length);
        var decay = envelope.DecayFactor();
        var sweep = Math.Pow(filter.ToHz / filter.FromHz, 1.0 / Math.Max(1, samples.Length));
        double corner = filter.FromHz;
        var level = 1f;
        float low = 0f, band = 0f;
        for (var index = 0; index < samples.Length; index++)
        {
            // A state-variable filter; its tuning is cheap enough to redo every sample as the corner moves.
            var tuning = 2f * MathF.Sin(MathF.PI * (float)corner / SoundCanvas.SampleRate);
            low += tuning * band;
            var high = random.NextSigned() - low - filter.Damping * band;
            band += tuning * high;
            corner *= sweep;
            var heard = filter.Band switch
            {
                NoiseBand.LowPass => low,
                NoiseBand.BandPass => band,
                _ => high,
            };
            samples[index] = level * heard;
            if (index >= attack)
            {
                level *= decay;
            }
        }

        envelope.ShapeEnds(samples);
        return samples;
    }
}
