using System.Numerics;

namespace Quillon.Engine.Navigation;

/// <summary>The result of a mesh sample: the point found, how far it is, and the area it lies in.</summary>
public readonly record struct NavHit(bool Hit, Vector3 Position, float Distance, int Area)
{
    /// <summary>The area as a mask bit, 0 without a hit.</summary>
    public int Mask => Hit ? 1 << Area : 0;
}
