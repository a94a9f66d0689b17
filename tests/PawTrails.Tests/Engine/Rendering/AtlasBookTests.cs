/*
 * Places textures of various sizes, filters and lifetimes in one AtlasBook and checks their slots,
 * page counts and the flag that asks for pixels to be written. Tests go through Find, which fails
 * at once when a texture gets no slot; the test of oversized pictures calls TryFind itself because
 * it expects that refusal. Pages are counted per filter, and textures here are bilinear unless a
 * test changes them.
 */
using System.Runtime.CompilerServices;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Engine.Rendering;

/// <summary>
/// The book says where each small picture sits on the atlas pages and when the pages need its pixels: a stale slot
/// would show an old picture, a slot moved without its pixels an empty one.
/// </summary>
public class AtlasBookTests
{
    private readonly AtlasBook _book = new(pageSize: 256, padding: 2, largestSide: 64);

    private (AtlasSlot Slot, bool NeedsPixels) Find(Texture2D texture)
    {
        Assert.True(_book.TryFind(texture, out var slot, out var needsPixels), $"{texture.Name} was not placed");
        return (slot, needsPixels);
    }

    [Fact]
    public void A_picture_is_placed_once_and_a_repainted_one_keeps_its_slot_and_gets_its_pixels_written_again()
    {
        var cat = new Texture2D(40, 30, "cat");
        var coin = new Texture2D(16, 16, "coin");

        // The order of these lookups matters: each Find reports whether pixels are due and thereby
        // settles it, so the flag goes true, false, then true again after MarkChanged.
        var first = Find(cat);
        var coinSlot = Find(coin).Slot;
        var again = Find(cat);
        cat.MarkChanged();
        var repainted = Find(cat);

        Assert.True(first.NeedsPixels);
        Assert.Equal((first.Slot, false), again);
        Assert.Equal((first.Slot, true), repainted);
        Assert.Equal((first.Slot, false), Find(cat));
        Assert.NotEqual(first.Slot, coinSlot);
        Assert.Equal(1, _book.PageCount(TextureFilter.Bilinear));
    }

    [Fact]
    public void A_picture_whose_filter_changes_moves_to_the_pages_filtered_that_way_with_its_pixels()
    {
        var icon = new Texture2D(32, 32, "icon");
        var bilinear = Find(icon).Slot;

        // Changing the filter alone moves nothing; the next Find notices it, gives a slot on the
        // point pages and asks for the pixels there.
        icon.Filter = TextureFilter.Point;
        var point = Find(icon);
        var other = Find(new Texture2D(32, 32, "other"));

        Assert.True(point.NeedsPixels);
        Assert.Equal(1, _book.PageCount(TextureFilter.Point));
        // The room it left on the bilinear pages is the next bilinear picture's.
        Assert.Equal(bilinear, other.Slot);
    }

    [Fact]
    public void A_sheet_kept_for_good_may_be_larger_than_a_picture_and_pictures_placed_after_it_stay_clear_of_it()
    {
        // With its border the sheet takes 204 by 104 of the 256 px page. The 52 px strip beside it
        // is too narrow for a 64 px wide picture room, so pictures have to go elsewhere.
        var sheet = _book.Keep(TextureFilter.Bilinear, 200, 100);
        var pictures = Enumerable.Range(0, 8).Select(index => Find(new Texture2D(60, 40, $"cat {index}")).Slot).ToList();

        foreach (var picture in pictures.Where(picture => picture.Page == sheet.Page))
        {
            // Two rooms are apart if they are clear of each other on at least one side. Each has a
            // 2 px border, so a sheet at X 2 and 200 wide ends its room at 204, and a picture to
            // its right starts at 206 or later.
            var apart = picture.X - 2 >= sheet.X + sheet.Width + 2 || sheet.X - 2 >= picture.X + picture.Width + 2
                        || picture.Y - 2 >= sheet.Y + sheet.Height + 2 || sheet.Y - 2 >= picture.Y + picture.Height + 2;
            Assert.True(apart, $"{picture} shares pixels with the sheet {sheet}");
        }

        Assert.Equal((0, 200, 100), (sheet.Page, sheet.Width, sheet.Height));
    }

    [Theory]
    [InlineData(65, 10)]
    [InlineData(10, 65)]
    [InlineData(540, 720)]
    public void A_picture_too_big_for_the_atlas_is_not_placed(int width, int height)
    {
        Assert.False(_book.TryFind(new Texture2D(width, height, "field"), out _, out var needsPixels));
        Assert.False(needsPixels);
        Assert.Equal(0, _book.PageCount(TextureFilter.Bilinear));
    }

    [Fact]
    public void The_room_of_a_picture_nobody_holds_any_more_is_taken_by_a_later_one()
    {
        // The texture must be unreachable before the collection, and ReleaseDropped must come
        // after it, since the book learns only then that the room is free.
        var dropped = PlaceAndDrop();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _book.ReleaseDropped();

        Assert.Equal(dropped, Find(new Texture2D(48, 48, "later")).Slot);
    }

    /// <summary>
    /// Inlining could keep the texture alive in the caller's frame, and the collection would then
    /// not free it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private AtlasSlot PlaceAndDrop() => Find(new Texture2D(48, 48, "gone")).Slot;
}
