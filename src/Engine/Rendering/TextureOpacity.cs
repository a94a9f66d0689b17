namespace PawTrails.Engine.Rendering;

/// <summary>
/// Answers at once whether a block of a picture's pixels is wholly opaque: a table of how many see-through pixels
/// lie below and left of each corner, made from the pixels of one version of the picture.
/// </summary>
public sealed class TextureOpacity
{
    private readonly int[] _seeThroughBelowLeft;
    private readonly int _stride;

    public TextureOpacity(Texture2D texture)
    {
        Version = texture.Version;
        _stride = texture.Width + 1;
        _seeThroughBelowLeft = new int[_stride * (texture.Height + 1)];
        var pixels = texture.Pixels;
        for (var y = 0; y < texture.Height; y++)
        {
            var inRow = 0;
            for (var x = 0; x < texture.Width; x++)
            {
                inRow += pixels[y * texture.Width + x].A == 255 ? 0 : 1;
                _seeThroughBelowLeft[(y + 1) * _stride + x + 1] = _seeThroughBelowLeft[y * _stride + x + 1] + inRow;
            }
        }
    }

    /// <summary>The picture's version the table was made from.</summary>
    public int Version { get; }

    /// <summary>True when every pixel from (x0, y0) to (x1, y1), both corners included, is fully opaque.</summary>
    public bool IsOpaque(int x0, int y0, int x1, int y1) =>
        _seeThroughBelowLeft[(y1 + 1) * _stride + x1 + 1] - _seeThroughBelowLeft[y0 * _stride + x1 + 1]
        - _seeThroughBelowLeft[(y1 + 1) * _stride + x0] + _seeThroughBelowLeft[y0 * _stride + x0] == 0;
}
