/*
 * Writes a 44-byte header and then the samples in one pass, with the sizes worked out beforehand
 * from the sample count. BinaryWriter is little-endian, as the RIFF format requires.
 */
using PawTrails.Engine.Audio;

namespace PawTrails.Tests.Game.Audio;

/// <summary>Writes a clip as a 16-bit PCM wave file, for listening to the sounds and measuring them with other tools.</summary>
public static class WaveFile
{
    public static void Write(AudioClip clip, string path)
    {
        const int bytesPerSample = 2;
        var dataBytes = clip.Samples.Length * bytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, so it is 44 - 8 plus the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * bytesPerSample);
        writer.Write((short)(clip.Channels * bytesPerSample));
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            // Clamping comes first because a value beyond full scale would not fit a short.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
