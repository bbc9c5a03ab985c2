/*
 * Tests the countdown that runs once the last checkpoint is reached: an announcement, protection
 * from damage, then a return to checkpoint 0. `ReachTheEnd` brings the player there and the tests
 * step through time around the 30 second mark. The countdown and the shield both make the player
 * invulnerable, so two tests overlap them and check that the end of one does not cut the other
 * short.
 */
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Challenge;
using Quillon.Obby.Course;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Challenge;

public class ReturnCountdownTests : ChallengeFixture
{
    [Theory]
    [InlineData(30, "Congratulation, you will be sent back in 30s")]
    [InlineData(10, "Congratulation, you will be sent back in 10s")]
    [InlineData(5, "Congratulation, you will be sent back in 05s")]
    [InlineData(1, "Congratulation, you will be sent back in 01s")]
    public void TheAnnouncement_WritesTheSecondsWithTwoDigits(int seconds, string text) =>
        Assert.Equal(text, ChallengeUI.ReturnText(seconds));

    void ReachTheEnd()
    {
        // Advances only to the checkpoint before the last, then stands on the last one, so that
        // the countdown is set off by really arriving there.
        AdvanceTo(Manager.checkpointList.Count - 2);
        StandOn(Manager.checkpointList.Count - 1);
        Until("the last checkpoint counts", () => Manager.CurrentCPIndex == Manager.checkpointList.Count - 1, 60);
    }

    // t = 0    reach the last checkpoint: "30s", invulnerable
    // t = 0.5  a hazard hits: nothing happens
    // t = 29.5 "01s" still up
    // t = 30.5 back on checkpoint 0, announcement gone, vulnerable again
    [Fact]
    public void TheLastCheckpoint_CountsThirtySecondsUnhurt_ThenSendsThePlayerBackToTheStart()
    {
        Load();
        Step("hold a key", () => Manager.KeyCount = 1);
        ReachTheEnd();
        var label = Hud.returnAnnouncement!;
        Assert.True(Hud.AnnouncementPanel!.ActiveSelf);
        Assert.Equal(ChallengeUI.ReturnText(30), label.Text);
        Assert.True(Controller.IsInvulnerable);
        Seconds(0.5f);
        Step("a hazard hits", () => Controller.TakeDamage(new Damage(DeathBlock.LethalDamage)));
        Assert.False(Controller.IsDead);
        // Now at 29.5 seconds. The half second left is rounded up, so the label reads 01 and not
        // 00.
        Seconds(29f);
        Assert.Equal(ChallengeUI.ReturnText(1), label.Text);
        Assert.Equal(Manager.checkpointList.Count - 1, Manager.CurrentCPIndex);
        Seconds(1f);
        Frames(2);
        Assert.False(Hud.AnnouncementPanel.ActiveSelf);
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.Equal(1, Manager.UIControl!.infoUI!.currentIndex);
        Assert.True(DistanceTo(Manager.checkpointList[0].Transform.Position) < 0.5f);
        Assert.False(Controller.IsInvulnerable);
        // This return is not a death, so the key is kept.
        Assert.Equal(1, Manager.KeyCount);
    }

    [Fact]
    public void AShieldRunningOutDuringTheCountdown_DoesNotMakeThePlayerVulnerable()
    {
        Load();
        Step("raise a shield", () => Ability.ActivateSkill(SkillType.Shield));
        ReachTheEnd();
        // One second past the shield's own length, with the countdown still running. From here
        // only the countdown protects the player.
        Seconds(Ability.invulnerableTime + 1f);
        Assert.Equal(0f, Ability.ShieldTimeLeft);
        Assert.True(Controller.IsInvulnerable);
        Step("a hazard hits", () => Controller.TakeDamage(new Damage(DeathBlock.LethalDamage)));
        Assert.False(Controller.IsDead);
    }

    [Fact]
    public void AShieldStillUpWhenTheCountdownEnds_KeepsProtectingToItsOwnEnd()
    {
        Load();
        ReachTheEnd();
        // The shield goes up with two seconds left. Three seconds later the countdown has been
        // over for one, and whatever protection remains is the shield's.
        Seconds(ChallengeUI.ReturnSeconds - 2f);
        // The countdown holds the invulnerable flag, so the button's request is refused; the help reward is not.
        Step("a shield is granted", () => Ability.ActivateSkill(SkillType.Shield));
        Seconds(3f);
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.True(Ability.ShieldTimeLeft > 0f);
        Assert.True(Controller.IsInvulnerable);
        // Part of the shield's time is already used, so waiting its full length again is sure to
        // outlast it.
        Seconds(Ability.invulnerableTime);
        Assert.False(Controller.IsInvulnerable);
    }
}
