/*
 * Checks that spent stamina returns only after a pause and stops at the maximum, and that Teleport
 * ends a running jump and walk.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.ThirdPerson;

public class ControllerStaminaAndPlacementTests : ControllerScene
{
    [Fact]
    public void SpentStamina_ComesBackAfterAPause_UpToTheMaximum()
    {
        Floor();
        var player = Player(Vector3.Zero);
        player.SpendStamina(100f);
        Seconds(0.5f);
        // Half a second still lies within the pause, so nothing has come back yet.
        Assert.Equal(player.MaxStamina - 100f, player.CurrentStamina, 3);

        Seconds(10f);
        Assert.Equal(player.MaxStamina, player.CurrentStamina);
    }

    [Fact]
    public void Teleport_PlacesThePlayerStandingStill_WithNothingCarriedOver()
    {
        Floor(200f);
        var player = Player(Vector3.Zero);
        player.Input = Vector3.UnitZ;
        Seconds(0.5f);
        player.Jump(false);
        Frames(3);
        // Input is cleared before the teleport, so movement afterwards could come only from
        // leftover velocity.
        player.Input = Vector3.Zero;

        player.Teleport(new Vector3(20f, 0f, 20f), Quaternion.Identity);
        Seconds(1f);

        Assert.True(Vector3.Distance(player.Transform.Position, new Vector3(20f, 0f, 20f)) < 0.05f, $"at {player.Transform.Position}");
        Assert.False(player.IsJumping);
        Assert.True(player.IsGrounded);
    }
}
