using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Obby.Challenge;
using Quillon.Obby.UI;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Challenge;

/// <summary>
/// A golden key floating over its spot, turning and bobbing in a soft glow, with a light beam
/// rising from it so it is seen from the course; touching it takes it.
/// </summary>
internal static class KeyModel
{
    const float FloatHeight = 1.1f;       // m above the ground
    const float TriggerRadius = 0.9f;     // m
    const float SpinSpeed = 120f;         // degrees per second
    const float BobHeight = 0.15f;        // m
    const float BobPeriod = 1.6f;         // s
    const float BeamHeight = 7f;          // m
    const float KeyScale = 1.6f;          // the key's pieces are laid out at 1 and shown this much bigger

    static readonly Color _glow = Color.FromHex("#FFE27A").WithAlpha(0.28f);
    static readonly Color _beam = Color.FromHex("#FFE9A0").WithAlpha(0.22f);

    public static ChallengeKey Build(string name, Vector3 ground, ResourceGainUIElement? icon)
    {
        var root = new GameObject(name) { Layer = ChallengeLayers.Reward };
        root.Transform.Position = ground;
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = TriggerRadius, Center = new Vector3(0f, FloatHeight, 0f) });
        var model = new GameObject($"{name} look", root.Transform);
        model.Transform.LocalPosition = Vector3.Zero;

        var floater = new GameObject("Floater", model.Transform);
        floater.Transform.Position = ground + new Vector3(0f, FloatHeight, 0f);
        floater.AddComponent(new Mover { Swing = new Vector3(0f, BobHeight, 0f), Period = BobPeriod, Spin = SpinSpeed });
        var f = floater.Transform;
        f.LocalScale = new Vector3(KeyScale);
        var gold = ChestModel.Gold;
        // The bow: a flat ring made of a disc with a dark middle, then the shaft and two teeth.
        Piece(f, "Bow", PrimitiveMesh.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.42f, 0.04f, 0.42f), gold, rotateUp: true);
        Piece(f, "Bow hole", PrimitiveMesh.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.2f, 0.05f, 0.2f), Color.FromHex("#3A2A5C"), rotateUp: true);
        Piece(f, "Shaft", PrimitiveMesh.Box, new Vector3(0f, -0.12f, 0f), new Vector3(0.09f, 0.6f, 0.08f), gold);
        Piece(f, "Tooth", PrimitiveMesh.Box, new Vector3(0.1f, -0.34f, 0f), new Vector3(0.14f, 0.07f, 0.08f), gold);
        Piece(f, "Tooth", PrimitiveMesh.Box, new Vector3(0.08f, -0.2f, 0f), new Vector3(0.1f, 0.06f, 0.08f), gold);
        Piece(f, "Glow", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.95f), _glow);

        var beam = Shape($"{name} beam", PrimitiveMesh.Cylinder, ground + new Vector3(0f, BeamHeight / 2f, 0f),
            new Vector3(0.5f, BeamHeight / 2f, 0.5f), _beam, model.Transform, still: false);
        beam.CastShadow = false;
        return root.AddComponent(new ChallengeKey { resourceElement = icon, collectSFX = ChallengeSounds.KeyCollect, model = model });
    }

    static void Piece(Transform parent, string name, PrimitiveMesh mesh, Vector3 local, Vector3 size, Color color, bool rotateUp = false)
    {
        var mr = Shape(name, mesh, Vector3.Zero, size, color, parent, still: false);
        mr.Transform.LocalPosition = local;
        // A cylinder stands on its end; the bow is turned to face along Z, like a key held up.
        if (rotateUp) mr.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        mr.CastShadow = false;
    }
}
