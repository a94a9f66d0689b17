namespace PawTrails.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples (-1..1) at a sample rate, one or more channels.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"'{name}' needs a positive sample rate, not {sampleRate}");
        }

        if (channels <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"'{name}' has {samples.Length} samples, which do not split into {channels} channels", nameof(channels));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The samples, channels interleaved.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Samples per channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Seconds the clip lasts.</summary>
    public float Length => Frames / (float)SampleRate;

    public override string ToString() => Name;
}
