using System.Globalization;

/// <summary>The names of the cat pictures.</summary>
public static class CatPicture
{
    /// <summary>The picture of a species at a level: "CatSprites/sp_kitty_" + species value + "_" + level + "_0".</summary>
    public static string Name(CatFactory.CatTypes type, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"CatSprites/sp_kitty_{(int)type}_{level}_0");
}
