using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// The merged meshes and shadow ground of a render world's static renderers, rebuilt only when
/// the static set changes or one of its transforms moved.
/// </summary>
public sealed class StaticBake
{
    readonly List<StaticPart> parts = [];
    readonly List<(System.Numerics.Vector3, System.Numerics.Vector3)> boxes = [];
    int[] transformVersions = [];
    int bakedWorldVersion = -1;

    public IReadOnlyList<StaticBatch> Batches { get; private set; } = [];
    public GroundHeightMap Ground { get; private set; } = GroundHeightMap.Empty;

    /// <summary>Counts rebakes, so the host knows when to re-upload.</summary>
    public int Generation { get; private set; }

    public bool IsStale(RenderWorld world)
    {
        if (world.StaticVersion != bakedWorldVersion) return true;
        var list = world.StaticRenderers.AsSpan();
        if (list.Length != transformVersions.Length) return true;
        for (int i = 0; i < list.Length; i++)
            if (list[i].Transform.Version != transformVersions[i]) return true;
        return false;
    }

    /// <summary>Rebakes if stale; returns whether it did.</summary>
    public bool Update(RenderWorld world)
    {
        if (!IsStale(world)) return false;
        var list = world.StaticRenderers.AsSpan();
        parts.Clear();
        boxes.Clear();
        transformVersions = new int[list.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var r = list[i];
            transformVersions[i] = r.Transform.Version;
            if (!r.Visible) continue;
            var world4 = r.Transform.LocalToWorldMatrix;
            parts.Add(new StaticPart(r.Geometry, world4, r.Color, r.GameObject.Layer));
            boxes.Add(GroundHeightMap.WorldBox(r.Geometry, world4));
        }
        Batches = StaticBatchBuilder.Build(parts);
        Ground = new GroundHeightMap(boxes);
        bakedWorldVersion = world.StaticVersion;
        Generation++;
        return true;
    }
}
