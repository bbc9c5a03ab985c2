using System.Numerics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Navigation.Baking;

namespace Quillon.Engine.Navigation;

// The successors of a search node, on the ground plane in double precision. Looking from a root
// through a stretch into a polygon, "right" is towards the stretch's start. Nodes are read through
// references that stay good while new nodes are added: a reference into the node array before it
// grows still reads the same, unchanged node.
internal sealed partial class NavQuery
{
    const double OnLine = 1e-5;         // metres: a root this close to an edge's line lies on it
    const double MinStretch = 1e-6;     // metres: shorter stretches are dropped
    const double OnRay = 1e-9;          // metres: a point this close to a sight line lies on it
    const int StackVertices = 32;       // polygons with more vertices than this take scratch from the heap

    double[] vertexScratch = new double[2 * StackVertices];

    void Expand(int n)
    {
        ref readonly var node = ref nodes[n];
        if (node.kind == NodeKind.Inside)
        {
            ExpandInside(n, node.polygon, node.skipPoly);
            return;
        }
        var mesh = Mesh;
        int e = node.edge, end = mesh.EdgeEnd(e), behind = mesh.edgeOwner[e];
        var a = Flat(mesh.vertices[e]);
        var b = Flat(mesh.vertices[end]);
        var r = Flat(node.root);
        var ab = b - a;
        double length = ab.Length;
        if (Math.Abs(D2.Cross(ab, r - a)) / length > OnLine)
        {
            ExpandStretch(n, node, r, behind);
            return;
        }
        // The root lies on the edge's line. On the edge it sees the whole polygon beyond; further
        // along the line it sees into it only round the near end, when that is a corner. Round a
        // corner the root sits on, such nodes go from polygon to polygon: each is looked into once
        // from each root.
        double t = D2.Dot(r - a, ab) / (length * length);
        double slack = OnLine / length;
        int from = t >= -slack && t <= 1 + slack ? n
            : t < 0 && node.lo == 0 && bends[e] ? TurnAt(n, e)
            : t > 1 && node.hi == 1 && bends[end] ? TurnAt(n, end)
            : -1;
        if (from >= 0 && seenInside.Add(((long)nodes[from].rootId << 32) | (uint)node.polygon)) ExpandInside(from, node.polygon, behind);
    }

    // The root sees all of the polygon: every other edge whole, every point in it.
    void ExpandInside(int from, int poly, int skipPoly)
    {
        var mesh = Mesh;
        for (int e = mesh.polyStart[poly]; e < mesh.polyStart[poly + 1]; e++)
        {
            int nb = mesh.neighbors[e];
            if (nb >= 0 && nb != skipPoly && NavAreas.Allows(searchMask, mesh.areas[nb]))
                Successor(from, e, 0, 1, Flat(mesh.vertices[e]), Flat(mesh.vertices[mesh.EdgeEnd(e)]));
        }
        var links = graph.LinksFrom(poly);
        for (int i = 0; i < links.Length; i++)
            if (LinkAllowed(links[i])) Land(from, graph.FirstLink(poly) + i);
        if (poly == goalPoly) AddGoal(from);
    }

    // The root sees the polygon between its sight lines through the stretch's ends.
    void ExpandStretch(int n, in SearchNode node, D2 r, int behind)
    {
        var mesh = Mesh;
        int poly = node.polygon, rightEnd = node.edge, leftEnd = mesh.EdgeEnd(node.edge);
        var toRight = node.right - r;
        var toLeft = node.left - r;
        double rightScale = 1 / toRight.Length, leftScale = 1 / toLeft.Length;
        // Round an end of the stretch that is a corner the way can bend round, the way may turn.
        bool rightCorner = node.lo == 0 && bends[rightEnd], leftCorner = node.hi == 1 && bends[leftEnd];
        int rightTurn = -2, leftTurn = -2;
        int first = mesh.polyStart[poly], count = mesh.polyStart[poly + 1] - first;
        // Signed distances of the polygon's vertices from the sight lines: left of the right one and
        // right of the left one is in sight.
        if (vertexScratch.Length < 2 * count) vertexScratch = new double[2 * count];
        var fromRight = vertexScratch.AsSpan(0, count);
        var fromLeft = vertexScratch.AsSpan(count, count);
        for (int k = 0; k < count; k++)
        {
            var v = Flat(mesh.vertices[first + k]) - r;
            fromRight[k] = Snap(D2.Cross(toRight, v) * rightScale);
            fromLeft[k] = Snap(D2.Cross(toLeft, v) * leftScale);
        }
        for (int k = 0; k < count; k++)
        {
            int e = first + k, nb = mesh.neighbors[e];
            if (nb < 0 || nb == behind || !NavAreas.Allows(searchMask, mesh.areas[nb])) continue;
            int j = k + 1 == count ? 0 : k + 1;
            var p = Flat(mesh.vertices[e]);
            var q = Flat(mesh.vertices[first + j]);
            double min = MinStretch / (q - p).Length;
            double rp = fromRight[k], rq = fromRight[j], lp = fromLeft[k], lq = fromLeft[j];
            if (NotBelow(rp, rq, out double t0, out double t1) && NotBelow(-lp, -lq, out double u0, out double u1)
                && Math.Min(t1, u1) - Math.Max(t0, u0) > min)
                Successor(n, e, Math.Max(t0, u0), Math.Min(t1, u1), p, q);
            if (rightCorner && NotBelow(-rp, -rq, out t0, out t1) && t1 - t0 > min)
            {
                if (rightTurn == -2) rightTurn = TurnAt(n, rightEnd);
                if (rightTurn >= 0) Successor(rightTurn, e, t0, t1, p, q);
            }
            if (leftCorner && NotBelow(lp, lq, out t0, out t1) && t1 - t0 > min)
            {
                if (leftTurn == -2) leftTurn = TurnAt(n, leftEnd);
                if (leftTurn >= 0) Successor(leftTurn, e, t0, t1, p, q);
            }
        }

        var links = graph.LinksFrom(poly);
        for (int i = 0; i < links.Length; i++)
            if (LinkAllowed(links[i]) && Via(Flat(links[i].From)) is int via and >= 0) Land(via, graph.FirstLink(poly) + i);
        if (poly == goalPoly && Via(Flat(goalPoint)) is int last and >= 0) AddGoal(last);

        // The node a point of the polygon is reached from: this one in sight, else a turn round a corner end.
        int Via(D2 x)
        {
            double toR = D2.Cross(toRight, x - r) * rightScale, toL = D2.Cross(toLeft, x - r) * leftScale;
            if (toR >= -OnRay && toL <= OnRay) return n;
            if (toR < 0 && rightCorner) return rightTurn == -2 ? rightTurn = TurnAt(n, rightEnd) : rightTurn;
            if (toL > 0 && leftCorner) return leftTurn == -2 ? leftTurn = TurnAt(n, leftEnd) : leftTurn;
            return -1;
        }
    }

    /// <summary>Looks on through the stretch [lo, hi] of edge p → q of the polygon the node looks into.</summary>
    void Successor(int from, int edge, double lo, double hi, D2 p, D2 q)
    {
        var mesh = Mesh;
        ref readonly var src = ref nodes[from];
        int nb = mesh.neighbors[edge];
        float nbCost = areas.GetCost(mesh.areas[nb]);
        if (nbCost != src.cost)
        {
            CrossInto(from, edge, lo, hi, nb, nbCost);
            return;
        }
        if (Covered(edge, lo, hi, src)) return;
        ref var s = ref NewNode(NodeKind.Stretch, from, src.root, src.rootId, src.g, src.cost, nb, out int index);
        s.edge = edge;
        s.lo = lo;
        s.hi = hi;
        s.right = D2.Lerp(p, q, lo);
        s.left = D2.Lerp(p, q, hi);
        Offer(index);
    }

    // Into an area of another cost: the way bends on the stretch where the line to the aim crosses it.
    void CrossInto(int from, int edge, double lo, double hi, int nb, float nbCost)
    {
        var mesh = Mesh;
        ref readonly var src = ref nodes[from];
        var a = mesh.vertices[edge];
        var b = mesh.vertices[mesh.EdgeEnd(edge)];
        var at = CrossingPoint(src.root, goalPoint, Vector3.Lerp(a, b, (float)lo), Vector3.Lerp(a, b, (float)hi));
        float g = src.g + Vector3.Distance(src.root, at) * src.cost;
        if (Pruned(crossingBase + edge, g)) return;
        ref var c = ref NewNode(NodeKind.Inside, from, at, crossingBase + edge, g, nbCost, nb, out int index);
        c.skipPoly = mesh.edgeOwner[edge];
        Offer(index);
    }

    // The point of the segment a–b on the way from p to the aim, or the end of it nearest that way.
    static Vector3 CrossingPoint(Vector3 p, Vector3 aim, Vector3 a, Vector3 b)
    {
        float ex = b.X - a.X, ez = b.Z - a.Z;
        float dx = aim.X - p.X, dz = aim.Z - p.Z;
        float denom = ex * dz - ez * dx;
        float t = MathF.Abs(denom) < 1e-9f
            ? 0.5f
            : ((p.X - a.X) * dz - (p.Z - a.Z) * dx) / denom;
        return Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    }

    /// <summary>A record of the way turning round a corner (an outline vertex); -1 when the corner was reached more cheaply before.</summary>
    int TurnAt(int from, int vertex)
    {
        ref readonly var src = ref nodes[from];
        var corner = Mesh.vertices[vertex];
        float g = src.g + Vector3.Distance(src.root, corner) * src.cost;
        int id = Mesh.Corners[vertex];
        if (Pruned(id, g)) return -1;
        NewNode(NodeKind.Turn, from, corner, id, g, src.cost, src.polygon, out int index);
        return index;
    }

    bool LinkAllowed(in GraphLink link) =>
        NavAreas.Allows(searchMask, link.Area) && NavAreas.Allows(searchMask, Mesh.areas[link.ToPoly]);

    void Land(int from, int linkIndex)
    {
        ref readonly var src = ref nodes[from];
        ref readonly var l = ref graph.Link(linkIndex);
        float jump = l.CostOverride >= 0 ? l.CostOverride : Vector3.Distance(l.From, l.To) * areas.GetCost(l.Area);
        float g = src.g + Vector3.Distance(src.root, l.From) * src.cost + jump;
        if (Pruned(landingBase + linkIndex, g)) return;
        ref var landing = ref NewNode(NodeKind.Inside, from, l.To, landingBase + linkIndex, g, areas.GetCost(Mesh.areas[l.ToPoly]), l.ToPoly, out int index);
        landing.link = linkIndex;
        Offer(index);
    }

    void AddGoal(int from)
    {
        ref readonly var src = ref nodes[from];
        float g = src.g + Vector3.Distance(src.root, goalPoint) * src.cost;
        NewNode(NodeKind.Goal, from, goalPoint, -1, g, src.cost, goalPoly, out int index);
        Offer(index);
    }

    /// <summary>
    /// A lower bound on the length from the node's root to the aim: straight, or through the
    /// node's stretch (with the aim mirrored across it when it lies back on the root's side).
    /// </summary>
    float Estimate(in SearchNode node)
    {
        var r = Flat(node.root);
        var t = Flat(goalPoint);
        if (node.kind != NodeKind.Stretch) return (float)(t - r).Length;
        var right = node.right;
        var left = node.left;
        var line = left - right;
        double length2 = line.LengthSquared;
        if (length2 < 1e-18) return (float)((right - r).Length + (t - right).Length);
        if (D2.Cross(line, r - right) * D2.Cross(line, t - right) > 0)
            t = (right + line * (D2.Dot(t - right, line) / length2)) * 2 - t;
        if (D2.Cross(right - r, t - r) < 0) return (float)((right - r).Length + (t - right).Length);
        if (D2.Cross(left - r, t - r) > 0) return (float)((left - r).Length + (t - left).Length);
        return (float)(t - r).Length;
    }

    /// <summary>The part [t0, t1] of [0, 1] where s0 + (s1 − s0)·t is not below zero; false when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool NotBelow(double s0, double s1, out double t0, out double t1)
    {
        t0 = 0;
        t1 = 1;
        if (s0 >= 0 && s1 >= 0) return true;
        if (s0 < 0 && s1 < 0) return false;
        double t = s0 / (s0 - s1);
        if (s0 >= 0) t1 = t;
        else t0 = t;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double Snap(double distance) => Math.Abs(distance) < OnRay ? 0 : distance;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static D2 Flat(Vector3 p) => new(p.X, p.Z);
}
