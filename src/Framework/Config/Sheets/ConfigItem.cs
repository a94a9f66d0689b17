namespace Mallow.Modules.ConfigModule;

/// <summary>One row of a configuration sheet. Row types add their data as public fields.</summary>
public abstract class ConfigItem
{
    /// <summary>The id of the sheet that holds the row; set when the sheet is loaded.</summary>
    public int ConfigTableId;

    public int Id { get; set; } = -1;

    public string? Name { get; set; }
}
