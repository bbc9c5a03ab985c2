/*
 * Merging runs in two passes: Build files the index of each part under its group, then drives a
 * single MergeWriter over the groups in the order they were first met. For each group it must call
 * Begin, then Append per part, then Flush; without that last Flush, vertices would run on into the
 * next group's mesh and layer. The writer's lists hold the mesh being filled, already in world
 * space, and Flush turns them into a batch and empties them for reuse.
 */
using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Bakes still meshes into few large ones. Parts are grouped by layer and by a coarse grid cell,
/// so each merged mesh can still be culled as a whole, and no merged mesh exceeds
/// <see cref="MaxVertices"/> (the 16-bit index limit). A part that does not fit in what is left of
/// the current mesh starts a new one; a part bigger than the limit is split between triangles.
/// </summary>
public static class StaticBatchBuilder
{
    public const int MaxVertices = 65_535;

    /// <summary>Edge of the grid cells that group parts, metres.</summary>
    public const float CellSize = 32f;

    public static List<StaticBatch> Build(IReadOnlyList<StaticPart> parts, int maxVertices = MaxVertices)
    {
        var groups = new Dictionary<(int Layer, int X, int Z), List<int>>();
        // Dictionary enumeration order is not guaranteed, so first-seen order is kept here to make
        // the batch order repeatable.
        var order = new List<(int Layer, int X, int Z)>();
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            if (p.Mesh.VertexCount == 0) continue;
            var c = Vector3.Transform(p.Mesh.BoundsCenter, p.World);
            // Floor, not a plain cast, keeps cells equal in size around zero: X = -10 gives cell
            // -1 and X = 10 gives cell 0, where truncation would put both in 0. Height plays no
            // part.
            var key = (p.Layer, (int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }
            list.Add(i);
        }

        var batches = new List<StaticBatch>();
        var writer = new MergeWriter(maxVertices, batches);
        foreach (var key in order)
        {
            writer.Begin(key.Layer);
            foreach (int i in groups[key]) writer.Append(parts[i]);
            writer.Flush();
        }
        return batches;
    }

    sealed class MergeWriter(int maxVertices, List<StaticBatch> output)
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Color> colors = [];
        readonly List<Vector2> uvs = [];
        readonly List<int> indices = [];
        int[] remap = [];
        int layer;
        Matrix4x4 normalMatrix;

        public void Begin(int groupLayer) => layer = groupLayer;

        public void Append(in StaticPart part)
        {
            var mesh = part.Mesh;
            // Normals follow the inverse transpose so non-uniform scale keeps them perpendicular.
            normalMatrix = Matrix4x4.Invert(part.World, out var inv) ? Matrix4x4.Transpose(inv) : part.World;
            // Flushes early only when an empty mesh would hold the part. With 60,000 of 65,535
            // vertices used, a part of 10,000 starts a new mesh, while one of 70,000 is split and
            // first fills the 5,535 left.
            if (mesh.VertexCount > maxVertices - positions.Count && mesh.VertexCount <= maxVertices)
                Flush();
            if (mesh.VertexCount <= maxVertices - positions.Count)
                AppendWhole(part);
            else
                AppendSplit(part);
        }

        void AppendWhole(in StaticPart part)
        {
            int start = positions.Count;
            var m = part.Mesh;
            for (int v = 0; v < m.VertexCount; v++) AddVertex(part, v);
            foreach (int i in m.Indices) indices.Add(start + i);
        }

        void AppendSplit(in StaticPart part)
        {
            var m = part.Mesh;
            // The array only grows and is shared by later parts, so it may be longer than this
            // mesh; just the first VertexCount entries count.
            if (remap.Length < m.VertexCount) remap = new int[m.VertexCount];
            Array.Fill(remap, -1, 0, m.VertexCount);
            var idx = m.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                int needed = 0;
                // Counts the corners not yet in the current mesh, so a triangle is never cut in
                // two; maxVertices must be at least 3 for this to hold.
                for (int k = 0; k < 3; k++) if (remap[idx[t + k]] < 0) needed++;
                if (positions.Count + needed > maxVertices)
                {
                    Flush();
                    // Old entries point into the mesh just emitted, so vertices shared across the
                    // cut are written again.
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
            // Normalising a near-zero vector would give NaN or noise, so the untransformed normal
            // stands in.
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : m.Normals[v]);
            var c = m.Colors is null ? Color.White : m.Colors[v];
            colors.Add(new Color(c.R * part.Color.R, c.G * part.Color.G, c.B * part.Color.B, c.A * part.Color.A));
            uvs.Add(m.Uvs is null ? Vector2.Zero : m.Uvs[v]);
        }

        public void Flush()
        {
            if (positions.Count == 0) return;
            var mesh = new MeshData([.. positions], [.. normals], [.. indices], [.. colors], [.. uvs]);
            output.Add(new StaticBatch(mesh, layer));
            positions.Clear();
            normals.Clear();
            colors.Clear();
            uvs.Clear();
            indices.Clear();
        }
    }
}
