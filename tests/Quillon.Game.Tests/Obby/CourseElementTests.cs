/*
 * Plays a runner through single course pieces, such as jump pads, giving-way tiles, conveyors,
 * moving platforms and climbing walls. A test lays one piece between two checkpoints with Lay,
 * which also waits until the runner stands on the first pad, then finds the piece by component and
 * usually places the runner on or near it. It then runs the simulation until a condition holds or
 * for a set time, and compares positions in world or platform space. Lay has to come first,
 * because it creates the runner and the course.
 */
using System.Numerics;
using Quillon.Content.Course;
using Quillon.Content.Course.Elements;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Game.Tests.Obby;

public class CourseElementTests : CourseFixture
{
    static readonly Vector3 _on = Vector3.UnitZ;
    /// <summary>
    /// Feet are placed 5 cm above a surface, so the runner settles onto it and does not start
    /// inside the collider.
    /// </summary>
    static readonly Vector3 _lift = new(0, 0.05f, 0);

    [Fact]
    public void AJumpPad_LaunchesTheRunnerOntoItsLedge_AndSquashesItsCap()
    {
        Lay(b => b.JumpPad(rise: 3.5f));
        var pad = Find<JumpPad>("jump pad");
        // Read before the launch, because the later checks compare the cap with its own resting
        // height.
        float rest = pad.cap!.LocalScale.Y;
        float ledge = pad.Transform.Position.Y + 3.5f;
        PlaceRunner(pad.Transform.Position - new Vector3(0, 0, 2f) + _lift);
        Until("standing on the pad deck", () => Runner.Motor.IsGrounded, 30);

        Run(_on);
        Until("launched", () => pad.Launches == 1, 60);
        // With the input released, the pad's launch has to carry the runner to the ledge without
        // steering.
        Run(Vector3.Zero);
        Frames(1);
        Assert.True(pad.cap.LocalScale.Y < rest * 0.7f, $"cap at {pad.cap.LocalScale.Y / rest:P0} of its height");
        Until("risen above the ledge", () => At.Y > ledge + 0.5f, 90);
        Until("landed on the ledge", () => Runner.Motor.IsGrounded, 200);
        Assert.InRange(At.Y, ledge - 0.05f, ledge + 0.1f);
        Assert.Equal(1, pad.Launches);
        // Gives the cap time to spring back to its resting height.
        Seconds(1.5f);
        Assert.Equal(rest, pad.cap.LocalScale.Y, 3);
    }

    [Fact]
    public void AJumpPad_LaunchesOncePerTouch_AndLeavesThingsWithoutAMotor()
    {
        Lay(b => b.JumpPad(rise: 3f));
        var pad = Find<JumpPad>("jump pad");
        Assert.False(pad.Launch(new GameObject("crate")));
        Assert.True(pad.Launch(Runner.GameObject));
        // The second call comes straight after the first and counts as the same touch. After half
        // a second a launch is accepted again, so the total is 2, and the refused calls are not
        // counted.
        Assert.False(pad.Launch(Runner.GameObject));
        Seconds(0.5f);
        Assert.True(pad.Launch(Runner.GameObject));
        Assert.Equal(2, pad.Launches);
    }

    [Fact]
    public void AGivingWayTile_HoldsAMoment_DropsTheRunner_AndComesBack()
    {
        Lay(b => b.Tiles(count: 1));
        var tile = Find<FadingTile>("tile 0");
        float top = tile.Transform.Position.Y;
        PlaceRunner(tile.Transform.Position + _lift);
        Until("the tile starts to shake", () => tile.State == FadingTile.Phase.Shaking, 30);

        // At 70% of the shake the tile must still carry the runner, since the shake is the
        // warning.
        Seconds(FadingTile.ShakeTime * 0.7f);
        Assert.True(tile.solid!.Enabled);
        Assert.True(Runner.Motor.IsGrounded);
        Until("the runner drops through", () => At.Y < top - 1f, 90);
        Assert.False(tile.solid.Enabled);
        Assert.True(tile.Renderers[0].Color.A < 0.9f, "not fading");
        // The limit turns seconds into frames at 60 a second, with one second to spare.
        Until("the tile is back", () => tile.State == FadingTile.Phase.Solid, (int)((FadingTile.AwayTime + FadingTile.ReturnTime + 1f) * 60));
        Assert.True(tile.solid.Enabled);
        Assert.All(tile.Renderers, r => Assert.True(r.Visible && r.Color.A == 1f));
        // The visible part moves apart from the tile's own transform, so it has to return to the
        // exact place and scale, or repeated use would leave it out of line with the collider.
        Assert.Equal(tile.Transform.Position, tile.look!.Position);
        Assert.Equal(Vector3.One, tile.look.LocalScale);
    }

    [Fact]
    public void AGivingWayTile_StaysPut_WhileNobodyStandsOnIt()
    {
        Lay(b => b.Tiles(count: 1));
        var tile = Find<FadingTile>("tile 0");
        // On the pad right beside it: inside nothing but the pad's own top.
        Seconds(2f);
        Assert.Equal(FadingTile.Phase.Solid, tile.State);
    }

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(-2.5f, false)]
    [InlineData(2.5f, true)]
    [InlineData(-2.5f, true)]
    public void AConveyor_CarriesAStandingRiderAtItsSpeed_AndItsChevronsRunTheSameWay(float speed, bool sideways)
    {
        Lay(b => sideways ? b.SideConveyor(length: 12f, speed: speed) : b.Conveyor(length: 12f, speed: speed));
        var belt = Find<ConveyorBelt>("conveyor");
        // Points the way the belt really travels, so the distance along it is positive for both
        // signs of speed.
        var dir = belt.Direction * MathF.Sign(speed);
        // Upstream end, so a second and a half of carrying stays on the belt.
        PlaceRunner(belt.Transform.Position - dir * 1.8f + _lift);
        Until("standing on the belt", () => Runner.Motor.GroundCollider == belt.surface, 30);
        // The chevron nearest the middle has the most room both ways, so its short move (0.75 m in
        // 0.3 s at 2.5 m/s) shows the direction clearly.
        var chevron = belt.chevrons.MinBy(c => MathF.Abs(c.LocalPosition.Z))!;
        float chevronFrom = chevron.LocalPosition.Z;
        Seconds(0.3f);
        Assert.Equal(MathF.Sign(speed), MathF.Sign(chevron.LocalPosition.Z - chevronFrom));
        var from = At;
        Seconds(1f);

        var moved = At - from;
        float along = Vector3.Dot(moved, dir);
        // After one second the distance equals the speed: at 2.5 m/s, between 2.0 and 2.625 m is
        // accepted.
        Assert.InRange(along, 0.8f * MathF.Abs(speed), 1.05f * MathF.Abs(speed));
        Assert.True((moved - dir * along).Length() < 0.1f, $"drifted across by {moved - dir * along}");
        Assert.True(Runner.Motor.IsGrounded);
    }

    [Fact]
    public void AConveyor_LeavesARiderAlone_OnceItStandsElsewhere()
    {
        Lay(b => b.Conveyor(length: 6f, speed: 3f));
        var belt = Find<ConveyorBelt>("conveyor");
        // Carry is called for a runner who is not on the belt. The push it may give must be gone
        // again afterwards, or the runner would keep drifting on the pad.
        Step("carry someone who stands on the pad", () => belt.Carry(Runner.GameObject));
        Seconds(1f);
        Assert.Equal(Vector3.Zero, Runner.Motor.PushVelocity);
    }

    // The rider keeps its spot on the platform (in the platform's own frame) while the platform
    // carries it a long way in the world.
    [Theory]
    [InlineData("lift", 2.9f, 2.5f)]
    [InlineData("turntable", 2.5f, 1.5f)]
    [InlineData("spinning beam", 3.5f, 4f)]
    [InlineData("mover", 1f, 1.5f)]
    public void AMovingPlatform_CarriesItsRider_WithoutSliding(string kind, float seconds, float worldTravel)
    {
        Lay(b => kind switch
        {
            "lift" => b.Lifts(count: 1, rise: 3f),
            "turntable" => b.Turntables(count: 1),
            "spinning beam" => b.SpinBeam(),
            _ => b.Movers(count: 1),
        });
        // The kind also serves as the text looked for in the object's name, so the strings in the
        // test data must match the names the builder gives.
        var platform = Find<Mover>(kind).Transform;
        // Turning platforms need the rider away from the pivot, because at the centre it would
        // hardly travel. The lift and the mover carry it at their centre.
        var offset = kind switch { "turntable" => new Vector3(0, 0, -1.5f), "spinning beam" => new Vector3(0, 0, -5.5f), _ => Vector3.Zero };
        PlaceRunner(platform.TransformPoint(offset) + _lift);
        Until("standing on it", () => Runner.Motor.IsGrounded && Runner.Motor.GroundCollider?.Transform == platform, 30);
        // The same spot is noted in both frames at one moment: the local one later gives the
        // slide, the world one the travel.
        var local = platform.InverseTransformPoint(At);
        var from = At;
        Seconds(seconds);

        Assert.True(Runner.Motor.IsGrounded && Runner.Motor.GroundCollider?.Transform == platform, "rider fell off");
        float slid = Vector3.Distance(platform.InverseTransformPoint(At), local);
        Assert.True(slid < 0.15f, $"slid {slid:F2} m on the {kind}");
        Assert.True(Vector3.Distance(At, from) > worldTravel, $"carried only {Vector3.Distance(At, from):F2} m");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void TheSpinnerFloor_HoldsARunnerCloseToItsRim_InEveryDirection(float bearing)
    {
        const float diameter = 9f;
        // A speed of 0 keeps the floor still, so the bearing names a fixed spot on it.
        Lay(c => c.Spinner(diameter: diameter, speed: 0f));
        var floor = Component.FindObjectsOfType<Quillon.Engine.Physics.MergedBoxCollider>().Single();
        var centre = floor.Transform.Position;
        float a = bearing * MathF.PI / 180f;
        // Bearing 0 is +Z and 90 is +X. The distance is 9 / 2 - 0.45 = 4.05 m, so 45 degrees gives
        // about 2.86 m on each axis. The runner is dropped from 1.5 m above.
        var spot = centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (diameter / 2f - 0.45f) + Vector3.UnitY * 1.5f;
        PlaceRunner(spot);
        Seconds(1f);
        // Being grounded is not enough, since a runner who missed the rim could have landed on
        // something lower.
        Assert.True(Runner.Motor.IsGrounded && At.Y > centre.Y, $"at {bearing} degrees the runner is at {At}, the floor at {centre}");
    }

    [Fact]
    public void AClimbingWall_IsGrabbedFromItsFoot_AndToppedOutOntoItsLedge()
    {
        Lay(b => b.ClimbWall(height: 4f));
        // The wall is found by its climbable tag, and its world bounds give the front face and the
        // top that the later checks use.
        var wall = Component.FindObjectsOfType<BoxCollider>().First(c => c.CompareTag(FreeClimb.ClimbableTag)).Bounds;
        float foot = Course.Checkpoints[0].Transform.Position.Y;
        PlaceRunner(new Vector3(wall.Center.X, foot + 0.05f, wall.Min.Z - 1.5f));
        Until("standing at the foot", () => Runner.Motor.IsGrounded, 30);

        // The input stays on from here, so one held direction has to bring the runner to the wall,
        // up it and over the top.
        Run(_on);
        Until("grabbed the wall", () => Climber.IsClimbing, 60);
        Until("topped out onto the ledge", () => !Climber.IsClimbing && Runner.Motor.IsGrounded, 300);
        Assert.InRange(At.Y, wall.Max.Y - 0.05f, wall.Max.Y + 0.1f);
        Assert.True(At.Z > wall.Min.Z, "still in front of the wall");
    }
}
