using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>The merged static meshes on the GPU, re-uploaded when the bake changes.</summary>
internal sealed class StaticBatches : IDisposable
{
    readonly StaticBake bake = new();
    readonly List<(Mesh Mesh, int Layer, Vector3 Center, float Radius)> uploaded = [];
    (float Distance, int Index)[] order = [];

    public GroundHeightMap Ground => bake.Ground;
    public int Count => uploaded.Count;
    public int TriangleCount { get; private set; }

    public void Update(RenderWorld world)
    {
        if (!bake.Update(world)) return;
        Unload();
        foreach (var b in bake.Batches)
            uploaded.Add((RaylibConvert.Upload(b.Mesh), b.Layer, b.Mesh.BoundsCenter, b.Mesh.BoundsRadius));
        order = new (float, int)[uploaded.Count];
        TriangleCount = 0;
        foreach (var b in bake.Batches) TriangleCount += b.Mesh.TriangleCount;
    }

    /// <summary>
    /// Draws the visible batches nearest first, so the depth test rejects hidden pixels before
    /// they are shaded; returns the number of draw calls.
    /// </summary>
    public int Draw(ViewCuller culler, LitShader shader, Vector3 eye)
    {
        int visible = 0;
        for (int i = 0; i < uploaded.Count; i++)
        {
            var (_, layer, center, radius) = uploaded[i];
            if (!culler.IsVisible(layer, center, radius)) continue;
            order[visible++] = (Vector3.Distance(center, eye) - radius, i);
        }
        var span = order.AsSpan(0, visible);
        span.Sort();
        shader.SetPlainTint(Color.White);
        var material = shader.PlainMaterial;
        foreach (var (_, i) in span) Raylib.DrawMesh(uploaded[i].Mesh, material, Matrix4x4.Identity);
        return visible;
    }

    void Unload()
    {
        foreach (var u in uploaded) Raylib.UnloadMesh(u.Mesh);
        uploaded.Clear();
    }

    public void Dispose() => Unload();
}
