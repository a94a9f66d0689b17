using PawTrails.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The sound card. When it is not ready nothing is ever handed to it: loading gives no sound, and the game runs
/// silently after saying so once in the log.
/// </summary>
public sealed class RaylibAudioDevice : IDisposable
{
    private readonly List<RaylibSound> _sounds = new();

    public RaylibAudioDevice(EngineLog log)
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
        if (!IsReady)
        {
            log.Warning("No sound device is ready; the game runs silently");
        }
    }

    public bool IsReady { get; }

    /// <summary>A playable sound from samples in -1..1 (channels interleaved), or null without a device.</summary>
    public unsafe RaylibSound? Load(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        if (!IsReady || samples.IsEmpty || channels <= 0 || sampleRate <= 0)
        {
            return null;
        }

        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels), SampleRate = (uint)sampleRate, SampleSize = 32,
                Channels = (uint)channels, Data = data,
            };
            var sound = new RaylibSound(this, LoadSoundFromWave(wave));
            _sounds.Add(sound);
            return sound;
        }
    }

    /// <summary>Once a frame: restarts looping sounds that reached their end.</summary>
    public void Update()
    {
        foreach (var sound in _sounds)
        {
            sound.KeepLooping();
        }
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.ToArray())
        {
            sound.Dispose();
        }

        if (IsReady)
        {
            CloseAudioDevice();
        }
    }

    internal void Forget(RaylibSound sound) => _sounds.Remove(sound);
}
