using Mallow.Modules.ConfigModule;

/// <summary>One cat step: house cats of levels 0 to 5 are rows 0 to 5, big cats of levels 0 to 6 rows 6 to 12.</summary>
public class CatConfigItem : ConfigItem
{
    public int Upgrade;
    public int CoinsPerSec;
    public int NotesFromCustomer;
}
