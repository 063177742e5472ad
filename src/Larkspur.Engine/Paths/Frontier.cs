namespace Larkspur.Engine.Paths;

/// <summary>
/// The open nodes of a search, cheapest first: a four-way heap of nodes and their priorities, kept apart from the general
/// queue so that the comparisons are plain float ones. Of equal priorities, any may come first.
/// </summary>
internal sealed class Frontier
{
    private (int Node, float Priority)[] _heap = new (int, float)[256];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public void Enqueue(int node, float priority)
    {
        if (_count == _heap.Length)
            Array.Resize(ref _heap, 2 * _count);

        // Up from the new leaf, moving each dearer parent down a level.
        var heap = _heap;
        int index = _count++;
        while (index > 0)
        {
            int parent = (index - 1) >> 2;
            if (!(priority < heap[parent].Priority))
                break;

            heap[index] = heap[parent];
            index = parent;
        }

        heap[index] = (node, priority);
    }

    public bool TryPeek(out int node)
    {
        node = _count > 0 ? _heap[0].Node : -1;
        return _count > 0;
    }

    public void Dequeue()
    {
        int last = --_count;
        if (last > 0)
            SiftDown(_heap[last], last);
    }

    private void SiftDown((int Node, float Priority) moving, int count)
    {
        var heap = _heap;
        int index = 0, child;
        while ((child = (index << 2) + 1) < count)
        {
            int cheapest = child;
            float least = heap[child].Priority;
            for (int end = Math.Min(child + 4, count); ++child < end;)
            {
                if (heap[child].Priority < least)
                    (cheapest, least) = (child, heap[child].Priority);
            }

            if (moving.Priority <= least)
                break;

            heap[index] = heap[cheapest];
            index = cheapest;
        }

        heap[index] = moving;
    }
}
