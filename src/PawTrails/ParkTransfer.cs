/*
 * Each direction checks the park's text before writing anything, reports a refusal on standard
 * error and returns an exit code for the process. Export copies the stored text out of the data
 * folder's preferences, while Import hands a parsed file to ParkImport, which does the replacing.
 */
using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;

namespace PawTrails;

/// <summary>--export-save and --import-save: the park of the data folder carried out to a file or in from one, without a window.</summary>
public static class ParkTransfer
{
    public static int Export(string dataFolder, string file, EngineLog log)
    {
        var clock = new SystemClock();
        var preferences = new FilePreferences(dataFolder, log, clock);
        if (!preferences.HasKey(SavegameStore.Key))
        {
            Console.Error.WriteLine($"PawTrails: there is no park to export in {dataFolder}");
            return GameLauncher.ExitFailed;
        }

        var text = preferences.GetString(SavegameStore.Key);
        // The parsed data only proves the park readable and feeds the summary below; what gets
        // exported is the stored text itself.
        if (!SavegameReader.TryRead(text, out var data, out var problem))
        {
            Console.Error.WriteLine($"PawTrails: the park in {dataFolder} cannot be read ({problem}); start the game once to recover it, then export");
            return GameLauncher.ExitFailed;
        }

        AtomicFile.WriteText(Path.GetFullPath(file), ParkExport.Write(text, clock.UtcNow));
        Console.Out.WriteLine($"PawTrails: park exported to {Path.GetFullPath(file)} ({ParkExport.Describe(data)})");
        return GameLauncher.ExitOk;
    }

    public static int Import(string dataFolder, string file, EngineLog log)
    {
        string fileText;
        try
        {
            // Only I/O and access failures become a message and ExitFailed; any other exception
            // leaves the method.
            fileText = File.ReadAllText(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PawTrails: {file} cannot be read ({failure.Message}); nothing was imported");
            return GameLauncher.ExitFailed;
        }

        // Parsing comes before the preferences are opened, so a refused file leaves the stored
        // park as it was.
        if (!ParkExport.TryRead(fileText, out var park, out var problem))
        {
            Console.Error.WriteLine($"PawTrails: {file} was refused: {problem}. The park was not changed.");
            return GameLauncher.ExitFailed;
        }

        var clock = new SystemClock();
        var import = new ParkImport(new FilePreferences(dataFolder, log, clock), dataFolder);
        // The preview is printed before Replace, while the park it would replace is still stored.
        Console.Out.WriteLine($"PawTrails: {import.Preview(park)}");
        var backup = import.Replace(park, clock.UtcNow);
        // A null backup means there is no kept copy to name, so the shorter message is used.
        Console.Out.WriteLine(backup == null
            ? $"PawTrails: park imported from {file}"
            : $"PawTrails: park imported from {file}; the replaced park is kept in {backup}");
        return GameLauncher.ExitOk;
    }
}
