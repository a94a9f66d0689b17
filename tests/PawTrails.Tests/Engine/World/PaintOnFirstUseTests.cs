/*
 * Checks painting on first use in Texture2D and the BackgroundPainter that does such painting
 * ahead of need. Each texture gets a delegate that writes red pixels, and the tests look at
 * whether, when and how often it ran. Background work is awaited with WaitUntilPainted, which
 * counts turns, before any result is checked. Painted pictures can be taken only after
 * HandOverPainted has been called.
 */
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Engine.WorldSide;

/// <summary>A picture painted only when its pixels are first wanted: once, and not as a change a backend must upload again.</summary>
public class PaintOnFirstUseTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);

    [Fact]
    public void The_picture_is_painted_once_when_its_pixels_are_first_read_and_not_as_a_change()
    {
        var paintings = 0;
        var texture = new Texture2D(4, 3, "dot", picture =>
        {
            paintings++;
            picture.SetPixel(1, 2, Red);
        });

        Assert.False(texture.IsPainted);
        Assert.Equal(0, paintings);

        Assert.Equal(Red, texture.GetPixel(1, 2));
        // 4 × 3 gives 12 pixels. This second read must not run the delegate again, which the count
        // of 1 below confirms.
        Assert.Equal(12, texture.Pixels.Length);
        Assert.True(texture.IsPainted);
        Assert.Equal(1, paintings);
        // SetPixel ran inside the delegate, yet the version stays 0: the first painting is not
        // counted as a change.
        Assert.Equal(0, texture.Version);
    }

    [Fact]
    public void Pictures_painted_ahead_side_by_side_are_all_painted_in_their_turn_and_one_that_fails_stops_none_of_the_others()
    {
        using var painter = new BackgroundPainter();
        var failures = new List<Exception>();
        painter.Failed += failure =>
        {
            // Failed may be raised away from the test's own thread, and List does not support
            // concurrent adds.
            lock (failures)
            {
                failures.Add(failure);
            }
        };
        var pictures = Enumerable.Range(0, 6).Select(index => new Texture2D(2, 2, $"dot {index}", picture =>
        {
            if (index == 2)
            {
                throw new InvalidOperationException("no paint");
            }

            picture.SetPixel(0, 0, Red);
        })).ToList();
        var later = new Texture2D(2, 2, "later", picture => picture.SetPixel(1, 1, Red));

        painter.PaintSideBySide(pictures.Select(picture => (Func<Texture2D?>)(() => picture)).ToList());
        painter.Paint(() => later);
        // Every picture of the group counts as a turn of its own, the one after it as the next.
        painter.WaitUntilPainted(pictures.Count + 1);

        Assert.All(pictures.Where((_, index) => index != 2), picture => Assert.True(picture.IsPainted, picture.Name));
        Assert.True(later.IsPainted);
        Assert.Equal("no paint", Assert.Single(failures).Message);
    }

    [Fact]
    public void Pictures_painted_ahead_are_handed_over_only_once_asked_the_first_group_first_and_each_once()
    {
        using var painter = new BackgroundPainter();
        var group = Enumerable.Range(0, 4).Select(index => new Texture2D(2, 2, $"field {index}", picture => picture.SetPixel(0, 0, Red))).ToList();
        var later = new Texture2D(2, 2, "later", picture => picture.SetPixel(1, 1, Red));

        painter.PaintSideBySide(group.Select(picture => (Func<Texture2D?>)(() => picture)).ToList());
        // A turn that yields null still counts, hence 4 + 2 = 6 turns awaited below, but it leaves
        // nothing to take.
        painter.Paint(() => null);
        painter.Paint(() => later);
        painter.WaitUntilPainted(group.Count + 2);
        // Before the window may take them (the title's button not drawn yet) nothing is handed over.
        Assert.False(painter.TryTakePainted(out _));

        painter.HandOverPainted();
        var handed = new List<Texture2D>();
        while (painter.TryTakePainted(out var picture))
        {
            handed.Add(picture);
        }

        // The order inside a side-by-side group is not fixed, so both sides are sorted by name;
        // what matters is that the group precedes the later picture.
        Assert.Equal(group.OrderBy(picture => picture.Name), handed.Take(group.Count).OrderBy(picture => picture.Name));
        // Exactly one picture may follow the group, so the null turn left no entry and nothing
        // came twice.
        Assert.Equal([later], handed.Skip(group.Count));
    }
}
