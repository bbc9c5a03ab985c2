/*
 * Works the HUD as a player would, with mouse, keys and pad, and checks what reaches the skills,
 * the flight controls, the jump, the stick and the key caps. Build lays the course and leaves the
 * game in the lobby, and Play starts it; the lobby test leaves Play out on purpose. Use turns a
 * skill and a way of pressing into one tap. Where a test holds a key or the mouse button itself,
 * it stays down over the following frames until the test lets it go.
 */
using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Hud;

public class ControlsTests : HudCourse
{
    public enum Way { Tap, Key, Pad }

    /// <summary>
    /// Any type other than shield and jetpack falls through to time reversal, here and in Use, so a
    /// new skill needs its own arm in both.
    /// </summary>
    ObbySkillButton Button(SkillType type) => type switch
    {
        SkillType.Shield => Ui.shieldBtn!,
        SkillType.Jetpack => Ui.jetpackBtn!,
        _ => Ui.timeReversalBtn!,
    };

    /// <summary>
    /// Key and pad button are chosen together, so that the three ways of one skill can't drift
    /// apart. A tap goes through the button's place on the screen and fails if the button is
    /// covered or moved away.
    /// </summary>
    void Use(SkillType type, Way way)
    {
        var (key, pad) = type switch
        {
            SkillType.Shield => (Key.Digit1, HudControls.ShieldPad),
            SkillType.Jetpack => (Key.Digit2, HudControls.JetpackPad),
            _ => (Key.Digit3, HudControls.TimeReversalPad),
        };
        switch (way)
        {
            case Way.Tap: Tap(Button(type), $"the {type} button"); break;
            case Way.Key: Tap(key, $"{type}"); break;
            default: Tap(pad, $"{type}"); break;
        }
    }

    [Theory]
    [InlineData(SkillType.Shield, Way.Tap)]
    [InlineData(SkillType.Shield, Way.Key)]
    [InlineData(SkillType.Shield, Way.Pad)]
    [InlineData(SkillType.Jetpack, Way.Tap)]
    [InlineData(SkillType.Jetpack, Way.Key)]
    [InlineData(SkillType.Jetpack, Way.Pad)]
    public void ASkillButton_TheKeyAndThePadButton_AllStartTheSkill_AndLightTheButton(SkillType type, Way way)
    {
        Build();
        Play();
        // Two charges, so that a press that fires twice shows: it would leave 0 instead of the 1
        // expected below.
        Step($"hold two {type} charges", () => Store.AddSkillUse(type, 2));

        Use(type, way);

        Assert.Equal(1, Store.GetSkillCount(type));
        Assert.True(Button(type).IsActivated);
        Assert.True(Ability.Hud.IsActive(type));
    }

    /// <summary>
    /// Apart from the other skills because time reversal needs recorded positions before it can
    /// start. The spent charge is the proof that the press arrived.
    /// </summary>
    [Fact]
    public void TheTimeReversalButton_PressesItsAction()
    {
        Build();
        Play();
        Step("hold a charge", () => Store.AddSkillUse(SkillType.TimeReversal, 1));
        Seconds(1.2f);   // two safe samples to go back to

        Use(SkillType.TimeReversal, Way.Tap);

        Assert.Equal(0, Store.GetSkillCount(SkillType.TimeReversal));
    }

    [Fact]
    public void AFlight_SwapsTheJumpButtonForTheFlightControls_AndShowsTheFuelGauge_UntilItEnds()
    {
        Build();
        Play();
        Step("hold a jetpack charge", () => Store.AddSkillUse(SkillType.Jetpack, 1));
        var gauge = Ui.jetpackEnergyDisplay!;
        Check("on foot: jump, no flight controls, no gauge", () => Ui.movementControl!.ActiveSelf && !Ui.flightControl!.ActiveSelf && !gauge.GameObject.ActiveSelf);

        Use(SkillType.Jetpack, Way.Key);
        // The fill is compared with exactly 1, so this check has to stay ahead of the climb, which
        // may use fuel.
        Check("flying: the flight controls and a full gauge", () =>
            !Ui.movementControl!.ActiveSelf && Ui.flightControl!.ActiveSelf && gauge.GameObject.ActiveSelf && gauge.energyDisplay!.FillAmount == 1f);

        // The fly up button is found as the first Button under the flight controls, so changing
        // their order would make this press another one. The pointer is moved a step before the
        // press, and the button is then held rather than tapped, because FlyUp is read as a held
        // action.
        Step("climb with the fly up button", () => Host.Input.MousePosition = ScreenCentre(Ui.flightControl!.GetComponentsInChildren<Button>()[0]));
        Step("hold it", () => Host.Input.SetMouseButton(MouseButton.Left, true));
        Seconds(0.5f);
        Check("fly up is held", () => Actions.FlyUp.IsPressed);
        Step("let go", () => Host.Input.SetMouseButton(MouseButton.Left, false));
        Frames(2);

        // Ends the flight directly instead of waiting for the fuel to run out or the player to
        // come down.
        Step("land", () => Ability.EndGlide());
        Frames(1);
        Check("on foot again", () => Ui.movementControl!.ActiveSelf && !Ui.flightControl!.ActiveSelf && !gauge.GameObject.ActiveSelf && !Ui.jetpackBtn!.IsActivated);
    }

    [Fact]
    public void TheJumpButton_Jumps_AndItsCoverShowsTheSpentJump()
    {
        Build();
        Play();
        var jump = Ui.jumpBtn!;
        // Taken before the tap, as the height that the jump is measured against.
        float groundY = Player.Transform.Position.Y;

        Tap(jump, "the jump button");
        Check("the player left the ground", () => Player.Transform.Position.Y > groundY + 0.1f);
        Check("the cover went over the button", () => jump.cover!.FillAmount > 0f);
        // Landing and the cover's refill are waited for together, since either may finish first.
        Until("landed and ready again", () => Ability.IsGrounded && jump.cover!.FillAmount == 0f, 240);
        Assert.Equal(JumpButtonUI.State.JUMP, jump.state);
    }

    [Fact]
    public void TheStick_IsWhereItIsDrawn_AndItsKnobFollowsTheKeysAndTheFinger()
    {
        Build();
        Play();
        Frames(2);
        var view = Ui.GetComponent<MovementStickView>()!;
        var stick = view.Stick!;
        var ring = ScreenCentre(view.ring!);
        Assert.True(Vector2.Distance(stick.Center, ring) < 1f);

        Step("hold D", () => Host.Input.SetKey(Key.D, true));
        Frames(2);
        // Half the ring's width is its radius, so the knob's middle sits on the rim. The knob is
        // measured in the HUD's own units from the ring's middle, not in window pixels like the
        // ring above.
        Check("the knob is pushed right to the rim", () => MathF.Abs(view.knob!.AnchoredPosition.X - HudLayout.StickRing / 2f) < 1f && MathF.Abs(view.knob.AnchoredPosition.Y) < 1f);
        Step("let go", () => Host.Input.SetKey(Key.D, false));
        Frames(2);
        Check("back in the middle", () => view.knob!.AnchoredPosition.Length() < 1f);

        Step("put a finger on the ring, up from its middle", () =>
        {
            // Window pixels count downwards, so subtracting moves the finger up, while the knob's
            // own Y grows upwards. At 0.8 of the radius the finger is still inside the ring and
            // the reading has room above the 0.7 checked.
            Host.Input.MousePosition = ring - new Vector2(0f, stick.Radius * 0.8f);
            Host.Input.SetMouseButton(MouseButton.Left, true);
        });
        Frames(2);
        Check("the stick reads up, and the knob is under the finger", () => stick.Vertical > 0.7f && view.knob!.AnchoredPosition.Y > 0f);
        Step("lift it", () => Host.Input.SetMouseButton(MouseButton.Left, false));
        Frames(2);
    }

    [Fact]
    public void InTheLobby_NeitherATouchNorTheKeysDriveTheStick()
    {
        Build();
        Frames(2);
        var stick = Ui.GetComponent<MovementStickView>()!.Stick!;
        // Play has not been called, so the lobby is still open. The corner and the key are tried
        // one after the other, so that each is shown to be ignored by itself.
        Step("touch the top-left corner", () =>
        {
            Host.Input.MousePosition = Vector2.Zero;
            Host.Input.SetMouseButton(MouseButton.Left, true);
        });
        Frames(2);
        Assert.False(stick.IsPressed);
        Step("lift it, hold D", () =>
        {
            Host.Input.SetMouseButton(MouseButton.Left, false);
            Host.Input.SetKey(Key.D, true);
        });
        Frames(2);
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void TheCaps_ShowTheKey_AndThePadButtonOnlyWhileThePadWasUsedLast()
    {
        Build();
        Play();
        var caps = Ui.jumpBtn!.GetComponent<HudKeyCaps>()!;
        var shield = Ui.shieldBtn!.GetComponent<HudKeyCaps>()!;
        Assert.Equal("Space", caps.KeyCapView!.Text);
        Assert.Equal("X", caps.PadCapView!.Text);
        Assert.Equal("1", shield.KeyCapView!.Text);
        Assert.Equal("LB", shield.PadCapView!.Text);
        Check("the keyboard first: no pad caps", () => !caps.PadCapView.GameObject.ActiveSelf);

        // The D-pad belongs to neither of the two caps, so it is the use of the pad, not a
        // button's own press, that brings them up.
        Tap(GamepadButton.DpadUp, "a pad button");
        Check("the pad caps show", () => caps.PadCapView.GameObject.ActiveSelf && shield.PadCapView.GameObject.ActiveSelf);
        Check("the key caps stay", () => caps.KeyCapView.GameObject.ActiveSelf);

        Tap(Key.W, "a key");
        Check("the pad caps go", () => !caps.PadCapView.GameObject.ActiveSelf);
    }
}
