using System.Numerics;

namespace Quillon.Engine.Navigation;

// The corners of a corridor: the funnel ("string pulling") over the portals between its polygons,
// on the ground plane. An off-mesh link ends one funnel at its start and begins the next at its end.
internal sealed partial class NavQuery
{
    const float SamePoint = 1e-3f;      // metres: corners closer than this are one corner

    Vector3[] portalLeft = [], portalRight = [];

    void StringPull(Vector3 start, Vector3 end, int length, NavPath path)
    {
        if (portalLeft.Length < length + 1)
        {
            portalLeft = new Vector3[length + 1];
            portalRight = new Vector3[length + 1];
        }
        path.Add(start);
        portalLeft[0] = portalRight[0] = start;
        int segment = 0;
        var mesh = Mesh;
        for (int i = 1; i < length; i++)
        {
            int v = corridorVia[i];
            if (v >= 0)
            {
                // Leaving a counter-clockwise polygon through edge a → b: b is on the left.
                int first = mesh.polyStart[corridor[i - 1]];
                int count = mesh.polyStart[corridor[i - 1] + 1] - first;
                portalRight[i] = mesh.vertices[first + v];
                portalLeft[i] = mesh.vertices[first + (v + 1) % count];
                continue;
            }
            ref readonly var link = ref graph.Link(-(v + 2));
            portalLeft[i] = portalRight[i] = link.From;
            Pull(segment, i, path);
            AddCorner(path, link.From, link.Owner);
            AddCorner(path, link.To, null);
            portalLeft[i] = portalRight[i] = link.To;
            segment = i;
        }
        portalLeft[length] = portalRight[length] = end;
        Pull(segment, length, path);
        if (path.CornerCount == 1) path.Add(end);
    }

    // Adds the corners after the apex at portal `from` up to and including the point at portal `to`.
    // A side that closes onto the other one, in line with it, still narrows the funnel: when the
    // portals' ends all lie on one line (a way along the rim of the mesh) it runs straight along it.
    void Pull(int from, int to, NavPath path)
    {
        var apex = portalLeft[from];
        var left = apex;
        var right = apex;
        int apexIndex = from, leftIndex = from, rightIndex = from;
        for (int i = from + 1; i <= to; i++)
        {
            var l = portalLeft[i];
            var r = portalRight[i];

            if (Turn(apex, right, r) >= 0f)
            {
                if (Same(apex, right) || Turn(apex, left, r) <= 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(path, apex, null);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Turn(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || Turn(apex, right, l) >= 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(path, apex, null);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        AddCorner(path, portalLeft[to], null);
    }

    static void AddCorner(NavPath path, Vector3 corner, OffMeshLink? link)
    {
        if (path.CornerCount > 0 && Vector3.DistanceSquared(path.Last, corner) < SamePoint * SamePoint)
        {
            if (link is not null) path.SetLinkOnLast(link);
            return;
        }
        path.Add(corner, link);
    }

    /// <summary>Positive when c lies to the left of a → b on the ground plane (x right, z up).</summary>
    static float Turn(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    static bool Same(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < 1e-8f;
}
