using PawTrails.Engine.Audio;

/// <summary>
/// A mono sound being put together from rendered pieces. A one-shot canvas cuts what rings past its end and fades its
/// two ends; a looping canvas wraps it round to the start instead, so the loop's last sample flows into its first.
/// Either way the result is brought to a peak of -3 dB of full scale.
/// </summary>
internal sealed class SoundCanvas
{
    public const int SampleRate = 44100;

    private const float FadeInSeconds = 0.002f;
    private const float FadeOutSeconds = 0.015f;

    // -3 dB of full scale: loud enough, with room left for sounds that overlap.
    private static readonly float PeakLevel = MathF.Pow(10f, -3f / 20f);

    private readonly float[] _samples;
    private readonly bool _loops;

    private SoundCanvas(int frames, bool loops)
    {
        _samples = new float[frames];
        _loops = loops;
    }

    public int Frames => _samples.Length;

    public static SoundCanvas OneShot(float seconds) => new(FramesOf(seconds), loops: false);

    public static SoundCanvas Loop(int frames) => new(frames, loops: true);

    public static int FramesOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public void Add(ReadOnlySpan<float> sound, float atSeconds, float gain = 1f) => Add(sound, FramesOf(atSeconds), gain);

    public void Add(ReadOnlySpan<float> sound, int atFrame, float gain)
    {
        if (!_loops)
        {
            if (atFrame < _samples.Length)
            {
                SampleMath.MixInto(_samples.AsSpan(atFrame), sound, gain);
            }

            return;
        }

        var at = atFrame % _samples.Length;
        while (!sound.IsEmpty)
        {
            var room = Math.Min(sound.Length, _samples.Length - at);
            SampleMath.MixInto(_samples.AsSpan(at, room), sound[..room], gain);
            sound = sound[room..];
            at = 0;
        }
    }

    public AudioClip Finish(string name)
    {
        if (!_loops)
        {
            new Envelope(FadeInSeconds, float.PositiveInfinity, FadeOutSeconds).ShapeEnds(_samples);
        }

        var peak = SampleMath.Peak(_samples);
        if (peak > 0f)
        {
            SampleMath.Scale(_samples, PeakLevel / peak);
        }

        return new AudioClip(name, SampleRate, 1, _samples);
    }
}
