using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Audio;

/// <summary>
/// Plays a clip, and any number of one-shot clips over it. Time runs in real seconds from the end of the frame in which
/// a clip was started; a clip that does not loop stops being played when its length has passed. Switching the source
/// off (or destroying it) stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> _oneShots = new();
    private AudioVoice? _main;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Read when the clip is started.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = System.Math.Clamp(value, 0f, 1f);
    }

    public bool Mute { get; set; }

    /// <summary>True while the clip or a one-shot plays.</summary>
    public bool IsPlaying => _main != null || _oneShots.Count > 0;

    /// <summary>Seconds into the clip (into the current turn of a looping one).</summary>
    public float PlaybackTime => _main?.ClipTime ?? 0f;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null || !CanPlay())
        {
            return;
        }

        Silence(_main);
        _main = new AudioVoice(World.Audio.NewVoiceId(), Clip, Loop, 1f);
    }

    /// <summary>Plays a clip once over whatever plays already, without changing <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (CanPlay())
        {
            _oneShots.Add(new AudioVoice(World.Audio.NewVoiceId(), clip, false, volumeScale));
        }
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        Silence(_main);
        _main = null;
        foreach (var oneShot in _oneShots)
        {
            Silence(oneShot);
        }

        _oneShots.Clear();
    }

    internal void Advance(float realSeconds)
    {
        _main?.Advance(realSeconds);
        if (_main is { Finished: true })
        {
            _main = null;
        }

        foreach (var oneShot in _oneShots)
        {
            oneShot.Advance(realSeconds);
        }

        _oneShots.RemoveAll(oneShot => oneShot.Finished);
    }

    /// <summary>Hands new voices and changed volumes to the device (null when it is not ready); says how many voices started.</summary>
    internal int Forward(IAudioDevice? device, float masterVolume)
    {
        var started = 0;
        if (_main != null)
        {
            started += Forward(_main, device, masterVolume);
        }

        foreach (var oneShot in _oneShots)
        {
            started += Forward(oneShot, device, masterVolume);
        }

        return started;
    }

    protected override void OnEnable() => World.Audio.Register(this);

    protected override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    private int Forward(AudioVoice voice, IAudioDevice? device, float masterVolume)
    {
        var volume = Mute ? 0f : _volume * voice.VolumeScale * masterVolume;
        if (!voice.Started)
        {
            voice.Start(audible: device != null);
            voice.SentVolume = volume;
            device?.Play(voice.Id, voice.Clip, volume, voice.Loop);
            return 1;
        }

        if (voice.Audible && voice.SentVolume != volume)
        {
            voice.SentVolume = volume;
            device?.SetVolume(voice.Id, volume);
        }

        return 0;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        World.Log.Warning($"The audio source on '{SceneObject.Name}' is switched off and cannot play");
        return false;
    }

    private void Silence(AudioVoice? voice)
    {
        if (voice is { Audible: true })
        {
            World.Audio.Device.Stop(voice.Id);
        }
    }
}
