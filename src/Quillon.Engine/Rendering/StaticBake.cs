using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// The merged meshes, instanced copies, chunks and shadow ground of a render world's still
/// geometry, rebuilt only when the still set changes or one of its transforms moved.
/// </summary>
public sealed class StaticBake
{
    readonly List<StaticPart> parts = [];
    readonly List<StaticInstancePart> instanceParts = [];
    readonly List<(System.Numerics.Vector3, System.Numerics.Vector3)> boxes = [];
    int[] transformVersions = [];
    int bakedWorldVersion = -1;

    public IReadOnlyList<StaticBatch> Batches { get; private set; } = [];
    public IReadOnlyList<StaticInstanceBatch> Instances { get; private set; } = [];
    public IReadOnlyList<StaticChunk> Chunks { get; private set; } = [];
    public GroundHeightMap Ground { get; private set; } = GroundHeightMap.Empty;

    /// <summary>The chunk edge the bake was cut with, metres.</summary>
    public float ChunkSize { get; private set; } = StaticChunking.DefaultChunkSize;

    /// <summary>Counts rebakes, so the host knows when to re-upload.</summary>
    public int Generation { get; private set; }

    public bool IsStale(RenderWorld world)
    {
        if (world.StaticVersion != bakedWorldVersion) return true;
        var list = world.StaticRenderers.AsSpan();
        var sets = world.StaticInstanceSets.AsSpan();
        if (list.Length + sets.Length != transformVersions.Length) return true;
        for (int i = 0; i < list.Length; i++)
            if (list[i].Transform.Version != transformVersions[i]) return true;
        for (int i = 0; i < sets.Length; i++)
            if (sets[i].Transform.Version != transformVersions[list.Length + i]) return true;
        return false;
    }

    /// <summary>Rebakes if stale; returns whether it did.</summary>
    public bool Update(RenderWorld world)
    {
        if (!IsStale(world)) return false;
        var list = world.StaticRenderers.AsSpan();
        var sets = world.StaticInstanceSets.AsSpan();
        parts.Clear();
        instanceParts.Clear();
        boxes.Clear();
        transformVersions = new int[list.Length + sets.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var r = list[i];
            transformVersions[i] = r.Transform.Version;
            if (!r.Visible) continue;
            var world4 = r.Transform.LocalToWorldMatrix;
            parts.Add(new StaticPart(r.Geometry, world4, r.Color, r.GameObject.Layer, r.Detail));
            // A far stand-in repeats what its near parts already put on the ground.
            if (r.Detail != RenderDetail.FarOnly) boxes.Add(GroundHeightMap.WorldBox(r.Geometry, world4));
        }
        for (int i = 0; i < sets.Length; i++)
        {
            var set = sets[i];
            transformVersions[list.Length + i] = set.Transform.Version;
            var world4 = set.Transform.LocalToWorldMatrix;
            foreach (var c in set.Instances)
                instanceParts.Add(new StaticInstancePart(set.Mesh, c.Local * world4, c.Color, set.GameObject.Layer, set.Detail));
        }
        ChunkSize = world.ChunkSize;
        var baked = StaticBatchBuilder.Build(parts, instanceParts, ChunkSize);
        Batches = baked.Batches;
        Instances = baked.Instances;
        Chunks = baked.Chunks;
        Ground = new GroundHeightMap(boxes);
        bakedWorldVersion = world.StaticVersion;
        Generation++;
        parts.Clear();
        instanceParts.Clear();
        return true;
    }
}
