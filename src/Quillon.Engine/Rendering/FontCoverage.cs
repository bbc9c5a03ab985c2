/*
 * Tells whether a font has a glyph for a codepoint by searching the font's own bytes, without
 * building a table in memory. TryRead walks the table directory, picks one character map subtable,
 * works out the baseline ratio and only then calls the private constructor. Covers goes by the
 * stored format to Covers4 or Covers12, both binary searches over big-endian values. Span slicing
 * does the bounds checks, so a truncated font raises ArgumentOutOfRangeException, which both
 * public methods turn into false.
 */
using System.Buffers.Binary;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Which codepoints a TrueType/OpenType font has glyphs for (its Unicode cmap, formats 4 and 12),
/// and where its baseline sits in a line, so text can fall back per glyph to another font and
/// still line up. Only reads; unknown or broken files give false from <see cref="TryRead"/>.
/// </summary>
public sealed class FontCoverage
{
    /// <summary>
    /// The caller's array itself, not a copy: later queries read it again, so its bytes must stay
    /// unchanged.
    /// </summary>
    readonly byte[] data;
    readonly int cmap;      // offset of the chosen subtable
    readonly int format;

    FontCoverage(byte[] data, int cmap, int format, float baseline)
    {
        this.data = data;
        this.cmap = cmap;
        this.format = format;
        BaselineRatio = baseline;
    }

    /// <summary>Ascent over (ascent - descent): the baseline's depth into a line, as a fraction of its height.</summary>
    public float BaselineRatio { get; }

    public static bool TryRead(byte[] font, out FontCoverage coverage)
    {
        coverage = null!;
        try
        {
            int tables = U16(font, 4);
            int cmapTable = -1, hhea = -1;
            for (int i = 0; i < tables; i++)
            {
                // Directory records are 16 bytes each after a 12-byte header, so record 2 starts
                // at byte 44.
                int rec = 12 + i * 16;
                uint tag = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec));
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8));
                if (tag == 0x636D6170) cmapTable = offset;      // 'cmap'
                else if (tag == 0x68686561) hhea = offset;      // 'hhea'
            }
            if (cmapTable < 0) return false;
            int best = -1, bestFormat = 0, bestRank = 0;
            int count = U16(font, cmapTable + 2);
            for (int i = 0; i < count; i++)
            {
                int rec = cmapTable + 4 + i * 8;
                int platform = U16(font, rec), encoding = U16(font, rec + 2);
                int sub = cmapTable + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 4));
                int fmt = U16(font, sub);
                bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
                // Format 12 outranks 4 because it also reaches codepoints above 0xFFFF. Rank 0
                // can't win, and among equal ranks the first subtable stays.
                int rank = !unicode ? 0 : fmt == 12 ? 2 : fmt == 4 ? 1 : 0;
                if (rank > bestRank) (best, bestFormat, bestRank) = (sub, fmt, rank);
            }
            if (best < 0) return false;
            float baseline = 0.8f;
            if (hhea >= 0)
            {
                int ascent = S16(font, hhea + 4), descent = S16(font, hhea + 6);
                // Descent is normally negative: ascent 1800 and descent -600 give 1800 / 2400 =
                // 0.75. A sum of zero or less keeps the 0.8 default.
                if (ascent - descent > 0) baseline = (float)ascent / (ascent - descent);
            }
            coverage = new FontCoverage(font, best, bestFormat, baseline);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    public bool Covers(int codepoint)
    {
        try
        {
            return format == 12 ? Covers12(codepoint) : Covers4(codepoint);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    bool Covers4(int c)
    {
        if (c > 0xFFFF) return false;
        int segCount = U16(data, cmap + 6) / 2;
        // Four parallel arrays of 16-bit values, with one padding word after the ends. For 3
        // segments they start at cmap + 14, 22, 28 and 34.
        int ends = cmap + 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, ranges = deltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        // Finds the first segment whose end is not below c, which needs ascending ends. The last
        // segment is reached untested, so both its bounds are checked afterwards.
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (U16(data, ends + mid * 2) < c) lo = mid + 1;
            else hi = mid;
        }
        int start = U16(data, starts + lo * 2);
        if (c < start || c > U16(data, ends + lo * 2)) return false;
        int delta = U16(data, deltas + lo * 2);
        int rangeAt = ranges + lo * 2;
        int rangeOffset = U16(data, rangeAt);
        // The sum wraps at 16 bits, which lets an unsigned delta act as a negative one: 0x41 +
        // 0xFFE3 gives glyph 0x24. Glyph 0 means missing.
        if (rangeOffset == 0) return ((c + delta) & 0xFFFF) != 0;
        // The range offset counts bytes from its own entry, hence the address built on rangeAt.
        int glyph = U16(data, rangeAt + rangeOffset + (c - start) * 2);
        return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
    }

    bool Covers12(int c)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(cmap + 12));
        // Groups are 12 bytes (first, last, first glyph) and must be ascending. With no groups hi
        // is -1 and the answer is false.
        int lo = 0, hi = (int)groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            int g = cmap + 16 + mid * 12;
            uint first = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(g));
            uint last = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(g + 4));
            if ((uint)c < first) hi = mid - 1;
            else if ((uint)c > last) lo = mid + 1;
            else return BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(g + 8)) + ((uint)c - first) != 0;
        }
        return false;
    }

    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    static int S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
}
