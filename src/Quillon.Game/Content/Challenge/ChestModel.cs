using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.Tweening;
using Quillon.Obby.Challenge;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Challenge;

/// <summary>
/// A treasure chest that reads as one from afar: a wooden box with gold straps and a lock plate,
/// a lid on a hinge at the back that swings up when it opens, gold heaped inside, a sparkle, and
/// "Need a key!" over it while the player stands there without one. Its front faces -Z, the way
/// the runner arrives.
/// </summary>
internal static class ChestModel
{
    public const string NeedKeyText = "Need a key!";
    const float Width = 1.3f;             // m
    const float BodyHeight = 0.8f;        // m
    const float Depth = 0.9f;             // m
    const float LidHeight = 0.34f;        // m
    const float Strap = 0.12f;            // m wide gold bands
    const float TrimProud = 0.04f;        // m the gold stands out of the wood
    const float OpenAngle = 112f;         // degrees about the hinge, lid up and back
    const float OpenSeconds = 0.45f;
    const float TriggerSize = 2.6f;       // m square round the chest
    const float TriggerHeight = 2.2f;     // m
    const float MessageHeight = 2.1f;     // m above the ground
    const float MessageSize = 0.45f;      // m letter height

    public static readonly Color Wood = Color.FromHex("#7A3E22");
    public static readonly Color WoodDark = Color.FromHex("#52281A");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    static readonly Color _heap = Color.FromHex("#FFE27A");
    static readonly Color _glint = Color.FromHex("#FFF3A6");
    static readonly Color _keyhole = Color.FromHex("#23263A");

    public static ChallengeChest Build(string name, Vector3 ground, ObbyChallengeManager manager)
    {
        var root = new GameObject(name) { Layer = ChallengeLayers.Reward };
        root.Transform.Position = ground;
        root.AddComponent(new BoxCollider
        {
            IsTrigger = true, Size = new Vector3(TriggerSize, TriggerHeight, TriggerSize), Center = new Vector3(0f, TriggerHeight / 2f, 0f),
        });
        // The chest itself is solid on its own object: the reward layer never blocks anyone.
        var solid = new GameObject($"{name} body", root.Transform);
        solid.Transform.LocalPosition = new Vector3(0f, BodyHeight / 2f, 0f);
        solid.AddComponent(new BoxCollider { Size = new Vector3(Width, BodyHeight, Depth) });

        var t = root.Transform;
        Part(t, "Body", new Vector3(0f, BodyHeight / 2f, 0f), new Vector3(Width, BodyHeight, Depth), Wood);
        Part(t, "Base band", new Vector3(0f, 0.06f, 0f), new Vector3(Width + TrimProud, 0.12f, Depth + TrimProud), Gold);
        Part(t, "Top band", new Vector3(0f, BodyHeight - 0.05f, 0f), new Vector3(Width + TrimProud, 0.1f, Depth + TrimProud), Gold);
        for (int side = -1; side <= 1; side += 2)
            Part(t, "Strap", new Vector3(side * Width * 0.3f, BodyHeight / 2f, 0f), new Vector3(Strap, BodyHeight, Depth + TrimProud), Gold);
        Part(t, "Lock plate", new Vector3(0f, BodyHeight - 0.2f, -Depth / 2f - 0.03f), new Vector3(0.26f, 0.3f, 0.06f), Gold);
        Part(t, "Keyhole", new Vector3(0f, BodyHeight - 0.22f, -Depth / 2f - 0.065f), new Vector3(0.06f, 0.12f, 0.02f), _keyhole);
        Part(t, "Gold heap", new Vector3(0f, BodyHeight - 0.02f, 0f), new Vector3(Width - 0.16f, 0.06f, Depth - 0.16f), _heap);

        // The hinge runs along the top of the back edge; the lid hangs forward from it.
        var hinge = new GameObject("Lid hinge", t);
        hinge.Transform.LocalPosition = new Vector3(0f, BodyHeight, Depth / 2f);
        var h = hinge.Transform;
        Part(h, "Lid", new Vector3(0f, LidHeight / 2f, -Depth / 2f), new Vector3(Width, LidHeight, Depth), WoodDark);
        Part(h, "Lid rim", new Vector3(0f, 0.04f, -Depth / 2f), new Vector3(Width + TrimProud, 0.08f, Depth + TrimProud), Gold);
        for (int side = -1; side <= 1; side += 2)
            Part(h, "Lid strap", new Vector3(side * Width * 0.3f, LidHeight / 2f, -Depth / 2f), new Vector3(Strap, LidHeight + TrimProud, Depth + TrimProud), Gold);
        Part(h, "Lid clasp", new Vector3(0f, 0.1f, -Depth - 0.03f), new Vector3(0.2f, 0.18f, 0.05f), Gold);
        var open = hinge.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.LocalRotate, FromVector = Vector3.Zero, ToVector = new Vector3(OpenAngle, 0f, 0f), UseFrom = true,
            Duration = OpenSeconds, Ease = Ease.OutBack, AutoPlay = false, AutoKill = false,
        });

        var itemPosition = new GameObject("Item position", t);
        itemPosition.Transform.LocalPosition = new Vector3(0f, BodyHeight + 0.3f, 0f);
        var message = DemoBuild.Label(NeedKeyText, new Vector3(0f, MessageHeight, 0f), MessageSize, Gold, t);
        message.GameObject.SetActive(false);
        var sparkle = ChestSparkle.Build(t, new Vector3(0f, BodyHeight, 0f), _glint);

        var chest = root.AddComponent(new ChallengeChest
        {
            manager = manager,
            openAnimation = open,
            itemPosition = itemPosition.Transform,
            message = message.GameObject,
            openSFX = ChallengeSounds.ChestOpen,
        });
        chest.Opened += sparkle.Play;
        return chest;
    }

    static void Part(Transform parent, string name, Vector3 local, Vector3 size, Color color)
    {
        var mr = Shape(name, PrimitiveMesh.Box, Vector3.Zero, size, color, parent, still: false);
        mr.Transform.LocalPosition = local;
        mr.CastShadow = false;
    }
}
