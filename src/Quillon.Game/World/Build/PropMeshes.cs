using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.World.Build;

/// <summary>
/// The low-poly meshes the city's copies are drawn from, white (each copy brings its colour).
/// Each stands on its origin and faces +Z: a copy turned to a heading faces that way. There are
/// hundreds of each in view, and a software rasteriser pays for every triangle: faces nobody sees
/// (tops above eye height on thin posts, undersides) are left out.
/// </summary>
public static class PropMeshes
{
    public const float LampHeight = 5.2f;       // m to the arm
    public const float LampReach = 1.3f;        // m the arm reaches over the road
    public const float TrunkHeight = 2.6f;      // m
    public const float CrownRadius = 2.2f;      // m at scale 1

    public static readonly MeshData LampPost = Build(w =>
    {
        w.Prism(Vector3.Zero, 0.11f, LampHeight, 4, Color.White, Color.White, 45f, cap: false);
        w.Box(new Vector3(-0.06f, LampHeight - 0.12f, -0.06f), new Vector3(0.06f, LampHeight, LampReach), Color.White, Color.White,
            CityMeshWriter.Faces.All & ~CityMeshWriter.Faces.South);
    });

    public static readonly MeshData LampHead = Build(w =>
        w.Box(new Vector3(-0.22f, LampHeight - 0.32f, LampReach - 0.45f), new Vector3(0.22f, LampHeight - 0.08f, LampReach + 0.15f), Color.White, Color.White, CityMeshWriter.Faces.All));

    public static readonly MeshData Trunk = Build(w => w.Prism(Vector3.Zero, 0.2f, TrunkHeight + 0.4f, 5, Color.White, Color.White, cap: false));

    /// <summary>A faceted ball of foliage whose bottom sits on the trunk's top.</summary>
    public static readonly MeshData Crown = Build(w => Icosahedron(w, new Vector3(0, TrunkHeight + CrownRadius * 0.8f, 0), CrownRadius));

    public static readonly MeshData Bench = Build(w =>
    {
        // A seat on two leg boards, a back towards -Z (a bench faces +Z).
        w.Box(new Vector3(-0.9f, 0.42f, -0.25f), new Vector3(0.9f, 0.5f, 0.25f), Color.White, Color.White);
        w.Box(new Vector3(-0.9f, 0.55f, -0.3f), new Vector3(0.9f, 0.95f, -0.22f), Color.White, Color.White);
        w.Box(new Vector3(-0.8f, 0f, -0.2f), new Vector3(-0.7f, 0.42f, 0.2f), Color.White, Color.White, CityMeshWriter.Faces.East | CityMeshWriter.Faces.West | CityMeshWriter.Faces.North);
        w.Box(new Vector3(0.7f, 0f, -0.2f), new Vector3(0.8f, 0.42f, 0.2f), Color.White, Color.White, CityMeshWriter.Faces.East | CityMeshWriter.Faces.West | CityMeshWriter.Faces.North);
    });

    public static readonly MeshData Bin = Build(w => w.Prism(Vector3.Zero, 0.32f, 0.95f, 6, Color.White, Color.White));

    public static readonly MeshData Hydrant = Build(w =>
    {
        w.Prism(Vector3.Zero, 0.16f, 0.7f, 6, Color.White, Color.White);
        w.Box(new Vector3(-0.25f, 0.4f, -0.07f), new Vector3(0.25f, 0.52f, 0.07f), Color.White, Color.White);
    });

    /// <summary>A railing post of the quay.</summary>
    public static readonly MeshData Post = Build(w => w.Box(new Vector3(-0.06f, 0, -0.06f), new Vector3(0.06f, 1.05f, 0.06f), Color.White, Color.White, CityMeshWriter.Faces.Sides));

    static MeshData Build(Action<CityMeshWriter> write)
    {
        var w = new CityMeshWriter();
        write(w);
        return w.Build();
    }

    static void Icosahedron(CityMeshWriter w, Vector3 center, float radius)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] f =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (int i = 0; i < v.Length; i++) v[i] = Vector3.Normalize(v[i]) * radius;
        for (int i = 0; i < f.Length; i += 3)
        {
            var a = v[f[i]];
            var b = v[f[i + 1]];
            var c = v[f[i + 2]];
            var n = Vector3.Normalize(a + b + c);
            w.Triangle(center + a, center + b, center + c, n, Color.White);
        }
    }
}
