/*
 * Places and releases pictures in AtlasPacker and checks that their rooms, meaning picture plus
 * border, stay on the page and never overlap, that freed rooms are used again, and that pages open
 * when needed. Room and AssertApartAndOnThePage hold the shared geometry check. Two further tests
 * cover the arithmetic around the packer: AtlasSlot.OnPage, which turns a picture region into page
 * coordinates, and ExtrudedBorder.Frame, which fills the border pixels.
 */
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Engine.Rendering;

/// <summary>
/// Small pictures share atlas pages. Each keeps a border of its own all round, so that filtering at its edge never
/// reads a neighbour; a page with no room left opens another.
/// </summary>
public class AtlasPackerTests
{
    private const int Padding = 2;

    /// <summary>The slot's room: the picture and its border.</summary>
    private static (int Page, int X0, int Y0, int X1, int Y1) Room(AtlasSlot slot) =>
        (slot.Page, slot.X - Padding, slot.Y - Padding, slot.X + slot.Width + Padding, slot.Y + slot.Height + Padding);

    /// <summary>
    /// Compares each slot with those before it, so every pair is checked once. Pass the slots still
    /// in use: a released one may rightly overlap its successor.
    /// </summary>
    private static void AssertApartAndOnThePage(IReadOnlyList<AtlasSlot> slots, int pageSize)
    {
        for (var index = 0; index < slots.Count; index++)
        {
            var room = Room(slots[index]);
            Assert.True(room.X0 >= 0 && room.Y0 >= 0 && room.X1 <= pageSize && room.Y1 <= pageSize, $"{slots[index]} with its border leaves the page");
            for (var other = 0; other < index; other++)
            {
                var them = Room(slots[other]);
                // X1 and Y1 lie just past the room, so rooms that merely touch, such as 0 to 32
                // and 32 to 64, do not count as overlapping.
                var overlap = room.Page == them.Page && room.X0 < them.X1 && them.X0 < room.X1 && room.Y0 < them.Y1 && them.Y0 < room.Y1;
                Assert.False(overlap, $"{slots[index]} and {slots[other]} share pixels of their rooms");
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Pictures_of_mixed_sizes_never_share_a_pixel_of_their_rooms_and_released_rooms_are_taken_again(int seed)
    {
        var packer = new AtlasPacker(256, Padding, 96);
        // A fixed seed repeats the same sizes and releases, so a failure can be run again.
        var random = new Random(seed);
        var slots = new List<AtlasSlot>();
        for (var round = 0; round < 300; round++)
        {
            // About one round in four releases a random slot, which leaves gaps of many shapes for
            // later placements. Round 0 has nothing to release and always places.
            if (slots.Count > 0 && random.Next(4) == 0)
            {
                var gone = random.Next(slots.Count);
                packer.Release(slots[gone]);
                slots.RemoveAt(gone);
            }
            else
            {
                // The upper bound of Next is exclusive, so sides run from 1 to 96, the largest the
                // packer was made for.
                var (width, height) = (random.Next(1, 97), random.Next(1, 97));
                var slot = packer.Place(width, height);
                Assert.Equal((width, height), (slot.Width, slot.Height));
                slots.Add(slot);
            }
        }

        AssertApartAndOnThePage(slots, 256);
        Assert.True(packer.PageCount > 1, "300 pictures up to 96 px fit one 256 px page?");
    }

    [Fact]
    public void A_full_page_opens_another_and_a_picture_too_big_is_not_taken()
    {
        // Rooms of 32 px: four to a 64 px page.
        var packer = new AtlasPacker(64, Padding, 28);
        var slots = Enumerable.Range(0, 5).Select(_ => packer.Place(28, 28)).ToList();

        Assert.Equal([0, 0, 0, 0, 1], slots.Select(slot => slot.Page));
        Assert.Equal(2, packer.PageCount);
        AssertApartAndOnThePage(slots, 64);
        Assert.False(packer.Takes(29, 10));
        Assert.False(packer.Takes(10, 29));
        // With a border on both sides 61 px needs 65, more than the 64 px page, so neither such a
        // picture nor a packer with that limit is accepted.
        Assert.Throws<ArgumentOutOfRangeException>(() => packer.Place(61, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AtlasPacker(64, Padding, 61));
    }

    [Fact]
    public void A_released_room_is_taken_by_the_next_picture_that_fits_before_a_new_page_opens()
    {
        var packer = new AtlasPacker(64, Padding, 28);
        var slots = Enumerable.Range(0, 4).Select(_ => packer.Place(28, 28)).ToList();
        // All four 32 px rooms fill the page, so this release leaves the only free space.
        packer.Release(slots[2]);

        var small = packer.Place(10, 12);
        // The freed 32 px room first gives 14 by 16 to the small picture. This one needs 14 by 32,
        // which still fits into the 18 px wide rest, so the packer must split the room without
        // wasting that strip.
        var beside = packer.Place(10, 28);

        Assert.Equal(1, packer.PageCount);
        Assert.Equal((slots[2].X, slots[2].Y), (small.X, small.Y));
        AssertApartAndOnThePage([slots[0], slots[1], slots[3], small, beside], 64);
    }

    [Fact]
    public void A_region_of_a_picture_maps_to_the_same_pixels_of_its_page()
    {
        var slot = new AtlasSlot(0, 100, 300, 50, 20);

        // The second region starts 0.2 of 50 = 10 px across and 0.25 of 20 = 5 px up from the
        // slot's corner at 100, 300, and covers half of each side: 25 by 10.
        foreach (var (uv, pixels) in new[] { (new Rect(0, 0, 1, 1), new Rect(100, 300, 50, 20)), (new Rect(0.2f, 0.25f, 0.5f, 0.5f), new Rect(110, 305, 25, 10)) })
        {
            var onPage = slot.OnPage(uv, 1024);
            Assert.Equal(pixels.X, onPage.X * 1024, 3);
            Assert.Equal(pixels.Y, onPage.Y * 1024, 3);
            Assert.Equal(pixels.Width, onPage.Width * 1024, 3);
            Assert.Equal(pixels.Height, onPage.Height * 1024, 3);
        }
    }

    [Fact]
    public void The_border_repeats_the_nearest_edge_pixel_so_filtering_past_the_edge_reads_the_picture_itself()
    {
        // A 3x2 picture, rows bottom first, every pixel different.
        var pixels = Enumerable.Range(0, 6).Select(index => new Rgba32((byte)(10 * index), 0, 0, 255)).ToArray();
        // A border of 2 on both sides turns 3 by 2 into 7 by 6 pixels.
        var framed = new Rgba32[(3 + 4) * (2 + 4)];

        ExtrudedBorder.Frame(pixels, 3, 2, 2, framed);

        for (var y = 0; y < 6; y++)
        {
            for (var x = 0; x < 7; x++)
            {
                // Taking off the border and clamping gives the nearest picture pixel: column 0
                // becomes -2 and then 0, column 6 becomes 4 and then 2.
                var nearest = pixels[System.Math.Clamp(y - 2, 0, 1) * 3 + System.Math.Clamp(x - 2, 0, 2)];
                Assert.Equal(nearest, framed[y * 7 + x]);
            }
        }
    }
}
