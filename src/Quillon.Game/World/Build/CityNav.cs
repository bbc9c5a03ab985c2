using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.World.Build;

/// <summary>
/// The navigation areas of a city: walkways (pavements, crossings, parks, squares) are the built-in
/// "Walkable"; road is an area of its own, dearer to walk, so paths keep to the pavements and
/// pedestrians placed on "Walkable" stay off the carriageway.
/// </summary>
public static class CityNav
{
    public const int RoadArea = 3;
    public const string RoadAreaName = "Road";
    public const float RoadCost = 2f;

    public static void DefineAreas(Runtime runtime)
    {
        var areas = NavigationWorld.Of(runtime).Areas;
        if (areas.GetAreaFromName(RoadAreaName) < 0) areas.SetName(RoadArea, RoadAreaName);
        areas.SetCost(RoadArea, RoadCost);
    }
}
