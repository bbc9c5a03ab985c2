namespace Quillon.Engine.Navigation;

/// <summary>A binary min-heap of node ids keyed by an external cost array, with decrease-key.</summary>
internal sealed class NodeHeap
{
    int[] heap = [];
    int[] slot = [];   // position of a node in the heap, or -1
    float[] keys = [];

    public int Count { get; private set; }

    public void Reset(float[] costs, int nodes)
    {
        keys = costs;
        if (heap.Length < nodes)
        {
            heap = new int[nodes];
            slot = new int[nodes];
        }
        for (int i = 0; i < Count; i++) slot[heap[i]] = -1;
        Count = 0;
    }

    /// <summary>Marks a node as never queued; call when a search first touches it.</summary>
    public void Forget(int node) => slot[node] = -1;

    public bool Contains(int node) => slot[node] >= 0;

    public void Push(int node)
    {
        heap[Count] = node;
        slot[node] = Count;
        Up(Count++);
    }

    /// <summary>Restores order after the node's cost went down.</summary>
    public void Decreased(int node) => Up(slot[node]);

    public int Pop()
    {
        int top = heap[0];
        slot[top] = -1;
        if (--Count > 0)
        {
            heap[0] = heap[Count];
            slot[heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    void Up(int i)
    {
        int node = heap[i];
        float key = keys[node];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (keys[heap[parent]] <= key) break;
            heap[i] = heap[parent];
            slot[heap[i]] = i;
            i = parent;
        }
        heap[i] = node;
        slot[node] = i;
    }

    void Down(int i)
    {
        int node = heap[i];
        float key = keys[node];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[heap[child + 1]] < keys[heap[child]]) child++;
            if (keys[heap[child]] >= key) break;
            heap[i] = heap[child];
            slot[heap[i]] = i;
            i = child;
        }
        heap[i] = node;
        slot[node] = i;
    }
}
