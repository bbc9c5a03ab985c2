/*
 * Checks the character motor on ground of its own: standing, walking, sliding, climbing, jumping
 * and falling. Most tests build a floor, wait until the hero is grounded, give it a wanted
 * velocity or a launch, and step the world while recording extremes, so that a fault lasting one
 * step is caught as well as a wrong end position. The transform's position is at the hero's feet,
 * its radius is 0.5 m and a step is 0.02 s; the expected ranges rest on these.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class CharacterMotorTests : MotorScene
{
    [Fact]
    public void StandsStill_OnAFlatFloor()
    {
        Floor();
        var hero = Hero(new Vector3(0f, 0.2f, 0f));
        Until("lands", () => hero.IsGrounded);
        // Ten more frames let the landing settle, so the resting place is not taken in the middle
        // of a correction.
        Frames(10);
        var rest = hero.Transform.Position;
        float worst = 0f;

        Trace(200, () =>
        {
            Assert.True(hero.IsGrounded);
            worst = MathF.Max(worst, Vector3.Distance(hero.Transform.Position, rest));
        });

        Assert.True(worst < 0.001f, $"drifted {worst} m");
        Assert.InRange(rest.Y, -0.01f, 0.01f);
    }

    /// <summary>
    /// Three ways to lay the same flat floor: separate boxes crossed square on, separate boxes
    /// crossed through both sets of seams, and one collider made from many boxes.
    /// </summary>
    public enum Tiles { RowOfBoxes, GridWalkedDiagonally, MergedRow }

    [Theory]
    [InlineData(Tiles.RowOfBoxes)]
    [InlineData(Tiles.GridWalkedDiagonally)]
    [InlineData(Tiles.MergedRow)]
    public void CrossesSeamsBetweenBoxes_WithoutHopping(Tiles tiles)
    {
        // A floor of separate 1 m tiles, tops at y = 0:  |_|_|_|_|_|_|_|_|...
        var direction = Vector3.UnitX;
        switch (tiles)
        {
            case Tiles.RowOfBoxes:
                for (int i = -2; i < 40; i++) Box($"tile{i}", new Vector3(i, -0.5f, 0f), new Vector3(1f, 1f, 3f));
                break;
            case Tiles.GridWalkedDiagonally:
                // The walk covers 24 m on the diagonal, about 17 m on each axis, so 30 tiles a
                // side are enough.
                for (int x = -2; x < 30; x++)
                    for (int z = -2; z < 30; z++) Box($"tile{x},{z}", new Vector3(x, -0.5f, z), Vector3.One);
                direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
                break;
            default:
                var merged = new GameObject("course").AddComponent(new MergedBoxCollider());
                for (int i = -2; i < 40; i++) merged.AddBox(new Vector3(i, -0.5f, 0f), new Vector3(1f, 1f, 3f));
                // The 42 touching boxes must bake into one, which leaves no inner faces for the
                // hero to catch on.
                Assert.Equal(1, merged.BakedBoxCount);
                break;
        }
        var hero = Hero(new Vector3(0f, 0.05f, 0f));
        Until("lands", () => hero.IsGrounded);
        Frames(5);
        hero.DesiredVelocity = direction * 6f;
        var start = hero.Transform.Position;
        float high = 0f, low = 0f;

        Trace(200, () =>
        {
            Assert.True(hero.IsGrounded, $"left the ground at {hero.Transform.Position}");
            high = MathF.Max(high, hero.Transform.Position.Y);
            low = MathF.Min(low, hero.Transform.Position.Y);
        });

        Assert.True(high < 0.02f && low > -0.02f, $"height ranged {low}..{high}");
        float travelled = Vector3.Dot(hero.Transform.Position - start, direction);
        // 200 steps are 4 s, so 24 m at full speed. The lower bound leaves 3 % for getting up to
        // speed.
        Assert.InRange(travelled, 6f * 4f * 0.97f, 6f * 4f * 1.01f);
    }

    //   ====================== wall (z = 1..2)
    //        \
    //         o --> walks at 45 degrees into it, slides along +X
    [Fact]
    public void WalkingIntoAWallAtAnAngle_SlidesAlongIt_WithoutLosingSpeedOrClimbing()
    {
        Floor();
        Box("wall", new Vector3(0f, 1.5f, 1.5f), new Vector3(40f, 3f, 1f));
        var hero = Hero(new Vector3(-8f, 0f, 0f));
        Until("lands", () => hero.IsGrounded);
        hero.DesiredVelocity = new Vector3(4f, 0f, 4f);

        Seconds(1f);
        Assert.True(hero.TouchingWall);
        float x0 = hero.Transform.Position.X;
        Seconds(1f);

        // The wanted velocity has 4 m/s along the wall and 4 into it. Only the blocked part may be
        // lost, and it must not be turned into extra speed along the wall.
        Assert.InRange(hero.Transform.Position.X - x0, 3.9f, 4.1f);
        // The wall's face is at z = 1, so a body of radius 0.5 is stopped with its centre at z =
        // 0.5.
        Assert.InRange(hero.Transform.Position.Z, 0.45f, 0.52f);
        Assert.InRange(hero.Transform.Position.Y, -0.01f, 0.02f);
    }

    /// <summary>
    /// The hero starts touching the wall (0.5 + 0.5 = 1) and pushes into it all the way down. The
    /// wall spans y = -30 to 30, so it cannot fall past the end.
    /// </summary>
    [Fact]
    public void FallingAlongAWallWhilePushingIntoIt_DoesNotStick()
    {
        Box("wall", new Vector3(0f, 0f, 1.5f), new Vector3(40f, 60f, 1f));
        var hero = Hero(new Vector3(0f, 20f, 0.5f));
        hero.DesiredVelocity = new Vector3(0f, 0f, 5f);

        Seconds(1f);

        // Free fall for one second: 4.9 m.
        Assert.InRange(hero.Transform.Position.Y, 20f - 5.1f, 20f - 4.7f);
        Assert.True(hero.TouchingWall);
    }

    //              /
    //             /  ramp rising along +X from the origin
    //   o -->    /
    //  =========/===== floor
    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    [InlineData(65f, false)]
    public void ClimbsRampsBelowTheSlopeLimit_AndNotAbove(float degrees, bool climbs)
    {
        Floor();
        Ramp(degrees);
        var hero = Hero(new Vector3(-3f, 0f, 0f));
        Until("lands", () => hero.IsGrounded);
        hero.DesiredVelocity = new Vector3(4f, 0f, 0f);

        Seconds(2.5f);

        float y = hero.Transform.Position.Y;
        if (climbs)
        {
            float a = degrees * MathX.Deg2Rad;
            // The rounded bottom touches the slope uphill of the feet: they float r(1/cos - 1) above it.
            float expected = hero.Transform.Position.X * MathF.Tan(a) + hero.Radius * (1f / MathF.Cos(a) - 1f);
            Assert.True(hero.IsGrounded);
            Assert.InRange(y, expected - 0.05f, expected + 0.05f);
            Assert.True(hero.Transform.Position.X > 5f, $"only got to x = {hero.Transform.Position.X}");
        }
        else
        {
            // A little height is allowed, since the rounded bottom may ride up the foot of the
            // ramp before it is stopped.
            Assert.True(y < 0.4f, $"climbed to {y}");
            Assert.True(hero.Transform.Position.X < 0.5f);
        }
    }

    /// <summary>
    /// In one step the hero moves 10 cm sideways and the ramp drops 5.8 cm, while gravity from rest
    /// gives less than 1 cm. The motor has to keep it down on the slope, or it would leave the
    /// ground again and again.
    /// </summary>
    [Fact]
    public void WalksDownARamp_StayingOnIt()
    {
        Floor();
        Ramp(30f);
        var hero = Hero(new Vector3(8f, 8f * MathF.Tan(30f * MathX.Deg2Rad) + 0.05f, 0f));
        Until("lands", () => hero.IsGrounded);
        hero.DesiredVelocity = new Vector3(-5f, 0f, 0f);

        // Near the foot, where the ramp meets the floor, losing the ground is tolerated.
        Trace(60, () => Assert.True(hero.IsGrounded || hero.Transform.Position.X < 0.5f, $"took off at {hero.Transform.Position}"));
    }

    //  ========= ceiling slab, bottom at 6 m
    //
    //      ^ 25 m/s: half a metre a step
    //      o
    //  ========= floor
    [Fact]
    public void LaunchAt25MetresPerSecond_UnderACeiling_DoesNotPassThroughIt()
    {
        Floor();
        Box("ceiling", new Vector3(0f, 6.15f, 0f), new Vector3(10f, 0.3f, 10f));
        var hero = Hero(Vector3.Zero);
        Until("lands", () => hero.IsGrounded);
        hero.Launch(new Vector3(0f, 25f, 0f));
        float top = 0f;

        // The head is tracked, not the feet. The slab is 0.3 m thick and a step is 0.5 m, so a
        // move without a sweep could jump across it. The 3 s also cover the fall back to the
        // floor.
        Trace(150, () => top = MathF.Max(top, hero.Transform.Position.Y + hero.Height));

        Assert.True(top < 6.05f, $"head reached {top}");
        Assert.True(hero.IsGrounded);
        Assert.InRange(hero.Transform.Position.Y, -0.02f, 0.01f);
    }

    [Fact]
    public void LaunchAt25MetresPerSecond_InTheOpen_ReachesItsBallisticHeight()
    {
        Floor();
        var hero = Hero(Vector3.Zero);
        Until("lands", () => hero.IsGrounded);
        hero.Launch(new Vector3(0f, 25f, 0f));
        float top = 0f;

        Trace(200, () => top = MathF.Max(top, hero.Transform.Position.Y));

        // The height is v^2 / 2g, about 31.9 m. Moving in steps of 0.02 s can cost around a
        // quarter of a metre, so the range reaches further down than up.
        float ideal = 25f * 25f / (2f * CharacterMotor.DefaultGravity);
        Assert.InRange(top, ideal - 0.8f, ideal + 0.1f);
    }

    [Fact]
    public void FallingFast_OntoAThinFloor_LandsOnIt()
    {
        Box("slab", new Vector3(0f, -0.1f, 0f), new Vector3(10f, 0.2f, 10f));
        var hero = Hero(new Vector3(0f, 30f, 0f));
        hero.Launch(new Vector3(0f, -25f, 0f));
        float landedAt = 0f;
        // The handler is added before any step runs, so the landing cannot be missed.
        hero.Landed += speed => landedAt = speed;

        Seconds(2f);

        Assert.True(hero.IsGrounded);
        Assert.InRange(hero.Transform.Position.Y, -0.02f, 0.01f);
        // The 30 m fall adds to the launch speed: sqrt(25^2 + 2 * 9.81 * 30) is about 35 m/s, or
        // 0.7 m a step onto a slab 0.2 m thick. The event reports the speed as a positive number.
        Assert.True(landedAt > 25f, $"landed at {landedAt} m/s");
    }

    [Fact]
    public void JumpLeavesTheGround_AndComesBack()
    {
        Floor();
        var hero = Hero(Vector3.Zero);
        Until("lands", () => hero.IsGrounded);
        double jumpedAt = Runtime.Time.Time;
        hero.Jump(6f);
        // The hero must be seen off the ground first; otherwise the wait below could end at once
        // on the old grounded state.
        Frames(2);
        Assert.False(hero.IsGrounded);
        Until("lands again", () => hero.IsGrounded, 200);
        // 6 m/s up and down again: 2 * 6 / 9.81 = 1.22 s in the air.
        Assert.InRange(Runtime.Time.Time - jumpedAt, 1.15, 1.35);
    }
}
