using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

// How edges are grouped by the line they lie on: bins of undirected direction and of distance from
// the origin, each group sorted along the line.
internal sealed partial class EdgeMatcher
{
    const int AngleBins = 90;                    // 2° bins of undirected direction
    const double OffsetBin = 0.05;               // metres
    const double LongEdge = 16;                  // metres: longer edges are checked against every edge on their line

    static readonly (double Cos, double Sin)[] _binDirections = [.. Enumerable.Range(0, AngleBins).Select(i =>
        (Math.Cos(i * Math.PI / AngleBins), Math.Sin(i * Math.PI / AngleBins)))];

    // The edges of one line bin in sorted order: [Start, Start + Count) are shorter than LongEdge,
    // the longest of them LongestSpan, sorted by where they start; [LongStart, LongStart + LongCount)
    // are the long ones, sorted the same way.
    readonly record struct Group(int Start, int Count, double LongestSpan, int LongStart, int LongCount);

    static long Key(int angle, long offset) => ((long)angle << 40) | (offset & 0xFF_FFFF_FFFFL);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int FirstFrom(double[] sorted, int from, int to, double value)
    {
        while (from < to)
        {
            int mid = (from + to) >> 1;
            if (sorted[mid] < value) from = mid + 1;
            else to = mid;
        }
        return from;
    }

    // Where a–b lies along the centre direction of an angle bin.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (double Lo, double Hi) Span(D2 a, D2 b, int angleBin)
    {
        var (cx, cz) = _binDirections[angleBin];
        double sa = a.X * cx + a.Z * cz, sb = b.X * cx + b.Z * cz;
        return sa < sb ? (sa, sb) : (sb, sa);
    }

    // The undirected line through a and b: its direction bin in [0°, 180°) and its offset bin, with
    // flags for being within matching tolerance of a neighbouring bin (so that one is searched too).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (int Angle, long Offset, byte Near) LineKey(D2 a, D2 b)
    {
        const double angleSlack = 1.0 / 180 * AngleBins;     // 1° in bins
        const double offsetSlack = 3 * Collinear / OffsetBin;
        var d = b - a;
        if (d.Z < 0 || (d.Z == 0 && d.X < 0)) d = new D2(-d.X, -d.Z);
        // Bins are shifted half a bin so that the usual axis directions and whole-centimetre
        // offsets fall mid-bin, away from the borders.
        double theta = Math.Atan2(d.Z, d.X) / Math.PI * AngleBins + 0.5;     // [0.5, bins + 0.5]
        if (theta >= AngleBins)
        {
            // Just short of 180°: the same bin as just past 0°, so take the direction that way round.
            theta -= AngleBins;
            d = new D2(-d.X, -d.Z);
        }
        int angle = Math.Min(AngleBins - 1, (int)theta);
        double len = d.Length;
        double offset = (len < 1e-12 ? 0 : D2.Cross(d, a) / len) / OffsetBin + 0.5;
        long bin = (long)Math.Floor(offset);
        int near = (theta - angle < angleSlack ? 1 : 0) | (angle + 1 - theta < angleSlack ? 2 : 0)
            | (offset - bin < offsetSlack ? 4 : 0) | (bin + 1 - offset < offsetSlack ? 8 : 0);
        return (angle, bin, (byte)near);
    }
}
