/*
 * Checks PngFile.Encode by reading its bytes back at the offsets the PNG format fixes, then
 * unpacking the image data and comparing it row by row; a second test covers a pixel array of the
 * wrong size.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Tests.Graphics;

public sealed class PngFileTests
{
    [Fact]
    public void APictureIsWrittenAsChunksWhoseDataUnpacksToItsRows()
    {
        // Two by three pixels at four bytes each, so a row is 8 bytes. Alpha varies to show that
        // colours are stored as given, even at alpha 0.
        byte[] pixels =
        [
            255,
            0,
            0,
            255,
            0,
            255,
            0,
            128,
            0,
            0,
            255,
            0,
            9,
            9,
            9,
            9,
            1,
            2,
            3,
            4,
            5,
            6,
            7,
            8,
        ];
        var png = PngFile.Encode(2, 3, pixels);

        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        // Width follows the 8-byte signature and the header chunk's 4-byte length and 4-byte type.
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // The end chunk's checksum is the same in every PNG file.
        Assert.Equal([0xAE, 0x42, 0x60, 0x82], png[^4..]);

        // The header chunk takes 25 bytes: length 4, type 4, data 13, checksum 4. The data chunk
        // must come straight after it.
        var idat = png.AsSpan(8 + 25);
        var length = BinaryPrimitives.ReadInt32BigEndian(idat);
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(idat.Slice(4, 4)));
        // One IDAT chunk must hold the whole stream, as only its length is unpacked.
        using var unpacked = new ZLibStream(
            new MemoryStream(idat.Slice(8, length).ToArray()),
            CompressionMode.Decompress
        );
        using var rows = new MemoryStream();
        unpacked.CopyTo(rows);
        var expected = new List<byte>();
        // Each row starts with filter type 0, meaning unfiltered bytes.
        for (var y = 0; y < 3; y++)
            expected.AddRange([0, .. pixels.AsSpan(y * 8, 8).ToArray()]);
        Assert.Equal(expected, rows.ToArray());
    }

    /// <summary>
    /// Four pixels need 16 bytes, so 15 is one short.
    /// </summary>
    [Fact]
    public void PixelsThatDoNotFillThePictureAreRefused() =>
        Assert.Throws<ArgumentException>(() => PngFile.Encode(2, 2, new byte[15]));
}
