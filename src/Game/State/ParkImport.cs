using System.Globalization;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Storage;

/// <summary>
/// Puts an exported park in place of the stored one. The park it replaces is first written beside the preferences
/// as a file of its own, so an import that was a mistake can be undone by importing that file again.
/// </summary>
public sealed class ParkImport
{
    public const string BackupFilePrefix = "park-before-import-";

    private readonly IPreferences _preferences;
    private readonly string _dataFolder;

    public ParkImport(IPreferences preferences, string dataFolder)
    {
        _preferences = preferences;
        _dataFolder = dataFolder;
    }

    /// <summary>The park stored now, if there is one that reads.</summary>
    public PlayerData? Current =>
        _preferences.HasKey(SavegameStore.Key) && SavegameReader.TryRead(_preferences.GetString(SavegameStore.Key), out var data, out _) ? data : null;

    /// <summary>What an import would do, in words for the player: what it replaces with what.</summary>
    public string Preview(ExportedPark park) => Current is { } current
        ? $"The park now here ({ParkExport.Describe(current)}) is replaced by the exported one ({ParkExport.Describe(park.Data)}, exported {park.Exported}); the replaced park is kept as a file first."
        : $"The exported park ({ParkExport.Describe(park.Data)}, exported {park.Exported}) becomes the park here.";

    /// <summary>Replaces the stored park; returns where the replaced one was kept (null when there was none).</summary>
    public string? Replace(ExportedPark park, DateTime nowUtc)
    {
        string? backup = null;
        if (_preferences.HasKey(SavegameStore.Key))
        {
            var replaced = ParkExport.Write(_preferences.GetString(SavegameStore.Key), nowUtc);
            backup = Path.Combine(_dataFolder, $"{BackupFilePrefix}{nowUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.json");
            for (var copy = 2; File.Exists(backup); copy++)
            {
                backup = Path.Combine(_dataFolder, $"{BackupFilePrefix}{nowUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{copy}.json");
            }

            AtomicFile.WriteText(backup, replaced);
        }

        _preferences.SetString(SavegameStore.Key, park.SavegameText);
        _preferences.SetString(SavegameStore.PreviousKey, park.SavegameText);
        _preferences.Save();
        if (_preferences.SaveProblem is { } problem)
        {
            throw new IOException($"the imported park could not be stored ({problem})");
        }

        return backup;
    }
}
