using Mallow.Extensions;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.Art;

public class GameArtTests
{
    private static readonly string SheetPath = Path.Combine(Path.GetTempPath(), "art-sheet.png");

    // The names the title screen, the park and the effects ask the sprite library for.
    public static TheoryData<string> Names() => new(
        "Title/sp_title_background", "Title/sp_logo_paws", "sp_loading_circle", "sp_button_play", "sp_park_background",
        "UI/sp_topbar", "UI/sp_panel", "UI/sp_button_green", "UI/sp_button_orange", "UI/sp_button_red", "UI/sp_button_round",
        "UI/sp_close_x", "sp_icon_gold_0", "UI/sp_icon_notes", "UI/sp_icon_diamond", "UI/sp_icon_shop", "UI/sp_icon_cats_home",
        "UI/sp_icon_trophy", "UI/sp_icon_settings", "UI/sp_icon_box", "UI/sp_icon_plus", "sp_button_music_1",
        "sp_button_music_0", "sp_button_sound_1", "sp_button_sound_0", "UI/sp_icon_info", "Customers/icn_watchAd",
        "Effects/sp_particle_soft", "Effects/sp_particle_star", "Effects/sp_confetti", "Effects/sp_coin_small",
        "Effects/sp_note_small", "Effects/sp_diamond_small", "Effects/sp_sparkle");

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_registered_picture_is_painted_with_more_than_one_colour(string name)
    {
        var sprites = new SpriteLibrary();
        GameArt.Register(sprites);

        var sprite = sprites.Get(name);

        Assert.NotNull(sprite);
        Assert.Equal(name, sprite.Name);
        Assert.True(sprite.Texture.Version > 0, "the texture was never marked as changed");
        Assert.Contains(sprite.Texture.Pixels, pixel => pixel.A > 0);
        Assert.True(sprite.Texture.Pixels.Distinct().Count() > 2, $"{name} is a single colour");
    }

    [Theory]
    [InlineData("UI/sp_panel")]
    [InlineData("UI/sp_topbar")]
    [InlineData("UI/sp_button_green")]
    [InlineData("UI/sp_button_orange")]
    [InlineData("UI/sp_button_red")]
    public void Stretchable_panels_and_buttons_keep_their_corners_inside_the_picture(string name)
    {
        var sprites = new SpriteLibrary();
        GameArt.Register(sprites);

        var sprite = sprites.Get(name)!;

        var border = sprite.Border;
        Assert.All([border.X, border.Y, border.Z, border.W], side => Assert.True(side > 0f, $"{name} has an unsliced side"));
        Assert.True(border.X + border.Z < sprite.Region.Width && border.Y + border.W < sprite.Region.Height, $"{name} leaves no middle to stretch");
        var middleRow = (int)(border.Y + (sprite.Region.Height - border.Y - border.W) / 2f);
        var stretched = Enumerable.Range((int)border.X, (int)(sprite.Region.Width - border.X - border.Z))
            .Select(x => sprite.Texture.GetPixel(x, middleRow)).Distinct();
        Assert.Single(stretched);
    }

    [Fact]
    public void The_contact_sheet_of_all_pictures_is_saved_as_a_readable_png()
    {
        var sprites = new SpriteLibrary();
        GameArt.Register(sprites);
        var sheet = ContactSheet.Compose([.. sprites.Names.Select(name => sprites.Get(name)!)]);

        File.WriteAllBytes(SheetPath, PngEncoder.Encode(sheet));
        WriteEachPictureWhenAsked(sprites);

        var picture = PawTrails.Tests.Window.PngPicture.Read(SheetPath);
        Assert.Equal((sheet.Width, sheet.Height), (picture.Width, picture.Height));
        var topLeft = sheet.GetPixel(0, sheet.Height - 1);
        Assert.Equal((uint)(topLeft.R << 24 | topLeft.G << 16 | topLeft.B << 8 | topLeft.A), picture[0, 0]);
    }

    // For a close look at one picture: PAWTRAILS_ART_DIR=/tmp/art dotnet test --filter contact_sheet
    private static void WriteEachPictureWhenAsked(SpriteLibrary sprites)
    {
        if (Environment.GetEnvironmentVariable("PAWTRAILS_ART_DIR") is not { Length: > 0 } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        foreach (var name in sprites.Names)
        {
            File.WriteAllBytes(Path.Combine(folder, name.Replace('/', '_') + ".png"), PngEncoder.Encode(sprites.Get(name)!.Texture));
        }
    }
}
