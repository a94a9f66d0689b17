using System.Globalization;
using System.Runtime.CompilerServices;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;

/// <summary>
/// The savegame in the stored preferences: the text under "Savegame" and, beside it, a copy of the last text that
/// read back fine and made sense, under "Savegame.previous". A text that cannot be read, or that the park cannot
/// start from, is kept aside in the data folder before anything replaces it, and the load says so, so that the player
/// can be told.
/// </summary>
public sealed class SavegameStore
{
    public const string Key = "Savegame";
    public const string PreviousKey = "Savegame.previous";

    /// <summary>Where an unreadable text goes when the data folder refuses the file.</summary>
    public const string UnreadableKeyPrefix = "Savegame.unreadable-";

    public const string UnreadableFilePrefix = "savegame-unreadable-";

    // A recovery made while the park failed to start, told by the park that the reloaded scene starts instead.
    private static readonly ConditionalWeakTable<World, SavegameRecovery> HandedOver = new();

    private readonly World _world;

    public SavegameStore(World world)
    {
        _world = world;
    }

    public bool Exists => _world.Preferences.HasKey(Key);

    /// <summary>
    /// Writes the record and, once its text has read back, keeps that text as the previous good save. Null when the
    /// save reached the disk, else the reason it did not.
    /// </summary>
    public string? Write(PlayerData data)
    {
        var text = data.ToSavegameText();
        var preferences = _world.Preferences;
        preferences.SetString(Key, text);
        if (SavegameReader.TryRead(text, out _, out var problem))
        {
            preferences.SetString(PreviousKey, text);
        }
        else
        {
            _world.Log.Warning($"GameManager.SaveGame: the new savegame does not read back ({problem}); the previous good save is kept as it was.");
        }

        preferences.Save();
        return preferences.SaveProblem;
    }

    public void Delete()
    {
        _world.Preferences.DeleteKey(Key);
        _world.Preferences.DeleteKey(PreviousKey);
        _world.Preferences.Save();
    }

    /// <summary>
    /// Reads the savegame. An unreadable one is kept aside first; then the previous good save takes its place, or,
    /// without one, the key is removed so that a new park starts.
    /// </summary>
    public SavegameLoad Load()
    {
        var text = _world.Preferences.GetString(Key);
        if (SavegameReader.TryRead(text, out var data, out var problem, out var corrections))
        {
            foreach (var correction in corrections)
            {
                _world.Log.Warning($"The savegame was read with a correction: {correction}.");
            }

            return new SavegameLoad(data, null);
        }

        return ReplaceUnusable(text, $"could not be read ({problem})");
    }

    /// <summary>The savegame read, but the park could not start from it: it is treated as unreadable.</summary>
    public SavegameLoad Reject(string problem) => ReplaceUnusable(_world.Preferences.GetString(Key), $"could not be started ({problem})");

    /// <summary>A new park that starts because no stored preferences could be read; null when there were none to read.</summary>
    public SavegameRecovery? LostPreferences() =>
        !Exists && _world.Preferences is FilePreferences { BrokenFilesKeptAside: [_, ..] kept }
            ? new SavegameRecovery(SavegameRecovery.Outcome.NewPark, string.Join(", ", kept))
            : null;

    /// <summary>Keeps a recovery for the park that a scene reload brings; <see cref="TakeHandedOver"/> gives it to that park.</summary>
    public void HandOver(SavegameRecovery recovery) => HandedOver.AddOrUpdate(_world, recovery);

    public SavegameRecovery? TakeHandedOver()
    {
        if (!HandedOver.TryGetValue(_world, out var recovery))
        {
            return null;
        }

        HandedOver.Remove(_world);
        return recovery;
    }

    private SavegameLoad ReplaceUnusable(string text, string what)
    {
        var preferences = _world.Preferences;
        var keptAt = KeepAside(text);
        var previous = preferences.HasKey(PreviousKey) ? preferences.GetString(PreviousKey) : null;
        if (previous != text && SavegameReader.TryRead(previous, out var restored, out _))
        {
            preferences.SetString(Key, previous!);
            preferences.Save();
            _world.Log.Error($"The savegame {what}; it was kept as {keptAt} and the previous good save is used.");
            return new SavegameLoad(restored, new SavegameRecovery(SavegameRecovery.Outcome.RestoredFromPrevious, keptAt));
        }

        preferences.DeleteKey(Key);
        preferences.Save();
        _world.Log.Error($"The savegame {what} and no previous good save exists; it was kept as {keptAt} and a new park starts.");
        return new SavegameLoad(null, new SavegameRecovery(SavegameRecovery.Outcome.NewPark, keptAt));
    }

    private string KeepAside(string text)
    {
        var stamp = _world.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = _world.Application.PersistentDataPath;
        try
        {
            // A start that could not replace the text (a full disk) finds it again at the next start.
            var earlier = AlreadyKeptAt(folder, text);
            if (earlier != null)
            {
                return earlier;
            }

            var path = Path.Combine(folder, $"{UnreadableFilePrefix}{stamp}.json");
            for (var copy = 2; File.Exists(path); copy++)
            {
                path = Path.Combine(folder, $"{UnreadableFilePrefix}{stamp}-{copy}.json");
            }

            AtomicFile.WriteText(path, text);
            return path;
        }
        catch (Exception failure)
        {
            var key = UnreadableKeyPrefix + stamp;
            _world.Preferences.SetString(key, text);
            _world.Log.Warning($"The unreadable savegame could not be written to {folder} ({failure.GetType().Name}: {failure.Message}); it is kept in the preferences under \"{key}\".");
            return key;
        }
    }

    private static string? AlreadyKeptAt(string folder, string text) =>
        Directory.EnumerateFiles(folder, UnreadableFilePrefix + "*.json")
            .FirstOrDefault(path => new FileInfo(path).Length >= text.Length && File.ReadAllText(path) == text);
}
