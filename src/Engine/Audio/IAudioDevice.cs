namespace PawTrails.Engine.Audio;

/// <summary>
/// What plays sound: the desktop backend implements it over the sound card. Every playing clip is a voice with a
/// number the engine chooses; a voice that does not loop and ends on its own is not stopped, the device lets it run
/// out and forgets it.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when there is no sound card; no clip is handed to a device that is not ready.</summary>
    bool IsReady { get; }

    /// <summary>Starts a clip from its beginning as the given voice.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    /// <summary>Volume 0..1, mute and the master volume already taken into account.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Once a frame, after the frame's voices were handed over.</summary>
    void Update();
}
