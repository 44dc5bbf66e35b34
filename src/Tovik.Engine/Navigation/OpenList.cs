namespace Tovik.Engine.Navigation;

/// <summary>
/// The search's open list: a binary min-heap on estimated total cost, ties going to the entry that
/// has come further (fewer expansions on open ground). Stale duplicates are left in and skipped by
/// the search, which is cheaper than a decrease-key. Grows while warming up, then reuses its array.
/// </summary>
internal sealed class OpenList
{
    struct Entry
    {
        public float F;
        public float G;
        public int Node;
    }

    Entry[] heap = new Entry[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float g, float f)
    {
        if (Count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        var e = new Entry { F = f, G = g, Node = node };
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(e, heap[parent])) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = e;
    }

    public int Pop(out float g)
    {
        var top = heap[0];
        var last = heap[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], last)) break;
            heap[i] = heap[child];
            i = child;
        }
        if (Count > 0) heap[i] = last;
        g = top.G;
        return top.Node;
    }

    static bool Before(in Entry a, in Entry b) => a.F < b.F || (a.F == b.F && a.G > b.G);
}
