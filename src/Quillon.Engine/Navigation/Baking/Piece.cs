namespace Quillon.Engine.Navigation.Baking;

/// <summary>A convex walkable region on one plane, with the area it walks as.</summary>
internal sealed class Piece(D2[] poly, HeightPlane plane, int area)
{
    public D2[] Poly { get; } = poly;
    public HeightPlane Plane { get; } = plane;
    public int Area { get; } = area;
    public Bounds2 Bounds { get; } = Convex2.BoundsOf(poly);

    public double HeightAt(D2 p) => Plane.At(p);
}
