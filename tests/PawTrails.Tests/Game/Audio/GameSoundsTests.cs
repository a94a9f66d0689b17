/*
 * Loads the sounds through GameSounds and judges the samples themselves: format, length, loudness
 * and how they begin, end or loop. AssertLevels holds the loudness rule shared by effects and
 * music. The remaining tests cover repeatable building, reuse of loaded clips and the warning for
 * unknown paths.
 */
using PawTrails.Engine.Audio;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Game.Audio;

public class GameSoundsTests
{
    /// <summary>
    /// Taken from the enum, so a newly added sound is tested as an effect without further changes.
    /// </summary>
    public static TheoryData<SoundManager.Sounds> Effects() =>
        new(Enum.GetValues<SoundManager.Sounds>().Where(sound => sound != SoundManager.Sounds.snd_background));

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_a_short_mono_clip_that_is_loud_but_never_clips_and_starts_and_ends_in_silence(SoundManager.Sounds sound)
    {
        var clip = GameSounds.Load("Audio/" + sound)!;

        Assert.Equal(sound.ToString(), clip.Name);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 0.05f, 0.999f);
        AssertLevels(clip);
        // A clip that began or ended far from zero would jump from or to silence, which is heard
        // as a click.
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void The_music_is_a_minute_or_two_long_and_loops_without_a_seam()
    {
        var music = GameSounds.Load("Audio/snd_background")!;

        Assert.Equal((44100, 1), (music.SampleRate, music.Channels));
        Assert.InRange(music.Length, 60f, 120f);
        AssertLevels(music);
        // Across the joint the wave moves no more than between any two neighbouring samples inside the tune.
        var samples = music.Samples;
        var largestStep = 0f;
        for (var index = 1; index < samples.Length; index++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[index] - samples[index - 1]));
        }

        // The limit is the smaller of the two values: a largest step of 0.2 still allows just 0.05
        // at the joint, while one of 0.03 allows 0.03.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0f, Math.Min(largestStep, 0.05f));
    }

    [Fact]
    public void The_music_comes_out_the_same_sample_for_sample_every_time()
    {
        // The tune is built twice directly, since loading it through a cache could return the same
        // clip and prove nothing.
        var first = BackgroundTune.Build();
        var second = BackgroundTune.Build();

        Assert.True(first.Samples.SequenceEqual(second.Samples));
    }

    [Fact]
    public void A_sound_is_made_once_and_then_reused()
    {
        Assert.Same(GameSounds.Load("Audio/snd_drop"), GameSounds.Load("Audio/snd_drop"));
    }

    [Theory]
    [InlineData("Audio/snd_meow")]
    [InlineData("snd_click")]
    [InlineData("Audio/")]
    public void An_unknown_sound_loads_as_nothing_with_a_warning(string path)
    {
        // Load is given no host, yet its warning is read from this host's log, so the host has to
        // exist before the call.
        var host = new HeadlessHost();

        Assert.Null(GameSounds.Load(path));
        var warning = Assert.Single(host.LogLines);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains(path, warning.Message);
    }

    private static void AssertLevels(AudioClip clip)
    {
        var samples = clip.Samples;
        var peak = 0f;
        var energy = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            energy += sample * sample;
        }

        // Brought to -3 dB of full scale, which is about 0.71.
        Assert.InRange(peak, 0.68f, 0.73f);
        // The root mean square has a lower bound because the peak alone would let through a clip
        // that is one spike in near silence.
        Assert.InRange(Math.Sqrt(energy / samples.Length), 0.02, 1.0);
    }
}
