namespace PawTrails.Engine.Audio;

/// <summary>One clip an audio source plays, and how far it has got in real time.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(int id, AudioClip clip, bool loop, float volumeScale)
    {
        Id = id;
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public float VolumeScale { get; }

    /// <summary>Seconds played, loops included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Reached the audio system, which hands new voices to the device at the end of the frame.</summary>
    public bool Started { get; private set; }

    /// <summary>Given to the device; a voice started while the device was not ready stays silent.</summary>
    public bool Audible { get; private set; }

    public float SentVolume { get; set; }

    public bool Finished => !Loop && Elapsed >= Clip.Length;

    public float ClipTime => Loop && Clip.Length > 0f ? (float)(Elapsed % Clip.Length) : (float)System.Math.Min(Elapsed, Clip.Length);

    public void Advance(float seconds)
    {
        if (Started)
        {
            Elapsed += seconds;
        }
    }

    public void Start(bool audible)
    {
        Started = true;
        Audible = audible;
    }
}
