namespace Quillon.Obby.Bots;

/// <summary>
/// Keeps a ranking ordered by stage, highest first; among equal stages the one that got there
/// earlier stands higher. An entry only ever climbs: lowering its stage leaves it in place.
/// </summary>
public static class RankingOrder
{
    /// <summary>Moves the entry at <paramref name="index"/> up past every entry on a lower stage; returns where it ends.</summary>
    public static int Climb<T>(List<T> entries, int index, Func<T, int> stageOf)
    {
        if ((uint)index >= (uint)entries.Count) return index;
        int stage = stageOf(entries[index]);
        while (index > 0 && stageOf(entries[index - 1]) < stage)
        {
            (entries[index - 1], entries[index]) = (entries[index], entries[index - 1]);
            index--;
        }
        return index;
    }
}
