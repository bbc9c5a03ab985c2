/*
 * Checks how a target is chosen: by the mark, which TargetDetector puts on a thug while the player
 * is not aiming, and by the crosshair, which takes over in aim mode. Each test loads a drawn
 * arena, places idle thugs at offsets from the player and moves them itself, so that only sight
 * lines and distance decide. Both searches run at intervals, so the tests wait for the next one
 * after a change before they read the target. Aiming needs the pistol in hand first and is
 * switched on and off with Z.
 */
using System.Numerics;
using Quillon.Engine.Input;
using Quillon.Engine.Physics;
using Quillon.Engine.UI;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityHud;

public sealed class LockOnTests : CityHudTest
{
    // Cells of 3 m, +Z up the page. From S, the low block L stands 3 m left and 9 m ahead: the
    // camera behind the player sees nothing of what stands straight behind it.
    const string Arena = """
        ###########
        #.........#
        #.........#
        #.........#
        #.........#
        #.........#
        #...L.....#
        #.........#
        #.........#
        #....S....#
        #.........#
        ###########
        """;

    /// <summary>
    /// Offsets from the player. The line to this one passes x = -2.9 at z = 9, inside the block,
    /// which covers x from -4.5 to -1.5.
    /// </summary>
    static readonly Vector3 _behindTheBlock = new(-4.5f, 0f, 14f);   // 14.7 m from the player
    static readonly Vector3 _inTheOpen = new(4f, 0f, 18f);           // 18.4 m from the player

    [Fact]
    public void TheMark_GoesOnTheNearestThugInSight_NotOnANearerOneBehindAWall()
    {
        LoadArena(Arena);
        Look(0f, 12f);
        var hidden = Thug(_behindTheBlock);
        var seen = Thug(_inTheOpen);
        Seconds(0.3f);
        // A wall does not keep a thug off the list; it only keeps the mark from going to it.
        Check("both are candidates", () => Detector.targetList.Count, 2);
        Check("the mark is on the one in sight", () => Mark?.Target, seen.LockOnPoint);
        // Three metres to the right put it at x = -1.5, where the line to it passes clear of the
        // block. At about 14.1 m it is then nearer than the 18.4 m of the other.
        Step("the hidden one steps out", () => MoveBy(hidden, new Vector3(3f, 0f, 0f), 1));
        Seconds(0.2f);
        Check("the nearer one in sight now has it", () => Mark?.Target, hidden.LockOnPoint);
    }

    [Fact]
    public void ADeadThug_DropsOutAtTheNextSearch()
    {
        LoadArena(Arena);
        Look(0f, 12f);
        var thug = Thug(_inTheOpen);
        Until("marked", () => Mark?.Target == thug.LockOnPoint, 30);
        Step("kill it", () => Kill(thug));
        // One full interval and a little more, so that a search is sure to have run since the
        // death.
        Seconds(TargetDetector.SearchInterval + 0.05f);
        Check("out of the list", () => Detector.targetList.Contains(thug.LockOnPoint), false);
        Check("the mark is hidden", () => Mark!.IsShown, false);
        Check("and no longer hangs on the body", () => Mark!.Transform.Parent, (Engine.Core.Transform?)null);
    }

    [Fact]
    public void ASightLine_PassesThroughAnotherPerson_ButNotThroughAWall()
    {
        LoadArena(Arena);
        Look(0f, 12f);
        var hidden = Thug(_behindTheBlock);
        var far = Thug(_inTheOpen);
        var from = Camera.Transform.Position;
        // Thug takes an offset from the player, so the world point is set to ground level and the
        // player's position taken off. The line comes down from the camera, so a body near its far
        // end, at 85 percent, is tall enough to cross it.
        var between = Thug(Vector3.Lerp(from, far.LockOnPoint.Position, 0.85f) with { Y = 0f } - Position);
        var physics = PhysicsWorld.Of(Runtime);
        Check("the wall hides one", () => TargetDetector.HasClearLine(physics, from, hidden.LockOnPoint.Position, TargetDetector.SightObstacles), false);
        // Shows first that a plain ray with the same mask does stop at the person; without this,
        // the clear line below could just mean that the body missed the line.
        Check("a person stands in the line", () => physics.Raycast(from, Vector3.Normalize(far.LockOnPoint.Position - from), out var hit, 100f, TargetDetector.SightObstacles)
            && hit.Transform.Root == between.Transform, true);
        Check("the one behind it still counts", () => TargetDetector.HasClearLine(physics, from, far.LockOnPoint.Position, TargetDetector.SightObstacles), true);
    }

    [Fact]
    public void AimMode_SwitchesTheMarkOff_AndTheCrosshairTakesOver()
    {
        LoadArena(Arena);
        Look(0f, 12f);
        Thug(_inTheOpen);
        PickPistol();
        Until("marked", () => Mark is { IsShown: true }, 30);
        Tap(Key.Z, "Z (aim)");
        // The finder's whole object is switched off while aiming, so it cannot put the mark back;
        // the second Z brings it on again.
        Check("the finder is off", () => Detector.GameObject.ActiveSelf, false);
        Check("the mark is hidden", () => Mark!.IsShown, false);
        Tap(Key.Z, "Z (aim over)");
        Check("the finder is on again", () => Detector.GameObject.ActiveSelf, true);
        Until("marked again", () => Mark is { IsShown: true }, 30);
    }

    // Facing east the box must still lie across the view: swept unturned it is only 4 m deep
    // along the world's Z and misses a target 5 m to the side.
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void TheCrosshair_SlidesOntoAThugInTheZone_AndBackToTheMiddleWhenItWalksOut(float yaw)
    {
        LoadArena(Wide);
        var ahead = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        // The player's right-hand side: yaw 0 gives ahead (0, 0, 1) and side (1, 0, 0), yaw 90
        // gives ahead (1, 0, 0) and side (0, 0, -1).
        var side = new Vector3(ahead.Z, 0f, -ahead.X);
        // The body is turned as well as the camera, so both face the direction under test.
        Step("turn the player", () => Controller.Teleport(Position, Engine.Core.MathX.LookRotation(ahead)));
        Look(yaw, 8f);
        var thug = Thug(ahead * 12f + side * 5f);
        PickPistol();
        Tap(Key.Z, "Z (aim)");
        var rect = Crosshair.GetComponent<RectTransform>()!;
        Until("locked", () => Crosshair.currentLockTarget == thug.LockOnPoint, 30);
        // The cross is given one more frame to move after the lock is set, before its position is
        // read.
        Frames(1);
        Check("the cross has left the middle", () => rect.AnchoredPosition.Length(), Is.AtLeast(10f));
        // Projects the thug's lock-on point to the screen and allows the cross to be 2 units off
        // it.
        Check("the cross is drawn on the thug", () =>
        {
            var onScreen = Camera.WorldToScreenPoint(thug.LockOnPoint.Position);
            return Vector2.Distance(rect.ScreenPosition, new Vector2(onScreen.X, onScreen.Y));
        }, Is.AtMost(2f));
        Check("and shows the lock", () => Crosshair.lockedMark!.ActiveSelf);
        float health = thug.GetComponent<Engine.ThirdPerson.AI.AIController>()!.CurrentHealth;
        Click("a shot");
        Check("the cross kicks", () => Crosshair.IsRecoiling);
        // The thug stands 5 m aside at 12 m ahead, about 23 degrees off the middle, so a shot down
        // the middle of the view would not hurt it.
        Until("the shot went where the cross is", () => thug.GetComponent<Engine.ThirdPerson.AI.AIController>()!.CurrentHealth < health, 10);
        // Forty steps of half a metre, one frame each, take it from 5 m to 25 m aside, so the
        // crosshair sees it leave gradually.
        Step("the thug walks off to the side", () => MoveBy(thug, side * 0.5f, 40));
        Check("dropped", () => Crosshair.currentLockTarget, (Engine.Core.Transform?)null);
        Check("the cross is back in the middle", () => rect.AnchoredPosition, Vector2.Zero);
        Check("and shows no lock", () => Crosshair.lockedMark!.ActiveSelf, false);
    }

    [Fact]
    public void AThugThatStepsBehindAWall_IsDropped_AndTheCrosshairReturnsToTheMiddle()
    {
        LoadArena(Arena);
        Look(0f, 12f);
        // Four metres right of the hidden spot, at x = -0.5, it is in plain sight; the step back
        // of 4 m later puts it exactly behind the block.
        var thug = Thug(_behindTheBlock + new Vector3(4f, 0f, 0f));
        PickPistol();
        Tap(Key.Z, "Z (aim)");
        var rect = Crosshair.GetComponent<RectTransform>()!;
        Until("locked", () => Crosshair.currentLockTarget == thug.LockOnPoint, 30);
        Frames(1);
        Check("the cross has left the middle", () => rect.AnchoredPosition.Length(), Is.AtLeast(10f));
        Step("behind the block", () => MoveBy(thug, new Vector3(-4f, 0f, 0f), 1));
        // Two intervals leave room for a whole search to run after the thug has moved.
        Seconds(CrossHair.SearchInterval * 2f);
        Check("dropped", () => Crosshair.currentLockTarget, (Engine.Core.Transform?)null);
        Check("the cross is back in the middle", () => rect.AnchoredPosition, Vector2.Zero);
    }

    // As the arena, with room on every side.
    const string Wide = """
        #################
        #...............#
        #...............#
        #...............#
        #...............#
        #...............#
        #...............#
        #.......S.......#
        #...............#
        #...............#
        #...............#
        #...............#
        #...............#
        #################
        """;
}
