using PawTrails.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// The sound card. Each clip becomes one sound on first play; each voice plays an alias of it, so one clip can sound
/// several times at once; clips stay loaded until the device closes. When the card is not ready the audio system
/// hands nothing over (and says so once).
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();

    public RaylibAudioDevice()
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
    }

    public bool IsReady { get; }

    public int VoiceCount => _voices.Count;

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!IsReady)
        {
            return;
        }

        Stop(voice);
        var alias = LoadSoundAlias(SoundOf(clip));
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        _voices[voice] = new Voice(alias, loop);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var playing))
        {
            StopSound(playing.Sound);
            UnloadSoundAlias(playing.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            SetSoundVolume(playing.Sound, volume);
        }
    }

    /// <summary>Restarts looping voices that reached their end and forgets the ones that ran out.</summary>
    public void Update()
    {
        foreach (var (id, playing) in _voices.ToArray())
        {
            if (IsSoundPlaying(playing.Sound))
            {
                continue;
            }

            if (playing.Loop)
            {
                PlaySound(playing.Sound);
            }
            else
            {
                Stop(id);
            }
        }
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray())
        {
            Stop(id);
        }

        foreach (var sound in _clips.Values)
        {
            UnloadSound(sound);
        }

        _clips.Clear();
        if (IsReady)
        {
            CloseAudioDevice();
        }
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var loaded))
        {
            return loaded;
        }

        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames, SampleRate = (uint)clip.SampleRate, SampleSize = 32,
                Channels = (uint)clip.Channels, Data = data,
            };
            loaded = LoadSoundFromWave(wave);
        }

        _clips.Add(clip, loaded);
        return loaded;
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
