/*
 * Builds tiny big-endian font files in memory and checks which codepoints FontCoverage reports for
 * them. Format4 and Format12 each produce one character-map subtable, and Font wraps it with the
 * table directory and the vertical metrics, using Record for each directory entry. TryRead then
 * parses the finished bytes, so a wrong offset in a helper shows up as a failed read or a wrong
 * answer.
 */
using System.Buffers.Binary;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class FontCoverageTests
{
    [Fact]
    public void Format4_CoversItsSegments_AndNotTheGapsOrUnmappedGlyphs()
    {
        // Segments: 'A'..'Z' by delta, 'a'..'c' through the glyph array where 'b' maps to glyph 0.
        var font = Font(Format4(), ascent: 800, descent: -200);
        Assert.True(FontCoverage.TryRead(font, out var cover));
        Assert.True(cover.Covers('A'));
        Assert.True(cover.Covers('Z'));
        Assert.False(cover.Covers('@'));
        Assert.True(cover.Covers('a'));
        // Inside a segment is not enough: 'b' leads to glyph 0, which counts as missing.
        Assert.False(cover.Covers('b'));
        Assert.True(cover.Covers('c'));
        Assert.False(cover.Covers(0x4E2D));
        Assert.False(cover.Covers(0x1F600));
        // Ascent over full height: 800 / (800 + 200) = 0.8.
        Assert.Equal(0.8f, cover.BaselineRatio, 4);
    }

    [Fact]
    public void Format12_CoversSupplementaryCodepoints()
    {
        Assert.True(FontCoverage.TryRead(Font(Format12((0x4E00, 0x4E10), (0x1F600, 0x1F602)), 900, -300), out var cover));
        Assert.True(cover.Covers(0x4E05));
        Assert.True(cover.Covers(0x1F601));
        // One past the first group's end, so this pins down that the last codepoint is inclusive.
        Assert.False(cover.Covers(0x4E11));
        Assert.False(cover.Covers('A'));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(64)]
    public void TryRead_RefusesGarbage(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length gives the same bytes on each run. Lengths 0 and 7 cannot hold
        // the 12-byte file header; 64 can, so there the content has to be refused.
        new Random(length).NextBytes(bytes);
        Assert.False(FontCoverage.TryRead(bytes, out _));
    }

    static byte[] Format4()
    {
        // Segments end with 0xFFFF as the format requires.
        ushort[] ends = ['Z', 'c', 0xFFFF], starts = ['A', 'a', 0xFFFF];
        // The delta is added to the codepoint modulo 65536: 'A' (65) becomes glyph 1 and 'Z' (90)
        // glyph 26. The closing 0xFFFF plus 1 wraps to glyph 0.
        short[] deltas = [-64, 0, 1];
        int seg = ends.Length;
        var b = new List<byte>();
        // The casts keep the low 16 bits, high byte first, so the delta -64 goes out as 0xFF 0xC0.
        void U(int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }
        // The second value is the length, unknown until the body is complete and patched in below.
        U(4); U(0); U(0); U(seg * 2); U(0); U(0); U(0);
        foreach (var e in ends) U(e);
        U(0);
        foreach (var s in starts) U(s);
        foreach (var d in deltas) U(d);
        // idRangeOffset: only the second segment uses the glyph array, which follows the offsets.
        U(0); U(2 * 2); U(0);
        U(5); U(0); U(7); // glyphs for 'a', 'b' (missing), 'c'
        var body = b.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(body.AsSpan(2), (ushort)body.Length);
        return body;
    }

    static byte[] Format12(params (int First, int Last)[] groups)
    {
        // A 16-byte header, then 12 bytes per group: first codepoint, last codepoint, first glyph.
        var body = new byte[16 + groups.Length * 12];
        BinaryPrimitives.WriteUInt16BigEndian(body, 12);
        BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(4), (uint)body.Length);
        BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(12), (uint)groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(16 + i * 12), (uint)groups[i].First);
            BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(20 + i * 12), (uint)groups[i].Last);
            // Starting glyphs 10, 110 and so on stay clear of glyph 0, which would read as
            // missing.
            BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(24 + i * 12), (uint)(10 + i * 100));
        }
        return body;
    }

    /// <summary>A font file holding only a cmap (one Windows Unicode subtable) and an hhea.</summary>
    static byte[] Font(byte[] subtable, short ascent, short descent)
    {
        const int Header = 12 + 2 * 16;
        var cmap = new byte[4 + 8 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        // The low byte of the subtable's format picks the encoding: 10 for full Unicode with
        // format 12, otherwise 1 for 16-bit codepoints.
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), (ushort)(subtable.Length > 0 && subtable[1] == 12 ? 10 : 1));
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascent);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descent);

        var file = new byte[Header + cmap.Length + hhea.Length];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 2);
        Record(file, 12, "cmap", Header, cmap.Length);
        Record(file, 28, "hhea", Header + cmap.Length, hhea.Length);
        cmap.CopyTo(file, Header);
        hhea.CopyTo(file, Header + cmap.Length);
        return file;
    }

    /// <summary>
    /// Table offsets count from the start of the file. The four checksum bytes at +4 stay zero.
    /// </summary>
    static void Record(byte[] file, int at, string tag, int offset, int length)
    {
        for (int i = 0; i < 4; i++) file[at + i] = (byte)tag[i];
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 12), (uint)length);
    }
}
