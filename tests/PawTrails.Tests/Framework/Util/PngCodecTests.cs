/*
 * Checks PngEncoder and PngDecoder against each other, against the separate reader PngPicture, and
 * against files put together by hand. The Png helper builds those files with a chosen colour type,
 * row filters and header, which reaches cases the tests do not get from the encoder. Row order
 * matters throughout: a texture's y = 0 is its bottom row, while a PNG stores the top row first.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Mallow.Extensions;
using PawTrails.Engine.Rendering;
using PawTrails.Tests.Window;

namespace PawTrails.Tests.Framework.Util;

public sealed class PngCodecTests
{
    [Fact]
    public void A_texture_comes_back_pixel_for_pixel_with_its_bottom_row_first()
    {
        var texture = new Texture2D(3, 2);
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            // With i from 0 to 5 the largest product is 250, so no channel wraps and each pixel is
            // different; a swapped row, column or channel would show.
            texture.Pixels[i] = new Rgba32((byte)(i * 40), (byte)(255 - i), (byte)(i * 7), (byte)(i * 50));
        }

        var decoded = PngDecoder.Decode(PngEncoder.Encode(texture));

        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void Another_reader_sees_the_top_row_of_the_texture_first()
    {
        var texture = new Texture2D(1, 2);
        texture.SetPixel(0, 0, new Rgba32(10, 20, 30, 40));
        texture.SetPixel(0, 1, new Rgba32(200, 210, 220, 230));
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, PngEncoder.Encode(texture));

            var picture = PngPicture.Read(path);

            // Pixels are packed as red, green, blue, alpha: 200, 210, 220, 230 gives C8 D2 DC E6.
            // That is the pixel at y = 1, so the top row comes first. A round trip alone would
            // miss a flip made by both encoder and decoder.
            Assert.Equal([0xC8D2DCE6u, 0x0A141E28u], picture.Pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Rows_written_with_every_filter_are_read_back()
    {
        // One row for each filter from 0 to 4, two RGB pixels wide. The values jump up and down so
        // that some differences fall below zero and must wrap.
        byte[][] rows =
        [
            [10, 200, 30, 250, 5, 60],
            [11, 190, 40, 0, 255, 70],
            [12, 180, 50, 100, 100, 80],
            [255, 0, 128, 1, 2, 3],
            [90, 91, 92, 200, 10, 250],
        ];

        var texture = PngDecoder.Decode(Png(width: 2, colourType: 2, rows, filters: [0, 1, 2, 3, 4]));

        for (var y = 0; y < rows.Length; y++)
        {
            var row = rows[y];
            // The rows are listed from the top, so row 0 of the five is found at y = 4 and row 4
            // at y = 0.
            Assert.Equal(new Rgba32(row[0], row[1], row[2], 255), texture.GetPixel(0, rows.Length - 1 - y));
            Assert.Equal(new Rgba32(row[3], row[4], row[5], 255), texture.GetPixel(1, rows.Length - 1 - y));
        }
    }

    [Theory]
    [InlineData(0, new byte[] { 77 }, 77, 77, 77, 255)]
    [InlineData(4, new byte[] { 77, 9 }, 77, 77, 77, 9)]
    [InlineData(2, new byte[] { 1, 2, 3 }, 1, 2, 3, 255)]
    [InlineData(6, new byte[] { 1, 2, 3, 4 }, 1, 2, 3, 4)]
    public void Grey_and_colour_pictures_become_rgba(byte colourType, byte[] pixel, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Rgba32(r, g, b, a), PngDecoder.Decode(Png(1, colourType, [pixel], [0])).GetPixel(0, 0));

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var good = PngEncoder.Encode(new Texture2D(2, 2));
        var badCrc = (byte[])good.Clone();
        // The 8 signature bytes, 4 length bytes, 4 type bytes and 13 header bytes come first, so
        // index 29 is the first byte of the header's checksum.
        badCrc[29] ^= 0xFF;
        // Header byte 12 is the interlace method and byte 8 the bit depth. Both are changed before
        // the chunk is written, so the refusal comes from the value and not from a damaged
        // checksum.
        var interlaced = Png(1, 6, [[1, 2, 3, 4]], [0], header => header[12] = 1);
        var sixteenBit = Png(1, 6, [[1, 2, 3, 4]], [0], header => header[8] = 16);
        var palette = Png(1, 3, [[0]], [0]);
        var huge = Png(1, 6, [[1, 2, 3, 4]], [0], header => BinaryPrimitives.WriteUInt32BigEndian(header, 100_000));
        // The height field starts at header byte 4; it claims 5,000 rows while the data holds one.
        var claimsMore = Png(1, 6, [[1, 2, 3, 4]], [0], header => BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 5_000));
        var badFilter = Png(1, 6, [[1, 2, 3, 4]], [7]);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not a picture", "GIF89a and more"u8.ToArray() },
            { "cut in its middle", good[..(good.Length / 2)] },
            { "damaged header", badCrc },
            { "interlaced", interlaced },
            { "16 bits a channel", sixteenBit },
            { "palette", palette },
            { "100000 pixels wide", huge },
            { "more rows claimed than stored", claimsMore },
            { "unknown row filter", badFilter },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_with_a_clear_error(string what, byte[] bytes)
    {
        // Assert.Throws accepts just this exact type, so an index or end-of-stream error escaping
        // from the decoder fails the test.
        var failure = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(bytes));

        Assert.True(failure.Message.Contains("PNG", StringComparison.Ordinal), what + ": " + failure.Message);
    }

    /// <summary>A PNG of the given rows, each written with its filter (0 none, 1 left, 2 up, 3 average, 4 Paeth).</summary>
    private static byte[] Png(int width, byte colourType, byte[][] rows, byte[] filters, Action<byte[]>? changeHeader = null)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)rows.Length);
        header[8] = 8;
        header[9] = colourType;
        changeHeader?.Invoke(header);

        // Bytes per pixel, as 6 / 2 = 3 for RGB. This needs at least one row, and the filter loop
        // needs rows of equal length.
        var bpp = rows[0].Length / width;
        using var compressed = new MemoryStream();
        // The inner block closes the zlib stream before the bytes are taken; until then the end of
        // the compressed data may not be written.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < rows.Length; y++)
            {
                zlib.WriteByte(filters[y]);
                for (var i = 0; i < rows[y].Length; i++)
                {
                    // Neighbours outside the picture count as 0. They are taken from the
                    // unfiltered rows, which is what a decoder has restored by the time it needs
                    // them.
                    int left = i >= bpp ? rows[y][i - bpp] : 0, up = y > 0 ? rows[y - 1][i] : 0, upLeft = y > 0 && i >= bpp ? rows[y - 1][i - bpp] : 0;
                    // MinBy keeps the first of equal candidates, so the order left, up, upLeft
                    // settles Paeth ties as PNG requires. In the last test row at i = 3, left 90,
                    // up 1 and upLeft 255 estimate -164; up is nearest, so 200 is stored as 199.
                    var predicted = filters[y] switch
                    {
                        1 => left,
                        2 => up,
                        3 => (left + up) / 2,
                        4 => new[] { left, up, upLeft }.MinBy(candidate => Math.Abs(left + up - upLeft - candidate)),
                        _ => 0,
                    };
                    // The cast keeps the difference modulo 256: 0 after a left neighbour of 11 is
                    // stored as 245.
                    zlib.WriteByte((byte)(rows[y][i] - predicted));
                }
            }
        }

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        PngChunks.Write(file, "IHDR", header);
        PngChunks.Write(file, "IDAT", compressed.ToArray());
        PngChunks.Write(file, "IEND", []);
        return file.ToArray();
    }
}
