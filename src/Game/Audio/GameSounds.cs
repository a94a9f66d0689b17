using System.Collections.Concurrent;
using PawTrails.Engine.Audio;
using PawTrails.Engine.Scene;

/// <summary>
/// The game's sound resources under "Audio/": every clip is synthesised by our own code the first time it is asked
/// for and kept from then on. Clips never change once made, so one cache serves every world of the process.
/// </summary>
public static class GameSounds
{
    public const string Folder = "Audio/";

    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new()
    {
        ["snd_background"] = BackgroundTune.Build,
        ["snd_click"] = SoundEffects.Click,
        ["snd_container"] = SoundEffects.Container,
        ["snd_drop"] = SoundEffects.Drop,
        ["snd_found"] = SoundEffects.Found,
        ["snd_fusion"] = SoundEffects.Fusion,
        ["snd_hurray"] = SoundEffects.Hurray,
        ["snd_missed"] = SoundEffects.Missed,
        ["snd_new_breed"] = SoundEffects.NewBreed,
        ["snd_sell"] = SoundEffects.Sell,
        ["snd_upgrade"] = SoundEffects.Upgrade,
    };

    // Any thread may ask (the title's tune is made ahead while the window opens); a clip asked for while another
    // thread makes it is waited for, not made twice.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Loaded = new();
    private static readonly ConcurrentDictionary<string, byte> InTheMaking = new();

    /// <summary>True while a thread makes the clip at the path: <see cref="Load"/> would wait for it.</summary>
    public static bool IsBeingMade(string path) => InTheMaking.ContainsKey(path);

    /// <summary>The clip at a resource path such as "Audio/snd_click"; null, with a warning, when there is none.</summary>
    public static AudioClip? Load(string path)
    {
        if (Loaded.TryGetValue(path, out var clip))
        {
            return clip.Value;
        }

        var name = path.StartsWith(Folder, StringComparison.Ordinal) ? path[Folder.Length..] : string.Empty;
        if (!Recipes.TryGetValue(name, out var recipe))
        {
            World.Current?.Log.Warning($"Loading the sound '{path}' failed: there is no such sound");
            return null;
        }

        return Loaded.GetOrAdd(path, static (key, make) => new Lazy<AudioClip>(() => Make(key, make)), recipe).Value;
    }

    // A recipe that fails is no longer in the making: whoever waited for it then meets its failure in Load.
    private static AudioClip Make(string path, Func<AudioClip> recipe)
    {
        InTheMaking[path] = 0;
        try
        {
            return recipe();
        }
        finally
        {
            InTheMaking.TryRemove(path, out _);
        }
    }
}
