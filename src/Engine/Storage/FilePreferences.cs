using System.Globalization;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Storage;

/// <summary>
/// Stored preferences in one file of the data folder — the home of the savegame, so no failure may lose it.
/// A save writes a temporary file, flushes it, turns the current file into the backup and renames the temporary
/// file over it. A file that cannot be read is moved aside under a dated name and the backup is used; so is a folder
/// that stands where one of the files belongs.
/// </summary>
public sealed class FilePreferences : PreferenceValues
{
    public const string FileName = "preferences.dat";
    public const string BackupFileName = "preferences.bak";
    public const string TemporaryFileName = "preferences.tmp";

    private readonly string _folder;
    private readonly string _temporaryPath;
    private readonly EngineLog _log;
    private readonly IClock _clock;
    private readonly IFileSystem _files;

    // Only a file known to be readable may become the backup; a broken one that could not be moved aside may not.
    private bool _fileIsGood;

    public FilePreferences(string dataFolder, EngineLog log, IClock clock, IFileSystem? files = null)
    {
        _folder = dataFolder;
        _log = log;
        _clock = clock;
        _files = files ?? new DiskFileSystem();
        FilePath = Path.Combine(dataFolder, FileName);
        BackupPath = Path.Combine(dataFolder, BackupFileName);
        _temporaryPath = Path.Combine(dataFolder, TemporaryFileName);
        Load();
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>Set when neither the file nor its backup could be read at the start: where each broken one is now.</summary>
    public IReadOnlyList<string> BrokenFilesKeptAside { get; private set; } = [];

    /// <summary>
    /// Writes the values when they changed. A failure is logged, leaves the old file, is named in
    /// <see cref="PreferenceValues.SaveProblem"/> and is retried next time.
    /// </summary>
    public override void Save()
    {
        if (!IsDirty)
        {
            return;
        }

        try
        {
            WriteFile();
            IsDirty = false;
            SaveProblem = null;
        }
        catch (Exception failure)
        {
            // One line per kind of failure, not one per save of a long run.
            if (SaveProblem != failure.Message)
            {
                _log.Error($"Could not save the preferences to {FilePath} ({Describe(failure)}); the previous file is kept and the next save tries again.");
            }

            SaveProblem = failure.Message;
            TryDeleteTemporaryFile();
        }
    }

    private void WriteFile()
    {
        // A folder where a file belongs would fail every save of the run; it goes aside like a broken file.
        ClearTheWay(_temporaryPath, ".tmp");
        ClearTheWay(FilePath, ".dat");
        ClearTheWay(BackupPath, ".bak");
        // A link at the temporary name would carry the write out of the data folder; the link itself goes.
        _files.Delete(_temporaryPath);
        _files.WriteAndFlush(_temporaryPath, PreferenceFile.Write(Values));
        if (_fileIsGood && _files.Exists(FilePath))
        {
            _files.Replace(FilePath, BackupPath);
            _fileIsGood = false;
        }

        _files.Replace(_temporaryPath, FilePath);
        _fileIsGood = true;
        try
        {
            _files.FlushDirectory(_folder);
        }
        catch (Exception failure)
        {
            // The file itself is complete; at worst a power cut brings back the previous one.
            _log.Warning($"Saved the preferences to {FilePath}, but could not flush the folder ({Describe(failure)}).");
        }
    }

    private void ClearTheWay(string path, string asideExtension)
    {
        if (_files.IsDirectory(path))
        {
            var aside = MoveAside(path, asideExtension);
            _log.Error($"A folder stood where the preferences file {path} belongs; it was moved to {aside}.");
        }
    }

    private void Load()
    {
        var brokenFiles = new List<string>();
        foreach (var (path, asideExtension) in new[] { (FilePath, ".dat"), (BackupPath, ".bak") })
        {
            if (!_files.Exists(path))
            {
                continue;
            }

            if (TryRead(path, out var values, out var problem))
            {
                ReplaceAll(values);
                _fileIsGood = path == FilePath;
                if (!_fileIsGood)
                {
                    var why = brokenFiles.Count > 0 ? "could not be used" : "is missing (a save was cut short)";
                    _log.Warning($"The preferences file {FilePath} {why}; the preferences come from the backup {BackupPath}.");
                    IsDirty = true;
                }

                return;
            }

            brokenFiles.Add(KeepAside(path, asideExtension, problem));
        }

        if (brokenFiles.Count > 0)
        {
            BrokenFilesKeptAside = brokenFiles;
            _log.Error($"No readable preferences were found in {_folder}; the game starts with empty preferences.");
        }
    }

    private bool TryRead(string path, out Dictionary<string, string> values, out string problem)
    {
        try
        {
            values = PreferenceFile.Read(_files.ReadAllBytes(path));
            problem = string.Empty;
            return true;
        }
        catch (Exception failure)
        {
            values = [];
            problem = failure is InvalidDataException ? failure.Message : Describe(failure);
            return false;
        }
    }

    /// <summary>Where the broken file is now: its dated name aside, or its own place when it could not be moved.</summary>
    private string KeepAside(string path, string extension, string problem)
    {
        try
        {
            var aside = MoveAside(path, extension);
            _log.Error($"The preferences file {path} is broken ({problem}); it was kept as {aside}.");
            return aside;
        }
        catch (Exception failure)
        {
            _log.Error($"The preferences file {path} is broken ({problem}) and could not be moved aside ({Describe(failure)}); it stays where it is.");
            return path;
        }
    }

    private string MoveAside(string path, string extension)
    {
        var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(_folder, $"preferences.broken-{stamp}{extension}");
        for (var copy = 2; _files.Exists(aside) || _files.IsDirectory(aside); copy++)
        {
            aside = Path.Combine(_folder, $"preferences.broken-{stamp}-{copy}{extension}");
        }

        _files.Move(path, aside);
        return aside;
    }

    private void TryDeleteTemporaryFile()
    {
        try
        {
            if (_files.Exists(_temporaryPath))
            {
                _files.Delete(_temporaryPath);
            }
        }
        catch (Exception failure)
        {
            _log.Warning($"Could not remove {_temporaryPath} ({Describe(failure)}).");
        }
    }

    private static string Describe(Exception failure) => failure.GetType().Name + ": " + failure.Message;
}
