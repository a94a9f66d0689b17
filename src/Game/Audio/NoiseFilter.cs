/// <summary>Which output of the noise filter is heard.</summary>
internal enum NoiseBand
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A resonant filter over noise whose corner moves evenly in pitch from <see cref="FromHz"/> to
/// <see cref="ToHz"/>; <see cref="Damping"/> near 0 rings, near 2 is broad.</summary>
internal readonly record struct NoiseFilter(NoiseBand Band, float FromHz, float ToHz, float Damping)
{
    public static NoiseFilter Fixed(NoiseBand band, float hz, float damping) => new(band, hz, hz, damping);
}
