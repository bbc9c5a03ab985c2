/*
 * Plays one continuous route through the game's own yard with real input: W up the low block, the
 * right stick to turn, F and X for the hook, then W up the tower. It is a single long test because
 * each stretch starts where the last one ended. Places and heights come from PlayerYardScene, so
 * the route follows changes to the yard's plan.
 */
using Quillon.Content.CityPlayer;
using Quillon.Engine.Input;
using Quillon.Testing;

namespace Quillon.Game.Tests.CityPlayer;

/// <summary>The game's own yard, played with keys and the pad as a player plays it.</summary>
public sealed class YardWalkTests : CityPlayerTest
{
    /// <summary>
    /// Has a lower bound only, so standing on anything higher also counts; the final check uses
    /// Is.Near to rule that out.
    /// </summary>
    bool StandsAt(float height) => Controller.Motor.IsGrounded && Position.Y > height - 0.1f;

    [Fact]
    public void FromTheSpawn_ThePlayerClimbsTheLowBlock_HooksOntoTheTower_AndClimbsOntoItsRoof()
    {
        Load(PlayerYardScene.Name);

        Hold("W to walk to the low block and up its wall", Key.W, () => StandsAt(PlayerYardScene.LowHeight), 600);
        // Walks on from the edge, so that the turn and the throw start from firm ground.
        Hold("W to walk onto the roof's middle", Key.W, () => Position.Z > PlayerYardScene.Plan.Roof(PlayerYardScene.Low, PlayerYardScene.Legend).Z, 120);
        Check("on the low roof", () => StandsAt(PlayerYardScene.LowHeight));

        Step("push the right stick to turn towards the tower", () =>
        {
            Host.Input.GamepadConnected = true;
            Host.Input.SetGamepadAxis(GamepadAxis.RightX, 1f);
        });
        // The tower lies at a yaw of about 90. Starting at 88 allows for the stick turning in
        // steps, and the bound of 180 rejects an angle that has swung past.
        Until("facing the tower", () => Orbit.Yaw is > 88f and < 180f, 120);
        Step("let go of the stick", () => Host.Input.SetGamepadAxis(GamepadAxis.RightX, 0f));

        Tap(Key.F, "F for the hook");
        Check("preparing the hook", () => Player.GrapplePrep);
        Tap(Key.X, "X to throw it");
        Check("the hook holds on the tower", () => Player.IsHooked);
        Until("pulled over the gap", () => Player.IsPulling, 60);
        Until("arrived", () => !Player.IsHooked, 240);

        Hold("W to climb the tower", Key.W, () => StandsAt(PlayerYardScene.TowerHeight), 900);
        Check("on the tower's roof", () => Position.Y, Is.Near(PlayerYardScene.TowerHeight, 0.1f));
    }
}
