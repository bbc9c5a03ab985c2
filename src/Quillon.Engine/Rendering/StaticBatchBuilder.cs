/*
 * Turns still parts and instance copies into merged world-space meshes, instance batches and the
 * chunk list both point into by index. Parts go first: each enters the chunk table by its world
 * box, is grouped by layer and chunk, and then a single writer merges each group into one or more
 * batches. Instances follow through the same table, so a copy and a part in one cell share a
 * chunk; they keep their mesh and only gather matrices and colours. Groups come out in the order
 * they were first met, so equal input gives equal output.
 */
using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>The still geometry of a scene cut into chunks: merged meshes, instanced copies and the chunks they are in.</summary>
public sealed record StaticChunkSet(List<StaticBatch> Batches, List<StaticInstanceBatch> Instances, List<StaticChunk> Chunks);

/// <summary>
/// Bakes still meshes into few large ones. Parts are grouped by the chunk of the ground plane their
/// centre is in and by layer, so each merged mesh can still be culled as a whole; no merged mesh
/// exceeds <see cref="MaxVertices"/> (the 16-bit index limit). A part that does not fit in what is
/// left of the current mesh starts a new one; a part bigger than the limit is split between
/// triangles. A chunk with near or far detail gets two drawings, each drawn in one go: near (its
/// parts for always and for near) and far (always and far); the parts for always are in both.
/// </summary>
public static class StaticBatchBuilder
{
    /// <summary>
    /// A full mesh of 65,535 vertices uses indices 0 to 65,534.
    /// </summary>
    public const int MaxVertices = 65_535;

    /// <summary>Edge of the chunks when a scene sets none, metres.</summary>
    public const float CellSize = StaticChunking.DefaultChunkSize;

    /// <summary>
    /// The batches still carry chunk indices, but the chunk list they point into is dropped here;
    /// callers that need it use the other overload.
    /// </summary>
    public static List<StaticBatch> Build(IReadOnlyList<StaticPart> parts, int maxVertices = MaxVertices) =>
        Build(parts, [], CellSize, maxVertices).Batches;

    /// <summary>
    /// The chunk size divides positions, so it must be above zero. The vertex limit must be at
    /// least 3, because a triangle is never divided.
    /// </summary>
    public static StaticChunkSet Build(IReadOnlyList<StaticPart> parts, IReadOnlyList<StaticInstancePart> instances,
        float chunkSize, int maxVertices = MaxVertices)
    {
        var chunks = new ChunkTable(chunkSize);
        var groups = new Dictionary<(int Layer, int Chunk), Levels>();
        // Dictionary enumeration order is not guaranteed, so this list fixes the order of the
        // output.
        var order = new List<(int Layer, int Chunk)>();
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            // An empty mesh must not reach the chunk table, where it would create or stretch a
            // chunk and be counted.
            if (p.Mesh.VertexCount == 0) continue;
            var (min, max) = GroundHeightMap.WorldBox(p.Mesh, p.World);
            int chunk = chunks.Add(min, max, isInstance: false);
            var key = (p.Layer, chunk);
            if (!groups.TryGetValue(key, out var levels))
            {
                groups[key] = levels = new Levels();
                order.Add(key);
            }
            levels.Of(p.Detail).Add(i);
        }

        var batches = new List<StaticBatch>();
        var writer = new MergeWriter(maxVertices, batches);
        foreach (var key in order)
        {
            var levels = groups[key];
            // With 5 parts for always, 2 near and none far, the near drawing merges 7 parts and
            // the far one 5. With near parts alone, the far drawing has no vertices and yields no
            // batch.
            if (levels.Near.Count == 0 && levels.Far.Count == 0)
            {
                Write(writer, key, RenderDetail.Always, parts, levels.Always, []);
                continue;
            }
            Write(writer, key, RenderDetail.NearOnly, parts, levels.Always, levels.Near);
            Write(writer, key, RenderDetail.FarOnly, parts, levels.Always, levels.Far);
        }
        return new StaticChunkSet(batches, BuildInstances(instances, chunks), chunks.Chunks);
    }

    /// <summary>
    /// The flush has to come before the next Begin: a batch takes its key when flushed, so leftover
    /// vertices would be filed under the following group.
    /// </summary>
    static void Write(MergeWriter writer, (int Layer, int Chunk) key, RenderDetail detail, IReadOnlyList<StaticPart> parts, List<int> first, List<int> then)
    {
        writer.Begin(key.Layer, key.Chunk, detail);
        foreach (int i in first) writer.Append(parts[i]);
        foreach (int i in then) writer.Append(parts[i]);
        writer.Flush();
    }

    sealed class Levels
    {
        public List<int> Always { get; } = [];
        public List<int> Near { get; } = [];
        public List<int> Far { get; } = [];

        public List<int> Of(RenderDetail d) => d switch
        {
            RenderDetail.NearOnly => Near,
            RenderDetail.FarOnly => Far,
            _ => Always,
        };
    }

    /// <summary>
    /// Copies are grouped by mesh object, not by content: two meshes with equal arrays make two
    /// batches.
    /// </summary>
    static List<StaticInstanceBatch> BuildInstances(IReadOnlyList<StaticInstancePart> instances, ChunkTable chunks)
    {
        var groups = new Dictionary<(MeshData Mesh, int Layer, int Chunk, RenderDetail Detail), List<int>>();
        var order = new List<(MeshData Mesh, int Layer, int Chunk, RenderDetail Detail)>();
        // Indexed like the instances. Slots of skipped empty meshes keep their default value,
        // which is not read because they join no group.
        var boxes = new (Vector3 Min, Vector3 Max)[instances.Count];
        for (int i = 0; i < instances.Count; i++)
        {
            var p = instances[i];
            if (p.Mesh.VertexCount == 0) continue;
            boxes[i] = GroundHeightMap.WorldBox(p.Mesh, p.World);
            int chunk = chunks.Add(boxes[i].Min, boxes[i].Max, isInstance: true);
            var key = (p.Mesh, p.Layer, chunk, p.Detail);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }
            list.Add(i);
        }
        var result = new List<StaticInstanceBatch>(order.Count);
        foreach (var key in order)
        {
            var members = groups[key];
            var worlds = new Matrix4x4[members.Count];
            var colors = new Color[members.Count];
            // Inverted limits let the first box replace both; a group has at least one member, so
            // they do not survive the loop.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int k = 0; k < members.Count; k++)
            {
                var p = instances[members[k]];
                worlds[k] = p.World;
                colors[k] = p.Color;
                min = Vector3.Min(min, boxes[members[k]].Min);
                max = Vector3.Max(max, boxes[members[k]].Max);
            }
            var center = (min + max) * 0.5f;
            // The radius is half the diagonal of the joined box: from (0, 0, 0) to (2, 4, 4) the
            // centre is (1, 2, 2) and the radius 3.
            result.Add(new StaticInstanceBatch(key.Mesh, worlds, colors, key.Layer, key.Chunk, key.Detail, center, Vector3.Distance(max, center)));
        }
        return result;
    }

    /// <summary>The chunks in the order they were first met, each growing round what is put in it.</summary>
    sealed class ChunkTable(float size)
    {
        /// <summary>
        /// Maps a cell to its place in Chunks, which is only appended to, so an index handed out
        /// earlier stays valid.
        /// </summary>
        readonly Dictionary<(int X, int Z), int> index = [];

        public List<StaticChunk> Chunks { get; } = [];

        public int Add(Vector3 min, Vector3 max, bool isInstance)
        {
            var c = (min + max) * 0.5f;
            // Floor, not a bare cast, keeps cells equally wide across zero: with size 32, x = -5
            // gives cell -1, while a cast would put it in cell 0 together with x = 5.
            var cell = ((int)MathF.Floor(c.X / size), (int)MathF.Floor(c.Z / size));
            if (!index.TryGetValue(cell, out int i))
            {
                index[cell] = i = Chunks.Count;
                Chunks.Add(new StaticChunk(cell.Item1, cell.Item2, min, max, 0, 0));
            }
            var k = Chunks[i];
            // The box can reach past the cell's edges, since a part belongs wholly to the cell of
            // its centre. A new chunk starts with zero counts, so its first item is counted here
            // like the others.
            Chunks[i] = k with
            {
                Min = Vector3.Min(k.Min, min),
                Max = Vector3.Max(k.Max, max),
                PartCount = k.PartCount + (isInstance ? 0 : 1),
                InstanceCount = k.InstanceCount + (isInstance ? 1 : 0),
            };
            return i;
        }
    }

    sealed class MergeWriter(int maxVertices, List<StaticBatch> output)
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Color> colors = [];
        readonly List<Vector2> uvs = [];
        readonly List<int> indices = [];
        /// <summary>
        /// For a split mesh, maps a source vertex to its index in the current output mesh, or -1 if
        /// not written there yet. Kept between parts and only grown.
        /// </summary>
        int[] remap = [];
        int layer;
        int chunk;
        RenderDetail detail;
        /// <summary>
        /// Set by Append for the current part and read by AddVertex for each of its vertices.
        /// </summary>
        Matrix4x4 normalMatrix;

        public void Begin(int groupLayer, int groupChunk, RenderDetail groupDetail)
        {
            layer = groupLayer;
            chunk = groupChunk;
            detail = groupDetail;
        }

        public void Append(in StaticPart part)
        {
            var mesh = part.Mesh;
            // Normals follow the inverse transpose so non-uniform scale keeps them perpendicular.
            normalMatrix = Matrix4x4.Invert(part.World, out var inv) ? Matrix4x4.Transpose(inv) : part.World;
            // With 60,000 of 65,535 vertices used, a part of 10,000 flushes and then goes in
            // whole. One of 70,000 could not fit even an empty mesh, so it skips the flush and its
            // split fills the remaining room first.
            if (mesh.VertexCount > maxVertices - positions.Count && mesh.VertexCount <= maxVertices)
                Flush();
            if (mesh.VertexCount <= maxVertices - positions.Count)
                AppendWhole(part);
            else
                AppendSplit(part);
        }

        void AppendWhole(in StaticPart part)
        {
            // Taken before vertices are added, as the offset that shifts the part's own indices to
            // their place in the merged mesh.
            int start = positions.Count;
            var m = part.Mesh;
            for (int v = 0; v < m.VertexCount; v++) AddVertex(part, v);
            foreach (int i in m.Indices) indices.Add(start + i);
        }

        void AppendSplit(in StaticPart part)
        {
            var m = part.Mesh;
            if (remap.Length < m.VertexCount) remap = new int[m.VertexCount];
            Array.Fill(remap, -1, 0, m.VertexCount);
            var idx = m.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                int needed = 0;
                // Counts corners not yet in the output, so a triangle reusing written vertices can
                // still fit in a nearly full mesh.
                for (int k = 0; k < 3; k++) if (remap[idx[t + k]] < 0) needed++;
                if (positions.Count + needed > maxVertices)
                {
                    Flush();
                    // The flush emptied the output, so old indices no longer hold; vertices shared
                    // across the cut are written again in the next mesh.
                    Array.Fill(remap, -1, 0, m.VertexCount);
                }
                for (int k = 0; k < 3; k++)
                {
                    int v = idx[t + k];
                    if (remap[v] < 0)
                    {
                        remap[v] = positions.Count;
                        AddVertex(part, v);
                    }
                    indices.Add(remap[v]);
                }
            }
        }

        void AddVertex(in StaticPart part, int v)
        {
            var m = part.Mesh;
            positions.Add(Vector3.Transform(m.Positions[v], part.World));
            var n = Vector3.TransformNormal(m.Normals[v], normalMatrix);
            // A normal that comes out almost zero cannot be normalised, so the mesh's own is kept.
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : m.Normals[v]);
            // Missing colours count as white and missing uvs as zero, because the merged arrays
            // need one entry per vertex.
            var c = m.Colors is null ? Color.White : m.Colors[v];
            colors.Add(new Color(c.R * part.Color.R, c.G * part.Color.G, c.B * part.Color.B, c.A * part.Color.A));
            uvs.Add(m.Uvs is null ? Vector2.Zero : m.Uvs[v]);
        }

        public void Flush()
        {
            // Copies the lists into new arrays before clearing them for reuse. The group's key
            // stays set, so a part split over several meshes keeps its layer, chunk and detail.
            if (positions.Count == 0) return;
            var mesh = new MeshData([.. positions], [.. normals], [.. indices], [.. colors], [.. uvs]);
            output.Add(new StaticBatch(mesh, layer, chunk, detail));
            positions.Clear();
            normals.Clear();
            colors.Clear();
            uvs.Clear();
            indices.Clear();
        }
    }
}
