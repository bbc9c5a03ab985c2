/*
 * Pins down when a jump request to ThirdPersonController takes effect and what it costs. A request
 * works on the ground, shortly after walking off a ledge, or shortly before landing, when it is
 * held until touchdown; otherwise it is refused in the air. Passing true makes the jump cost
 * stamina. The tests step the scene and read IsJumping together with the motor's vertical speed.
 */
using System.Numerics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Engine.Tests.ThirdPerson;

public class ControllerJumpTests : ControllerScene
{
    [Fact]
    public void Jump_RisesToTheJumpHeight_AndLandsAgain()
    {
        Floor();
        var player = Player(Vector3.Zero);
        int jumps = 0;
        player.OnJump += () => jumps++;
        float top = 0f;

        player.Jump(false);
        Assert.True(player.IsJumping);
        Until("back down", () =>
        {
            // Sampled on each check of the condition, so top is a measurement of the peak that
            // does not depend on HeightReached.
            top = MathF.Max(top, player.Transform.Position.Y);
            return !player.IsJumping && player.IsGrounded;
        });

        Assert.InRange(top, 1.4f, 1.6f);
        Assert.InRange(player.HeightReached, 1.4f, 1.6f);
        Assert.Equal(1, jumps);
    }

    //   floor ends at x = 0
    //   ======|
    //         o->  walks off, asks to jump a little later
    [Theory]
    [InlineData(0.06f, true)]
    [InlineData(0.2f, false)]
    public void JumpJustAfterWalkingOffALedge_HappensOnlyWithinTheCoyoteTime(float late, bool jumps)
    {
        Box("ledge", new Vector3(-10f, -0.5f, 0f), new Vector3(20f, 1f, 4f));
        var player = Player(new Vector3(-1f, 0f, 0f));
        player.Input = Vector3.UnitX;
        player.CameraTransform = ViewFrom(0f);
        Until("walks off", () => !player.Motor.IsGrounded, 200);
        // The two delays lie on either side of the allowed window: 0.06 s is still inside, 0.2 s
        // is past it.
        Seconds(late);

        player.Jump(false);
        Frames(10);

        // Ten frames are 0.2 s, when a real jump is still rising and a plain fall has negative
        // speed.
        Assert.Equal(jumps, player.Motor.VerticalSpeed > 0f);
    }

    [Fact]
    public void JumpAskedForJustBeforeLanding_HappensOnLanding()
    {
        Floor();
        var player = Player(new Vector3(0f, 0f, 0f));
        // Lifting the motor makes the player fall without having jumped, so IsJumping starts out
        // false.
        player.Motor.Teleport(new Vector3(0f, 0.3f, 0f));
        Until("falling near the floor", () => player.Transform.Position.Y < 0.15f && !player.Motor.IsGrounded, 100);

        player.Jump(false);
        // The request is only remembered here, as the player is still in the air.
        Assert.False(player.IsJumping);
        Until("jumps", () => player.IsJumping, 10);
        Frames(15);
        Assert.True(player.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void AnAirJump_AfterTheGameResetsTheJumpState_CostsStamina()
    {
        Floor();
        var player = Player(Vector3.Zero);
        player.Jump(false);
        Frames(20);
        player.Jump(true);
        Assert.True(player.Motor.VerticalSpeed < 4f, "a jump in the air is refused");

        // These writes stand for game code that allows another jump in mid-air. All of them must
        // come before the request, which would otherwise be refused like the one above.
        player.IsJumping = false;
        player.VerticalVelocity = 0f;
        player.HeightReached = player.Transform.Position.Y;
        player.IsGrounded = true;
        float before = player.CurrentStamina;
        player.Jump(true);
        Frames(2);

        Assert.Equal(before - player.JumpStaminaCost, player.CurrentStamina, 3);
        Assert.True(player.Motor.VerticalSpeed > 4f);
    }

    [Fact]
    public void AJumpThatCostsStamina_IsRefused_WithoutEnough()
    {
        Floor();
        var player = Player(Vector3.Zero);
        // Leaves 1 point of stamina, too little to pay for a jump.
        player.SpendStamina(player.CurrentStamina - 1f);
        player.Jump(true);
        Frames(10);
        Assert.False(player.IsJumping);
        Assert.Equal(0f, player.Motor.VerticalSpeed);
    }
}
