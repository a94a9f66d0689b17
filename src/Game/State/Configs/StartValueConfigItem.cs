using Mallow.Modules.ConfigModule;

/// <summary>One tuning value, addressed by its row; <see cref="Description"/> only labels it in the sheet.</summary>
public class StartValueConfigItem : ConfigItem
{
    public string? Description;
    public float Value;
}
