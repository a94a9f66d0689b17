using System.Globalization;
using PawTrails.Engine.Scene;

/// <summary>
/// The savegame in the stored preferences: the text under "Savegame" and, beside it, a copy of the last text that
/// read back fine, under "Savegame.previous". A text that cannot be read is kept aside in the data folder before
/// anything replaces it, and the load says so, so that the player can be told.
/// </summary>
public sealed class SavegameStore
{
    public const string Key = "Savegame";
    public const string PreviousKey = "Savegame.previous";

    /// <summary>Where an unreadable text goes when the data folder refuses the file.</summary>
    public const string UnreadableKeyPrefix = "Savegame.unreadable-";

    public const string UnreadableFilePrefix = "savegame-unreadable-";

    private readonly World _world;

    public SavegameStore(World world)
    {
        _world = world;
    }

    public bool Exists => _world.Preferences.HasKey(Key);

    /// <summary>Writes the record and, once its text has read back, keeps that text as the previous good save.</summary>
    public void Write(PlayerData data)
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
        var preferences = _world.Preferences;
        var text = preferences.GetString(Key);
        if (SavegameReader.TryRead(text, out var data, out var problem))
        {
            return new SavegameLoad(data, null);
        }

        var keptAt = KeepAside(text);
        var previous = preferences.HasKey(PreviousKey) ? preferences.GetString(PreviousKey) : null;
        if (previous != text && SavegameReader.TryRead(previous, out var restored, out _))
        {
            preferences.SetString(Key, previous!);
            preferences.Save();
            _world.Log.Error($"The savegame could not be read ({problem}); it was kept as {keptAt} and the previous good save is used.");
            return new SavegameLoad(restored, new SavegameRecovery(SavegameRecovery.Outcome.RestoredFromPrevious, keptAt));
        }

        preferences.DeleteKey(Key);
        preferences.Save();
        _world.Log.Error($"The savegame could not be read ({problem}) and no previous good save exists; it was kept as {keptAt} and a new park starts.");
        return new SavegameLoad(null, new SavegameRecovery(SavegameRecovery.Outcome.NewPark, keptAt));
    }

    private string KeepAside(string text)
    {
        var stamp = _world.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = _world.Application.PersistentDataPath;
        try
        {
            var path = Path.Combine(folder, $"{UnreadableFilePrefix}{stamp}.json");
            for (var copy = 2; File.Exists(path); copy++)
            {
                path = Path.Combine(folder, $"{UnreadableFilePrefix}{stamp}-{copy}.json");
            }

            File.WriteAllText(path, text);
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
}
