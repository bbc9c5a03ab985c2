/*
 * Switches colliders, rigid bodies and characters off and on, and checks that the physics world
 * drops them and takes them back in their current state, and that the switching allocates no
 * managed memory. The allocation tests reduce each case to an Action<bool> and hand it to
 * BytesPerCycle, which plays off-and-on cycles and measures them. The behaviour tests build a
 * small scene, switch, then question the world through raycasts, overlaps, trigger logs and
 * resting positions. Where a check follows a switch with no frame between, the change has to show
 * without a step.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

// Objects that come and go in play (a pooled character logging in and out, a tile that gives way
// and comes back) switch their colliders and bodies off and on many times.
public class SwitchingOffAndOnTests : MotorScene
{
    const int WarmUpCycles = 50;
    const int MeasuredCycles = 20;

    public enum Switch { DynamicBodyObject, StaticCollider, TriggerWithACrateInside, TileSolidBesideItsSensor, BodysOwnCollider, Character }

    [Theory]
    [InlineData(Switch.DynamicBodyObject)]
    [InlineData(Switch.StaticCollider)]
    [InlineData(Switch.TriggerWithACrateInside)]
    [InlineData(Switch.TileSolidBesideItsSensor)]
    [InlineData(Switch.BodysOwnCollider)]
    [InlineData(Switch.Character)]
    public void SwitchingOffAndOn_AllocatesNothing_OnceWarm(Switch what)
    {
        Floor();
        // Builds the scene for one case and yields its switch. The delegate is created here, ahead
        // of the measuring, so its own allocation isn't counted. SetActive takes the whole object
        // out, while Toggle flips one collider and leaves its object active.
        Action<bool> set = what switch
        {
            Switch.DynamicBodyObject => DynamicSphere("ball", new Vector3(0f, 0.5f, 0f)).GameObject.SetActive,
            Switch.StaticCollider => Toggle(Box("wall", new Vector3(5f, 1f, 0f), Vector3.One), () => { }),
            Switch.TriggerWithACrateInside => Toggle(Box("zone", new Vector3(-5f, 1f, 0f), new Vector3(3f), trigger: true), () =>
                DynamicBox("crate", new Vector3(-5f, 0.5f, 0f))),
            Switch.TileSolidBesideItsSensor => Toggle(Tile(new Vector3(0f, 0f, -5f)), () => { }),
            Switch.BodysOwnCollider => Toggle(DynamicBox("crate", new Vector3(0f, 0.5f, 5f)).GetComponent<BoxCollider>()!, () => { }),
            _ => Hero(new Vector3(5f, 0f, 5f)).GameObject.SetActive,
        };
        Frames(5);

        long bytes = BytesPerCycle(set);

        Assert.True(bytes == 0, $"{what}: {bytes} bytes allocated per off-and-on cycle");
    }

    [Fact]
    public void IdleSteps_AllocateNothing_WithEveryKindOfBodyAround()
    {
        Floor();
        DynamicSphere("ball", new Vector3(0f, 0.5f, 0f));
        Box("zone", new Vector3(-5f, 1f, 0f), new Vector3(3f), trigger: true);
        DynamicBox("crate", new Vector3(-5f, 0.5f, 0f));
        Tile(new Vector3(0f, 0f, -5f));
        Hero(new Vector3(5f, 0f, 5f));
        Frames(5);

        // With a switch that does nothing, a cycle is just two plain frames, so this measures the
        // stepping alone.
        Assert.Equal(0, BytesPerCycle(_ => { }));
    }

    public enum Change { Moved, Resized, Rescaled }

    [Theory]
    [InlineData(false, Change.Moved)]
    [InlineData(false, Change.Resized)]
    [InlineData(false, Change.Rescaled)]
    [InlineData(true, Change.Moved)]
    [InlineData(true, Change.Resized)]
    [InlineData(true, Change.Rescaled)]
    public void ACollider_SwitchedBackOn_IsWhereAndAsBigAsItsObjectIsNow(bool onABody, Change change)
    {
        // A 2 m cube straight ahead of a ray along +Z at its centre height; its near face is at z = 9.
        //   ray >------------------|##| (z 9..11)
        var box = Box("target", new Vector3(0f, 1f, 10f), new Vector3(2f));
        // Without a body only the collider is switched; with one, the whole object is, so that the
        // body goes and returns too.
        Action<bool> set = on => box.Enabled = on;
        if (onABody)
        {
            // Gravity would pull the cube down out of the ray's path during the frames below.
            box.GameObject.AddComponent(new Rigidbody { UseGravity = false });
            set = box.GameObject.SetActive;
        }
        // A miss, or a hit on something else, gives -1, which can't be mistaken for a distance.
        float Ahead() => World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit) && hit.Collider == box ? hit.Distance : -1f;
        Frames(2);
        Assert.Equal(9f, Ahead(), 0.01f);

        set(false);
        Frames(1);
        // Only the chosen arm runs, and it changes the box while it is off. The near face is the
        // centre less half the size: moved 20 - 1 = 19, resized 10 - 2 = 8, rescaled 10 - 2 × 3 /
        // 2 = 7.
        float expected = change switch
        {
            Change.Moved => Moved(box, new Vector3(0f, 1f, 20f), 19f),
            Change.Resized => Resized(box, new Vector3(4f), 8f),
            _ => Rescaled(box, 3f, 7f),
        };
        set(true);

        // Asked before any frame has run, so switching on must itself bring in the new state; the
        // repeat two frames later shows that stepping doesn't bring the old one back.
        Assert.Equal(expected, Ahead(), 0.01f);
        Frames(2);
        Assert.Equal(expected, Ahead(), 0.01f);
    }

    static float Moved(BoxCollider box, Vector3 to, float face)
    {
        box.Transform.Position = to;
        return face;
    }

    static float Resized(BoxCollider box, Vector3 size, float face)
    {
        box.Size = size;
        return face;
    }

    static float Rescaled(BoxCollider box, float scale, float face)
    {
        box.Transform.LocalScale = new Vector3(scale);
        return face;
    }

    [Fact]
    public void SwitchedOffColliders_AreNeitherHitNorTouched_NorCounted()
    {
        // A shelf over one spot and a crate on another; both go before a ball falls on each spot.
        //     o           o
        //   [===]        [#]
        //  ---------------------- floor
        Floor();
        var shelf = Box("shelf", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 2f));
        var crate = DynamicBox("crate", new Vector3(4f, 0.5f, 0f));
        var zone = Box("zone", new Vector3(-4f, 1f, 0f), new Vector3(2f), trigger: true);
        var zoneLog = Log(zone);
        Settle();
        int bodies = World.BodyCount;

        Step("switch them off", () =>
        {
            shelf.Enabled = false;
            crate.GameObject.SetActive(false);
            zone.Enabled = false;
        });
        Frames(1);
        // The crate's body and collider count as one, so three objects switched off make three
        // fewer.
        Assert.Equal(bodies - 3, World.BodyCount);
        var overShelf = DynamicSphere("ball over the shelf", new Vector3(0f, 5f, 0f));
        var overCrate = DynamicSphere("ball over the crate", new Vector3(4f, 5f, 0f));
        var throughZone = DynamicSphere("ball through the zone", new Vector3(-4f, 5f, 0f));
        Seconds(2f);

        // A ball resting on the floor has its centre at 0.5. One stopped by the shelf, whose top
        // is at 2.25, would rest near 2.75.
        foreach (var ball in new[] { overShelf, overCrate, throughZone })
            Assert.True(MathF.Abs(ball.Transform.Position.Y - 0.5f) < 0.05f, $"{ball.Name} rests at {ball.Transform.Position}");
        Assert.DoesNotContain(zoneLog.Lines, l => l.Contains("ball"));
        foreach (var x in new[] { 0f, 4f, -4f })
        {
            // Triggers are included so that a zone still present would be hit first, at y = 2,
            // above the ball's top at y = 1.
            Assert.True(World.Raycast(new Vector3(x, 10f, 0f), -Vector3.UnitY, out var hit, 20f, triggers: QueryTriggerInteraction.Collide));
            Assert.StartsWith("ball", hit.Collider.Name);
        }
        // The sphere is centred where the shelf was and reaches down to y = -0.5, so it takes in
        // the floor and the ball below but not the balls 4 m to either side. Names are sorted so
        // that the order of the results doesn't matter.
        Assert.Equal(["ball over the shelf", "floor"], World.OverlapSphere(new Vector3(0f, 2f, 0f), 2.5f).Select(c => c.Name).Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABodySwitchedOffForAFewSteps_FallsAgain_WhenBackOn(int stepsOff)
    {
        var ball = DynamicSphere("ball", new Vector3(0f, 5f, 0f));
        Frames(2);

        ball.GameObject.SetActive(false);
        // Zero steps covers going off and on again with no simulation between.
        Frames(stepsOff);
        ball.GameObject.SetActive(true);
        Assert.False(ball.IsSleeping);
        Frames(10);

        Assert.False(ball.IsSleeping);
        Assert.True(ball.Transform.Position.Y < 4.8f, $"ball still at {ball.Transform.Position}");
    }

    [Fact]
    public void ABodyTakingTheBodyOfAGoneCharacter_FallsSlidesToAStopAndSleeps()
    {
        Floor();
        var hero = Hero(Vector3.Zero);
        Frames(10);
        Step("the character goes", () => Component.Destroy(hero.GameObject));
        Frames(1);

        var crate = DynamicBox("crate", new Vector3(0f, 2f, 0f));
        // The sideways push makes friction part of the test: the crate has to land and also lose
        // this speed.
        crate.Velocity = new Vector3(3f, 0f, 0f);
        Seconds(3f);

        Assert.True(MathF.Abs(crate.Transform.Position.Y - 0.5f) < 0.05f, $"crate at {crate.Transform.Position}");
        Assert.True(crate.Velocity.Length() < 0.05f, $"crate still moving at {crate.Velocity}");
        Settle();
    }

    [Fact]
    public void ACharacterSwitchedOffAndOn_StandsOnTheFloorAgain()
    {
        Floor();
        var hero = Hero(Vector3.Zero);
        Until("standing", () => hero.IsGrounded, 60);

        for (int i = 0; i < 5; i++)
        {
            hero.GameObject.SetActive(false);
            Frames(1);
            hero.GameObject.SetActive(true);
            Frames(1);
        }
        // Time to come to rest again after the last switch, before the grounded check.
        Frames(30);

        Assert.True(hero.IsGrounded);
        Assert.True(MathF.Abs(hero.Transform.Position.Y) < 0.05f, $"feet at {hero.Transform.Position}");
    }

    [Fact]
    public void ATriggerSwitchedOffAndOn_AroundACrate_ExitsAndEntersOncePerSwitch()
    {
        Floor();
        var zone = Box("zone", new Vector3(0f, 1f, 0f), new Vector3(3f), trigger: true);
        DynamicBox("crate", new Vector3(0f, 0.5f, 0f));
        // Attached before the first frames, so the crate's first entry is logged too.
        var log = Log(zone);
        Settle();

        for (int i = 0; i < 3; i++)
        {
            zone.Enabled = false;
            Frames(2);
            zone.Enabled = true;
            Frames(2);
        }

        string[] cycle = ["TriggerExit:crate", "TriggerEnter:crate"];
        // One first entry and three exit-and-enter pairs make seven lines; comparing the whole
        // list also catches repeated or misordered events.
        Assert.Equal(["TriggerEnter:crate", .. cycle, .. cycle, .. cycle], log.Lines);
    }

    [Fact]
    public void ALayerChangedWhileOff_HoldsWhenBackOn_AndLaterChangesStillCount()
    {
        const int Other = 8;
        var box = Box("target", new Vector3(0f, 1f, 10f), new Vector3(2f));
        // The mask holds just the one layer, so pairing a hit on one layer with a miss on the
        // other proves the box has moved over, not that it is seen on both.
        bool Seen(int layer) => World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 20f, 1 << layer);

        box.Enabled = false;
        box.GameObject.Layer = Other;
        box.Enabled = true;
        Assert.True(Seen(Other) && !Seen(0), "on its new layer");

        box.GameObject.Layer = 0;
        Assert.True(Seen(0) && !Seen(Other), "back on layer 0");
    }

    static Action<bool> Toggle(Collider c, Action alsoBuild)
    {
        // Runs once, after the collider has been made, since arguments are evaluated before the
        // call.
        alsoBuild();
        return on => c.Enabled = on;
    }

    /// <summary>A tile as the course builds it: a solid box and, on the same object, a thin sensor over its top.</summary>
    static BoxCollider Tile(Vector3 top)
    {
        var tile = new GameObject("tile");
        tile.Transform.Position = top;
        // Relative to the tile's position the solid spans y -0.4 to 0 and the sensor 0 to 0.3, so
        // they meet at the top surface.
        var solid = tile.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.4f, 2f), Center = new Vector3(0f, -0.2f, 0f) });
        tile.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.9f, 0.3f, 1.9f), Center = new Vector3(0f, 0.15f, 0f) });
        // Handing back the solid alone lets a caller switch it while the sensor stays on.
        return solid;
    }

    long BytesPerCycle(Action<bool> set)
    {
        void Cycle()
        {
            set(false);
            // A frame after each switch brings the work the step does for a removal or an addition
            // into the measurement.
            Frames(1);
            set(true);
            Frames(1);
        }
        for (int i = 0; i < WarmUpCycles; i++) Cycle();
        // The quietest of a few windows: what every cycle allocates shows in each of them, while a
        // one-off (the runtime compiling or loading something while other tests run) leaves one clean.
        long least = long.MaxValue;
        for (int w = 0; w < 3; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredCycles; i++) Cycle();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Whole-number division drops remainders: 2400 bytes over 20 cycles give 120, and fewer
        // than 20 bytes in a window would read as 0.
        return least / MeasuredCycles;
    }
}
