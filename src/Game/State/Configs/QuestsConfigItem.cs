using Mallow.Modules.ConfigModule;

/// <summary>One quest: a level-6 cat of each species in <see cref="Cats"/> (names, any letter case) and <see cref="Gold"/>.</summary>
public class QuestsConfigItem : ConfigItem
{
    public int Quest;
    public string[] Cats = [];
    public long Gold;
}
