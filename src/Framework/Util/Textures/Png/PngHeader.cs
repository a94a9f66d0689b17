/*
 * Parses and checks the 13 bytes of an IHDR chunk, then serves as the decoder's source of sizes.
 * Read is the only way to get an instance, so each one has sides within the limit and a known
 * channel count. The decoder sizes its buffers from Height and RowBytes, and ToTexture finally
 * turns the restored bytes into pixels.
 */
using System.Buffers.Binary;
using PawTrails.Engine.Rendering;

namespace Mallow.Extensions;

/// <summary>A PNG's size and pixel layout, limited to the layouts <see cref="PngDecoder"/> reads.</summary>
internal sealed class PngHeader
{
    private PngHeader(int width, int height, int channels)
    {
        Width = width;
        Height = height;
        Channels = channels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bytes a pixel: 1 grey, 2 grey and alpha, 3 RGB, 4 RGBA.</summary>
    public int Channels { get; }

    /// <summary>
    /// Pixel bytes only; the filter byte that precedes each row in the unpacked data is not
    /// counted.
    /// </summary>
    public int RowBytes => Width * Channels;

    public static PngHeader Read(ReadOnlySpan<byte> data)
    {
        if (data.Length != 13)
        {
            throw new InvalidDataException("The PNG header has the wrong length");
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        // Checked while still unsigned, so a side above the int range is refused rather than
        // turning negative in the casts below.
        if (width is 0 or > PngChunks.MaxSide || height is 0 or > PngChunks.MaxSide)
        {
            throw new InvalidDataException($"A {width}x{height} PNG picture is not read: each side must be 1 to {PngChunks.MaxSide} pixels");
        }

        var (bitDepth, colourType, compression, filtering, interlace) = (data[8], data[9], data[10], data[11], data[12]);
        if (bitDepth != 8 || compression != 0 || filtering != 0 || interlace != 0)
        {
            throw new InvalidDataException("Only 8-bit PNG pictures without interlacing are read");
        }

        // The colour type is a code, not a count: type 2 is RGB with 3 bytes, type 4 is grey with
        // alpha and 2 bytes.
        var channels = colourType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException("PNG pictures of colour type " + colourType + " are not read (palettes among them)"),
        };
        return new PngHeader((int)width, (int)height, channels);
    }

    /// <summary>The texture of unfiltered rows, which run from the top down while the texture's run from the bottom up.</summary>
    public Texture2D ToTexture(byte[] rows)
    {
        var texture = new Texture2D(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // For RGB at width 2, pixel 1 of row 2 starts at 2 × 6 + 1 × 3 = 15.
                var at = y * RowBytes + x * Channels;
                // At height 3, file row 0 lands in texture row 2. Grey fills all three colours,
                // and layouts without alpha become opaque.
                texture.SetPixel(x, Height - 1 - y, Channels switch
                {
                    1 => new Rgba32(rows[at], rows[at], rows[at], byte.MaxValue),
                    2 => new Rgba32(rows[at], rows[at], rows[at], rows[at + 1]),
                    3 => new Rgba32(rows[at], rows[at + 1], rows[at + 2], byte.MaxValue),
                    _ => new Rgba32(rows[at], rows[at + 1], rows[at + 2], rows[at + 3]),
                });
            }
        }

        return texture;
    }
}
