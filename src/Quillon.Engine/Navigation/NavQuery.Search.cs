using System.Numerics;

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
        public float cost;          // area cost per metre from the root on
        public int polygon;         // the polygon the node looks into
        public int edge;            // Stretch: the edge (of the polygon before) the stretch lies on
        public int skipPoly;        // Inside: a neighbour not to look back into, or -1
        public double lo, hi;       // Stretch: the stretch along the edge, 0 at its start (on the right), 1 at its end
        public int parent;
        public int link;            // ≥ 0: the root is where this graph link lands
    }

    SearchNode[] nodes = new SearchNode[64];
    int nodeCount;
    (float F, int Node)[] heap = new (float, int)[64];
    int heapCount;
    float[] bestG = [];
    int[] bestStamp = [], searchedStamp = [];
    readonly HashSet<long> seenInside = [];
    int search;

    // The search's goal and mask, for the expansion code.
    int goalPoly, searchMask;
    Vector3 goalPoint;
    float minCost;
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
        float startCost = areas.GetCost(mesh.areas[startPoly]);
        if (!Pruned(startId, 0))
            Push(AddNode(new SearchNode
            {
                kind = NodeKind.Inside, root = start, rootId = startId, cost = startCost, polygon = startPoly,
                edge = -1, skipPoly = -1, parent = -1, link = -1,
            }));
        while (heapCount > 0)
        {
            int n = Pop();
            ref readonly var node = ref nodes[n];
            if (node.kind == NodeKind.Goal) return n;
            if (node.rootId >= 0 && bestStamp[node.rootId] == search && node.g > bestG[node.rootId] + PruneSlack) continue;
            searchedStamp[node.polygon] = search;
            Expand(n);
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

    int AddNode(in SearchNode node)
    {
        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        nodes[nodeCount] = node;
        return nodeCount++;
    }

    void Push(int node) => Push(node, nodes[node].g + Estimate(nodes[node]) * minCost);

    void Push(int node, float f)
    {
        if (heapCount == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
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
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heap[child + 1].F < heap[child].F) child++;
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
        if (searchedStamp.Length < polygons) searchedStamp = new int[polygons];
        if (++search == int.MaxValue)
        {
            Array.Clear(bestStamp);
            Array.Clear(searchedStamp);
            search = 1;
        }
        nodeCount = 0;
        heapCount = 0;
        seenInside.Clear();
    }
}
