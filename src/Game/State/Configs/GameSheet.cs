using Mallow.Modules.ConfigModule;

/// <summary>
/// One of the game's sheets: its name (resource "Configs/" + name and local file name), its id, how to load it as its
/// own sheet class, and what its rows must hold before the game may index them.
/// </summary>
public sealed class GameSheet
{
    public const string ResourceFolder = "Configs/";

    private readonly Func<IConfigModule, string, int, ConfigSheet> _fromResources;
    private readonly Func<IConfigModule, string, int, ConfigSheet> _fromFile;
    private readonly Func<ConfigSheet, string?> _findHole;
    private readonly Action<string> _readAhead;

    private GameSheet(
        string name,
        ConfigSheetIds id,
        Func<IConfigModule, string, int, ConfigSheet> fromResources,
        Func<IConfigModule, string, int, ConfigSheet> fromFile,
        Func<ConfigSheet, string?> findHole,
        Action<string> readAhead)
    {
        Name = name;
        Id = id;
        _fromResources = fromResources;
        _fromFile = fromFile;
        _findHole = findHole;
        _readAhead = readAhead;
    }

    public string Name { get; }

    public ConfigSheetIds Id { get; }

    public string ResourcePath => ResourceFolder + Name;

    public static GameSheet Of<TSheet, TItem>(string name, ConfigSheetIds id, Func<TSheet, string?> findHole)
        where TSheet : ConfigSheet<TItem>, new()
        where TItem : ConfigItem =>
        new(
            name,
            id,
            (module, path, sheetId) => module.LoadConfigFromResources<TSheet, TItem>(path, sheetId),
            (module, path, sheetId) => module.LoadConfigFromFile<TSheet, TItem>(path, sheetId),
            sheet => sheet is TSheet typed ? findHole(typed) : $"it was read as {sheet.GetType().Name}",
            text => new JsonTextSerializer().DeSerialize<List<TItem>>(text));

    /// <summary>Loads the shipped sheet. A text that is no sheet of this class raises the parse error.</summary>
    public ConfigSheet LoadFromResources(IConfigModule module) => _fromResources(module, ResourcePath, (int)Id);

    /// <summary>Loads the sheet stored in the local config folder.</summary>
    public ConfigSheet LoadFromFile(IConfigModule module) => _fromFile(module, module.GetLocalFilePath(Name), (int)Id);

    /// <summary>
    /// Reads a text as this sheet's rows, as the loading scene's codec does, and drops them; any thread. Done ahead, it
    /// leaves the JSON reader's set-up for the row class (its members found, their setters compiled) done for the load.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is no list of such rows.</exception>
    public void ReadAhead(string text) => _readAhead(text);

    /// <summary>What is missing or out of order in a loaded sheet; null when every row the game indexes is there.</summary>
    public string? FindHole(ConfigSheet sheet) => _findHole(sheet);

    public override string ToString() => Name;
}
