using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>One still mesh to merge: where it is, its material colour, its layer and which drawing of its chunk it is in.</summary>
public readonly record struct StaticPart(MeshData Mesh, Matrix4x4 World, Color Color, int Layer, RenderDetail Detail = RenderDetail.Always);

/// <summary>
/// A merged mesh in world space with vertex colours; all its parts share one layer, one chunk (an
/// index into the bake's chunks) and one detail.
/// </summary>
public readonly record struct StaticBatch(MeshData Mesh, int Layer, int Chunk = 0, RenderDetail Detail = RenderDetail.Always);

/// <summary>A square of the ground plane and the box round everything still that stands in it.</summary>
public readonly record struct StaticChunk(int CellX, int CellZ, Vector3 Min, Vector3 Max, int PartCount, int InstanceCount)
{
    /// <summary>How far a point is from the chunk's box; 0 inside it.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));
}

/// <summary>One copy of an instanced mesh in world space.</summary>
public readonly record struct StaticInstancePart(MeshData Mesh, Matrix4x4 World, Color Color, int Layer, RenderDetail Detail);

/// <summary>
/// The copies of one mesh in one chunk, layer and detail, drawn in one instanced call, with the
/// sphere round all of them.
/// </summary>
public sealed record StaticInstanceBatch(MeshData Mesh, Matrix4x4[] Worlds, Color[] Colors, int Layer, int Chunk,
    RenderDetail Detail, Vector3 Center, float Radius)
{
    public int Count => Worlds.Length;
}
