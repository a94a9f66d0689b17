using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Audio;

/// <summary>
/// Takes every enabled audio source to the device at the end of each frame: moves their clips on by the frame's real
/// time, starts the voices begun during the frame and passes on volume changes. With a device that is not ready the
/// sources behave the same, but no clip reaches the device; the log says so once.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    public const string SilentMessage = "No sound device: the game runs silently";

    private readonly World _world;
    private readonly List<AudioSource> _sources = new();
    private float _volume = 1f;
    private int _lastVoiceId;
    private bool _toldSilent;

    public AudioSystem(World world)
    {
        _world = world;
    }

    /// <summary>The sound output; set it before the first frame (the desktop host gives the sound card's).</summary>
    public IAudioDevice Device { get; set; } = new SilentAudioDevice();

    /// <summary>Master volume 0..1 over every source.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The enabled sources, in the order they were switched on.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    void IWorldSystem.LateFrame()
    {
        var ready = Device.IsReady;
        var started = 0;
        foreach (var source in _sources.ToArray())
        {
            source.Advance(_world.Time.UnscaledDeltaTime);
            started += source.Forward(ready ? Device : null, _volume);
        }

        if (!ready && started > 0 && !_toldSilent)
        {
            _toldSilent = true;
            _world.Log.Info(SilentMessage);
        }

        Device.Update();
    }

    internal int NewVoiceId() => ++_lastVoiceId;

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);
}
