namespace Quillon.Engine.Rendering;

/// <summary>
/// Built-in shapes, sized like the usual engine primitives so scene data written for them fits:
/// box 1 x 1 x 1, sphere of diameter 1, cylinder and capsule of diameter 1 and height 2 (along Y),
/// plane 10 x 10 on XZ facing +Y. All are centred on the object's origin.
/// </summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
}
