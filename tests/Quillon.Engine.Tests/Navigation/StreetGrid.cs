using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

/// <summary>
/// A city of square blocks in a street grid, as the bake sees it: each block is a building ringed by
/// a raised pavement with lamp posts, benches and a kiosk on it; roads run east and north of every
/// block, with a zebra crossing near the end of each road. Blocks from the south-west corner at the
/// origin; one block and its roads take <see cref="Pitch"/> metres each way.
/// <code>
///   z ^   road ── crossing ── road ─ junction
///     |   ┌─ pavement ──────┐  road
///     |   │   building      │  crossing
///     |   └─────────────────┘  road
///     +──────────────────────────────> x
/// </code>
/// Alongside the boxes it keeps what a reference planner needs: the footprints that stand in the
/// way (which the bake keeps an agent radius clear of) and the road areas a pedestrian mask leaves out.
/// </summary>
internal sealed class StreetGrid
{
    public const float Block = 38f, Road = 12f, Pitch = Block + Road;       // metres
    public const float Pavement = 3f, Kerb = 0.15f;                          // metres
    public const float CrossingWidth = 4f, CrossingSetBack = 3f;             // metres; set back from the junction
    public const int RoadArea = 4;
    public const int PedestrianMask = ~(1 << RoadArea);

    /// <summary>An axis-aligned rectangle on the ground plane.</summary>
    public readonly record struct Rect(float X0, float Z0, float X1, float Z1)
    {
        public bool Contains(float x, float z) => x >= X0 && x <= X1 && z >= Z0 && z <= Z1;
        public Rect Grown(float by) => new(X0 - by, Z0 - by, X1 + by, Z1 + by);
    }

    readonly record struct Solid(Vector3 Min, Vector3 Max, int Area);

    readonly List<Solid> solids = [];

    public int BlocksPerSide { get; }
    public float Size => BlocksPerSide * Pitch;

    /// <summary>Footprints of what rises more than a step above the ground around it.</summary>
    public List<Rect> Obstacles { get; } = [];

    /// <summary>Road surface other than crossings: walkable only when the mask allows <see cref="RoadArea"/>.</summary>
    public List<Rect> Roads { get; } = [];

    /// <summary>Kiosk roofs: walkable, but nothing leads up to them.</summary>
    public List<Vector3> Roofs { get; } = [];

    public IEnumerable<NavBox> Boxes => solids.Select(s => NavBox.FromMinMax(s.Min, s.Max, s.Area));

    public StreetGrid(int blocksPerSide)
    {
        BlocksPerSide = blocksPerSide;
        for (int i = 0; i < blocksPerSide; i++)
            for (int j = 0; j < blocksPerSide; j++)
            {
                float x0 = i * Pitch, z0 = j * Pitch;
                AddBlock(x0, z0);
                AddRoads(x0, z0);
            }
    }

    void AddBlock(float x0, float z0)
    {
        float x1 = x0 + Block, z1 = z0 + Block;
        Ground(x0, z0, x1, z0 + Pavement, Kerb, NavAreas.Walkable);
        Ground(x0, z1 - Pavement, x1, z1, Kerb, NavAreas.Walkable);
        Ground(x0, z0 + Pavement, x0 + Pavement, z1 - Pavement, Kerb, NavAreas.Walkable);
        Ground(x1 - Pavement, z0 + Pavement, x1, z1 - Pavement, Kerb, NavAreas.Walkable);
        Stand(x0 + Pavement, z0 + Pavement, x1 - Pavement, z1 - Pavement, 20f, NavAreas.NotWalkable);
        for (int k = 0; k < 4; k++)
        {
            // Lamp posts along the kerb of the south pavement, benches across the west one.
            float along = 6 + k * 9;
            Stand(x0 + along, z0 + 0.3f, x0 + along + 0.3f, z0 + 0.6f, 4f, NavAreas.Walkable);
            Stand(x0 + 0.3f, z0 + along, x0 + 1.8f, z0 + along + 0.6f, 0.5f, NavAreas.Walkable);
        }
        // A kiosk against the building on the north pavement, leaving room to pass; its roof is out of reach.
        const float kioskHeight = 2.6f;
        Stand(x0 + 15, z1 - 2.5f, x0 + 18, z1 - 1f, kioskHeight, NavAreas.Walkable);
        Roofs.Add(new Vector3(x0 + 16.5f, Kerb + kioskHeight, z1 - 1.75f));
    }

    // The road east of the block, the road north of it, and the junction between them; each road
    // has a crossing a little short of the junction.
    void AddRoads(float x0, float z0)
    {
        float xb = x0 + Block, zb = z0 + Block;
        float c0 = Block - CrossingSetBack - CrossingWidth, c1 = Block - CrossingSetBack;
        RoadPiece(xb, z0, xb + Road, z0 + c0);
        Ground(xb, z0 + c0, xb + Road, z0 + c1, 0, NavAreas.Walkable);
        RoadPiece(xb, z0 + c1, xb + Road, zb);
        RoadPiece(x0, zb, x0 + c0, zb + Road);
        Ground(x0 + c0, zb, x0 + c1, zb + Road, 0, NavAreas.Walkable);
        RoadPiece(x0 + c1, zb, xb, zb + Road);
        RoadPiece(xb, zb, xb + Road, zb + Road);
    }

    void RoadPiece(float x0, float z0, float x1, float z1)
    {
        Ground(x0, z0, x1, z1, 0, RoadArea);
        Roads.Add(new Rect(x0, z0, x1, z1));
    }

    void Ground(float x0, float z0, float x1, float z1, float top, int area) =>
        solids.Add(new Solid(new Vector3(x0, top - 1, z0), new Vector3(x1, top, z1), area));

    // Something standing on the pavement, up to the given height above it.
    void Stand(float x0, float z0, float x1, float z1, float height, int area)
    {
        solids.Add(new Solid(new Vector3(x0, Kerb, z0), new Vector3(x1, Kerb + height, z1), area));
        Obstacles.Add(new Rect(x0, z0, x1, z1));
    }

    /// <summary>The height of the ground at a point of the map (pavement or road).</summary>
    public float GroundHeight(float x, float z)
    {
        float bx = x - MathF.Floor(x / Pitch) * Pitch, bz = z - MathF.Floor(z / Pitch) * Pitch;
        return bx <= Block && bz <= Block ? Kerb : 0f;
    }

    /// <summary>Builds the city as a surface object with one <see cref="NavMeshBox"/> child per box.</summary>
    public NavMeshSurface Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "City");
        var surface = root.AddComponent(new NavMeshSurface { AutoUpdate = false });
        foreach (var s in solids)
        {
            var box = new GameObject(runtime, "Box", root.Transform);
            box.Transform.Position = (s.Min + s.Max) * 0.5f;
            box.AddComponent(new NavMeshBox { Size = s.Max - s.Min });
            if (s.Area != NavAreas.Walkable) box.AddComponent(new NavMeshModifier { Area = s.Area });
        }
        return surface;
    }
}
