/*
 * Keeps play and stop calls in order as text, the latest volume per voice and a count of updates,
 * so that a test can compare plain values without any sound hardware.
 */
using PawTrails.Engine.Audio;

namespace PawTrails.Tests.Engine.Motion;

/// <summary>A sound device that writes down what it is told.</summary>
public sealed class RecordingAudioDevice(bool ready = true) : IAudioDevice
{
    public bool IsReady { get; set; } = ready;

    public List<string> Calls { get; } = new();

    public Dictionary<int, float> Volumes { get; } = new();

    public int Updates { get; private set; }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        Calls.Add($"play {voice} {clip.Name}{(loop ? " looped" : string.Empty)}");
        Volumes[voice] = volume;
    }

    public void Stop(int voice) => Calls.Add($"stop {voice}");

    /// <summary>
    /// A volume change leaves no entry in Calls, so tests must look for it in Volumes.
    /// </summary>
    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

    public void Update() => Updates++;
}
