using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;

namespace Quillon.Content.Course;

/// <summary>The bricks a course is made of: candy platforms, glowing striped danger, pads.</summary>
internal static class CourseShapes
{
    const float StripeLift = 0.02f;     // m above a danger top, so the stripes never flicker
    const int StripesPerMetre = 1;
    const float RimDrop = 0.16f;        // m below the top
    const float RimHeight = 0.18f;      // m
    const float RimOverhang = 0.14f;    // m wider than the platform

    public static MeshRenderer Shape(string name, PrimitiveMesh shape, Vector3 position, Vector3 scale, Color color,
        Transform? parent, bool still = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = shape;
        mr.Color = color;
        mr.IsStatic = still;
        mr.CastShadow = !still;
        return mr;
    }

    /// <summary>A solid platform; its top face is at <paramref name="top"/>.</summary>
    public static MeshRenderer Platform(string name, Vector3 top, Vector3 size, Color color, Transform? parent, bool still = true)
    {
        var r = Shape(name, PrimitiveMesh.Box, top - new Vector3(0, size.Y / 2f, 0), size, color, parent, still);
        r.GameObject.AddComponent<BoxCollider>();
        // A darker lip just under the top edge, so the edge reads against the next platform.
        if (still) Shape($"{name} rim", PrimitiveMesh.Box, top - new Vector3(0, RimDrop, 0),
            new Vector3(size.X + RimOverhang, RimHeight, size.Z + RimOverhang), CandyPalette.Rim(color), null);
        return r;
    }

    /// <summary>
    /// A kill volume that glows, pulses and carries stripes across its top. The root is unscaled, so
    /// the stripes keep their size and a mover can turn the whole thing.
    /// </summary>
    public static DeathBlock Danger(string name, Vector3 center, Vector3 size, Transform? parent, bool still = true, float phase = 0f)
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = center;
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        var body = Shape($"{name} body", PrimitiveMesh.Box, center, size, CandyPalette.Danger, root.Transform, still);
        body.GameObject.AddComponent(new ColorPulse { Phase = phase });

        var stripes = new GameObject($"{name} stripes", root.Transform);
        stripes.Transform.LocalPosition = new Vector3(0, size.Y / 2f + StripeLift, 0);
        bool alongZ = size.Z >= size.X;
        float length = alongZ ? size.Z : size.X, width = alongZ ? size.X : size.Z;
        if (!alongZ) stripes.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var sr = stripes.AddComponent<MeshRenderer>();
        sr.Mesh = DemoMeshes.StripedStrip(width, length, Math.Max(3, (int)(length * StripesPerMetre)), CandyPalette.DangerGlow, CandyPalette.Danger);
        sr.IsStatic = still;
        return root.AddComponent(new DeathBlock());
    }
}
