using System.Numerics;

namespace Quillon.Engine.Physics;

/// <summary>
/// Joins unrotated boxes whose union is itself a box: along one axis they touch or overlap, on the
/// other two their extents are equal. Passes over X, Z and Y repeat until nothing joins.
/// </summary>
internal static class BoxMerger
{
    // Extents closer than this (m) count as equal; courses are authored on a coarser grid.
    const float Tolerance = 1e-4f;

    public static List<LocalBox> Merge(IReadOnlyList<LocalBox> input)
    {
        var rotated = new List<LocalBox>();
        var boxes = new List<(Vector3 Min, Vector3 Max)>();
        foreach (var b in input)
        {
            if (MathF.Abs(b.Rotation.W) < 0.999999f) { rotated.Add(b); continue; }
            var h = Vector3.Abs(b.Size) * 0.5f;
            boxes.Add((b.Center - h, b.Center + h));
        }
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (int axis in (ReadOnlySpan<int>)[0, 2, 1]) changed |= MergeAlong(boxes, axis);
        }
        var result = new List<LocalBox>(boxes.Count + rotated.Count);
        foreach (var (min, max) in boxes) result.Add(new LocalBox((min + max) * 0.5f, max - min));
        result.AddRange(rotated);
        return result;
    }

    static bool MergeAlong(List<(Vector3 Min, Vector3 Max)> boxes, int axis)
    {
        int u = (axis + 1) % 3;
        int v = (axis + 2) % 3;
        // Order by cross-section, then along the axis, so joinable boxes end up next to each other.
        boxes.Sort((a, b) =>
        {
            int c = Quant(a.Min[u]).CompareTo(Quant(b.Min[u]));
            if (c == 0) c = Quant(a.Max[u]).CompareTo(Quant(b.Max[u]));
            if (c == 0) c = Quant(a.Min[v]).CompareTo(Quant(b.Min[v]));
            if (c == 0) c = Quant(a.Max[v]).CompareTo(Quant(b.Max[v]));
            if (c == 0) c = a.Min[axis].CompareTo(b.Min[axis]);
            return c;
        });
        bool merged = false;
        int w = 0;
        for (int r = 0; r < boxes.Count; r++)
        {
            var box = boxes[r];
            if (w > 0)
            {
                var last = boxes[w - 1];
                if (SameSection(last, box, u, v) && box.Min[axis] <= last.Max[axis] + Tolerance)
                {
                    var max = last.Max;
                    max[axis] = MathF.Max(last.Max[axis], box.Max[axis]);
                    boxes[w - 1] = (last.Min, max);
                    merged = true;
                    continue;
                }
            }
            boxes[w++] = box;
        }
        boxes.RemoveRange(w, boxes.Count - w);
        return merged;
    }

    static bool SameSection((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b, int u, int v) =>
        MathF.Abs(a.Min[u] - b.Min[u]) <= Tolerance && MathF.Abs(a.Max[u] - b.Max[u]) <= Tolerance
        && MathF.Abs(a.Min[v] - b.Min[v]) <= Tolerance && MathF.Abs(a.Max[v] - b.Max[v]) <= Tolerance;

    static long Quant(float x) => (long)MathF.Round(x / Tolerance);
}
