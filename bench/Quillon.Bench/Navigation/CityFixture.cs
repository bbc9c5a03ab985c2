using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>
/// A street grid: square blocks with a building each, raised pavements round them with lamp posts,
/// benches and a kiosk (whose roof nothing leads up to), roads east and north of every block with a
/// zebra crossing near the end of each. 12 × 12 blocks make a 600 m square; about 21 boxes a block.
/// </summary>
internal sealed class CityFixture
{
    public const float Block = 38f, Road = 12f, Pitch = Block + Road;       // metres
    public const float Pavement = 3f, Kerb = 0.15f;                          // metres
    const float CrossingWidth = 4f, CrossingSetBack = 3f;                    // metres; set back from the junction
    const float KioskHeight = 2.6f;                                          // metres
    public const int RoadArea = 4;
    public const int PedestrianMask = ~(1 << RoadArea);

    public List<NavBox> Boxes { get; } = [];

    /// <summary>Kiosk roofs: walkable, but out of reach.</summary>
    public List<Vector3> Roofs { get; } = [];

    /// <summary>Centres of the buildings, on the ground: as far from the mesh as a point in the city gets.</summary>
    public List<Vector3> Buildings { get; } = [];

    public int BlocksPerSide { get; }
    public float Size => BlocksPerSide * Pitch;

    public CityFixture(int blocksPerSide)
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
        Buildings.Add(new Vector3(x0 + Block / 2, 0, z0 + Block / 2));
        for (int k = 0; k < 4; k++)
        {
            // Lamp posts along the kerb of the south pavement, benches across the west one.
            float along = 6 + k * 9;
            Stand(x0 + along, z0 + 0.3f, x0 + along + 0.3f, z0 + 0.6f, 4f, NavAreas.Walkable);
            Stand(x0 + 0.3f, z0 + along, x0 + 1.8f, z0 + along + 0.6f, 0.5f, NavAreas.Walkable);
        }
        Stand(x0 + 15, z1 - 2.5f, x0 + 18, z1 - 1f, KioskHeight, NavAreas.Walkable);
        Roofs.Add(new Vector3(x0 + 16.5f, Kerb + KioskHeight, z1 - 1.75f));
    }

    // The road east of the block, the road north of it and the junction between them; each road has
    // a crossing a little short of the junction.
    void AddRoads(float x0, float z0)
    {
        float xb = x0 + Block, zb = z0 + Block;
        float c0 = Block - CrossingSetBack - CrossingWidth, c1 = Block - CrossingSetBack;
        Ground(xb, z0, xb + Road, z0 + c0, 0, RoadArea);
        Ground(xb, z0 + c0, xb + Road, z0 + c1, 0, NavAreas.Walkable);
        Ground(xb, z0 + c1, xb + Road, zb, 0, RoadArea);
        Ground(x0, zb, x0 + c0, zb + Road, 0, RoadArea);
        Ground(x0 + c0, zb, x0 + c1, zb + Road, 0, NavAreas.Walkable);
        Ground(x0 + c1, zb, xb, zb + Road, 0, RoadArea);
        Ground(xb, zb, xb + Road, zb + Road, 0, RoadArea);
    }

    void Ground(float x0, float z0, float x1, float z1, float top, int area) =>
        Boxes.Add(NavBox.FromMinMax(new Vector3(x0, top - 1, z0), new Vector3(x1, top, z1), area));

    void Stand(float x0, float z0, float x1, float z1, float height, int area) =>
        Boxes.Add(NavBox.FromMinMax(new Vector3(x0, Kerb, z0), new Vector3(x1, Kerb + height, z1), area));

    /// <summary>The city as scene objects under one surface, in a runtime.</summary>
    public NavMeshSurface Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "City");
        var surface = root.AddComponent(new NavMeshSurface { AutoUpdate = false });
        foreach (var b in Boxes)
        {
            var obj = new GameObject(runtime, "Box", root.Transform);
            obj.Transform.Position = b.Center;
            obj.AddComponent(new NavMeshBox { Size = new Vector3(b.HalfX.X, b.HalfY.Y, b.HalfZ.Z) * 2 });
            if (b.Area != NavAreas.Walkable) obj.AddComponent(new NavMeshModifier { Area = b.Area });
        }
        return surface;
    }
}
