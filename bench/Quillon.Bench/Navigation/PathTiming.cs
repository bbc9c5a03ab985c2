/*
 * Sends start and target pairs through a navigation world's path query, writing every result into
 * one path object the caller supplies, so a result must be read before the next query. One method
 * makes a single pass and sums corners; the other repeats the set and prints statistics.
 */
using System.Diagnostics;
using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>Runs sets of path queries, and times them one by one for the figures a mean hides.</summary>
internal static class PathTiming
{
    const int Rounds = 20;

    public static int Run(NavigationWorld world, (Vector3 From, Vector3 To)[] pairs, int areaMask, NavPath path)
    {
        int corners = 0;
        foreach (var (from, to) in pairs)
        {
            world.CalculatePath(from, to, areaMask, path);
            corners += path.CornerCount;
        }
        return corners;
    }

    // The median single query (each timed alone, best of 20), which the per-invocation figures average away.
    public static void ReportMedian(NavigationWorld world, string what, (Vector3 From, Vector3 To)[] pairs, int areaMask, NavPath path)
    {
        var best = new double[pairs.Length];
        // Starting from the largest double lets the first round's time replace it.
        Array.Fill(best, double.MaxValue);
        int complete = 0;
        double shortOfTarget = 0;
        for (int round = 0; round < Rounds; round++)
            for (int i = 0; i < pairs.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                world.CalculatePath(pairs[i].From, pairs[i].To, areaMask, path);
                best[i] = Math.Min(best[i], Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                // Every round repeats the same queries, so results are tallied once; otherwise 10
                // complete paths would count as 200.
                if (round > 0) continue;
                if (path.Status == NavPathStatus.Complete) complete++;
                shortOfTarget += Vector3.Distance(path.Corners[path.CornerCount - 1], pairs[i].To) / pairs.Length;
            }
        Array.Sort(best);
        // After the sort, 50 pairs read index 25 for the median and 45 for the 90th percentile. An
        // empty set has no element to read.
        Console.WriteLine($"// path {what}: median {best[best.Length / 2]:0.0} µs, 90th percentile {best[best.Length * 9 / 10]:0.0} µs, " +
            $"{complete}/{pairs.Length} complete, ending {shortOfTarget:0.00} m from the target on average");
    }
}
