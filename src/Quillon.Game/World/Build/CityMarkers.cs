/*
 * Turns the map's placement data into empty marker objects under one "Markers" group and stores
 * them on the CityMapRoot passed in. Its spawn point and lists hold their defaults until Build has
 * run.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.World.Map;

namespace Quillon.World.Build;

/// <summary>The spots later parts take over: the spawn point, one marker per gem spot, the travel points and arrivals.</summary>
internal static class CityMarkers
{
    public static void Build(CityMap map, Transform root, CityMapRoot into)
    {
        var group = new GameObject("Markers", root).Transform;
        into.SpawnPoint = Place("Spawn point", map.Spawn, group);
        var gems = new GameObject("Gem spots", group).Transform;
        var spots = new List<GemSpot>(map.GemSpots.Count);
        // List position, GemSpot.index and the map's own order must stay the same number, so no
        // spot may be skipped or sorted here.
        for (int i = 0; i < map.GemSpots.Count; i++)
        {
            var go = new GameObject($"Gem {i}", gems);
            go.Transform.Position = map.GemSpots[i];
            spots.Add(go.AddComponent(new GemSpot { index = i }));
        }
        into.Gems = spots;
        // ToList creates the markers now and once; a bare Select would create new objects each
        // time the list was read.
        into.TravelSpots = map.TravelPoints.Select(t =>
            Place($"Travel to {t.ToMap}", t.At, group).GameObject.AddComponent(new TravelSpot { mapName = t.ToMap, destinationID = t.DestinationId })).ToList();
        into.Arrivals = map.Arrivals.Select(a =>
            Place($"Arrival {a.Id}", a.At, group).GameObject.AddComponent(new ArrivalSpot { ID = a.Id })).ToList();
    }

    static Transform Place(string name, MapPlacement at, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at.Position;
        // Heading is in degrees about the vertical axis; 0 leaves the marker unturned.
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, at.Heading * MathX.Deg2Rad);
        return go.Transform;
    }
}
