using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Rendering;
using Quillon.World.Map;
using Quillon.World.Roads;

namespace Quillon.World.Build;

/// <summary>
/// Turns a map into its scene: ground, buildings, furniture and border (drawn in chunks, solid,
/// and in the walkway navigation), the road nodes, the map view's outline, the markers, and the
/// map's light and fog. Everything comes from the one <see cref="CityMap"/>, so it all agrees.
/// </summary>
public static class CitySceneBuilder
{
    public const float ChunkSize = 100f;            // m
    public const float FarChunkDistance = 50f;      // m: beyond, chunks drop windows, markings and furniture

    public static CityMapRoot Build(CityMap map)
    {
        var runtime = Runtime.Current;
        CityNav.DefineAreas(runtime);
        var root = new GameObject(map.Name);
        root.AddComponent(new StaticChunking { ChunkSize = ChunkSize, FarDistance = FarChunkDistance });
        // Buildings first: in each chunk's merged mesh they come before the ground they stand on,
        // so the depth test spares the ground they hide instead of shading it first.
        CityBuildings.Build(map, root.Transform);
        new CityGround(map, root.Transform).Build();
        CityProps.Build(map, root.Transform);
        CityBorder.Build(map, root.Transform);
        // Baked once: nothing in a map moves.
        root.AddComponent(new NavMeshSurface { AutoUpdate = false });

        root.AddComponent(new CityLighting { Look = map.Look });
        var mapRoot = root.AddComponent(new CityMapRoot { Map = map, Roads = RoadNetwork.Build(map), MiniMap = MiniMapPlan.From(map) });
        CityMarkers.Build(map, root.Transform, mapRoot);
        return mapRoot;
    }
}
