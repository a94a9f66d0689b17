using PawTrails.Engine.Math;

/// <summary>How one of the park's visitors looks: build, skin, hair and clothes.</summary>
public sealed record VisitorLook
{
    public enum Hairstyle
    {
        Long,
        ShortCurls,
        BaldWithHat,
        Ponytail,
        Bun,
        ShortWithBeard,
    }

    public enum Outfit
    {
        Dress,
        Hoodie,
        Cardigan,
        StripedShirt,
        BlouseAndSkirt,
        Overalls,
    }

    /// <summary>Width of the body in pixels at its widest; narrow, plain or broad.</summary>
    public required float BodyWidth { get; init; }

    /// <summary>The whole figure's size against the common one.</summary>
    public required float Height { get; init; }

    public required Color Skin { get; init; }

    public required Color Hair { get; init; }

    public required Hairstyle HairStyle { get; init; }

    public required Outfit Clothes { get; init; }

    /// <summary>The main colour of the clothes.</summary>
    public required Color Top { get; init; }

    /// <summary>Skirt, trousers, stripes or the shirt under the overalls, as the outfit has it.</summary>
    public required Color Second { get; init; }

    public required Color Legs { get; init; }

    public required Color Shoes { get; init; }

    public bool Glasses { get; init; }

    public Color Outline => Skin.Darker(0.62f);
}
