using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float CorridorWidth = 4f;        // m
    const float CorridorPad = 2.6f;        // m of floor under each bar
    const float CorridorPit = 1.6f;        // m of lava between the floors
    const float BarLow = 0.45f;            // m above the floor: jumped over
    const float BarHigh = 2.9f;            // m above the floor: walked under
    const float BarPeriod = 2.8f;          // s
    const float DetourOffset = 6f;         // m from the corridor's middle to the long way round
    const float DetourWidth = 0.8f;        // m

    /// <summary>
    /// A corridor of lava pits and kill bars that rise and fall across it: timed runs get through,
    /// a shield walks through (its hazards let the shield hold). With <paramref name="longWayRound"/>
    /// a plain narrow path beside it leads to the same exit.
    /// </summary>
    public CourseBuilder ShieldRun(int sections, bool longWayRound, float period = BarPeriod)
    {
        var start = exit;
        float startZ = z;
        for (int s = 0; s < sections; s++)
        {
            float gap = s == 0 ? 1.5f : CorridorPit;
            if (s > 0)
            {
                var pit = Ahead(CorridorPit / 2f);
                Platform($"Stage {stage + 1} pit floor", pit - new Vector3(0, 0.65f, 0), new Vector3(CorridorWidth, 0.8f, CorridorPit),
                    CandyPalette.Stone, null);
                Danger($"Stage {stage + 1} pit lava", pit - new Vector3(0, 0.45f, 0), new Vector3(CorridorWidth, 0.4f, CorridorPit), null,
                    phase: s * 0.15f);
            }
            var floor = Ahead(gap + CorridorPad / 2f);
            var size = new Vector3(CorridorWidth, PlatformThickness, CorridorPad);
            Platform($"Stage {stage + 1} corridor {s}", floor, size, StageColor, walkable);
            Step(Deck.Of(floor, size));
            var bar = MovingDanger($"Stage {stage + 1} corridor bar {s}", floor + new Vector3(0, (BarLow + BarHigh) / 2f, 0),
                new Vector3(CorridorWidth + 0.6f, 0.35f, 0.35f), phase: s * 0.3f);
            bar.GameObject.AddComponent(new Mover { Swing = new Vector3(0, (BarHigh - BarLow) / 2f, 0), Period = period, Phase = s * 0.3f });
            Cover(floor + new Vector3(0, BarHigh, 0));
            z += gap + CorridorPad;
        }

        var exitTop = Ahead(1.5f + 1.5f) + new Vector3(longWayRound ? DetourOffset / 2f : 0f, 0, 0);
        var exitSize = new Vector3(longWayRound ? CorridorWidth + DetourOffset + 2f : CorridorWidth, PlatformThickness, 3f);
        if (longWayRound)
        {
            // The long way: off the side of the deck before the corridor and along a plain narrow plank.
            float detourX = cx + DetourOffset;
            var plank = new Vector3(detourX, y, (startZ - 2f + exitTop.Z - 1.5f) / 2f);
            var plankSize = new Vector3(DetourWidth, 0.5f, exitTop.Z - 1.5f - (startZ - 2f));
            Platform($"Stage {stage + 1} long way", plank, plankSize, CandyPalette.Rim(StageColor), walkable);
            // Bots keep to the corridor: only the runner's leap onto the plank is counted.
            var detour = Deck.Of(plank, plankSize);
            Leaps.Add(new Leap(stage, Deck.Gap(start, detour), 0f, false));
        }
        Platform($"Stage {stage + 1} corridor exit", exitTop, exitSize, StageColor, walkable);
        Step(Deck.Of(exitTop, exitSize));
        z += 1.5f + 3f;
        return this;
    }
}
