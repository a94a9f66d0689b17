using System.Runtime.CompilerServices;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// Which small picture sits where on the atlas pages: a picture is placed when it is first drawn, on the pages of its
/// filter (each page is filtered one way); repainted it keeps its slot (its size never changes) and only needs its
/// pixels written again; with its filter changed it moves to the other filter's pages; once nobody holds it its room
/// is free again. Pictures longer than <see cref="LargestSide"/> on a side are not placed.
/// </summary>
public sealed class AtlasBook
{
    private readonly AtlasPacker _bilinear;
    private readonly AtlasPacker _point;
    private readonly ConditionalWeakTable<Texture2D, Placement> _placements = new();
    private readonly List<(WeakReference<Texture2D> Owner, Placement Placement)> _placed = new();

    public AtlasBook(int pageSize, int padding, int largestSide)
    {
        _bilinear = new AtlasPacker(pageSize, padding, largestSide);
        _point = new AtlasPacker(pageSize, padding, largestSide);
    }

    public int PageSize => _bilinear.PageSize;

    public int Padding => _bilinear.Padding;

    public int LargestSide => _bilinear.LargestSide;

    /// <summary>Pages open for pictures of this filter.</summary>
    public int PageCount(TextureFilter filter) => Packer(filter).PageCount;

    /// <summary>
    /// The picture's slot on the pages of its present filter, placing it there first when needed; false for a picture
    /// too large for the atlas. <paramref name="needsPixels"/> says the slot does not hold the picture as it is now
    /// (just placed, moved or repainted): the caller writes them, the book counts them written.
    /// </summary>
    public bool TryFind(Texture2D texture, out AtlasSlot slot, out bool needsPixels)
    {
        var packer = Packer(texture.Filter);
        if (!packer.Takes(texture.Width, texture.Height))
        {
            (slot, needsPixels) = (default, false);
            return false;
        }

        if (!_placements.TryGetValue(texture, out var placement))
        {
            placement = new Placement();
            _placements.Add(texture, placement);
            _placed.Add((new WeakReference<Texture2D>(texture), placement));
        }

        needsPixels = placement.Packer != packer || placement.Version != texture.Version;
        if (placement.Packer != packer)
        {
            placement.Packer?.Release(placement.Slot);
            placement.Slot = packer.Place(texture.Width, texture.Height);
            placement.Packer = packer;
        }

        placement.Version = texture.Version;
        slot = placement.Slot;
        return true;
    }

    /// <summary>
    /// A room on the pages of a filter for pixels that are no picture of ours (the font's glyph sheet), kept for good;
    /// placed before the pictures it takes the first page's lower left corner.
    /// </summary>
    public AtlasSlot Keep(TextureFilter filter, int width, int height) => Packer(filter).Place(width, height);

    /// <summary>Frees the rooms of pictures nobody holds any more.</summary>
    public void ReleaseDropped()
    {
        for (var index = _placed.Count - 1; index >= 0; index--)
        {
            if (!_placed[index].Owner.TryGetTarget(out _))
            {
                var placement = _placed[index].Placement;
                placement.Packer?.Release(placement.Slot);
                _placed.RemoveAt(index);
            }
        }
    }

    private AtlasPacker Packer(TextureFilter filter) => filter == TextureFilter.Point ? _point : _bilinear;

    private sealed class Placement
    {
        public AtlasPacker? Packer { get; set; }

        public AtlasSlot Slot { get; set; }

        public int Version { get; set; }
    }
}
