using System.Collections;
using PawTrails.Engine.Audio;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>
/// Plays the short effects. Every play gets an audio source of its own on this object, removed a moment after its
/// clip ends; while one is still there, the same clip is not started again unless asked to play twice, so rapid
/// repeats (many boxes landing at once) do not stack.
/// </summary>
public class SoundManager : Component
{
    public const string SoundOn = "On";

    private const float RemoveDelaySeconds = 0.1f;

    private readonly List<AudioSource> _currentSounds = new();

    /// <summary>The effect names; each is also its clip's name under "Audio/".</summary>
    public enum Sounds
    {
        snd_background = 0,
        snd_click = 1,
        snd_container = 2,
        snd_drop = 3,
        snd_found = 4,
        snd_fusion = 5,
        snd_hurray = 6,
        snd_missed = 7,
        snd_new_breed = 8,
        snd_sell = 9,
        snd_upgrade = 10,
    }

    public static SoundManager? SoundManagerInstance { get; private set; }

    /// <summary>Who holds the savegame with the sound switch; with none, effects stay silent.</summary>
    public static IPlayerDataSource? PlayerDataSource { get; set; }

    /// <summary>The clips loaded so far, filled on first use.</summary>
    public Dictionary<Sounds, AudioClip> AllSounds { get; } = new();

    /// <summary>The sources playing or waiting to be removed, in start order.</summary>
    public IReadOnlyList<AudioSource> CurrentSounds => _currentSounds;

    /// <summary>True when the savegame's sound switch is "On".</summary>
    public static bool SoundIsOn => PlayerDataSource?.CurrentPlayerData?.Sound == SoundOn;

    /// <summary>Plays an effect when the sound switch is on, loading its clip on first use.</summary>
    public AudioSource? PlaySound(Sounds sound, bool playTwice = false)
    {
        if (!SoundIsOn)
        {
            return null;
        }

        if (!AllSounds.TryGetValue(sound, out var clip))
        {
            clip = GameSounds.Load(GameSounds.Folder + sound);
            if (clip == null)
            {
                return null;
            }

            AllSounds[sound] = clip;
        }

        return PlayClip(clip, false, playTwice);
    }

    /// <summary>Starts a clip on a new source; none when it already sounds and may not play twice.</summary>
    public AudioSource? PlayClip(AudioClip clip, bool looped, bool playTwice)
    {
        if (!playTwice && _currentSounds.Any(source => source.Clip == clip))
        {
            return null;
        }

        var source = SceneObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = looped;
        source.Play();
        _currentSounds.Add(source);
        if (!looped)
        {
            StartRoutine(RemoveSource(source, clip.Length));
        }

        return source;
    }

    /// <summary>Silences and destroys every current source, for the sound switch turning off.</summary>
    public void StopAllSounds()
    {
        foreach (var source in _currentSounds)
        {
            source.Stop();
            World.Destroy(source);
        }

        _currentSounds.Clear();
    }

    protected override void OnCreate() => SoundManagerInstance = this;

    protected override void OnDestroy()
    {
        if (SoundManagerInstance == this)
        {
            SoundManagerInstance = null;
        }
    }

    private IEnumerator RemoveSource(AudioSource source, float seconds)
    {
        yield return new WaitSeconds(seconds + RemoveDelaySeconds);
        if (!source.IsDestroyed)
        {
            _currentSounds.Remove(source);
            World.Destroy(source);
        }
    }
}
