using System.Numerics;
using Quillon.Content.Demo;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float PoolWidth = 8f;            // m, walkway and pit together
    const float WalkwayWidth = 3f;         // m, on the left of the pit
    const float PoolApron = 2.5f;          // m of plain floor before and after the pit
    const float PoolInset = 0.6f;          // m of bare stone between the walkway and the lava

    /// <summary>
    /// A pit of lava right in the way, with a plain walkway round its left side: the straight line
    /// through is death, the way round is a walk. A floor runs across before and after the pit.
    /// </summary>
    public CourseBuilder LavaPool(float length)
    {
        var apron = new Vector3(PoolWidth, PlatformThickness, PoolApron);
        var before = Ahead(PoolApron / 2f);
        Platform($"Stage {stage + 1} pool way in", before, apron, StageColor, walkable);
        Reached(Deck.Of(before, apron));
        z += PoolApron;

        float left = cx - PoolWidth / 2f;
        var walkway = new Vector3(left + WalkwayWidth / 2f, y, z + length / 2f);
        var walkwaySize = new Vector3(WalkwayWidth, PlatformThickness, length);
        Platform($"Stage {stage + 1} walkway", walkway, walkwaySize, StageColor, walkable);
        Reached(Deck.Of(walkway, walkwaySize));

        float pitWidth = PoolWidth - WalkwayWidth;
        var pit = new Vector3(left + WalkwayWidth + pitWidth / 2f, y, z + length / 2f);
        Platform($"Stage {stage + 1} lava base", pit - new Vector3(0, LavaDepth, 0), new Vector3(pitWidth, PlatformThickness, length),
            CandyPalette.Stone, null);
        var lavaSize = new Vector3(pitWidth - PoolInset, LavaDepth, length);
        Danger($"Stage {stage + 1} lava", pit + new Vector3(PoolInset / 2f, -LavaDepth / 2f, 0), lavaSize, null, phase: stage * 0.2f);
        z += length;

        var after = Ahead(PoolApron / 2f);
        Platform($"Stage {stage + 1} pool way out", after, apron, StageColor, walkable);
        Reached(Deck.Of(after, apron));
        z += PoolApron;
        return this;
    }
}
