using Mallow.Modules.ConfigModule;

/// <summary>The quests, one per locked reserve: row <c>s − 2</c> opens the reserve of species <c>s</c>.</summary>
public class QuestsConfigSheet : ConfigSheet<QuestsConfigItem>
{
    /// <summary>Reserves 2 to 14.</summary>
    public const int RowCount = 13;

    /// <summary>The reserve of the first quest.</summary>
    public const int FirstQuestReserve = 2;

    /// <summary>The species the quest at <paramref name="index"/> asks for, in sheet order.</summary>
    /// <exception cref="FormatException">A name is not a species, or the list is missing.</exception>
    public List<CatFactory.CatTypes> GetQuestCats(int index) =>
        (ConfigItems[index].Cats ?? throw new FormatException($"Quest row {index} has no list of cats")).Select(ParseSpecies).ToList();

    public long GetQuestGold(int index) => ConfigItems[index].Gold;

    /// <summary>A species by its name, letter case ignored; numbers and lists of names are not names.</summary>
    /// <exception cref="FormatException">The name is not a species.</exception>
    public static CatFactory.CatTypes ParseSpecies(string? name)
    {
        foreach (var species in Enum.GetValues<CatFactory.CatTypes>())
        {
            if (string.Equals(species.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return species;
            }
        }

        throw new FormatException($"\"{name}\" is not the name of a cat species");
    }
}
