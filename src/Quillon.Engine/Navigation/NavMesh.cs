using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>The navigation queries game code calls, on the navigation of <see cref="Runtime.Current"/>.</summary>
public static class NavMesh
{
    public const int AllAreas = NavAreas.AllAreas;

    public static NavigationWorld World => NavigationWorld.Of(Runtime.Current);

    /// <inheritdoc cref="NavigationWorld.SamplePosition"/>
    public static bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit) =>
        World.SamplePosition(point, maxDistance, areaMask, out hit);

    /// <inheritdoc cref="NavigationWorld.CalculatePath"/>
    public static bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path) =>
        World.CalculatePath(from, to, areaMask, path);

    /// <summary>The area with this name ("Walkable", …), or -1.</summary>
    public static int GetAreaFromName(string name) => World.Areas.GetAreaFromName(name);

    public static float GetAreaCost(int area) => World.Areas.GetCost(area);

    public static void SetAreaCost(int area, float cost) => World.Areas.SetCost(area, cost);
}
