/*
 * Builds the game's short mono clips by layering noise bursts and tones on a one-shot canvas. Each
 * recipe opens a canvas, adds its layers at start times in seconds, and calls Finish last, since
 * that fades the ends and scales the whole mix to a common peak. Gains therefore only balance
 * layers within one clip; raising them all together changes nothing. The timbres are shared by the
 * recipes and only read, while each call renders a new clip.
 */
using PawTrails.Engine.Audio;

/// <summary>The recipes of the short effects; each is under a second and built the same way on every start.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// Each partial gives a multiple of the note's pitch, then its level, then a scale for its
    /// decay. Ratios such as 2.76 and 5.4 are not whole multiples, which gives the metallic ring.
    /// </summary>
    private static readonly Timbre Bell = new(
        [new(1f, 1f), new(2f, 0.3f, 1.8f), new(2.76f, 0.2f, 2.5f), new(5.4f, 0.06f, 4f)],
        new Envelope(0.002f, 0.22f, 0.08f));

    private static readonly Timbre Blip = new([new(1f, 1f)], new Envelope(0.0005f, 0.008f, 0.005f));

    private static readonly Timbre Thump = new([new(1f, 1f), new(2f, 0.25f, 1.5f)], new Envelope(0.002f, 0.09f, 0.05f));

    private static readonly Timbre WoodBlock = new(
        [new(1f, 1f), new(2.3f, 0.25f, 2f), new(3.9f, 0.08f, 3f)],
        new Envelope(0.002f, 0.07f, 0.05f));

    private static readonly Timbre Brass = new(
        [new(1f, 1f), new(2f, 0.55f, 1.2f), new(3f, 0.35f, 1.4f), new(4f, 0.2f, 1.7f), new(5f, 0.1f, 2f)],
        new Envelope(0.015f, 0.45f, 0.15f));

    private static readonly Timbre Chime = new(
        [new(1f, 1f), new(2.4f, 0.4f, 1.7f), new(3.9f, 0.2f, 2.5f)],
        new Envelope(0.001f, 0.3f, 0.1f));

    private static readonly Timbre Sparkle = new([new(1f, 1f), new(3f, 0.15f, 3f)], new Envelope(0.001f, 0.06f, 0.02f));

    /// <summary>
    /// Infinite decay holds the level between the slow rise and the long fade, so the glide it
    /// voices stays present throughout.
    /// </summary>
    private static readonly Timbre Glow = new([new(1f, 1f), new(2f, 0.2f)], new Envelope(0.12f, float.PositiveInfinity, 0.25f));

    public static AudioClip Click()
    {
        var canvas = SoundCanvas.OneShot(0.07f);
        canvas.Add(Noise(1, 0.07f, NoiseFilter.Fixed(NoiseBand.BandPass, 2400f, 0.8f), new Envelope(0.0005f, 0.005f, 0.01f)), 0f, 0.5f);
        canvas.Add(ToneRenderer.Steady(Blip, 1250f, 0.07f), 0f, 0.6f);
        return canvas.Finish("snd_click");
    }

    public static AudioClip Container()
    {
        var canvas = SoundCanvas.OneShot(0.32f);
        canvas.Add(Noise(2, 0.2f, new NoiseFilter(NoiseBand.BandPass, 1100f, 350f, 1f), new Envelope(0.001f, 0.035f, 0.05f)), 0f);
        // The tone ends at 0.25 s, inside the 0.32 s canvas, so the canvas's own closing fade does
        // not clip it.
        canvas.Add(ToneRenderer.Glide(Thump, 300f, 130f, 0.25f), 0f, 0.8f);
        // The second, softer pop of the flaps springing open.
        canvas.Add(Noise(3, 0.12f, NoiseFilter.Fixed(NoiseBand.BandPass, 700f, 1.2f), new Envelope(0.001f, 0.02f, 0.03f)), 0.07f, 0.45f);
        return canvas.Finish("snd_container");
    }

    public static AudioClip Drop()
    {
        var canvas = SoundCanvas.OneShot(0.45f);
        canvas.Add(ToneRenderer.Glide(Thump, 150f, 48f, 0.45f), 0f);
        canvas.Add(Noise(4, 0.2f, NoiseFilter.Fixed(NoiseBand.LowPass, 500f, 1.2f), new Envelope(0.001f, 0.03f, 0.05f)), 0f, 0.6f);
        return canvas.Finish("snd_drop");
    }

    /// <summary>
    /// The second note starts at 0.12 s and is the louder: gains 0.8, then 1.0.
    /// </summary>
    public static AudioClip Found() => Strum("snd_found", 0.8f, Bell, [81, 88], 0.12f, 0.8f, 0.2f);

    public static AudioClip Fusion()
    {
        var canvas = SoundCanvas.OneShot(0.85f);
        // The 0.4 s attack makes the noise swell while its band climbs from 250 to 3000 Hz.
        canvas.Add(Noise(5, 0.85f, new NoiseFilter(NoiseBand.BandPass, 250f, 3000f, 0.5f), new Envelope(0.4f, 0.18f, 0.2f)), 0f);
        return canvas.Finish("snd_fusion");
    }

    /// <summary>
    /// Starts only 0.03 s apart make the four notes read as one chord, with gains falling from 0.5
    /// to 0.41.
    /// </summary>
    public static AudioClip Hurray() => Strum("snd_hurray", 0.95f, Brass, [72, 76, 79, 84], 0.03f, 0.5f, -0.03f);

    public static AudioClip Missed()
    {
        var canvas = SoundCanvas.OneShot(0.45f);
        canvas.Add(ToneRenderer.Glide(WoodBlock, 240f, 170f, 0.35f), 0f);
        canvas.Add(Noise(6, 0.05f, NoiseFilter.Fixed(NoiseBand.LowPass, 900f, 1f), new Envelope(0.0005f, 0.01f, 0.02f)), 0f, 0.3f);
        return canvas.Finish("snd_missed");
    }

    public static AudioClip NewBreed() => Strum("snd_new_breed", 0.95f, Bell, [72, 76, 79, 84, 88], 0.09f, 0.6f, 0.1f);

    public static AudioClip Sell()
    {
        var canvas = SoundCanvas.OneShot(0.9f);
        var key = NoiseFilter.Fixed(NoiseBand.BandPass, 3000f, 0.6f);
        canvas.Add(Noise(7, 0.04f, key, new Envelope(0.0005f, 0.006f, 0.01f)), 0f, 0.7f);
        canvas.Add(Noise(8, 0.04f, key, new Envelope(0.0005f, 0.006f, 0.01f)), 0.045f, 0.5f);
        // The drawer rolling out under the bell.
        canvas.Add(Noise(9, 0.15f, NoiseFilter.Fixed(NoiseBand.LowPass, 600f, 1f), new Envelope(0.005f, 0.05f, 0.05f)), 0.05f, 0.35f);
        // Both bell tones stop at 0.89 s (0.09 + 0.8 and 0.1 + 0.79), just inside the canvas; move
        // a start and its length must change too.
        canvas.Add(ToneRenderer.Steady(Chime, 2093f, 0.8f), 0.09f, 0.7f);
        canvas.Add(ToneRenderer.Steady(Chime, 2637f, 0.79f), 0.1f, 0.55f);
        return canvas.Finish("snd_sell");
    }

    public static AudioClip Upgrade()
    {
        var canvas = SoundCanvas.OneShot(0.9f);
        canvas.Add(ToneRenderer.Glide(Glow, 500f, 2000f, 0.6f), 0f, 0.35f);
        int[] sparkles = [84, 86, 88, 91, 93, 96, 98, 100, 103, 105];
        for (var index = 0; index < sparkles.Length; index++)
        {
            // The tenth note starts at 0.05 + 9 × 0.05 = 0.5 s and ends at 0.75 s, so a longer
            // list has room for three more before notes are cut.
            canvas.Add(ToneRenderer.Steady(Sparkle, Pitch.Hz(sparkles[index]), 0.25f), 0.05f + index * 0.05f, 0.5f);
        }

        return canvas.Finish("snd_upgrade");
    }

    /// <summary>Notes one after another, each ringing to the end of the clip, their levels changing step by step.</summary>
    private static AudioClip Strum(string name, float seconds, Timbre timbre, int[] notes, float spacing, float firstGain, float gainStep)
    {
        var canvas = SoundCanvas.OneShot(seconds);
        for (var index = 0; index < notes.Length; index++)
        {
            var at = index * spacing;
            // Shortening each note by its start makes them all end with the clip. The last start
            // must stay below the clip's length, or the note would get a negative frame count and
            // the array allocation would throw.
            canvas.Add(ToneRenderer.Steady(timbre, Pitch.Hz(notes[index]), seconds - at), at, firstGain + index * gainStep);
        }

        return canvas.Finish(name);
    }

    /// <summary>
    /// Each burst passes its own seed, so layers do not repeat the same noise; changing a seed
    /// changes the clip.
    /// </summary>
    private static float[] Noise(uint seed, float seconds, NoiseFilter filter, Envelope envelope) =>
        NoiseRenderer.Burst(seed, seconds, filter, envelope);
}
