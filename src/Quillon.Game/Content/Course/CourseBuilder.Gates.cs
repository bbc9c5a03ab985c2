using System.Numerics;
using Quillon.Content.Course.Elements;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float RingRadius = 1.35f;        // m to the middle of the tube
    const float RingTube = 0.18f;          // m
    const float RingSpin = 40f;            // degrees per second about its axis
    const float GateStandDepth = 4f;       // m
    static readonly Color _portalA = Color.FromHex("#5CE1FF");
    static readonly Color _portalB = Color.FromHex("#F2FBFF");

    /// <summary>
    /// A stand ending in a glowing ring; the next checkpoint lies <paramref name="voidLength"/> on across
    /// a void that only the ring crosses. The next <see cref="Checkpoint"/> call places it.
    /// </summary>
    public CourseBuilder Gate(float voidLength)
    {
        var stand = Ahead(1.5f + GateStandDepth / 2f);
        var standSize = new Vector3(4f, PlatformThickness, GateStandDepth);
        Platform($"Stage {stage + 1} gate stand", stand, standSize, StageColor, walkable);
        Step(Deck.Of(stand, standSize));
        z += 1.5f + GateStandDepth;
        // Checkpoints 0..stage exist: the one this gate leads to is the next to be laid.
        Ring($"Stage {stage + 1} gate", new Vector3(cx, y + RingRadius + 0.25f, z - 0.8f), Checkpoints.Count, RingRadius);
        arrivalGap = voidLength;
        portalFoot = new Vector3(cx, y, z - 0.8f);
        return this;
    }

    TeleportGate Ring(string name, Vector3 centre, int target, float radius)
    {
        var gate = new GameObject(name);
        gate.Transform.Position = centre;
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(radius * 1.6f, radius * 1.8f, 0.6f) });
        var teleport = gate.AddComponent(new TeleportGate { targetStageIndex = target });

        var ring = new GameObject($"{name} ring", gate.Transform);
        ring.Transform.Position = centre;
        var mr = ring.AddComponent<MeshRenderer>();
        mr.Mesh = CourseMeshes.Ring(radius, RingTube, 12, _portalA, _portalB);
        ring.AddComponent(new Mover { Spin = RingSpin, SpinAxis = Vector3.UnitZ });
        var glow = Shape($"{name} glow", PrimitiveMesh.Cylinder, centre, new Vector3(radius * 2f - RingTube, 0.02f, radius * 2f - RingTube),
            _portalA.WithAlpha(0.45f), gate.Transform, still: false);
        glow.Transform.Rotation = MathX.Euler(90f, 0f, 0f);
        glow.CastShadow = false;
        glow.GameObject.AddComponent(new ColorPulse { From = _portalA.WithAlpha(0.35f), To = _portalB.WithAlpha(0.6f), Period = 1.2f });
        // Two feet hold the ring on its stand.
        for (int side = -1; side <= 1; side += 2)
            Shape($"{name} foot", PrimitiveMesh.Box, centre + new Vector3(side * radius * 0.6f, -radius - 0.05f, 0),
                new Vector3(0.3f, 0.5f, 0.3f), CandyPalette.Stone, null);
        return teleport;
    }
}
