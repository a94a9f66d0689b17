namespace Mallow.Modules.ConfigModule;

/// <summary>A configuration sheet as the module stores it, whatever its row type.</summary>
public class ConfigSheet
{
    public int Id;

    public string? Name;

    public virtual IEnumerable<ConfigItem>? GetItems() => null;
}
