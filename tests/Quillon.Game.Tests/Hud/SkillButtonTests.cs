/*
 * Checks how a skill button shows its charges, its running state and its remaining seconds. The
 * tests that need a HUD call Build and then Play before they read a button from Ui. Charges go in
 * through Store, and the button is then read back, so the path from stored count to screen is
 * covered as well. The cap on the text is also tested directly, with no HUD.
 */
using Quillon.Obby.UI;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Hud;

public class SkillButtonTests : HudCourse
{
    /// <summary>
    /// A null means no count is expected: the badge is hidden and the video icon takes its place. A
    /// count of 150 shows as 99, and -2 behaves like 0.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "1")]
    [InlineData(99, "99")]
    [InlineData(150, "99")]
    [InlineData(-2, null)]
    public void TheCount_ShowsUpTo99_AndNoChargeShowsTheVideoIconInstead(int charges, string? shown)
    {
        Build();
        Play();
        Step($"hold {charges} shields", () => Store.AddSkillUse(SkillType.Shield, charges));
        var button = Ui.shieldBtn!;

        Assert.Equal(shown is not null, button.countBadge!.ActiveSelf);
        Assert.Equal(shown is null, button.adsIcon!.GameObject.ActiveSelf);
        if (shown is not null) Assert.Equal(shown, button.useCountDisplay!.Text);
        Check("the other skills keep their own counts", () => Ui.jetpackBtn!.adsIcon!.GameObject.ActiveSelf && Ui.timeReversalBtn!.adsIcon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void UsingTheLastCharge_TurnsTheCountIntoTheVideoIcon()
    {
        Build();
        Play();
        Step("hold one shield", () => Store.AddSkillUse(SkillType.Shield, 1));
        var button = Ui.shieldBtn!;
        Check("the count shows", () => button.countBadge!.ActiveSelf && button.useCountDisplay!.Text == "1");

        Tap(button, "the shield button");

        Check("the shield runs: lit, not pressable", () => Ability.Hud.ShieldActive && button.IsActivated && !button.button!.Interactable && button.activatedBorder!.GameObject.ActiveSelf);
        Check("and the video icon stands for the next use", () => !button.countBadge!.ActiveSelf && button.adsIcon!.GameObject.ActiveSelf);
        Until("the shield ends", () => !Ability.Hud.ShieldActive, 60 * 8);
        // One more frame lets the button take in the ended shield, whichever of the two updates
        // first.
        Frames(1);
        Check("the button is back", () => !button.IsActivated && button.button!.Interactable && !button.activatedBorder!.GameObject.ActiveSelf);
    }

    [Fact]
    public void UseTimeAndFocus_ShowAndHide_AndDeactivateHidesTheSeconds()
    {
        Build();
        Play();
        var button = Ui.jetpackBtn!;

        button.UpdateUseTime(5);
        button.SwitchFocus(true);
        Assert.True(button.usetimeDisplay!.GameObject.ActiveSelf);
        Assert.Equal("5", button.usetimeDisplay.Text);
        Assert.True(button.focusBorder!.ActiveSelf);

        button.Deactivate();
        button.SwitchFocus(false);
        Assert.False(button.usetimeDisplay.GameObject.ActiveSelf);
        Assert.False(button.focusBorder.ActiveSelf);
    }

    [Fact]
    public void CountText_IsCappedAt99()
    {
        // The text is clamped at both ends: -5 gives "0" and 100,000 gives "99".
        Assert.Equal("0", ObbySkillButton.CountText(-5));
        Assert.Equal("42", ObbySkillButton.CountText(42));
        Assert.Equal("99", ObbySkillButton.CountText(100_000));
    }
}
