using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.ItemIcons;

/// <summary>One shape of a piece as its icon draws it: where it is, its mesh, its colour and texture.</summary>
internal readonly record struct IconPart(Matrix4x4 World, MeshData Mesh, Color Tint, PixelImage? Texture);

/// <summary>How an icon looks at its piece: turned about the vertical, then tipped towards the viewer (degrees).</summary>
internal readonly record struct IconView(float Yaw, float Pitch)
{
    public static readonly IconView Front = new(-24f, 10f);
    public static readonly IconView Face = new(-14f, 4f);
    public static readonly IconView Hat = new(-24f, 24f);
    public static readonly IconView Back = new(156f, 10f);

    // The viewer stands on +Z looking back along -Z: the wearer's +X shows on the viewer's left.
    public Matrix4x4 Matrix => Matrix4x4.CreateRotationY(Yaw * MathX.Deg2Rad) * Matrix4x4.CreateRotationX(Pitch * MathX.Deg2Rad);
}
