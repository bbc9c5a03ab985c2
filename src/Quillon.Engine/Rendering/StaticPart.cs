using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>One still mesh to merge: where it is, its material colour and its layer.</summary>
public readonly record struct StaticPart(MeshData Mesh, Matrix4x4 World, Color Color, int Layer);

/// <summary>A merged mesh in world space with vertex colours; all its parts share one layer.</summary>
public readonly record struct StaticBatch(MeshData Mesh, int Layer);
