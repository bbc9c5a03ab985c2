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
    const float BandSpacing = 0.9f;     // m between the glowing bands round a moving bar
    const float BandWidth = 0.3f;       // m
    const float BandProud = 0.05f;      // m the bands stand out of the bar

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
    /// A platform that moves or turns: an unscaled root at the middle of its top face carries the
    /// solid box and a kinematic body (so it pushes and carries riders), its children the looks.
    /// </summary>
    public static Transform MovingPlatform(string name, Vector3 top, Vector3 size, Color color, bool shadow = true)
    {
        var root = new GameObject(name);
        root.Transform.Position = top;
        root.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, -size.Y / 2f, 0) });
        root.AddComponent(new Rigidbody { IsKinematic = true });
        // A blob shadow is round: long thin platforms go without.
        Shape($"{name} body", PrimitiveMesh.Box, top - new Vector3(0, size.Y / 2f, 0), size, color, root.Transform, still: false).CastShadow = shadow;
        var rim = Shape($"{name} rim", PrimitiveMesh.Box, top - new Vector3(0, RimDrop, 0),
            new Vector3(size.X + RimOverhang, RimHeight, size.Z + RimOverhang), CandyPalette.Rim(color), root.Transform, still: false);
        rim.CastShadow = false;
        return root.Transform;
    }

    /// <summary>
    /// An arrowhead of two bars pointing along <paramref name="pointing"/>, lying flat on the plane
    /// with normal <paramref name="normal"/>. The holder sits at the arrow's middle, so it spans
    /// <see cref="ChevronReach"/> of <paramref name="arm"/> either way along its pointing.
    /// </summary>
    public static Transform Chevron(string name, Vector3 middle, Vector3 pointing, Vector3 normal, float arm, float thickness,
        Color color, Transform? parent, bool still = true)
    {
        var holder = new GameObject(name, parent);
        holder.Transform.Position = middle;
        var across = Vector3.Normalize(Vector3.Cross(normal, pointing));
        var tip = middle + pointing * (arm * ChevronReach);
        for (int side = -1; side <= 1; side += 2)
        {
            var dir = Vector3.Normalize(-pointing + side * across);
            var bar = Shape($"{name} arm", PrimitiveMesh.Box, tip + dir * (arm / 2f), new Vector3(thickness, thickness * 0.3f, arm + thickness),
                color, holder.Transform, still);
            bar.Transform.Rotation = MathX.LookRotation(dir, normal);
            bar.CastShadow = false;
        }
        return holder.Transform;
    }

    /// <summary>Half the length of a chevron along its pointing, as a share of its arm (arms meet at 90 degrees).</summary>
    public const float ChevronReach = 0.3536f;

    /// <summary>
    /// A kill volume that glows, pulses and carries stripes across its top, so it reads as danger
    /// by pattern as well as by colour. The root is unscaled, so the stripes keep their size and a
    /// mover can turn the whole thing. The glowing body is never baked: its colour changes every frame.
    /// </summary>
    public static DeathBlock Danger(string name, Vector3 center, Vector3 size, Transform? parent, bool still = true, float phase = 0f)
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = center;
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        Glow(name, center, size, root.Transform, phase);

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

    /// <summary>
    /// A kill bar meant to move: glowing bands wrap it all round (it is seen from every side as it
    /// turns), and every part is an instanced primitive, so many bars cost no extra draw calls.
    /// </summary>
    public static DeathBlock MovingDanger(string name, Vector3 center, Vector3 size, Transform? parent = null, float phase = 0f)
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = center;
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        Glow(name, center, size, root.Transform, phase);
        bool alongX = size.X >= size.Z;
        float length = alongX ? size.X : size.Z;
        int bands = Math.Max(1, (int)(length / BandSpacing));
        float first = -(bands - 1) * BandSpacing / 2f;
        var band = alongX
            ? new Vector3(BandWidth, size.Y + BandProud, size.Z + BandProud)
            : new Vector3(size.X + BandProud, size.Y + BandProud, BandWidth);
        for (int i = 0; i < bands; i++)
        {
            float at = first + i * BandSpacing;
            var offset = alongX ? new Vector3(at, 0, 0) : new Vector3(0, 0, at);
            var b = Shape($"{name} band {i}", PrimitiveMesh.Box, center + offset, band, CandyPalette.DangerGlow, root.Transform, still: false);
            b.CastShadow = false;
        }
        return root.AddComponent(new DeathBlock());
    }

    static void Glow(string name, Vector3 center, Vector3 size, Transform root, float phase)
    {
        var body = Shape($"{name} body", PrimitiveMesh.Box, center, size, CandyPalette.Danger, root, still: false);
        body.CastShadow = false;
        body.GameObject.AddComponent(new ColorPulse { Phase = phase });
    }
}
