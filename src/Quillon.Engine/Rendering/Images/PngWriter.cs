/*
 * Encodes an image as a PNG stream: the signature, then the header, pixel data and end chunks, in
 * the order the format requires. The pixels are compressed in memory first, because a chunk states
 * its length before its data. The path overload creates the folder and file, then calls the stream
 * overload, which leaves its stream open.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quillon.Engine.Rendering;

/// <summary>Writes a <see cref="PixelImage"/> as an 8-bit RGBA PNG, for looking at what the code drew.</summary>
public static class PngWriter
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    const byte BitDepth = 8;
    const byte ColourTypeRgba = 6;
    const byte FilterNone = 0;

    public static void Write(PixelImage image, Stream output)
    {
        output.Write(Signature);

        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = BitDepth;
        header[9] = ColourTypeRgba;
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Disposing the compressor writes its final bytes, so this block must end before the
            // buffer is read; leaveOpen keeps the buffer usable.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                int stride = image.Width * 4;
                for (int y = 0; y < image.Height; y++)
                {
                    zlib.WriteByte(FilterNone);
                    zlib.Write(image.Pixels, y * stride, stride);
                }
            }
            // GetBuffer returns the whole backing array, which may be longer than the data, hence
            // the slice.
            WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(output, "IEND", []);
    }

    public static void Write(PixelImage image, string path)
    {
        string? folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        Write(image, file);
    }

    static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and data but not the length.
        uint crc = Crc32.Append(Crc32.Append(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
