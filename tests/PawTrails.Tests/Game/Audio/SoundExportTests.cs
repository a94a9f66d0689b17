namespace PawTrails.Tests.Game.Audio;

/// <summary>Set PAWTRAILS_SOUND_DIR to a folder to get every sound there as a wave file to listen to.</summary>
public class SoundExportTests
{
    [SkippableFact]
    public void Every_sound_can_be_written_as_a_wave_file_for_listening()
    {
        var folder = Environment.GetEnvironmentVariable("PAWTRAILS_SOUND_DIR");
        Skip.If(string.IsNullOrEmpty(folder), "PAWTRAILS_SOUND_DIR is not set");
        Directory.CreateDirectory(folder);

        foreach (var sound in Enum.GetValues<SoundManager.Sounds>())
        {
            var clip = GameSounds.Load("Audio/" + sound)!;
            var path = Path.Combine(folder, sound + ".wav");
            WaveFile.Write(clip, path);

            Assert.Equal(44 + 2L * clip.Samples.Length, new FileInfo(path).Length);
        }
    }
}
