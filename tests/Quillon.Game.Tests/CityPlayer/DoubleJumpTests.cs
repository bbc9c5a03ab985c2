/*
 * Plays the air jump through key presses and reads three outcomes: a count of OnJump events, the
 * player's DoubleJumpAvailable flag and the cover over the HUD's jump button. Two of the tests
 * follow the count, one through a full air time and a landing, the other with the stamina gone.
 * The third follows the button from ground to air and up to a height where it stops showing a
 * jump. Ready has to come first, since it loads the yard and hooks up the counter.
 */
using Quillon.Engine.Input;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

public sealed class DoubleJumpTests : CityPlayerTest
{
    const string OpenGround = """
        .....
        ..S..
        .....
        """;

    /// <summary>
    /// Raised by the OnJump handler for ground and air jumps alike, so 2 means one of each. xUnit
    /// makes a new instance per test, which starts it at zero.
    /// </summary>
    int jumps;

    void Ready()
    {
        LoadYard(OpenGround);
        Controller.OnJump += () => jumps++;
    }

    // Timeline (s): 0 ground jump | 0.1 too soon | 0.4 double jump | 0.5 a third press does nothing
    [Fact]
    public void TheDoubleJump_GoesOncePerAirTime_NotSoonerThanTheSpacing()
    {
        Ready();
        Tap(Key.Space, "jump");
        Check("jumped from the ground, the double jump armed", () => (jumps, Player.DoubleJumpAvailable), (1, true));
        Seconds(0.06f);
        Tap(Key.Space, "jump again too soon");
        Check("no double jump yet", () => (jumps, Player.DoubleJumpAvailable), (1, true));
        // Comes on top of the 0.06 s already waited, so the next press is past the spacing
        // whatever the taps themselves take.
        Seconds(ExtraPlayerControl.DoubleJumpSpacing);
        Tap(Key.Space, "jump in the air");
        Check("the double jump", () => (jumps, Player.DoubleJumpAvailable), (2, false));
        Check("rising again", () => Velocity.Y, Is.AtLeast(4f));
        Seconds(0.1f);
        Tap(Key.Space, "a third jump");
        Check("no third jump", () => jumps, 2);
        Until("landed", () => Player.GroundDistance < ExtraPlayerControl.GroundedDistance, 200);
        // Gives the controller a moment to register the landing; GroundDistance alone already
        // falls under the limit just above the ground.
        Frames(2);
        Tap(Key.Space, "jump after landing");
        Check("a new air time arms again", () => (jumps, Player.DoubleJumpAvailable), (3, true));
    }

    [Fact]
    public void WithoutTheStaminaForIt_ThereIsNoDoubleJump()
    {
        Ready();
        Tap(Key.Space, "jump");
        // Spent after the take-off, so the ground jump is not the one refused and the count stays
        // at 1.
        Step("tire the player", () => Controller.SpendStamina(Controller.CurrentStamina));
        Seconds(ExtraPlayerControl.DoubleJumpSpacing);
        Tap(Key.Space, "jump in the air");
        Check("no double jump", () => jumps, 1);
        Check("the button covered", () => Player.Hud.JumpButton.Cover, 1f);
    }

    [Fact]
    public void TheJumpButton_IsReady_SpentThenRefilled_AndAFlyButtonHighUp()
    {
        Ready();
        var button = Player.Hud.JumpButton;
        Check("ready on the ground", () => (button.Cover, button.ShowsJump), (0f, true));
        Tap(Key.Space, "jump");
        // A lower bound, because the cover starts draining at the press and reaches 0 once the
        // spacing has passed.
        Check("covered at the press", () => button.Cover, Is.AtLeast(0.7f));
        Seconds(ExtraPlayerControl.DoubleJumpSpacing);
        Check("drained for the double jump", () => button.Cover, 0f);
        Tap(Key.Space, "double jump");
        Check("spent in the air", () => button.Cover, 1f);
        Until("landed", () => Player.GroundDistance < ExtraPlayerControl.GroundedDistance, 200);
        Seconds(0.2f);
        Check("ready again", () => button.Cover, 0f);
        Lift(20f);
        Check("a fly button high up", () => (button.Cover, button.ShowsJump), (0f, false));
    }
}
