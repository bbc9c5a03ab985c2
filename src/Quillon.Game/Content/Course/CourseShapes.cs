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

    /// <summary>A kill volume that glows, pulses and carries stripes across its top.</summary>
    public static DeathBlock Danger(string name, Vector3 center, Vector3 size, Transform? parent, bool still = true, float phase = 0f)
    {
        var r = Shape(name, PrimitiveMesh.Box, center, size, CandyPalette.Danger, parent, still);
        r.GameObject.AddComponent(new BoxCollider { IsTrigger = true });
        r.GameObject.AddComponent(new ColorPulse { Phase = phase });
        var stripes = new GameObject($"{name} stripes", r.Transform);
        stripes.Transform.LocalPosition = new Vector3(0, 0.5f + StripeLift / size.Y, 0);
        stripes.Transform.LocalScale = new Vector3(1f / size.X, 1f / size.Y, 1f / size.Z);
        var sr = stripes.AddComponent<MeshRenderer>();
        int bands = Math.Max(3, (int)(MathF.Max(size.X, size.Z) * StripesPerMetre));
        sr.Mesh = size.Z >= size.X
            ? DemoMeshes.StripedStrip(size.X, size.Z, bands, CandyPalette.DangerGlow, CandyPalette.Danger)
            : DemoMeshes.StripedStrip(size.Z, size.X, bands, CandyPalette.DangerGlow, CandyPalette.Danger);
        if (size.Z < size.X) stripes.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        sr.IsStatic = still;
        return r.GameObject.AddComponent(new DeathBlock());
    }
}
