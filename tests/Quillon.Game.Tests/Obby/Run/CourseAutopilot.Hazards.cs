using System.Numerics;
using Quillon.Engine.Physics;
using static Quillon.Game.Tests.Obby.Run.CourseRoute;

namespace Quillon.Game.Tests.Obby.Run;

public sealed partial class CourseAutopilot
{
    const float ContactReach = 0.6f;        // m: the capsule's radius and a little
    const float HopLead = 0.25f;            // s before a foreseen touch the runner hops
    const float SweepReach = 1.5f;          // m: a hazard this near the way makes a piece swept
    const float ClearReach = 0.9f;          // m a spot must stay clear of hazards to be landed or waited on
    const float ArriveFrom = 0.9f;          // s after setting off across a swept piece its far side is watched
    const float ArriveTo = 1.8f;            // s, up to
    const float WatchStep = 0.05f;          // s
    const float PathStep = 0.5f;            // m between the points a crossing is checked at

    // Where the runner is going, a hazard will touch it within the lead: hop now.
    bool TouchComing(Vector3 feet)
    {
        var v = player.Motor.Velocity;
        var flat = new Vector3(v.X, 0f, v.Z);
        for (float t = 0f; t <= HopLead + 1e-4f; t += WatchStep)
            if (hazards.Near(feet + flat * t, ContactReach, t)) return true;
        return false;
    }

    // A piece a hazard sweeps over is set off across (hopping what comes) only when its far side
    // will be clear on arrival; until then the runner stays and hops the sweeps where it is.
    bool CrossingClear(Collider here, Vector2 p, Vector2 exit)
    {
        float top = Top(here), length = Vector2.Distance(p, exit);
        for (float d = 0f; d <= length; d += PathStep)
        {
            var at = Vector2.Lerp(p, exit, length > 0f ? d / length : 0f);
            if (hazards.Near(new Vector3(at.X, top, at.Y), SweepReach)) return SpotClear(exit, top, ArriveFrom, ArriveTo);
        }
        return true;
    }

    bool SpotClear(Vector2 spot, float top, float from, float to)
    {
        var feet = new Vector3(spot.X, top, spot.Y);
        for (float t = from; t <= to + 1e-4f; t += WatchStep)
            if (hazards.Near(feet, ClearReach, t)) return false;
        return true;
    }
}
