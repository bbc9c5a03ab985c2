using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>
/// What of a bake one camera draws this frame: each chunk nearer than the far distance with its
/// near detail, each farther one reduced, and of those only the batches and instanced copies the
/// camera sees, merged batches nearest first (so the depth test rejects hidden pixels before they
/// are shaded). The arrays grow with the bake and are reused, so selecting allocates nothing.
/// </summary>
public sealed class StaticSelection
{
    (float Distance, int Index)[] batches = [];
    int[] instances = [];
    bool[] far = [];
    int batchCount;
    int instanceCount;

    /// <summary>Indices into the bake's batches, nearest first.</summary>
    public ReadOnlySpan<(float Distance, int Index)> Batches => batches.AsSpan(0, batchCount);

    /// <summary>Indices into the bake's instance batches.</summary>
    public ReadOnlySpan<int> Instances => instances.AsSpan(0, instanceCount);

    /// <summary>Chunks drawn reduced this frame (seen or not).</summary>
    public int FarChunks { get; private set; }

    public bool IsFar(int chunk) => far[chunk];

    public void Select(StaticBake bake, ViewCuller culler, Vector3 eye, float farDistance)
    {
        var chunks = bake.Chunks;
        var all = bake.Batches;
        var copies = bake.Instances;
        if (far.Length < chunks.Count) far = new bool[chunks.Count];
        if (batches.Length < all.Count) batches = new (float, int)[all.Count];
        if (instances.Length < copies.Count) instances = new int[copies.Count];

        int farCount = 0;
        for (int c = 0; c < chunks.Count; c++)
        {
            far[c] = farDistance > 0f && chunks[c].DistanceTo(eye) > farDistance;
            if (far[c]) farCount++;
        }
        FarChunks = farCount;

        batchCount = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (!Drawn(b.Detail, far[b.Chunk])) continue;
            var mesh = b.Mesh;
            if (!culler.IsVisible(b.Layer, mesh.BoundsCenter, mesh.BoundsRadius)) continue;
            batches[batchCount++] = (Vector3.Distance(mesh.BoundsCenter, eye) - mesh.BoundsRadius, i);
        }
        batches.AsSpan(0, batchCount).Sort();

        instanceCount = 0;
        for (int i = 0; i < copies.Count; i++)
        {
            var b = copies[i];
            if (!Drawn(b.Detail, far[b.Chunk])) continue;
            if (!culler.IsVisible(b.Layer, b.Center, b.Radius)) continue;
            instances[instanceCount++] = i;
        }
    }

    static bool Drawn(RenderDetail detail, bool far) => detail switch
    {
        RenderDetail.NearOnly => !far,
        RenderDetail.FarOnly => far,
        _ => true,
    };
}
