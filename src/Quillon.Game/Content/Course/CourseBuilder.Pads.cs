using System.Numerics;
using Quillon.Content.Course.Elements;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float LaunchDeckDepth = 5f;      // m, the pad in its middle
    const float PadCapDiameter = 1.8f;     // m
    const float PadClearance = 1.6f;       // m a launch peaks above the ledge it is aimed at
    const float PadForwardSpeed = 4f;      // m/s: with no steering the launch lands just onto the ledge
    const float PadSensorHeight = 0.6f;    // m
    const float PadRingWidth = 0.25f;      // m of ring round the cap, which launches too
    const float PadLedgeDepth = 7f;        // m

    /// <summary>
    /// A jump pad in the middle of a deck, launching up onto a ledge <paramref name="rise"/> higher
    /// whose cliff rises from the deck's far edge.
    /// </summary>
    public CourseBuilder JumpPad(float rise)
    {
        var deck = Ahead(1.5f + LaunchDeckDepth / 2f);
        var deckSize = new Vector3(5f, PlatformThickness, LaunchDeckDepth);
        Platform($"Stage {stage + 1} pad deck", deck, deckSize, StageColor, walkable);
        Step(Deck.Of(deck, deckSize));
        z += 1.5f + LaunchDeckDepth;

        Shape($"Stage {stage + 1} pad ring", PrimitiveMesh.Cylinder, deck + new Vector3(0, 0.04f, 0),
            new Vector3(PadCapDiameter + 2f * PadRingWidth, 0.04f, PadCapDiameter + 2f * PadRingWidth), CandyPalette.Rim(CandyPalette.Lemon), null);
        var pad = new GameObject($"Stage {stage + 1} jump pad");
        pad.Transform.Position = deck;
        pad.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(PadCapDiameter + 2f * PadRingWidth, PadSensorHeight, PadCapDiameter + 2f * PadRingWidth),
            Center = new Vector3(0, PadSensorHeight / 2f, 0),
        });
        // The cap squashes about its foot: a holder on the deck top carries it.
        var cap = new GameObject($"Stage {stage + 1} pad cap", pad.Transform);
        cap.Transform.Position = deck;
        Shape($"Stage {stage + 1} pad spring", PrimitiveMesh.Cylinder, deck + new Vector3(0, 0.1f, 0),
            new Vector3(PadCapDiameter, 0.1f, PadCapDiameter), CandyPalette.Lemon, cap.Transform, still: false).CastShadow = false;
        pad.AddComponent(new JumpPad
        {
            upSpeed = MathF.Sqrt(2f * CharacterMotor.DefaultGravity * (rise + PadClearance)),
            forwardSpeed = PadForwardSpeed,
            cap = cap.Transform,
            sound = CourseSounds.PadLaunch,
        });
        // Arrows on the cliff point the way up.
        for (int i = 0; i < 2; i++)
            Chevron($"Stage {stage + 1} pad arrow {i}", new Vector3(cx, y + rise * (0.55f + 0.3f * i), z - 0.05f), Vector3.UnitY,
                -Vector3.UnitZ, 0.9f, 0.22f, CandyPalette.Lemon, null);

        // Bots ride the launch as a jump from the pad onto the ledge.
        Gaps.Add(new BotLink(deck, new Vector3(cx, y + rise, z + LinkInset)));
        var ledge = new Vector3(cx, y + rise, z + PadLedgeDepth / 2f);
        var cliff = new Vector3(6f, rise, PadLedgeDepth);
        Platform($"Stage {stage + 1} pad ledge", ledge, cliff, StageColor, walkable);
        y += rise;
        Reached(Deck.Of(ledge, cliff));
        Cover(ledge);
        z += PadLedgeDepth;
        return this;
    }
}
