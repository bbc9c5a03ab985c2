using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>
/// Hands out the indices 0..count-1 in a random order, each once per round, then shuffles again;
/// a new round never opens with the index the last one closed on, so no index comes twice running.
/// </summary>
public sealed class ShuffledIndex
{
    readonly List<int> order = [];
    int next;

    public int Count => order.Count;

    /// <summary>The next index; -1 when the source counts nothing.</summary>
    public int Next(int count, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (count <= 0) return -1;
        if (order.Count != count)
        {
            order.Clear();
            for (int i = 0; i < count; i++) order.Add(i);
            next = count;
        }
        if (next >= count)
        {
            int last = order[^1];
            random.Shuffle(order);
            if (count > 1 && order[0] == last) (order[0], order[^1]) = (order[^1], order[0]);
            next = 0;
        }
        return order[next++];
    }
}
