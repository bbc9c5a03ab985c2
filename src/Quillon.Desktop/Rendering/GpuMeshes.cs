using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// GPU copies of meshes: the primitives once, generated meshes on first use and again whenever
/// their <see cref="MeshData.Version"/> moves on. A generated mesh nobody drew for
/// <see cref="UnusedFrames"/> frames is freed (its renderer is gone, e.g. after a scene change);
/// drawing it again uploads it again.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    public const int PrimitiveCount = 5;
    const int UnusedFrames = 600;

    readonly Mesh[] primitives = new Mesh[PrimitiveCount];
    readonly Dictionary<MeshData, Entry> generated = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshData> stale = [];
    int frame;

    public GpuMeshes()
    {
        for (int i = 0; i < PrimitiveCount; i++)
            primitives[i] = RaylibConvert.Upload(PrimitiveGeometry.Get((PrimitiveMesh)i));
    }

    public Mesh Primitive(PrimitiveMesh shape) => primitives[(int)shape];

    public Mesh Get(MeshData data)
    {
        if (generated.TryGetValue(data, out var entry))
        {
            if (entry.Version == data.Version)
            {
                generated[data] = entry with { LastUsed = frame };
                return entry.Mesh;
            }
            Raylib.UnloadMesh(entry.Mesh);
        }
        var mesh = RaylibConvert.Upload(data);
        generated[data] = new Entry(mesh, data.Version, frame);
        return mesh;
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFrames != 0 || generated.Count == 0) return;
        foreach (var (data, entry) in generated)
            if (frame - entry.LastUsed > UnusedFrames) stale.Add(data);
        foreach (var data in stale)
        {
            Raylib.UnloadMesh(generated[data].Mesh);
            generated.Remove(data);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var m in primitives) Raylib.UnloadMesh(m);
        foreach (var (_, entry) in generated) Raylib.UnloadMesh(entry.Mesh);
        generated.Clear();
    }

    readonly record struct Entry(Mesh Mesh, int Version, int LastUsed);
}
