/*
 * Gives four settings buttons their actions: exporting the park, offering an import, and switching
 * the number format and the interface size. OnCreate calls BindParkEntries, and OnUpdate redraws
 * the two switch labels when SettingsDialogActive is set. Export and import end in an information
 * page on success or refusal, except that a readable import leads to DialogImportPark, whose
 * confirmation does the replacing.
 */
using System.Globalization;
using PawTrails.Engine.Storage;
using PawTrails.Engine.UI;

/// <summary>
/// The settings entries that carry the park: export writes it to a file in the data folder's "exports"; import reads
/// the file the player put at <see cref="ImportFileName"/> in the data folder and asks before it replaces anything.
/// Both tell the player where the files are.
/// </summary>
public partial class Settings
{
    public const string ExportButtonName = "ExportButton";
    public const string ImportButtonName = "ImportButton";
    public const string NumberFormatButtonName = "NumberFormatButton";
    public const string InterfaceSizeButtonName = "InterfaceSizeButton";
    public const string ExportFolderName = "exports";
    public const string ImportFileName = "park-import.json";

    /// <summary>The amount the number format button shows its choice with.</summary>
    private const long SampleAmount = 1_500_000;

    /// <summary>
    /// A button missing from the dialog only logs a warning in Bind, so the others still get their
    /// listeners.
    /// </summary>
    private void BindParkEntries()
    {
        Bind(ExportButtonName, ExportPark);
        Bind(ImportButtonName, OfferImport);
        Bind(NumberFormatButtonName, SwitchNumberFormat);
        Bind(InterfaceSizeButtonName, SwitchInterfaceSize);
    }

    private void ExportPark()
    {
        var manager = GameManager.Running;
        // The export below reads the savegame stored in the preferences, not the running park, so
        // saving has to come first.
        manager.SaveGame();
        // UTC and the invariant culture keep the name independent of the player's region and make
        // names sort by time; two exports within one second share a path.
        var stamp = World.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(World.Application.PersistentDataPath, ExportFolderName, $"park-{stamp}.json");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteText(path, ParkExport.Write(World.Preferences.GetString(SavegameStore.Key), World.Clock.UtcNow));
            ShowInformation("settings_export", "settings_export_done", path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"Settings.ExportPark: {failure.Message}");
            ShowInformation("settings_export", "settings_export_failed", failure.Message);
        }
    }

    /// <summary>
    /// Changes nothing in the park itself: it checks the file, builds the preview and hands both to
    /// the dialog.
    /// </summary>
    private void OfferImport()
    {
        var path = Path.Combine(World.Application.PersistentDataPath, ImportFileName);
        if (!File.Exists(path))
        {
            ShowInformation("settings_import", "settings_import_missing", path);
            return;
        }

        // Filled either by TryRead or by the catch; a readable park returns early, so the code
        // after the try runs only with a reason to show.
        string problem;
        try
        {
            if (ParkExport.TryRead(File.ReadAllText(path), out var park, out problem))
            {
                var preview = new ParkImport(World.Preferences, World.Application.PersistentDataPath).Preview(park);
                var question = PopupManager.PopupManagerInstance?.Show(PopupManager.ImportParkDialog);
                question?.Transform.SetAsLastSibling();
                question?.GetComponent<DialogImportPark>()?.Offer(park, preview);
                return;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            problem = failure.Message;
        }

        World.Log.Warning($"Settings.OfferImport: {path} was refused: {problem}");
        ShowInformation("settings_import", "settings_import_refused", problem);
    }

    private void SwitchNumberFormat()
    {
        NumberFormat.Choose(World.Preferences, !NumberFormat.ShowsFullDigits(World.Preferences));
        // Counters already on screen hold text in the previous format, so they are refreshed after
        // the choice is stored.
        GameManager.Running.RefreshCounters();
        ShowNumberFormat();
    }

    private void ShowNumberFormat() =>
        EntryLabel(NumberFormatButtonName)?.Value = GameText.Translate("settings_numbers", GameManager.Running.FormatCash(SampleAmount));

    private void SwitchInterfaceSize()
    {
        InterfaceScale.ChooseNext(World);
        ShowInterfaceSize();
    }

    private void ShowInterfaceSize() =>
        EntryLabel(InterfaceSizeButtonName)?.Value = GameText.Translate("settings_interface_size", InterfaceScale.Stored(World).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Null when the entry or its "Label" child is missing; the callers' `?.Value =` then skips the
    /// assignment without even building the text.
    /// </summary>
    private Text? EntryLabel(string entryName) =>
        SceneObject.FindDescendant(entryName, includeInactive: true)?.FindDescendant("Label", includeInactive: true)?.GetComponent<Text>();
}
