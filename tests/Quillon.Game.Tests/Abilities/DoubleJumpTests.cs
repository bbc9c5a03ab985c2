/*
 * Checks when a second jump press becomes a double jump: only in the air, after the jump spacing,
 * with stamina left, and once until the next landing. Each test builds the course, leaves the
 * ground by a jump or by walking off the tower's ledge, and presses jump again. The result is read
 * from DoubleJumpAvailable, the clips heard, the velocity and the cover on the jump button.
 */
namespace Quillon.Game.Tests.Abilities;

public class DoubleJumpTests : AbilityCourse
{
    /// <summary>
    /// Compares whole names, so "double jump" does not count as a "jump".
    /// </summary>
    int Heard(string clip) => Played.Played.Count(c => c == clip);

    // Timeline: ground jump at 0 (the button's cover drains over 0.3 s) ... a second press at `later`.
    [Theory]
    [InlineData(0.15f, false)]   // too soon after the ground jump: ignored
    [InlineData(0.35f, true)]
    public void ASecondPress_DoubleJumpsOnlyOnceTheJumpSpacingHasPassed(float later, bool doubles)
    {
        Build();
        PressJump();
        Check("the ground jump left", () => Heard("jump") == 1 && Ability.DoubleJumpAvailable);
        // Takes off two frames of 1/60 s for the time already spent since the first press, so that
        // the second lands close to `later`.
        Seconds(later - 2f / 60f);
        float before = Velocity.Y;
        PressJump();
        Frames(2);
        Assert.Equal(doubles, !Ability.DoubleJumpAvailable);
        Assert.Equal(doubles ? 1 : 0, Heard("double jump"));
        if (doubles) Assert.True(Velocity.Y > before + 1f, $"a fresh upward push, {before} -> {Velocity.Y} m/s");
    }

    [Fact]
    public void WalkingOffALedge_AJumpInTheAir_DoubleJumps_AndAnotherWaitsForTheLanding()
    {
        Build();
        Step("walk towards the ledge", () => Move(1f, 0f));
        // Both conditions matter: past the edge, and far enough above the floor for the press to
        // count as one in the air.
        Until("off the ledge", () => Position.X > LedgeX + 0.6f && Ability.GroundDistance > 0.3f, 180);
        PressJump();
        Check("double jumped", () => !Ability.DoubleJumpAvailable && Heard("double jump") == 1 && Heard("jump") == 0);
        Check("the jump button reads spent", () => Ability.Hud.JumpButton.Cover, 1f);
        // Waits out the jump spacing, so the next press is refused because the double jump is
        // spent and not because it comes too soon.
        Seconds(0.3f);

        PressJump();
        Check("a second mid-air press does nothing", () => Heard("double jump") == 1 && Heard("jump") == 0);

        Until("landed on the floor", () => Position.Y < 0.1f && Ability.IsGrounded, 240);
        Frames(2);
        Assert.True(Ability.DoubleJumpAvailable);
        Assert.Equal(0f, Ability.Hud.JumpButton.Cover);
        Assert.True(Ability.Hud.JumpButton.ShowsJump);
    }

    [Fact]
    public void TheDoubleJump_KeepsTheSpeed_ButTurnsItTheWayThePlayerSteers()
    {
        Build();
        Step("walk towards the ledge", () => Move(1f, 0f));
        Until("off the ledge", () => Position.X > LedgeX + 0.6f && Ability.GroundDistance > 0.3f, 180);
        Step("steer sideways", () => Move(0f, 1f));
        Frames(8);
        // Taken after eight frames of steering in the air, so the turn measured below comes from
        // the jump and not from the steering before it.
        var before = Controller.HorizontalVelocity;
        PressJump();
        Check("double jumped", () => !Ability.DoubleJumpAvailable);
        var after = Controller.HorizontalVelocity;
        Assert.True(after.Length() > before.Length() - 0.5f, $"the speed is kept: {before} -> {after}");
        // Compares the share of the speed that points along z, which must grow by more than 0.3
        // whatever the speed is.
        Assert.True(after.Z / after.Length() > before.Z / before.Length() + 0.3f, $"{before} -> {after}");
    }

    [Fact]
    public void WithoutStaminaForIt_NoDoubleJump()
    {
        Build();
        Step("tire out", () => Controller.SpendStamina(Controller.MaxStamina));
        Step("walk towards the ledge", () => Move(1f, 0f));
        Until("off the ledge", () => Position.X > LedgeX + 0.6f && Ability.GroundDistance > 0.3f, 180);
        PressJump();
        // A refused press does not use up the double jump.
        Assert.True(Ability.DoubleJumpAvailable);
        Assert.Equal(0, Heard("double jump"));
    }

    [Fact]
    public void TheJumpButtonCover_FillsAtAGroundJump_DrainsWhileTheDoubleJumpIsArmed_AndClearsOnLanding()
    {
        Build();
        var seen = new List<float>();
        // Subscribed before the press, so that the first entry is the jump's own change to a full
        // cover.
        Ability.Hud.JumpButton.Changed += () => seen.Add(Ability.Hud.JumpButton.Cover);
        PressJump();
        Assert.Equal(1f, seen[0]);
        Seconds(0.35f);
        // Still in the air after 0.35 s, so the cover was emptied by the 0.3 s drain and not by a
        // landing.
        Check("drained: the double jump is ready", () => Ability.Hud.JumpButton.Cover == 0f && !Controller.Motor.IsGrounded);
        Assert.True(seen.Count > 3, "it drains in steps, not at once");
        PressJump();
        Check("spent", () => Ability.Hud.JumpButton.Cover, 1f);
        Until("landed", () => Controller.Motor.IsGrounded && Ability.IsGrounded, 240);
        Frames(2);
        Assert.Equal(0f, Ability.Hud.JumpButton.Cover);
    }
}
