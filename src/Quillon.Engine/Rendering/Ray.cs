using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>A half-line; <see cref="Direction"/> is unit length when built by the camera.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
