using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float TurntableSpeed = 40f;      // degrees per second
    const float BeamSpeed = 24f;           // degrees per second: a quarter turn in under four seconds
    const float BeamEndGap = 0.35f;        // m between the beam's ends and the decks it lines up with
    const float BeamDeckSize = 4f;         // m
    const float BeamPillarHeight = 8f;     // m of column under the pivot

    /// <summary>Square platforms turning on the spot, neighbours the other way round; their spin turns the rider too.</summary>
    public CourseBuilder Turntables(int count, float speed = TurntableSpeed, float size = 4f, float gap = 2f)
    {
        var s = new Vector3(size, LiftThickness, size);
        for (int i = 0; i < count; i++)
        {
            var top = Ahead(gap + size / 2f);
            var table = MovingPlatform($"Stage {stage + 1} turntable {i}", top, s, CandyPalette.Rim(StageColor));
            table.GameObject.AddComponent(new Mover { Spin = i % 2 == 0 ? speed : -speed });
            // A cross on the top shows the turning.
            foreach (float yaw in (ReadOnlySpan<float>)[0f, 90f])
            {
                var bar = Shape($"Stage {stage + 1} turntable {i} cross", PrimitiveMesh.Box, top + new Vector3(0, 0.02f, 0),
                    new Vector3(size * 0.8f, 0.04f, 0.35f), CandyPalette.Cream, table, still: false);
                bar.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
                bar.CastShadow = false;
            }
            Step(Deck.Of(top, s, moving: true));
            Cover(top + new Vector3(size * 0.72f, 0, 0));
            Cover(top - new Vector3(size * 0.72f, 0, 0));
            z += gap + size;
        }
        return this;
    }

    /// <summary>
    /// A long beam turning slowly about its middle. Stepped on where it lines up with the entry deck,
    /// it is ridden a quarter turn to the exit deck beside it, and the course goes on from there.
    /// </summary>
    public CourseBuilder SpinBeam(float length = 13f, float width = 1.2f, bool toLeft = true, float speed = BeamSpeed)
    {
        var deckSize = new Vector3(3f, PlatformThickness, 3f);
        var entry = Ahead(1.5f + deckSize.Z / 2f);
        Platform($"Stage {stage + 1} beam entry", entry, deckSize, StageColor, walkable);
        Step(Deck.Of(entry, deckSize));
        z += 1.5f + deckSize.Z;

        float half = length / 2f;
        var pivot = Ahead(BeamEndGap + half);
        var beamSize = new Vector3(width, 0.5f, length);
        var beam = MovingPlatform($"Stage {stage + 1} spinning beam", pivot, beamSize, CandyPalette.Rim(StageColor), shadow: false);
        // Turning by a positive angle carries the entry end (-Z) round to -X.
        beam.GameObject.AddComponent(new Mover { Spin = toLeft ? speed : -speed });
        var cap = Shape($"Stage {stage + 1} beam hub", PrimitiveMesh.Cylinder, pivot + new Vector3(0, 0.05f, 0),
            new Vector3(width * 1.6f, 0.05f, width * 1.6f), CandyPalette.Cream, beam, still: false);
        cap.CastShadow = false;
        Shape($"Stage {stage + 1} beam pillar", PrimitiveMesh.Cylinder, pivot - new Vector3(0, 0.5f + BeamPillarHeight / 2f, 0),
            new Vector3(0.7f, BeamPillarHeight / 2f, 0.7f), CandyPalette.Stone, null);
        Step(Deck.Of(pivot, beamSize, moving: true));
        Cover(pivot + new Vector3(half, 0, half));
        Cover(pivot - new Vector3(half, 0, half));

        float side = toLeft ? -1f : 1f;
        var exitTop = pivot + new Vector3(side * (half + BeamEndGap + BeamDeckSize / 2f), 0, 0);
        var exitSize = new Vector3(BeamDeckSize, PlatformThickness, BeamDeckSize);
        Platform($"Stage {stage + 1} beam exit", exitTop, exitSize, StageColor, walkable);
        // A quarter turn later the beam lies across X, its end facing the exit deck.
        Reached(new Deck(pivot, half, width / 2f, Moving: true));
        Step(Deck.Of(exitTop, exitSize));
        cx = exitTop.X;
        z = exitTop.Z + BeamDeckSize / 2f;
        return this;
    }
}
