/*
 * Describes the volume a sweep moves, and builds a capsule from its two end points as centre, half
 * length and rotation from the Y axis.
 */
using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

internal enum SweepKind : byte { Sphere, Box, Capsule }

/// <summary>What a sweep moves; a capsule keeps its half cylinder length in HalfExtents.Y.</summary>
internal readonly record struct SweepShape(SweepKind Kind, float Radius, Vector3 HalfExtents, Quaternion Orientation)
{
    public static SweepShape Capsule(Vector3 p1, Vector3 p2, float radius, out Vector3 center)
    {
        center = (p1 + p2) * 0.5f;
        var axis = p2 - p1;
        float len = axis.Length();
        // Nearly coincident ends give no usable direction to divide out, so the rotation stays
        // identity.
        var rot = len > 1e-6f ? Transform.FromToRotation(Vector3.UnitY, axis / len) : Quaternion.Identity;
        return new SweepShape(SweepKind.Capsule, radius, new Vector3(0f, len * 0.5f, 0f), rot);
    }
}
