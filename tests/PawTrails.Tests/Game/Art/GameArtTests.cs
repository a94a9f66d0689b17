/*
 * Checks everything GameArt registers: pictures are painted lazily and not blank, stretchable ones
 * have usable borders, and all of them fit through the PNG encoder and back. Each test registers
 * the art in a SpriteLibrary of its own, so what one test paints can't change what another sees.
 * The contact sheet stays in the temp folder, and single pictures are written as well if an
 * environment variable names a folder.
 */
using Mallow.Extensions;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.Art;

public class GameArtTests
{
    private static readonly string SheetPath = Path.Combine(Path.GetTempPath(), "art-sheet.png");

    // Every name the art registers; the cats' pictures have tests of their own.
    public static TheoryData<string> Names()
    {
        // Only names are read here, so listing the rows asks for no pixels; the ordinal sort keeps
        // their order the same on each run.
        var sprites = new SpriteLibrary();
        GameArt.Register(sprites);
        return new(sprites.Names.Where(name => !name.StartsWith("CatSprites/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_registered_picture_is_painted_only_when_its_pixels_are_wanted_and_with_more_than_one_colour(string name)
    {
        var sprites = new SpriteLibrary();
        GameArt.Register(sprites);

        var sprite = sprites.Get(name);

        Assert.NotNull(sprite);
        Assert.Equal(name, sprite.Name);
        // A scene built without a window never draws; its pictures must not cost it the painting.
        Assert.False(sprite.Texture.IsPainted, $"{name} was painted before anything wanted its pixels");
        // Reading Pixels is what sets off the painting, so the IsPainted check has to come before
        // this.
        Assert.Contains(sprite.Texture.Pixels, pixel => pixel.A > 0);
        // Clear pixels count as a value too: one flat colour on a clear ground makes two and
        // fails.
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
        // X and Z are the borders on the left and right, Y and W those at the bottom and top.
        Assert.All([border.X, border.Y, border.Z, border.W], side => Assert.True(side > 0f, $"{name} has an unsliced side"));
        Assert.True(border.X + border.Z < sprite.Region.Width && border.Y + border.W < sprite.Region.Height, $"{name} leaves no middle to stretch");
        // Halfway up the part between the borders: with a height of 100 and borders of 20 it is 20
        // + 60 / 2 = row 50.
        var middleRow = (int)(border.Y + (sprite.Region.Height - border.Y - border.W) / 2f);
        // Covers the columns between the side borders. They must share one colour in this row, or
        // stretching the picture sideways would smear it.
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
        // A PNG starts with its top row, which is the last row of the texture, so a picture
        // written upside down would show up here.
        var topLeft = sheet.GetPixel(0, sheet.Height - 1);
        // Packs red into the highest byte and alpha into the lowest: (236, 236, 240, 255) becomes
        // 0xECECF0FF. A red of 128 or more makes the int negative, and the cast to uint keeps the
        // bits.
        Assert.Equal((uint)(topLeft.R << 24 | topLeft.G << 16 | topLeft.B << 8 | topLeft.A), picture[0, 0]);
    }

    // For a close look at one picture: PAWTRAILS_ART_DIR=/tmp/art dotnet test --filter contact_sheet
    private static void WriteEachPictureWhenAsked(SpriteLibrary sprites)
    {
        // An unset and an empty variable both end here, so a normal run writes only the sheet.
        if (Environment.GetEnvironmentVariable("PAWTRAILS_ART_DIR") is not { Length: > 0 } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        foreach (var name in sprites.Names)
        {
            // Names hold a folder, so "UI/sp_panel" becomes "UI_sp_panel.png"; otherwise the write
            // would need a subfolder that nobody created.
            File.WriteAllBytes(Path.Combine(folder, name.Replace('/', '_') + ".png"), PngEncoder.Encode(sprites.Get(name)!.Texture));
        }
    }
}
