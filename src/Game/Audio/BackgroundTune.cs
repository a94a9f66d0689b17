using PawTrails.Engine.Audio;

/// <summary>
/// The music: 32 bars at 98 beats a minute (about 78 seconds), two sections over gentle chords, each played twice.
/// A soft pad holds the chords, a bass marks the first and third beats, a plucked voice walks the chord in eighths and
/// a melody drawn from a fixed seed sings over it, pluck and melody with a dotted-quarter echo. Everything that rings
/// past the last bar wraps round into the first, so the loop has no seam.
/// </summary>
internal sealed class BackgroundTune
{
    // 98 beats a minute gives a whole number of samples per eighth, so the grid never drifts.
    private const int FramesPerEighth = 13500;
    private const int EighthsPerBar = TuneMelody.EighthsPerBar;
    private const int FramesPerBar = FramesPerEighth * EighthsPerBar;
    private const int EchoEighths = 3;
    private const uint Seed = 0x5EED2024;

    private static readonly Timbre Pad = new(
        [new(1f, 0.6f), new(1.004f, 0.45f), new(2f, 0.12f)],
        new Envelope(0.4f, 5f, 0.8f));

    private static readonly Timbre Pluck = new(
        [new(1f, 1f), new(2f, 0.5f, 1.8f), new(3f, 0.25f, 2.6f), new(4f, 0.1f, 3.5f)],
        new Envelope(0.003f, 0.3f, 0.15f));

    private static readonly Timbre Bass = new([new(1f, 1f), new(2f, 0.25f, 2f)], new Envelope(0.01f, 0.6f, 0.08f));

    private static readonly Timbre Lead = new(
        [new(1f, 1f), new(2f, 0.18f, 1.5f), new(3f, 0.06f, 2f)],
        new Envelope(0.03f, 0.9f, 0.1f));

    private static readonly Chord C = new(36, [55, 60, 64]);
    private static readonly Chord Am = new(45, [57, 60, 64]);
    private static readonly Chord F = new(41, [57, 60, 65]);
    private static readonly Chord G = new(43, [55, 59, 62]);
    private static readonly Chord Dm = new(38, [57, 62, 65]);
    private static readonly Chord Em = new(40, [55, 59, 64]);

    private static readonly TuneSection Verse = new([C, Am, F, G, C, Am, Dm, G], [0, 1, 0, 3], [0, 1, 2, 1, 3, 1, 2, 1], true);
    private static readonly TuneSection Refrain = new([F, G, Em, Am, Dm, G, C, C], [4, 2, 5, 3], [0, 2, 1, 3, 2, 1, 0, 2], false);
    private static readonly TuneSection[] Form = [Verse, Refrain, Verse, Refrain];

    private readonly SoundCanvas _canvas = SoundCanvas.Loop(Form.Sum(section => section.Bars.Length) * FramesPerBar);
    private readonly Dictionary<(Timbre, int, int), float[]> _renderedNotes = new();
    private readonly XorShift _random = new(Seed);

    public static AudioClip Build()
    {
        var tune = new BackgroundTune();
        tune.Arrange();
        return tune._canvas.Finish("snd_background");
    }

    private void Arrange()
    {
        var bar = 0;
        foreach (var section in Form)
        {
            foreach (var chord in section.Bars)
            {
                AccompanyBar(bar * FramesPerBar, chord, section.Arpeggio);
                bar++;
            }
        }

        foreach (var note in new TuneMelody(_random).Compose(Form))
        {
            var accent = note.Eighth % EighthsPerBar == 0 ? 0.05f : 0f;
            var frames = note.Eighths * FramesPerEighth + SoundCanvas.FramesOf(0.2f);
            PlayWithEcho(Lead, note.Pitch, note.Eighth * FramesPerEighth, frames, Humanised(0.3f) + accent);
        }
    }

    private void AccompanyBar(int start, Chord chord, int[] arpeggio)
    {
        foreach (var tone in chord.Tones)
        {
            Play(Pad, tone, start, FramesPerBar + SoundCanvas.FramesOf(0.8f), 0.16f);
        }

        var bassFrames = FramesPerEighth * 7 / 2;
        Play(Bass, chord.Bass, start, bassFrames, 0.4f);
        Play(Bass, chord.Bass + 7, start + 4 * FramesPerEighth, bassFrames, 0.35f);

        for (var eighth = 0; eighth < EighthsPerBar; eighth++)
        {
            // Now and then an off-beat pluck rests, so no two bars sound quite alike.
            if (eighth % 2 == 1 && _random.NextFloat() < 0.12f)
            {
                continue;
            }

            var step = arpeggio[eighth];
            var pitch = chord.Tones[step % chord.Tones.Length] + 12 * (1 + step / chord.Tones.Length);
            PlayWithEcho(Pluck, pitch, start + eighth * FramesPerEighth, SoundCanvas.FramesOf(1.1f), Humanised(0.13f));
        }
    }

    private float Humanised(float gain) => gain * (1f + 0.12f * _random.NextSigned());

    private void PlayWithEcho(Timbre timbre, int pitch, int start, int frames, float gain)
    {
        Play(timbre, pitch, start, frames, gain);
        Play(timbre, pitch, start + EchoEighths * FramesPerEighth, frames, gain * 0.3f);
        Play(timbre, pitch, start + 2 * EchoEighths * FramesPerEighth, frames, gain * 0.1f);
    }

    /// <summary>Each distinct note is rendered once; every later play of it is only a scaled mix.</summary>
    private void Play(Timbre timbre, int pitch, int start, int frames, float gain)
    {
        if (!_renderedNotes.TryGetValue((timbre, pitch, frames), out var samples))
        {
            samples = ToneRenderer.Steady(timbre, Pitch.Hz(pitch), frames);
            _renderedNotes[(timbre, pitch, frames)] = samples;
        }

        _canvas.Add(samples, start, gain);
    }
}
