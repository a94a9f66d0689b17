/*
 * Checks the pictures of the park's pieces, which PaintedPictures paints once and shares with the
 * cat tests. One theory goes through the names and asks for visible paint, and the others check
 * what the scene relies on when it places pieces: pivots at the base, cage halves that meet, and
 * fields of the right width that all differ.
 */
namespace PawTrails.Tests.Game.Art.Cats;

public class ParkPieceArtTests
{
    /// <summary>
    /// 16 single pieces, 15 fields and six flower beds make 37 rows; a new piece has to be added
    /// here to be tested.
    /// </summary>
    public static TheoryData<string> PieceNames() => new(
        ["sp_dropShadow_0", "sp_container_0", "sp_container_1", "sp_container_2", "special_closed", "special_open", "sp_magicstar_0",
            "sp_cage_bottom_0", "sp_cage_top_0", "Effects/sp_puff", "sp_stop_0", "sp_coin_0", "sp_speech_bubble_0", "Park/sp_locked_overlay",
            "Park/sp_bush_0", "Park/sp_bush_1", .. Enumerable.Range(0, 15).Select(reserve => "Park/sp_field_" + reserve),
            .. Enumerable.Range(0, 6).Select(kind => "Park/sp_flowerbed_" + kind)]);

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void Every_park_piece_is_painted_under_its_own_name(string name)
    {
        var sprite = PaintedPictures.Get(name);

        Assert.Equal(name, sprite.Name);
        // The drop shadow is excused because it stays below the alpha that IsPainted calls solid;
        // the next check still wants some visible pixel in it.
        Assert.True(PaintedPictures.IsPainted(sprite) || name == "sp_dropShadow_0", $"{name} is blank or flat");
        Assert.Contains(sprite.Texture.Pixels, pixel => pixel.A > 0);
    }

    [Theory]
    [InlineData("sp_container_0")]
    [InlineData("sp_container_1")]
    [InlineData("sp_container_2")]
    [InlineData("special_closed")]
    [InlineData("special_open")]
    [InlineData("sp_cage_top_0")]
    [InlineData("Park/sp_bush_0")]
    public void Things_that_stand_on_the_ground_have_their_pivot_at_their_base(string name)
    {
        var sprite = PaintedPictures.Get(name);

        Assert.InRange(PaintedPictures.SolidRows(sprite).First(), PaintedPictures.PivotRow(sprite) - 1.5f, PaintedPictures.PivotRow(sprite) + 1.5f);
    }

    [Fact]
    public void The_cage_halves_meet_at_the_cats_feet()
    {
        var top = PaintedPictures.Get("sp_cage_top_0");
        var bottom = PaintedPictures.Get("sp_cage_bottom_0");

        // The top half's lowest solid row and the bottom half's highest both lie at their pivots,
        // so halves placed at the same point close without a gap.
        Assert.InRange(PaintedPictures.SolidRows(top).First(), PaintedPictures.PivotRow(top) - 1.5f, PaintedPictures.PivotRow(top) + 1.5f);
        Assert.InRange(PaintedPictures.SolidRows(bottom).Last(), PaintedPictures.PivotRow(bottom) - 1.5f, PaintedPictures.PivotRow(bottom) + 1.5f);
        Assert.True(top.WorldSize.X > PaintedPictures.Get(CatArt.SpriteName(CatFactory.CatTypes.Liger, 0)).WorldSize.X, "the cage is narrower than its cat");
    }

    [Fact]
    public void Each_reserve_has_its_own_field_one_screen_wide()
    {
        var fields = Enumerable.Range(0, 15).Select(reserve => PaintedPictures.Get("Park/sp_field_" + reserve)).ToList();

        Assert.All(fields, field => Assert.InRange(field.WorldSize.X, 5.5f, 5.7f));
        // Compares every 97th pixel instead of all, which keeps the joined texts short. Fields
        // that differ only between the samples would count as equal and fail.
        Assert.Equal(fields.Count, fields.Select(field => string.Concat(field.Texture.Pixels.Where((_, index) => index % 97 == 0))).Distinct().Count());
    }
}
