using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

// The broad pieces the course opens with: islands long enough that a running jump taken anywhere
// near the edge comes down on them, and a cliff only a double jump gets up. A miss on the cliff
// drops the runner back onto the island it jumped from, not into the void.
internal sealed partial class CourseBuilder
{
    const float IslandWidth = 6f;          // m
    const float CliffWidth = 6f;           // m
    const float HintLetters = 0.5f;        // m letter height of the sign on a cliff
    const float HintAbove = 0.9f;          // m over the cliff's top edge

    int islandStage = -1, islandsInStage;

    /// <summary>A wide platform straight ahead across a gap.</summary>
    public CourseBuilder Island(float gap, float length, float width = IslandWidth)
    {
        var top = Ahead(gap + length / 2f);
        var size = new Vector3(width, PlatformThickness, length);
        if (islandStage != stage) (islandStage, islandsInStage) = (stage, 0);
        Platform($"Stage {stage + 1} island {islandsInStage++}", top, size, StageColor, walkable);
        Step(Deck.Of(top, size));
        z += gap + length;
        return this;
    }

    /// <summary>
    /// A cliff <paramref name="rise"/> high straight from the edge of where the course is, with
    /// <paramref name="length"/> of ledge on top: taller than a jump, within a double jump.
    /// </summary>
    public CourseBuilder Ledge(float rise, float length, string hint)
    {
        var ledge = new Vector3(cx, y + rise, z + length / 2f);
        var cliff = new Vector3(CliffWidth, rise + PlatformThickness, length);
        Platform($"Stage {stage + 1} ledge", ledge, cliff, StageColor, walkable);
        for (int i = 0; i < 2; i++)
            Chevron($"Stage {stage + 1} ledge arrow {i}", new Vector3(cx, y + rise * (0.3f + 0.4f * i), z - 0.05f), Vector3.UnitY,
                -Vector3.UnitZ, 0.9f, 0.22f, CandyPalette.Lemon, null);
        DemoBuild.Label(hint, new Vector3(cx, y + rise + HintAbove, z), HintLetters, CandyPalette.Lemon).MaxDistance = LabelRange;

        var deck = Deck.Of(ledge, cliff);
        Leaps.Add(new Leap(stage, 0f, rise, Timed: false, Beyond: length, DoubleJump: true));
        Gaps.Add(new BotLink(new Vector3(cx, y, z - LinkInset), new Vector3(cx, y + rise, z + LinkInset)));
        y += rise;
        Reached(deck);
        z += length;
        return this;
    }
}
