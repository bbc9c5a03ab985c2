using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// The still geometry on the GPU: merged meshes and, for each chunk's instanced copies of a mesh,
/// one buffer of instances filled once; all re-uploaded when the bake changes. Each frame draws
/// what the camera's selection holds: near chunks in full, far ones reduced.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    readonly StaticBake bake = new();
    readonly StaticSelection selection = new();
    readonly List<Mesh> uploaded = [];
    readonly List<(Mesh Mesh, InstanceStream Stream, int Count)> copies = [];
    readonly Dictionary<MeshData, Mesh> copyMeshes = new(ReferenceEqualityComparer.Instance);

    public GroundHeightMap Ground => bake.Ground;
    public int Count => uploaded.Count;
    public int TriangleCount { get; private set; }
    public int ChunkCount => bake.Chunks.Count;
    public int InstanceCount { get; private set; }

    /// <summary>Chunks drawn reduced in the last frame.</summary>
    public int FarChunks => selection.FarChunks;

    /// <summary>Instanced copies drawn in the last frame.</summary>
    public int DrawnInstances { get; private set; }

    public void Update(RenderWorld world)
    {
        if (!bake.Update(world)) return;
        Unload();
        TriangleCount = 0;
        foreach (var b in bake.Batches)
        {
            uploaded.Add(RaylibConvert.Upload(b.Mesh));
            TriangleCount += b.Mesh.TriangleCount;
        }
        InstanceCount = 0;
        foreach (var b in bake.Instances)
        {
            if (!copyMeshes.TryGetValue(b.Mesh, out var mesh)) copyMeshes[b.Mesh] = mesh = RaylibConvert.Upload(b.Mesh);
            var gl = new Matrix4x4[b.Count];
            for (int i = 0; i < gl.Length; i++) gl[i] = RaylibConvert.ToGlInstance(b.Worlds[i], b.Colors[i]);
            var stream = new InstanceStream();
            stream.Fill(gl, gl.Length);
            copies.Add((mesh, stream, gl.Length));
            InstanceCount += gl.Length;
        }
    }

    /// <summary>Draws what the camera sees; returns the number of draw calls.</summary>
    public int Draw(RenderWorld world, ViewCuller culler, LitShader shader, Vector3 eye)
    {
        selection.Select(bake, culler, eye, world.FarChunkDistance);
        shader.SetPlainTint(Color.White);
        var material = shader.PlainMaterial;
        foreach (var (_, i) in selection.Batches) Raylib.DrawMesh(uploaded[i], material, Matrix4x4.Identity);
        int drawn = 0;
        uint white = Rlgl.GetTextureIdDefault();
        foreach (int i in selection.Instances)
        {
            var (mesh, stream, count) = copies[i];
            stream.DrawFilled(mesh, shader.Instanced, white, count);
            drawn += count;
        }
        DrawnInstances = drawn;
        return selection.Batches.Length + selection.Instances.Length;
    }

    void Unload()
    {
        foreach (var m in uploaded) Raylib.UnloadMesh(m);
        uploaded.Clear();
        foreach (var c in copies) c.Stream.Dispose();
        copies.Clear();
        foreach (var (_, m) in copyMeshes) Raylib.UnloadMesh(m);
        copyMeshes.Clear();
    }

    public void Dispose() => Unload();
}
