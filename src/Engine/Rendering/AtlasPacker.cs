using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>Where a picture sits on an atlas page: its own pixels from (X, Y), row 0 at the bottom, its border around them.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height)
{
    /// <summary>A region of the picture (0..1, origin bottom left) as the same region of a page this many pixels a side.</summary>
    public Rect OnPage(Rect uv, int pageSize)
    {
        float size = pageSize;
        return new Rect((X + uv.X * Width) / size, (Y + uv.Y * Height) / size, uv.Width * Width / size, uv.Height * Height / size);
    }
}

/// <summary>
/// Places small pictures on square atlas pages as they come, each with a border of <see cref="Padding"/> pixels of
/// its own all round, so that filtering at a picture's edge never reads a neighbour. A page is filled bottom up along
/// its skyline (the height of its filled part over each column); when a picture fits nowhere a new page opens. The
/// room of a released picture is taken again by the next one that fits in it.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<List<Segment>> _skylines = new();
    private readonly List<Room> _free = new();

    public AtlasPacker(int pageSize, int padding, int largestSide)
    {
        if (padding < 0 || largestSide <= 0 || largestSide + 2 * padding > pageSize)
        {
            throw new ArgumentOutOfRangeException(nameof(largestSide), $"A {largestSide} px picture with {padding} px of border does not fit a {pageSize} px page");
        }

        PageSize = pageSize;
        Padding = padding;
        LargestSide = largestSide;
    }

    public int PageSize { get; }

    public int Padding { get; }

    /// <summary>Pictures longer than this on either side keep a texture of their own.</summary>
    public int LargestSide { get; }

    public int PageCount => _skylines.Count;

    public bool Takes(int width, int height) => width > 0 && height > 0 && width <= LargestSide && height <= LargestSide;

    /// <summary>
    /// A slot of this size, on a new page when no page has room. Pictures are only placed when <see cref="Takes"/>
    /// them; anything up to a page less its border may be (a sheet of glyphs that text is drawn from).
    /// </summary>
    public AtlasSlot Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width + 2 * Padding > PageSize || height + 2 * Padding > PageSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A {width}x{height} slot with {Padding} px of border does not fit a {PageSize} px page");
        }

        var (outerWidth, outerHeight) = (width + 2 * Padding, height + 2 * Padding);
        var room = TakeFreeRoom(outerWidth, outerHeight) ?? TakeSkyline(outerWidth, outerHeight);
        return new AtlasSlot(room.Page, room.X + Padding, room.Y + Padding, width, height);
    }

    /// <summary>Gives a slot's room, its border included, back for later pictures.</summary>
    public void Release(AtlasSlot slot) =>
        _free.Add(new Room(slot.Page, slot.X - Padding, slot.Y - Padding, slot.Width + 2 * Padding, slot.Height + 2 * Padding));

    /// <summary>The smallest released room that holds the picture; what it leaves over on the right and on top stays free.</summary>
    private Room? TakeFreeRoom(int width, int height)
    {
        var best = -1;
        for (var index = 0; index < _free.Count; index++)
        {
            var room = _free[index];
            if (room.Width >= width && room.Height >= height && (best < 0 || room.Width * room.Height < _free[best].Width * _free[best].Height))
            {
                best = index;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var taken = _free[best];
        _free.RemoveAt(best);
        if (taken.Width > width)
        {
            _free.Add(taken with { X = taken.X + width, Width = taken.Width - width });
        }

        if (taken.Height > height)
        {
            _free.Add(taken with { Y = taken.Y + height, Width = width, Height = taken.Height - height });
        }

        return taken with { Width = width, Height = height };
    }

    private Room TakeSkyline(int width, int height)
    {
        for (var page = 0; page < _skylines.Count; page++)
        {
            if (TryRaise(_skylines[page], page, width, height) is { } room)
            {
                return room;
            }
        }

        _skylines.Add([new Segment(0, 0, PageSize)]);
        return TryRaise(_skylines[^1], _skylines.Count - 1, width, height)!.Value;
    }

    /// <summary>Puts the picture where its top ends lowest on the skyline (leftmost of equals) and raises the skyline there.</summary>
    private Room? TryRaise(List<Segment> skyline, int page, int width, int height)
    {
        var (bestIndex, bestX, bestY) = (-1, 0, int.MaxValue);
        for (var index = 0; index < skyline.Count; index++)
        {
            var x = skyline[index].X;
            if (x + width > PageSize)
            {
                break;
            }

            var y = 0;
            for (var under = index; under < skyline.Count && skyline[under].X < x + width; under++)
            {
                y = System.Math.Max(y, skyline[under].Y);
            }

            if (y + height <= PageSize && y < bestY)
            {
                (bestIndex, bestX, bestY) = (index, x, y);
            }
        }

        if (bestIndex < 0)
        {
            return null;
        }

        // The new segment covers [bestX, bestX + width); segments under it shrink or go.
        var end = bestX + width;
        var after = bestIndex;
        while (after < skyline.Count && skyline[after].X + skyline[after].Width <= end)
        {
            after++;
        }

        if (after < skyline.Count && skyline[after].X < end)
        {
            var cut = skyline[after];
            skyline[after] = cut with { X = end, Width = cut.X + cut.Width - end };
        }

        skyline.RemoveRange(bestIndex, after - bestIndex);
        skyline.Insert(bestIndex, new Segment(bestX, bestY + height, width));
        return new Room(page, bestX, bestY, width, height);
    }

    private readonly record struct Segment(int X, int Y, int Width);

    private readonly record struct Room(int Page, int X, int Y, int Width, int Height);
}
