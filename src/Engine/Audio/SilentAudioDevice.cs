namespace PawTrails.Engine.Audio;

/// <summary>The device of a machine without sound: never ready, so nothing is ever played.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
    }

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Update()
    {
    }
}
