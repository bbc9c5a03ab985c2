/*
 * Tests the jetpack flight from launch to its end by empty energy or death. TakeOff starts it
 * directly, then tests let time pass, steer through axes or keys, and read velocity, energy and
 * the display. While flying, the walking controller and its motor are disabled, and every way out
 * of the flight has to enable them again.
 */
using System.Numerics;
using Quillon.Engine.Input;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Abilities;

public class FlightTests : AbilityCourse
{
    /// <summary>
    /// Calls the skill itself, so no key press or charge is involved.
    /// </summary>
    void TakeOff()
    {
        Step("take off", () => Ability.ActivateSkill(SkillType.Jetpack));
        Check("flying", () => Ability.Gliding);
    }

    [Fact]
    public void TakingOff_LaunchesStraightUp_AndHandsTheBodyFromTheWalkingControlsToTheFlight()
    {
        Build();
        TakeOff();
        Frames(1);
        Assert.True(Velocity.Y > 15f, $"climbing at {Velocity.Y} m/s");
        Assert.False(Controller.Enabled);
        Assert.False(Controller.Motor.Enabled);
        Assert.True(Ability.Hud.JetpackActive && Ability.Hud.EnergyShown && Ability.Hud.FlightControlsShown);
        Assert.True(Ability.Hud.EnergyRate > 1f);   // the start bonus shows above full
    }

    [Fact]
    public void WithoutInput_TheFlightSlowsToAHover_AndHoveringCostsAlmostNothing()
    {
        Build();
        TakeOff();
        // Time for the launch speed to die away, so that what is measured next is the hover alone.
        Seconds(3f);
        Assert.True(Velocity.Length() < 0.2f, $"still moving at {Velocity}");
        float energy = Ability.CurrentGlideEnergy;
        float height = Position.Y;
        Seconds(10f);
        Check("still flying after ten seconds of hover", () => Ability.Gliding);
        // Under 1 of the 100 energy units in ten seconds.
        Assert.True(energy - Ability.CurrentGlideEnergy < 0.01f * Ability.maxGlideEnergy);
        Assert.True(MathF.Abs(Position.Y - height) < 0.3f, "hovers in place, gravity is off");
    }

    [Fact]
    public void FlyingForward_SpendsEnergyByDistance_UntilItRunsOut_ThenWalkingComesBack()
    {
        Build();
        TakeOff();
        // Waits out the launch, so its climb is not counted in the distance.
        Seconds(2f);
        var start = Position;
        float energy = Ability.CurrentGlideEnergy;
        Step("push forward", () => Move(0f, 1f));
        Seconds(3f);
        float travelled = Vector3.Distance(start, Position);
        // One unit of energy pays for one metre, give or take 1 over the stretch flown.
        Assert.Equal(travelled, energy - Ability.CurrentGlideEnergy, 1f);
        // The first part keeps sideways and vertical speed together under 1 m/s, the second asks
        // for nearly the full glide speed of 8.
        Assert.True(Velocity.X * Velocity.X + Velocity.Y * Velocity.Y < 1f && Velocity.Z > 7f, $"flies along +z at glide speed, not {Velocity}");

        Until("the energy runs out", () => !Ability.Gliding, 1200);
        Assert.Equal(0f, Ability.CurrentGlideEnergy);
        Assert.True(Controller.Enabled && Controller.Motor.Enabled);
        Assert.False(Ability.Hud.JetpackActive || Ability.Hud.EnergyShown || Ability.Hud.FlightControlsShown);
        Until("gravity has it again", () => Velocity.Y < -2f, 120);
    }

    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, -1f)]
    [InlineData(true, true, -1f)]    // down wins
    public void FlyUpAndFlyDown_SetTheClimb_AndDownWinsOverUp(bool up, bool down, float sign)
    {
        Build();
        TakeOff();
        Seconds(2f);
        // Both keys change in one step, so the flight sees them together and neither gets a head
        // start.
        Step("hold", () =>
        {
            Host.Input.SetKey(Key.Space, up);
            Host.Input.SetKey(Key.LeftShift, down);
        });
        Seconds(0.8f);   // some 5 m above the tower, not yet down on it
        // 0.75 * 8 = 6 m/s, up or down.
        Assert.Equal(sign * 0.75f * Ability.glideSpeed, Velocity.Y, 0.5f);
        // Space also means jump, so an unspent double jump shows that the flight alone used the
        // key.
        Check("pressing space in flight is no jump", () => Ability.DoubleJumpAvailable);
    }

    [Fact]
    public void DyingInFlight_EndsIt_AndTheRespawnWalks()
    {
        Build();
        TakeOff();
        Seconds(1f);
        Kill();
        // Checked before the respawn, so it is the death itself that ends the flight.
        Check("the flight ended with the death", () => !Ability.Gliding && Controller.Motor.Enabled);
        Until("respawned", () => !Controller.IsDead, 200);
        Until("stands on its checkpoint", () => Controller.Motor.IsGrounded, 120);
    }
}
