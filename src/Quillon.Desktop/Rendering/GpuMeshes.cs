using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// GPU copies of meshes: the primitives once, generated meshes on first use and again whenever
/// their <see cref="MeshData.Version"/> moves on.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    public const int PrimitiveCount = 5;

    readonly Mesh[] primitives = new Mesh[PrimitiveCount];
    readonly Dictionary<MeshData, (Mesh Mesh, int Version)> generated = new(ReferenceEqualityComparer.Instance);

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
            if (entry.Version == data.Version) return entry.Mesh;
            Raylib.UnloadMesh(entry.Mesh);
        }
        var mesh = RaylibConvert.Upload(data);
        generated[data] = (mesh, data.Version);
        return mesh;
    }

    /// <summary>Frees generated meshes no longer in use, e.g. after a scene change.</summary>
    public void Forget(MeshData data)
    {
        if (generated.Remove(data, out var entry)) Raylib.UnloadMesh(entry.Mesh);
    }

    public void Dispose()
    {
        foreach (var m in primitives) Raylib.UnloadMesh(m);
        foreach (var (_, entry) in generated) Raylib.UnloadMesh(entry.Mesh);
        generated.Clear();
    }
}
