using System.Numerics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Navigation.Baking;

namespace Quillon.Engine.Navigation;

// The path search: A* over stretches of polygon edges, each seen from a root (the start, a corner
// the way turns round, the landing of a link). A node holds the stretch of an edge its root sees
// through the polygons it came by and looks on into the polygon beyond; what the root sees of that
// polygon's other edges becomes successors with the same root, and what lies round an end of the
// stretch that is a corner becomes successors rooted at that corner. Costs are the lengths of the
// taut way, so the first way to reach the goal is the shortest, however large the polygons.
// Where the area cost changes the way is made to bend on the edge between, at the point in line
// with the aim: close, not exact, and only where costs differ.
internal sealed partial class NavQuery
{
    const float PruneSlack = 1e-5f;     // cost a root may be reached for above its best and still count
    const int HeapArity = 4;

    enum NodeKind : byte
    {
        Stretch,        // sees a stretch of `edge` and looks into `polygon` beyond it
        Inside,         // the root lies in (or on the rim of) `polygon` and sees all of it
        Turn,           // a corner on the way to a point; a record for the path, never searched
        Goal,
    }

    struct SearchNode
    {
        public NodeKind kind;
        public Vector3 root;
        public int rootId;          // for pruning: a corner, the start, a link's landing, an area crossing; -1 none
        public float g;             // cost from the start to the root
        public float f;             // g and the estimate from the root to the goal
        public float cost;          // area cost per metre from the root on
        public int polygon;         // the polygon the node looks into
        public int edge;            // Stretch: the edge (of the polygon before) the stretch lies on
        public int skipPoly;        // Inside: a neighbour not to look back into, or -1
        public double lo, hi;       // Stretch: the stretch along the edge, 0 at its start (on the right), 1 at its end
        public D2 right, left;      // Stretch: the stretch's ends on the ground plane
        public int parent;
        public int link;            // ≥ 0: the root is where this graph link lands
    }

    SearchNode[] nodes = new SearchNode[64];
    int nodeCount;
    (float F, int Node)[] heap = new (float, int)[64];
    int heapCount;
    int[] fresh = new int[16];          // the successors of the node being expanded
    int freshCount;
    float[] bestG = [];
    int[] bestStamp = [], searchedStamp = [], coverStamp = [], cover = [];
    readonly HashSet<long> seenInside = [];
    int search;

    // What the expansion code needs of the search in hand.
    int goalPoly, searchMask;
    Vector3 goalPoint;
    float minCost;
    bool[] bends = [];
    int startId, landingBase, crossingBase;

    /// <summary>Searches from the start to the goal; the goal's node, or -1 when nothing reached leads there.</summary>
    int Search(int startPoly, Vector3 start, int endPoly, Vector3 end, int areaMask)
    {
        var mesh = Mesh;
        Prepare(mesh.vertices.Length, graph.LinkCount, mesh.PolygonCount);
        goalPoly = endPoly;
        goalPoint = end;
        searchMask = areaMask;
        minCost = areas.MinCost(areaMask);
        Pruned(startId, 0);
        ref var first = ref NewNode(NodeKind.Inside, -1, start, startId, 0, areas.GetCost(mesh.areas[startPoly]), startPoly, out int s);
        first.f = Estimate(first) * minCost;
        Push(s);
        while (heapCount > 0)
        {
            int n = Pop();
            ref readonly var node = ref nodes[n];
            if (node.kind == NodeKind.Goal) return n;
            if (node.rootId >= 0 && bestStamp[node.rootId] == search && node.g > bestG[node.rootId] + PruneSlack) continue;
            while (true)
            {
                searchedStamp[nodes[n].polygon] = search;
                if (nodes[n].kind == NodeKind.Stretch) Covers(n);
                freshCount = 0;
                Expand(n);
                // A node that leads on to just one more, which the queue would hand back at once,
                // goes on without it.
                if (freshCount != 1 || nodes[fresh[0]].kind != NodeKind.Stretch) break;
                if (heapCount > 0 && nodes[fresh[0]].f >= heap[0].F) break;
                n = fresh[0];
            }
            for (int i = 0; i < freshCount; i++) Push(fresh[i]);
        }
        return -1;
    }

    /// <summary>The polygon the last search entered that comes nearest to the point.</summary>
    int NearestSearched(Vector3 point)
    {
        var mesh = Mesh;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            if (searchedStamp[p] != search) continue;
            if (Vector3.DistanceSquared(point, Vector3.Clamp(point, mesh.boundsMin[p], mesh.boundsMax[p])) >= bestDistance) continue;
            float d = Vector3.DistanceSquared(point, ClosestPoint(p, point));
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = p;
        }
        return best;
    }

    /// <summary>Whether a root reached at this cost is beaten by a cheaper way there; if not, it is the best so far.</summary>
    bool Pruned(int rootId, float g)
    {
        if (bestStamp[rootId] == search)
        {
            if (g > bestG[rootId] + PruneSlack) return true;
            if (g >= bestG[rootId]) return false;
        }
        bestStamp[rootId] = search;
        bestG[rootId] = g;
        return false;
    }

    // The widest stretch of each edge searched on so far, so that a later one it takes in, with a
    // root no cheaper even counting the way from the earlier root to it, can be left out: every
    // point of it is reached at least as cheaply through the earlier one.
    void Covers(int n)
    {
        ref readonly var node = ref nodes[n];
        int e = node.edge;
        if (coverStamp[e] == search && nodes[cover[e]].hi - nodes[cover[e]].lo >= node.hi - node.lo) return;
        coverStamp[e] = search;
        cover[e] = n;
    }

    bool Covered(int edge, double lo, double hi, in SearchNode from)
    {
        if (coverStamp[edge] != search) return false;
        ref readonly var c = ref nodes[cover[edge]];
        if (c.lo > lo || c.hi < hi || from.cost < c.cost) return false;
        float dx = from.root.X - c.root.X, dz = from.root.Z - c.root.Z;
        return from.g >= c.g + c.cost * MathF.Sqrt(dx * dx + dz * dz) + PruneSlack;
    }

    /// <summary>A new node, set up but for the fields of its kind; the reference holds until the next one.</summary>
    ref SearchNode NewNode(NodeKind kind, int parent, Vector3 root, int rootId, float g, float cost, int polygon, out int index)
    {
        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        index = nodeCount++;
        ref var n = ref nodes[index];
        n.kind = kind;
        n.parent = parent;
        n.root = root;
        n.rootId = rootId;
        n.g = g;
        n.cost = cost;
        n.polygon = polygon;
        n.edge = -1;
        n.skipPoly = -1;
        n.link = -1;
        return ref n;
    }

    /// <summary>Hands a successor of the node being expanded to the search, with its estimate.</summary>
    void Offer(int node)
    {
        ref var n = ref nodes[node];
        n.f = n.kind == NodeKind.Goal ? n.g : n.g + Estimate(n) * minCost;
        if (freshCount == fresh.Length) Array.Resize(ref fresh, fresh.Length * 2);
        fresh[freshCount++] = node;
    }

    void Push(int node)
    {
        if (heapCount == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        float f = nodes[node].f;
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) / HeapArity;
            if (heap[up].F <= f) break;
            heap[i] = heap[up];
            i = up;
        }
        heap[i] = (f, node);
    }

    int Pop()
    {
        int top = heap[0].Node;
        var last = heap[--heapCount];
        int i = 0;
        while (true)
        {
            int child = HeapArity * i + 1;
            if (child >= heapCount) break;
            int end = Math.Min(child + HeapArity, heapCount);
            for (int c = child + 1; c < end; c++)
                if (heap[c].F < heap[child].F) child = c;
            if (heap[child].F >= last.F) break;
            heap[i] = heap[child];
            i = child;
        }
        if (heapCount > 0) heap[i] = last;
        return top;
    }

    void Prepare(int vertices, int links, int polygons)
    {
        startId = vertices;
        landingBase = vertices + 1;
        crossingBase = landingBase + links;
        int ids = crossingBase + vertices;
        if (bestG.Length < ids)
        {
            bestG = new float[ids];
            bestStamp = new int[ids];
        }
        if (coverStamp.Length < vertices)
        {
            coverStamp = new int[vertices];
            cover = new int[vertices];
        }
        if (searchedStamp.Length < polygons) searchedStamp = new int[polygons];
        if (++search == int.MaxValue)
        {
            Array.Clear(bestStamp);
            Array.Clear(coverStamp);
            Array.Clear(searchedStamp);
            search = 1;
        }
        nodeCount = 0;
        heapCount = 0;
        seenInside.Clear();
    }
}
