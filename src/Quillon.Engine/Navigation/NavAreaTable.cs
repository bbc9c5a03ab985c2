namespace Quillon.Engine.Navigation;

/// <summary>Names and traversal costs of a runtime's navigation areas. A path pays length × cost in each area.</summary>
public sealed class NavAreaTable
{
    public const float DefaultCost = 1f;

    readonly float[] costs = new float[NavAreas.Count];
    readonly string?[] names = new string?[NavAreas.Count];

    public NavAreaTable()
    {
        Array.Fill(costs, DefaultCost);
        names[NavAreas.Walkable] = "Walkable";
        names[NavAreas.NotWalkable] = "Not Walkable";
        names[NavAreas.Jump] = "Jump";
    }

    /// <summary>Changes whenever a cost does, so planners know cached paths are stale.</summary>
    public int Version { get; private set; }

    public float GetCost(int area) => costs[area];

    public void SetCost(int area, float cost)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cost, 1e-3f);
        costs[area] = cost;
        Version++;
    }

    public string? GetName(int area) => names[area];

    public void SetName(int area, string name) => names[area] = name;

    /// <summary>The area with this name, or -1.</summary>
    public int GetAreaFromName(string name) => Array.IndexOf(names, name);

    /// <summary>The smallest cost of any area in the mask: what the path search's estimate may assume.</summary>
    internal float MinCost(int areaMask)
    {
        float min = float.MaxValue;
        for (int i = 0; i < NavAreas.Count; i++)
            if ((areaMask & (1 << i)) != 0 && costs[i] < min) min = costs[i];
        return min == float.MaxValue ? DefaultCost : min;
    }
}
