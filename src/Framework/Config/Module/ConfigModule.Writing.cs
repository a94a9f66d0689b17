/*
 * Serializes sheets held in Configs and writes them to disk, one by id or all in a row. Both entry
 * points ensure the target folder exists before AtomicFile receives the text. An unknown id, a
 * folder that cannot be created and a failed write are logged and raised through
 * ConfigWritingHandler instead of thrown, so a caller learns the outcome from that event.
 */
using Mallow.Modules.Core;
using PawTrails.Engine.Storage;

namespace Mallow.Modules.ConfigModule;

/// <summary>Writing stored sheets as files, in the whole-sheet form of the module's codec.</summary>
public sealed partial class ConfigModule
{
    public void WriteToFile(string path, int sheetId)
    {
        // Checked before the folder, so an unknown id creates nothing on disk.
        if (!Configs.TryGetValue(sheetId, out var sheet))
        {
            ModuleLogger.LogWarning(this, "Config of type " + sheetId + " does not exists in RAM therefore it was not saved!");
            FireWritingFailed(WritingConfigFailReasons.ConfigIdInvalid);
            return;
        }

        if (!EnsureDirectoryOf(path, "Directory " + path + " does not exists! Try creating.."))
        {
            return;
        }

        try
        {
            AtomicFile.WriteText(path, Serializer.Serialize(sheet));
        }
        catch (Exception failure)
        {
            ModuleLogger.LogError(this, failure.Message);
            FireWritingFailed(WritingConfigFailReasons.CannotCreateAndWriteToFile);
        }
    }

    /// <summary>Writes every stored sheet to <paramref name="path"/> followed by its id.</summary>
    public void WriteAllToFiles(string path)
    {
        if (!EnsureDirectoryOf(path, "Directory does not exists! Directory was created!"))
        {
            return;
        }

        if (Configs.Count == 0)
        {
            ModuleLogger.LogWarning(this, "No configs in RAM, no configs were saved!");
            return;
        }

        // The ids are copied first because a failure handler may load or remove sheets while the
        // loop runs.
        foreach (var id in Configs.Keys.ToArray())
        {
            // The id is appended as is: "out/" gives "out/0", while "out/cfg" gives "out/cfg0".
            WriteToFile(path + id, id);
        }
    }

    /// <summary>Creates the folder part of the path (up to its last "/") when missing; false when that fails.</summary>
    private bool EnsureDirectoryOf(string path, string missingWarning)
    {
        try
        {
            // Only "/" counts: "a/b/c.json" gives "a/b", and a path without one throws into the
            // catch below.
            var end = path.LastIndexOf('/');
            var directory = end >= 0 ? path[..end] : throw new ArgumentException("The path " + path + " names no folder");
            if (!Directory.Exists(directory))
            {
                ModuleLogger.LogWarning(this, missingWarning);
                Directory.CreateDirectory(directory);
            }

            return true;
        }
        catch (Exception failure)
        {
            ModuleLogger.LogError(this, failure.Message);
            FireWritingFailed(WritingConfigFailReasons.CannotCreateDirectory);
            return false;
        }
    }

    private void FireWritingFailed(WritingConfigFailReasons reason) =>
        ConfigWritingHandler?.Invoke(this, new ConfigWritingHandlerArgs { Success = false, Reasons = reason });
}
