using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Input;
using Quillon.Content.Course;
using Quillon.Engine.Physics;
using Quillon.Obby.Course;
using static Quillon.Game.Tests.Obby.Run.CourseRoute;

namespace Quillon.Game.Tests.Obby.Run;

/// <summary>
/// Runs the course the way a player at the keyboard would: each frame it looks at the scene and
/// holds W/A/S/D and taps Space in the devices, nothing else. On a piece it walks to the spot
/// nearest the next piece; from there it runs at the next one and jumps where the ground ends,
/// first waiting for a moving piece to swing in line and for the landing spot to be clear. It hops
/// a hazard about to touch it (a sweeping bar) and crosses a swept piece only when the far side
/// will be clear on arrival.
/// </summary>
public sealed partial class CourseAutopilot
{
    const float ExitMargin = 0.3f;          // m inside a piece's edge where the run-up starts
    const float ExitReach = 0.5f;           // m from that spot at which the runner turns to the next piece
    const float LandingMargin = 1f;         // m inside the next piece's near edge the runner aims to land
    const float AlignMargin = 0.7f;         // m inside a moving piece's sides the runner must foresee itself
    const float LeadTime = 0.4f;            // s ahead the runner foresees a moving piece when jumping at it
    const float EdgeLookAhead = 0.08f;      // s of motion looked ahead for the end of the ground
    const float LandingFrom = 0.9f;         // s after deciding to jump at a piece its landing spot is watched
    const float LandingTo = 1.5f;           // s, up to
    const float CliffReach = 0.8f;          // m from the runner's middle to a cliff face it jumps at
    const float ApexSpeed = 0.3f;           // m/s upward at which the first jump counts as at its top

    readonly CourseRoute route;
    readonly ObbyManager manager;
    readonly ObbyPlayerControl player;
    readonly PieceMotion motion = new();
    readonly HazardWatch hazards = new();
    int piece = -1;
    bool leaping;
    bool crossing;
    bool jumpHeld;
    Vector2? walkTarget;

    public CourseAutopilot(ObbyManager manager)
    {
        this.manager = manager;
        player = manager.player ?? throw new InvalidOperationException("The course has no player.");
        route = new CourseRoute(manager);
    }

    /// <summary>The checkpoint index to run to; on its piece the runner walks onto its pad and stays.</summary>
    public int Goal { get; set; }

    public int Jumps { get; private set; }

    /// <summary>Walks straight at the point, never jumping (into lava, off an edge), until <see cref="FollowRoute"/>.</summary>
    public void WalkTo(Vector3 point) => walkTarget = Flat(point);

    public void FollowRoute() => walkTarget = null;

    /// <summary>Writes this frame's keys; call before the frame runs.</summary>
    public void Drive(InputDevices devices)
    {
        var keys = (Forward: false, Back: false, Right: false, Left: false);
        bool jump = false;
        hazards.Look(player.Controller.Time.Time);
        if (player.Controller.IsDead) leaping = crossing = false;
        else if (Decide(out var aim, out var aimVelocity, out jump)) keys = Steer(aim, aimVelocity);
        devices.SetKey(Key.W, keys.Forward);
        devices.SetKey(Key.S, keys.Back);
        devices.SetKey(Key.D, keys.Right);
        devices.SetKey(Key.A, keys.Left);
        bool tap = jump && !jumpHeld;
        devices.SetKey(Key.Space, tap);
        jumpHeld = tap;
        if (tap) Jumps++;
    }

    bool Decide(out Vector2 aim, out Vector2 aimVelocity, out bool jump)
    {
        var controller = player.Controller;
        var motor = controller.Motor;
        var feet = player.Transform.Position;
        var p = Flat(feet);
        (aim, aimVelocity, jump) = (p, Vector2.Zero, false);
        int standingOn = motor.IsGrounded ? route.IndexOf(motor.GroundCollider) : -1;
        if (standingOn >= 0 && standingOn != piece)
        {
            piece = standingOn;
            leaping = crossing = false;
        }
        if (piece < 0) return false;
        if (walkTarget is { } w)
        {
            aim = w;
            return true;
        }
        bool grounded = controller.IsGrounded;
        if (grounded) jump = TouchComing(feet);
        if (piece >= route.PieceOf(Goal))
        {
            aim = Flat(manager.checkpointList[Goal].Transform.Position);
            return true;
        }
        double now = controller.Time.Time;
        var here = route[piece];
        var next = route[piece + 1];
        var hereVelocity = motion.Velocity(here, now);
        var nextVelocity = motion.Velocity(next, now);
        var exit = ClosestInside(here, Centre(next), ExitMargin);
        var landing = ClosestInside(next, p, LandingMargin);
        if (grounded && standingOn == piece)
        {
            leaping = InLine(here, next, nextVelocity, p)
                && (leaping || (Vector2.Distance(p, exit) < ExitReach && SpotClear(landing, Top(next), LandingFrom, LandingTo)));
            crossing = crossing || leaping || CrossingClear(here, p, exit);
        }
        (aim, aimVelocity) = leaping ? (landing, nextVelocity) : (crossing ? exit : p, hereVelocity);
        if (grounded && leaping) jump |= GroundEnds(here, next, p) || CliffAhead(here, next, p);
        else if (!grounded && leaping) jump |= DoubleJumpDue(next, feet);
        return true;
    }

    // A piece higher than a jump climbs, starting right where this one ends: jump at its foot.
    bool CliffAhead(Collider here, Collider next, Vector2 p)
    {
        if (Top(next) - Top(here) <= CourseReach.MaxRise) return false;
        var towards = Centre(next) - p;
        return towards.LengthSquared() > 1e-6f && Over(next, p + Vector2.Normalize(towards) * CliffReach);
    }

    // The second jump at the top of the first, while the top of the piece is still above the feet.
    bool DoubleJumpDue(Collider next, Vector3 feet) =>
        player.abilityControl is { DoubleJumpAvailable: true }
        && feet.Y < Top(next)
        && player.Controller.VerticalVelocity <= ApexSpeed;

    // A moving piece is jumped at once the runner, carried as it is now, will be in line with it.
    bool InLine(Collider here, Collider next, Vector2 nextVelocity, Vector2 p)
    {
        if (next.GetComponent<Mover>() is null) return true;
        var along = Centre(next) - Centre(here);
        if (along.LengthSquared() < 1e-6f) return true;
        along = Vector2.Normalize(along);
        var side = new Vector2(-along.Y, along.X);
        var e = next.Bounds.Extents;
        float halfWidth = MathF.Abs(side.X) * e.X + MathF.Abs(side.Y) * e.Z;
        var offset = Centre(next) + nextVelocity * LeadTime - (p + Flat(player.Motor.Velocity) * LeadTime);
        return MathF.Abs(Vector2.Dot(offset, side)) < halfWidth - AlignMargin;
    }

    bool GroundEnds(Collider here, Collider next, Vector2 p)
    {
        var ahead = p + Flat(player.Controller.HorizontalVelocity) * EdgeLookAhead;
        return !Over(here, ahead) && !Over(next, ahead);
    }

    public string Describe() =>
        $"piece {piece}/{route.Count} ({(piece >= 0 ? route[piece].Name : "-")}), leaping {leaping}, crossing {crossing}, " +
        $"at {player.Transform.Position}, stage {manager.CurrentCPIndex}, dead {player.Controller.IsDead}, jumps {Jumps}";
}
