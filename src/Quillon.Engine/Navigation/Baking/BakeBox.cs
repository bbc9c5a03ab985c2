using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// A source box as the bake sees it from above: its footprint, the planes bounding it from above and
/// below (a convex solid's top at a point is the lowest of its upward faces there), and its top face
/// when that is walkable.
/// </summary>
internal sealed class BakeBox
{
    const double VerticalNormal = 1e-4;   // |normal.y| below this: a wall face, covered by the footprint

    public int Index { get; }
    public int Area { get; }
    public D2[] Footprint { get; }
    public Bounds2 Bounds { get; }
    public double MinY { get; }
    public double MaxY { get; }
    public HeightPlane[] Upper { get; }
    public HeightPlane[] Lower { get; }

    /// <summary>The face that looks most upward, seen from above, and its plane.</summary>
    public D2[]? TopOutline { get; }
    public HeightPlane TopPlane { get; }

    /// <summary>The top face is level, so seen from above it covers the whole footprint.</summary>
    public bool FlatTop { get; }

    /// <summary>The top face when agents may walk it (flat enough, and of a walkable area), else null.</summary>
    public D2[]? Top { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public BakeBox(int index, in NavBox box, double minWalkableNormalY)
    {
        Index = index;
        Area = box.Area;
        Span<Vector3> axes = [box.HalfX, box.HalfY, box.HalfZ];
        Span<D2> corners = stackalloc D2[8];
        double minY = double.MaxValue, maxY = double.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var p = box.Center + ((i & 1) != 0 ? axes[0] : -axes[0]) + ((i & 2) != 0 ? axes[1] : -axes[1]) + ((i & 4) != 0 ? axes[2] : -axes[2]);
            corners[i] = new D2(p.X, p.Z);
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }
        MinY = minY;
        MaxY = maxY;
        Footprint = Convex2.Hull(corners);
        Bounds = Convex2.BoundsOf(Footprint);

        var upper = new List<HeightPlane>(3);
        var lower = new List<HeightPlane>(3);
        double bestUp = double.MinValue;
        int topAxis = -1, topSign = 0;
        var topNormal = Vector3.UnitY;
        for (int axis = 0; axis < 3; axis++)
        {
            var n = Vector3.Cross(axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            if (n.LengthSquared() < 1e-20f) continue;
            n = Vector3.Normalize(n);
            if (Vector3.Dot(n, axes[axis]) < 0) n = -n;
            for (int sign = 1; sign >= -1; sign -= 2)
            {
                var normal = n * sign;
                if (MathF.Abs(normal.Y) < VerticalNormal) continue;
                var plane = PlaneThrough(box.Center + axes[axis] * sign, normal);
                (normal.Y > 0 ? upper : lower).Add(plane);
                if (normal.Y > bestUp)
                {
                    bestUp = normal.Y;
                    topAxis = axis;
                    topSign = sign;
                    topNormal = normal;
                }
            }
        }
        Upper = [.. upper];
        Lower = [.. lower];

        if (topAxis < 0) return;
        var c = box.Center + axes[topAxis] * topSign;
        var u = axes[(topAxis + 1) % 3];
        var v = axes[(topAxis + 2) % 3];
        Span<D2> face = [Flat(c - u - v), Flat(c + u - v), Flat(c + u + v), Flat(c - u + v)];
        if (Convex2.SignedArea(face) < 0) face.Reverse();
        if (Convex2.SignedArea(face) <= Convex2.MinArea) return;
        TopOutline = face.ToArray();
        TopPlane = PlaneThrough(c, topNormal);
        FlatTop = topNormal.Y > 1 - 1e-6f;
        if (bestUp >= minWalkableNormalY && Area != NavAreas.NotWalkable) Top = TopOutline;
    }

    static D2 Flat(Vector3 p) => new(p.X, p.Z);

    static HeightPlane PlaneThrough(Vector3 point, Vector3 normal)
    {
        double nx = normal.X, ny = normal.Y, nz = normal.Z;
        return new HeightPlane(-nx / ny, -nz / ny, point.Y + (nx * point.X + nz * point.Z) / ny);
    }
}
