namespace Mallow.Modules.ConfigModule;

/// <summary>A sheet of rows of one type, in the order of its text. Game sheets derive from it and add queries.</summary>
public class ConfigSheet<T> : ConfigSheet
    where T : ConfigItem
{
    public List<T> ConfigItems = new();

    public override IEnumerable<ConfigItem>? GetItems() => ConfigItems;
}
