using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>
/// A city grid: square blocks with a building each, raised pavements round them, road tiles between,
/// and street furniture on the pavements. About 12 boxes a block.
/// </summary>
internal sealed class CityFixture
{
    public const float Block = 40f, Road = 12f, Pavement = 3f;   // metres
    public const int RoadArea = 4;

    public List<NavBox> Boxes { get; } = [];

    public CityFixture(int blocksPerSide)
    {
        float pitch = Block + Road;
        for (int i = 0; i < blocksPerSide; i++)
            for (int j = 0; j < blocksPerSide; j++)
            {
                float x0 = i * pitch, z0 = j * pitch;
                AddBlock(x0, z0);
                // The road east of the block, the road north of it and the crossing between them.
                Boxes.Add(NavBox.FromMinMax(new Vector3(x0 + Block, -1, z0), new Vector3(x0 + pitch, 0, z0 + Block), RoadArea));
                Boxes.Add(NavBox.FromMinMax(new Vector3(x0, -1, z0 + Block), new Vector3(x0 + Block, 0, z0 + pitch), RoadArea));
                Boxes.Add(NavBox.FromMinMax(new Vector3(x0 + Block, -1, z0 + Block), new Vector3(x0 + pitch, 0, z0 + pitch), RoadArea));
            }
    }

    void AddBlock(float x0, float z0)
    {
        const float kerb = 0.15f;
        float x1 = x0 + Block, z1 = z0 + Block;
        Boxes.Add(NavBox.FromMinMax(new Vector3(x0, -1, z0), new Vector3(x1, kerb, z0 + Pavement)));
        Boxes.Add(NavBox.FromMinMax(new Vector3(x0, -1, z1 - Pavement), new Vector3(x1, kerb, z1)));
        Boxes.Add(NavBox.FromMinMax(new Vector3(x0, -1, z0 + Pavement), new Vector3(x0 + Pavement, kerb, z1 - Pavement)));
        Boxes.Add(NavBox.FromMinMax(new Vector3(x1 - Pavement, -1, z0 + Pavement), new Vector3(x1, kerb, z1 - Pavement)));
        Boxes.Add(NavBox.FromMinMax(new Vector3(x0 + Pavement, -1, z0 + Pavement), new Vector3(x1 - Pavement, 20, z1 - Pavement), NavAreas.NotWalkable));
        for (int k = 0; k < 4; k++)
        {
            // Lamp posts and benches along the outer edge of the pavement.
            float t = x0 + 6 + k * 9;
            Boxes.Add(NavBox.FromMinMax(new Vector3(t, kerb, z0 + 0.3f), new Vector3(t + 0.3f, 4, z0 + 0.6f)));
            Boxes.Add(NavBox.FromMinMax(new Vector3(x0 + 0.3f, kerb, t), new Vector3(x0 + 1.8f, kerb + 0.5f, t + 0.6f)));
        }
    }
}
