/*
 * Follows the grappling hook through its stages: prepared, thrown with an anchor, pulling, let go.
 * GrapplePrep, IsHooked and IsPulling tell the stages apart, and they overlap: during the throw
 * the player is both preparing and hooked. The first test walks the full path, the theory varies
 * what the throw hits, and the last two break off, one before the throw and one during the pull.
 * Tests that throw at the tower first call Look(0f) to face it.
 */
using System.Numerics;
using Quillon.Content.CityPlayer;
using Quillon.Engine.Input;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

public sealed class GrappleTests : CityPlayerTest
{
    // A tower (on the hook's layer) straight ahead, 7.5 m from the player to its face.
    const string TowerAhead = """
        .......
        ..TTT..
        .......
        .......
        ...S...
        """;

    [Fact]
    public void TheHook_IsPrepared_Thrown_PullsThePlayer_AndLetsGoOnArrival()
    {
        LoadYard(TowerAhead);
        Look(0f);
        // Rows of the map run back to front from the bottom, with the yard's rear edge at Z 0. The
        // S row and two empty rows come before the tower's row, so its near face is three cells
        // in. The player stands in the middle of the first cell, 2.5 cells from the face.
        float face = PlayerYardScene.Cell * 3f;
        Press(Actions.Grapple, "the hook button");
        Check("preparing", () => Player.GrapplePrep);
        Check("no anchor yet", () => Player.IsHooked, false);
        Check("the hook's crosshair shows", () => (Player.Hud.Crosshair.IsShown, Player.Hud.Crosshair.IsHook), (true, true));
        Check("the hook button is lit", () => Player.Hud.HookActive);
        Check("strafing with the camera", () => Controller.IsStrafing);

        Press(Actions.Attack, "attack");
        Check("anchored on the tower's face", () => Player.GrappleAnchor.Z, Is.Near(face, 0.01f));
        // The anchor is fixed at the press, before the line has flown out, so being hooked does
        // not yet mean being pulled.
        Check("still the throw, not the pull", () => (Player.GrapplePrep, Player.IsPulling), (true, false));
        Check("the crosshair is put away", () => Player.Hud.Crosshair.IsShown, false);

        Until("the line flies out", () => Player.GrapplingHook!.IsShown, 30);
        Until("pulling", () => Player.IsPulling, 30);
        Check("the controller and its gravity stand aside", () => (Controller.Enabled, Player.GravityOff), (false, true));
        Frames(2);
        // Only the speed towards +Z is measured; 0.5 below minGrappleSpeed is allowed, since part
        // of the motion may point up or sideways.
        Check("flying at the anchor, no slower than the floor", () => Vector3.Dot(Velocity, Vector3.UnitZ), Is.AtLeast(Player.minGrappleSpeed - 0.5f));

        Until("let go", () => !Player.IsHooked, 120);
        // The player is released at ArrivalDistance from the anchor, which is a distance in space,
        // so the check on Z alone leaves a metre of slack.
        Check("near the tower", () => Position.Z, Is.AtLeast(face - ExtraPlayerControl.ArrivalDistance - 1f));
        Check("walking again", () => (Controller.Enabled, Player.GravityOff, Player.GrapplingHook!.IsShown), (true, false, false));
        Check("the hook button is dim", () => Player.Hud.HookActive, false);
    }

    // What the crosshair is on when the hook is thrown: only the tower's face takes it.
    [Theory]
    [InlineData('T', true)]
    [InlineData('L', false)]     // a block off the hook's layer
    [InlineData('B', false)]     // on the hook's layer, but the border
    [InlineData('#', false)]     // the yard's own wall
    [InlineData('.', false)]     // open sky
    public void AThrow_HoldsOnlyOnAGrappleSurfaceThatIsNoBorder(char ahead, bool holds)
    {
        // Changes the three tower cells and leaves the rest of the map alone, so the rows differ
        // just in what stands ahead.
        LoadYard(TowerAhead.Replace('T', ahead));
        Look(0f);
        Press(Actions.Grapple, "the hook button");
        Press(Actions.Attack, "attack");
        Check("anchored", () => Player.IsHooked, holds);
        // Preparation ends for a hit and a miss alike, which makes it the one wait that suits
        // both. IsHooked is then read again: a hit must have lasted into the pull, and a miss must
        // not have turned into a hook.
        Until("the throw is over", () => !Player.GrapplePrep, 60);
        Check("pulled or put away", () => Player.IsHooked, holds);
        // A held throw is now pulling with the controller off, so the walking checks below fit a
        // miss alone.
        if (holds) return;
        Check("walking as before", () => (Controller.Enabled, Player.GravityOff, Player.GrapplingHook!.IsShown), (true, false, false));
        Check("the hook button is dim", () => Player.Hud.HookActive, false);
    }

    [Fact]
    public void TheHookButtonAgain_WhilePreparing_PutsTheHookAway()
    {
        LoadYard(TowerAhead);
        Press(Actions.Grapple, "the hook button");
        Press(Actions.Grapple, "the hook button again");
        Check("not preparing", () => Player.GrapplePrep, false);
        Check("no longer strafing", () => Controller.IsStrafing, false);
        // With the hook put away, the same button that would have thrown it must leave no anchor.
        Press(Actions.Attack, "attack");
        Check("nothing thrown", () => Player.IsHooked, false);
    }

    [Fact]
    public void JumpingDuringThePull_LetsGo_AndStopsThePlayer()
    {
        LoadYard(TowerAhead);
        Look(0f);
        Press(Actions.Grapple, "the hook button");
        Press(Actions.Attack, "attack");
        Until("pulling", () => Player.IsPulling, 30);
        // Lets the pull build up speed; otherwise the standstill check below could pass without
        // anything having been stopped.
        Frames(3);
        Tap(Key.Space, "jump");
        Check("let go", () => Player.IsHooked, false);
        // Y is left out because gravity is back and the fall has already begun.
        Check("falling from a standstill", () => new Vector2(Velocity.X, Velocity.Z).Length(), Is.AtMost(0.5f));
        Check("the controller has it again", () => (Controller.Enabled, Player.GravityOff), (true, false));
    }
}
