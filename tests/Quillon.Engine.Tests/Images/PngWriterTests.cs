/*
 * Checks the PNG output by writing an image to memory and decoding it with a small reader kept in
 * this class. The reader walks the chunks, verifies their checksums, joins and inflates the image
 * data, then strips the filter byte from the rows. Its checksum test leans on Crc32 itself, which
 * is why that is first compared with known values.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Images;

public class PngWriterTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void Crc32_MatchesTheKnownCheckValues(string text, uint expected) =>
        Assert.Equal(expected, Crc32.Compute(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Write_RoundTripsEveryPixel_ThroughAMinimalReader()
    {
        // Unequal sides expose swapped width and height, and the fixed seed keeps a failure
        // repeatable.
        var image = new PixelImage(13, 7);
        var random = new Random(7);
        random.NextBytes(image.Pixels);
        image.SetPixel(0, 0, Color.Clear);

        using var stream = new MemoryStream();
        PngWriter.Write(image, stream);
        var (width, height, pixels) = ReadPng(stream.ToArray());

        Assert.Equal((13, 7), (width, height));
        Assert.Equal(image.Pixels, pixels);
    }

    // Reads only what the writer produces: 8-bit RGBA, unfiltered rows; checks every chunk's CRC.
    static (int Width, int Height, byte[] Pixels) ReadPng(byte[] file)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, file[..8]);
        int at = 8, width = 0, height = 0;
        // Image data may be split over several IDAT chunks forming one zlib stream, so they are
        // joined before inflating.
        var idat = new MemoryStream();
        var types = new List<string>();
        while (at < file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The checksum covers the four type bytes and the data, but not the length field.
            Assert.Equal(Crc32.Compute(file.AsSpan(at + 4, 4 + length)), crc);
            types.Add(type);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8, colour type 6 (RGBA), then default compression and filtering, and
                // no interlacing.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, data[8..13].ToArray());
            }
            else if (type == "IDAT") idat.Write(data);
            // Length, type and checksum take 4 bytes apiece, 12 on top of the data.
            at += 12 + length;
        }
        Assert.Equal("IHDR", types[0]);
        Assert.Equal("IEND", types[^1]);

        // Writing left the position at the end; without the rewind the inflater would read
        // nothing.
        idat.Position = 0;
        using var inflater = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflater.CopyTo(raw);
        var rows = raw.ToArray();
        // Rows carry one filter byte before their pixels: 7 * (1 + 13 * 4) = 371 bytes for the
        // test image.
        Assert.Equal(height * (1 + width * 4), rows.Length);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            Assert.Equal(0, rows[y * (1 + width * 4)]);
            Array.Copy(rows, y * (1 + width * 4) + 1, pixels, y * width * 4, width * 4);
        }
        return (width, height, pixels);
    }
}
