/// <summary>One cat: its species and level. The living cat and its reserve's savegame list share the same object.</summary>
public class CatData
{
    public CatFactory.CatTypes Type;

    public int Level;
}
