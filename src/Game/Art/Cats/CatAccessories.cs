using PawTrails.Engine.Math;

/// <summary>
/// What a cat wears at each level, each level more than the last: nothing, a collar, a bandana, a collar with a bell,
/// a cape, a silver crown; the top level of every species a golden crown with sparkles.
/// </summary>
public static class CatAccessories
{
    private static readonly Color Red = Color.FromHex("#E04B5A");
    private static readonly Color Blue = Color.FromHex("#3E8FDB");
    private static readonly Color Purple = Color.FromHex("#8E5BD0");
    private static readonly Color Silver = Color.FromHex("#CBD5E0");

    public static IReadOnlyList<CatDetail> For(int level, int topLevel)
    {
        if (level >= topLevel)
        {
            return [new Cape(Red), new Collar(ArtPalette.Gold), new Bell(), new Crown(ArtPalette.Gold, 1.1f), new Sparkles()];
        }

        return level switch
        {
            0 => [],
            1 => [new Collar(Red)],
            2 => [new Bandana(Blue)],
            3 => [new Collar(Purple), new Bell()],
            4 => [new Cape(Red), new Collar(ArtPalette.Gold), new Bell()],
            _ => [new Cape(Purple), new Collar(ArtPalette.Gold), new Bell(), new Crown(Silver, 0.85f)],
        };
    }
}
