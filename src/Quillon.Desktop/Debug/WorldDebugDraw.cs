using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Transform = Quillon.Engine.Core.Transform;

namespace Quillon.Desktop.Debug;

/// <summary>
/// The F4 view: wireframes of every collider (solid in green, triggers in orange, sleeping bodies
/// dimmed), drawn inside the 3D pass over the scene.
/// </summary>
internal sealed class WorldDebugDraw(Runtime runtime)
{
    static readonly Color _solid = new(40, 220, 90, 255);
    static readonly Color _trigger = new(255, 150, 30, 255);
    static readonly Color _sleeping = new(40, 120, 70, 255);

    readonly List<Collider> colliders = [];
    readonly Vector3[] corners = new Vector3[8];

    public bool Visible { get; set; }

    public void Draw3D()
    {
        if (!Visible) return;
        Rlgl.DisableDepthTest();
        colliders.Clear();
        runtime.Objects.FindObjectsOfType(colliders);
        foreach (var c in colliders)
        {
            if (!c.Enabled) continue;
            var color = c.IsTrigger ? _trigger : c.AttachedRigidbody is { IsSleeping: true } ? _sleeping : _solid;
            var world = c.Transform.LocalToWorldMatrix;
            switch (c)
            {
                case BoxCollider b:
                    Box(world, b.Center, b.Size, Quaternion.Identity, color);
                    break;
                case MergedBoxCollider m:
                    foreach (var box in m.Boxes) Box(world, box.Center, box.Size, box.Rotation, color);
                    break;
                case SphereCollider s:
                    Raylib.DrawSphereWires(RaylibConvert.ToGl(Vector3.Transform(s.Center, world)),
                        s.Radius * MaxScale(c.Transform.LossyScale), 8, 12, color);
                    break;
                case CapsuleCollider cap:
                    Capsule(c.Transform, cap, color);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    void Box(in Matrix4x4 world, Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            corners[i] = RaylibConvert.ToGl(Vector3.Transform(center + Vector3.Transform(local, rotation), world));
        }
        // The 12 edges: pairs of corners that differ in exactly one axis bit.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Raylib.DrawLine3D(corners[i], corners[i | bit], color);
    }

    static void Capsule(Transform t, CapsuleCollider cap, Color color)
    {
        float r = cap.Radius * MathF.Max(t.LossyScale.X, t.LossyScale.Z);
        float half = MathF.Max(0f, cap.Height * t.LossyScale.Y * 0.5f - r);
        var center = t.TransformPoint(cap.Center);
        var up = t.Up;
        Raylib.DrawCapsuleWires(RaylibConvert.ToGl(center - up * half), RaylibConvert.ToGl(center + up * half), r, 8, 4, color);
    }

    static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
