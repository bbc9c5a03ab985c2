namespace Quillon.World.Map;

public enum MapShapeKind
{
    Water,
    Land,
    Road,
    Pavement,
    Lawn,
    Square,
    Building,
}

/// <summary>One flat shape of the map seen from above; <see cref="Top"/> is how high it stands (a building's roof).</summary>
public readonly record struct MapShape(MapRect Rect, MapShapeKind Kind, float Top);

/// <summary>
/// The map seen from straight above, as rectangles to paint bottom to top: water, then roads,
/// then blocks, parks and squares, then buildings. A map view or a mini-map draws these.
/// </summary>
public sealed record MiniMapPlan(MapRect Bounds, IReadOnlyList<MapShape> Shapes)
{
    public static MiniMapPlan From(CityMap map)
    {
        var shapes = new List<MapShape> { new(map.Bounds, MapShapeKind.Land, 0f) };
        foreach (var j in map.Junctions) shapes.Add(new MapShape(j.Area, MapShapeKind.Road, CityDimensions.RoadTop));
        foreach (var s in map.Streets)
            foreach (var piece in s.Pieces(map.Junctions)) shapes.Add(new MapShape(piece.Rect, MapShapeKind.Road, CityDimensions.RoadTop));
        foreach (var b in map.Blocks)
        {
            var kind = b.Kind switch
            {
                BlockKind.Park => MapShapeKind.Lawn,
                BlockKind.Plaza => MapShapeKind.Square,
                _ => MapShapeKind.Pavement,
            };
            shapes.Add(new MapShape(b.Kerb, kind, CityDimensions.KerbHeight));
            if (b.Kind == BlockKind.Park)
                foreach (var p in b.Paths) shapes.Add(new MapShape(p, MapShapeKind.Pavement, CityDimensions.KerbHeight));
            if (b.Kind == BlockKind.Park && b.Centerpiece is { } pond) shapes.Add(new MapShape(pond, MapShapeKind.Water, CityDimensions.KerbHeight));
        }
        foreach (var b in map.Buildings) shapes.Add(new MapShape(b.Footprint, MapShapeKind.Building, b.RoofTop));
        foreach (var b in map.Blocks)
            foreach (var c in b.Containers) shapes.Add(new MapShape(c.Footprint, MapShapeKind.Building, c.Top));
        return new MiniMapPlan(map.Bounds, shapes);
    }
}
