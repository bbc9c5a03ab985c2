/*
 * Draws an overlay of lines that shows what physics and navigation see in the running scene. While
 * Visible is set, Draw3D finds the colliders afresh on each call, draws a shape for each enabled
 * one, then lets DrawNavigation add mesh edges, links and paths. Points are worked out in engine
 * space and pass through RaylibConvert.ToGl before they reach raylib. The lists and the corner
 * array are scratch space reused between calls.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Transform = Quillon.Engine.Core.Transform;

namespace Quillon.Desktop.Debug;

/// <summary>
/// The F4 view, drawn inside the 3D pass over the scene: wireframes of every collider (solid in
/// green, triggers in orange, sleeping bodies dimmed), the navigation mesh's polygon edges (blue),
/// off-mesh links as arcs (magenta when connected, red when not) and agents' paths (yellow).
/// </summary>
internal sealed class WorldDebugDraw(Runtime runtime)
{
    static readonly Color _solid = new(40, 220, 90, 255);
    static readonly Color _trigger = new(255, 150, 30, 255);
    static readonly Color _sleeping = new(40, 120, 70, 255);

    static readonly Color _navEdge = new(60, 170, 255, 255);
    static readonly Color _link = new(230, 60, 230, 255);
    static readonly Color _brokenLink = new(255, 40, 40, 255);
    static readonly Color _path = new(255, 230, 40, 255);
    const float NavLift = 0.06f;      // metres above the mesh, so its edges are not hidden in the floor
    const int ArcSegments = 12;

    readonly List<Collider> colliders = [];
    readonly List<OffMeshLink> links = [];
    readonly List<NavMeshAgent> agents = [];
    /// <summary>
    /// Overwritten by each Box call, already converted for raylib.
    /// </summary>
    readonly Vector3[] corners = new Vector3[8];

    public bool Visible { get; set; }

    public void Draw3D()
    {
        if (!Visible) return;
        // With the depth test off, lines show through walls and floors in front of them.
        Rlgl.DisableDepthTest();
        colliders.Clear();
        runtime.Objects.FindObjectsOfType(colliders);
        foreach (var c in colliders)
        {
            if (!c.Enabled) continue;
            // The trigger colour wins over the sleeping one. A collider without a rigidbody is
            // never dimmed.
            var color = c.IsTrigger ? _trigger : c.AttachedRigidbody is { IsSleeping: true } ? _sleeping : _solid;
            var world = c.Transform.LocalToWorldMatrix;
            switch (c)
            {
                case BoxCollider b:
                    Box(world, b.Center, b.Size, Quaternion.Identity, color);
                    break;
                case MergedBoxCollider m:
                    // Each merged box has its own centre and rotation within the collider's space,
                    // and shares the collider's world matrix.
                    foreach (var box in m.Boxes) Box(world, box.Center, box.Size, box.Rotation, color);
                    break;
                case SphereCollider s:
                    // A sphere stays round under uneven scale by using the largest axis: radius
                    // 0.5 at scale (1, 2, 3) is drawn as 1.5.
                    Raylib.DrawSphereWires(RaylibConvert.ToGl(Vector3.Transform(s.Center, world)),
                        s.Radius * MaxScale(c.Transform.LossyScale), 8, 12, color);
                    break;
                case CapsuleCollider cap:
                    Capsule(c.Transform, cap, color);
                    break;
            }
        }
        DrawNavigation();
        // Raylib batches lines, so they must be flushed while the depth test is still off.
        // Enabling it first would hide those behind geometry.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    void DrawNavigation()
    {
        // Without a navigation system in the runtime, links and agents are skipped as well.
        if (runtime.GetSystem<NavigationWorld>() is not { } nav) return;
        var mesh = nav.Mesh;
        var lift = new Vector3(0, NavLift, 0);
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            var poly = mesh.GetPolygon(p);
            // The modulo joins the last corner back to the first, which closes the outline.
            for (int i = 0; i < poly.Length; i++)
                Raylib.DrawLine3D(RaylibConvert.ToGl(poly[i] + lift), RaylibConvert.ToGl(poly[(i + 1) % poly.Length] + lift), _navEdge);
        }
        links.Clear();
        runtime.Objects.FindObjectsOfType(links);
        // A connected link is drawn between its connected points, an unconnected one between the
        // ends it was given.
        foreach (var link in links)
            Arc(link.IsConnected ? link.ConnectedStart : link.WorldStart, link.IsConnected ? link.ConnectedEnd : link.WorldEnd,
                link.IsConnected ? _link : _brokenLink);
        agents.Clear();
        runtime.Objects.FindObjectsOfType(agents);
        foreach (var agent in agents)
        {
            var corners = agent.Path.Corners;
            // Starts at 1 because each line needs the corner before it, so a path with no corners
            // or just one draws nothing.
            for (int i = 1; i < corners.Length; i++)
                Raylib.DrawLine3D(RaylibConvert.ToGl(corners[i - 1] + lift), RaylibConvert.ToGl(corners[i] + lift), _path);
        }
    }

    static void Arc(Vector3 from, Vector3 to, Color color)
    {
        // The peak is a quarter of the span but at least 0.5: a 10 m link rises 2.5 m, a 1 m link
        // 0.5 m.
        float height = MathF.Max(0.5f, Vector3.Distance(from, to) * 0.25f);
        var prev = from;
        for (int i = 1; i <= ArcSegments; i++)
        {
            float t = i / (float)ArcSegments;
            // The added lift is a parabola: 0 at both ends, and exactly height at t = 0.5, where 4
            // * t * (1 - t) is 1.
            var p = Vector3.Lerp(from, to, t) + new Vector3(0, 4f * height * t * (1f - t), 0);
            Raylib.DrawLine3D(RaylibConvert.ToGl(prev), RaylibConvert.ToGl(p), color);
            prev = p;
        }
    }

    void Box(in Matrix4x4 world, Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick the side on x, y and z: corner 5 is +x, -y, +z.
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            // The rotation turns the corner about the box's own centre, so it must come before the
            // centre is added. The world matrix then applies the collider's position, rotation and
            // scale.
            corners[i] = RaylibConvert.ToGl(Vector3.Transform(center + Vector3.Transform(local, rotation), world));
        }
        // The 12 edges: pairs of corners that differ in exactly one axis bit.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Raylib.DrawLine3D(corners[i], corners[i | bit], color);
    }

    static void Capsule(Transform t, CapsuleCollider cap, Color color)
    {
        var s = t.LossyScale;
        // The radius follows the wider of the two scales across the capsule's y axis, while the
        // height follows y alone.
        float r = cap.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        // Distance from the middle to each cap's centre: height 2 and radius 0.5 at scale 1 give
        // 0.5. A capsule shorter than its diameter is clamped to 0 and becomes a sphere.
        float half = MathF.Max(0f, cap.Height * MathF.Abs(s.Y) * 0.5f - r);
        var center = t.TransformPoint(cap.Center);
        var up = t.Up;
        Raylib.DrawCapsuleWires(RaylibConvert.ToGl(center - up * half), RaylibConvert.ToGl(center + up * half), r, 8, 4, color);
    }

    /// <summary>
    /// Absolute values keep a mirrored, negative scale from giving a negative or too small radius.
    /// </summary>
    static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
