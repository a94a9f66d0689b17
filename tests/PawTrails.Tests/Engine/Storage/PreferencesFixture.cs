using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Engine.Storage;

/// <summary>A data folder, a log that remembers its lines, and a clock stopped at a known moment.</summary>
internal sealed class PreferencesFixture : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public PreferencesFixture()
    {
        Log.MessageLogged += Lines.Add;
    }

    public EngineLog Log { get; } = new();

    public List<LogEntry> Lines { get; } = [];

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc));

    public string Folder => _folder.Path;

    public string MainFile => _folder.File(FilePreferences.FileName);

    public string BackupFile => _folder.File(FilePreferences.BackupFileName);

    public string TemporaryFile => _folder.File(FilePreferences.TemporaryFileName);

    public IEnumerable<LogEntry> Errors => Lines.Where(line => line.Type == LogType.Error);

    /// <summary>A start of the game on this folder.</summary>
    public FilePreferences Start(IFileSystem? files = null) => new(Folder, Log, Clock, files);

    /// <summary>A main file holding "Savegame" = <paramref name="current"/> and a backup holding <paramref name="previous"/>.</summary>
    public void SaveTwice(string previous, string current)
    {
        var preferences = Start();
        preferences.SetString("Savegame", previous);
        preferences.Save();
        preferences.SetString("Savegame", current);
        preferences.Save();
    }

    public void Dispose() => _folder.Dispose();
}
