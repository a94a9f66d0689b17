/*
 * Holds a fixed table of looks, built once and shared by whoever reads it. The entries use each
 * hairstyle and each outfit exactly once, so the drawing code that switches on hairstyle meets
 * every one of its cases through this list. Body widths run from 60 to 92 and heights from 0.84 to
 * 1.12.
 */
using PawTrails.Engine.Math;

/// <summary>The six visitors, as different from each other as people in a park: build, skin, hair and clothes.</summary>
public static class VisitorLooks
{
    /// <summary>
    /// A new entry must set every required member of VisitorLook or it does not compile. Glasses is
    /// optional and stays false unless set, and Outline is worked out from Skin, so it is not given
    /// here.
    /// </summary>
    public static readonly IReadOnlyList<VisitorLook> All =
    [
        new()
        {
            // The width also places the arms: VisitorJoints hangs them 64 / 2 - 6 = 26 to either
            // side of the middle. Legs repeats the skin colour here, which makes the legs bare.
            BodyWidth = 64f, Height = 1f, Skin = Color.FromHex("#F6D3B3"), Hair = Color.FromHex("#7A4A2A"),
            HairStyle = VisitorLook.Hairstyle.Long, Clothes = VisitorLook.Outfit.Dress,
            Top = Color.FromHex("#E2574C"), Second = Color.FromHex("#FFFFFF"), Legs = Color.FromHex("#F6D3B3"), Shoes = Color.FromHex("#7A2E2A"),
        },
        new()
        {
            BodyWidth = 86f, Height = 1.04f, Skin = Color.FromHex("#8D5A3B"), Hair = Color.FromHex("#1F1A17"),
            HairStyle = VisitorLook.Hairstyle.ShortCurls, Clothes = VisitorLook.Outfit.Hoodie,
            Top = Color.FromHex("#4DAA57"), Second = Color.FromHex("#E9F5E5"), Legs = Color.FromHex("#3E5C9A"), Shoes = Color.FromHex("#F2F2F2"),
        },
        new()
        {
            BodyWidth = 84f, Height = 0.96f, Skin = Color.FromHex("#E8B48C"), Hair = Color.FromHex("#C9C9C9"),
            HairStyle = VisitorLook.Hairstyle.BaldWithHat, Clothes = VisitorLook.Outfit.Cardigan,
            Top = Color.FromHex("#9C6B3F"), Second = Color.FromHex("#F3E6C8"), Legs = Color.FromHex("#6B6F78"), Shoes = Color.FromHex("#3B2A20"),
            Glasses = true,
        },
        new()
        {
            BodyWidth = 60f, Height = 0.84f, Skin = Color.FromHex("#D9A27A"), Hair = Color.FromHex("#F2C94C"),
            HairStyle = VisitorLook.Hairstyle.Ponytail, Clothes = VisitorLook.Outfit.StripedShirt,
            Top = Color.FromHex("#FFE066"), Second = Color.FromHex("#F28C38"), Legs = Color.FromHex("#8E5BC2"), Shoes = Color.FromHex("#E04B4B"),
        },
        new()
        {
            BodyWidth = 66f, Height = 1.1f, Skin = Color.FromHex("#5E3B26"), Hair = Color.FromHex("#15110E"),
            HairStyle = VisitorLook.Hairstyle.Bun, Clothes = VisitorLook.Outfit.BlouseAndSkirt,
            Top = Color.FromHex("#2FB5B0"), Second = Color.FromHex("#F28C38"), Legs = Color.FromHex("#5E3B26"), Shoes = Color.FromHex("#F5B83D"),
        },
        new()
        {
            BodyWidth = 92f, Height = 1.12f, Skin = Color.FromHex("#F2C6A0"), Hair = Color.FromHex("#C8642B"),
            HairStyle = VisitorLook.Hairstyle.ShortWithBeard, Clothes = VisitorLook.Outfit.Overalls,
            Top = Color.FromHex("#3D6FB6"), Second = Color.FromHex("#F4F1EA"), Legs = Color.FromHex("#3D6FB6"), Shoes = Color.FromHex("#5A3A22"),
        },
    ];
}
