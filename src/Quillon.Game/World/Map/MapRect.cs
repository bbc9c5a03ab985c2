using System.Numerics;

namespace Quillon.World.Map;

/// <summary>An axis-aligned rectangle of the ground plane, X across and Z along (metres).</summary>
public readonly record struct MapRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);
    public float Area => Width * Depth;

    public static MapRect Around(Vector2 center, float halfX, float halfZ) =>
        new(center.X - halfX, center.Y - halfZ, center.X + halfX, center.Y + halfZ);

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinZ && p.Y <= MaxZ;

    public bool Contains(Vector3 p) => Contains(new Vector2(p.X, p.Z));

    /// <summary>True when the two share some area (touching edges do not count).</summary>
    public bool Overlaps(MapRect o, float tolerance = 1e-3f) =>
        MinX < o.MaxX - tolerance && o.MinX < MaxX - tolerance && MinZ < o.MaxZ - tolerance && o.MinZ < MaxZ - tolerance;

    public MapRect Inset(float d) => new(MinX + d, MinZ + d, MaxX - d, MaxZ - d);

    public MapRect Union(MapRect o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinZ, o.MinZ), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxZ, o.MaxZ));

    /// <summary>The strip along one side, <paramref name="depth"/> deep, inside the rectangle.</summary>
    public MapRect Edge(MapSide side, float depth) => side switch
    {
        MapSide.North => this with { MinZ = MaxZ - depth },
        MapSide.South => this with { MaxZ = MinZ + depth },
        MapSide.East => this with { MinX = MaxX - depth },
        _ => this with { MaxX = MinX + depth },
    };

    public override string ToString() => FormattableString.Invariant($"({MinX:0.#}, {MinZ:0.#})..({MaxX:0.#}, {MaxZ:0.#})");
}

/// <summary>The compass sides of the map: north is +Z, east +X.</summary>
public enum MapSide
{
    North,
    East,
    South,
    West,
}

public static class MapSides
{
    public static readonly MapSide[] All = [MapSide.North, MapSide.East, MapSide.South, MapSide.West];

    /// <summary>The unit step towards a side on the ground plane.</summary>
    public static Vector2 Step(this MapSide side) => side switch
    {
        MapSide.North => new Vector2(0, 1),
        MapSide.East => new Vector2(1, 0),
        MapSide.South => new Vector2(0, -1),
        _ => new Vector2(-1, 0),
    };

    /// <summary>Degrees of yaw that face a side (0 faces north, 90 east).</summary>
    public static float Heading(this MapSide side) => (int)side * 90f;

    public static MapSide Opposite(this MapSide side) => (MapSide)(((int)side + 2) % 4);

    public static bool IsAlongX(this MapSide side) => side is MapSide.East or MapSide.West;
}

/// <summary>A spot and the way it faces (degrees of yaw: 0 faces north, +Z; 90 faces east, +X).</summary>
public readonly record struct MapPlacement(Vector3 Position, float Heading);
