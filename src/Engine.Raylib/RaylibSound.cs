/*
 * Wraps one raylib Sound with a remembered volume and a loop flag. PlaySound plays a sound through
 * once, so looping depends on KeepLooping being called repeatedly to start it again after it ends.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>One loaded sound on the device: play, stop, volume and looping.</summary>
public sealed class RaylibSound : IDisposable
{
    private readonly RaylibAudioDevice _device;
    private readonly Sound _sound;
    private float _volume = 1f;
    private bool _disposed;
    /// <summary>
    /// Tells a sound that ran out from one that was stopped: both are silent, but only the first
    /// may be restarted by KeepLooping.
    /// </summary>
    private bool _wantsToPlay;

    internal RaylibSound(RaylibAudioDevice device, Sound sound)
    {
        _device = device;
        _sound = sound;
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            // Out-of-range values are pulled in, so 1.5 is stored as 1.
            _volume = System.Math.Clamp(value, 0f, 1f);
            if (!_disposed)
            {
                SetSoundVolume(_sound, _volume);
            }
        }
    }

    public bool IsPlaying => !_disposed && IsSoundPlaying(_sound);

    public void Play()
    {
        if (_disposed)
        {
            return;
        }

        _wantsToPlay = true;
        PlaySound(_sound);
    }

    public void Stop()
    {
        _wantsToPlay = false;
        if (!_disposed)
        {
            StopSound(_sound);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        UnloadSound(_sound);
        _device.Forget(this);
    }

    internal void KeepLooping()
    {
        if (Loop && _wantsToPlay && !IsSoundPlaying(_sound))
        {
            PlaySound(_sound);
        }
    }
}
