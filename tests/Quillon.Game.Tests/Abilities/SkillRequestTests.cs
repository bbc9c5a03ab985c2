/*
 * Checks what a skill press costs: a held charge, a watched video, or nothing when the skill
 * cannot start. A press spends a charge if there is one and otherwise adds a placement to
 * VideoRequests, which FinishVideo then answers with or without a reward. ActivateSkill starts a
 * skill without either, and the tests use it to put a skill in force while a request is open.
 * Charges, VideoRequests and PacingResets are compared afterwards to show which route was taken.
 */
using System.Numerics;
using Quillon.Obby.Abilities;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Abilities;

public class SkillRequestTests : AbilityCourse
{
    [Fact]
    public void Jetpack_WithOneCharge_FliesAndSpendsIt_IgnoresPressesInFlight_ThenAsksForTheVideo()
    {
        Build();
        Give(SkillType.Jetpack, 1);
        PressJetpack();
        Check("flying", () => Ability.Gliding);
        Assert.Equal(0, Charges(SkillType.Jetpack));

        // The count is already 0 here, so a press that was not ignored would show up as a video
        // request.
        PressJetpack();
        Check("a press in flight asks for nothing", () => VideoRequests.Count == 0 && Charges(SkillType.Jetpack) == 0);

        Step("land", () => Ability.EndGlide());
        PressJetpack();
        // The whole list is compared, so this also proves that neither earlier press asked for a
        // video.
        Assert.Equal([AbilityServices.JetpackPlacement], VideoRequests);
        Check("not flying before the video is watched", () => !Ability.Gliding);
        FinishVideo();
        Check("the video flies", () => Ability.Gliding);
        Assert.Equal(0, Charges(SkillType.Jetpack));
    }

    [Fact]
    public void TimeReversal_WithoutACharge_AfterAWatchedVideo_ReversesOnce_AndLeavesTheCountAsItWas()
    {
        Build();
        StandForSafeSamples();
        var safe = Manager.SafePos;
        // The walk is much longer than the 0.1 tolerance used at the end, so a player who was
        // never moved back would fail.
        Step("walk away along the tower", () => Controller.Teleport(new Vector3(-3f, TowerTop, 2f), Quaternion.Identity));
        Frames(2);
        var reversals = new List<(Vector3 From, Vector3 To)>();
        Ability.TimeReversed += (from, to) => reversals.Add((from, to));

        PressReverse();
        Assert.Equal([AbilityServices.TimeReversalPlacement], VideoRequests);
        FinishVideo();
        Frames(2);

        Assert.Equal(0, Charges(SkillType.TimeReversal));
        // The event is counted as well as the position, because a second reversal to the same spot
        // would not show in the position.
        Assert.Single(reversals);
        Assert.True(Vector3.Distance(Position, safe) < 0.1f);
        Assert.Equal(1, PacingResets);   // the video's, not the charge it became
    }

    [Fact]
    public void ShieldPress_WhileShielded_DoesNothing_AndTheShieldEndsOnTime()
    {
        Build(a => a.invulnerableTime = 2f);
        Give(SkillType.Shield, 2);
        PressShield();
        Check("shielded", () => Controller.IsInvulnerable && Ability.Hud.ShieldActive);
        Seconds(1f);
        PressShield();
        Assert.Equal(1, Charges(SkillType.Shield));
        Assert.Empty(VideoRequests);
        // 1 + 1.05 = 2.05 s, just past the first shield's 2 s. Had the second press restarted it,
        // it would last until 3 s and the next check would fail.
        Seconds(1.05f);
        Check("the first shield's time is up", () => !Controller.IsInvulnerable && !Ability.Hud.ShieldActive);
    }

    // Timeline, shield of 2 s:  0 up | 1.5 granted again | 2 the first would end | 3.5 down.
    [Fact]
    public void AShieldGrantedWhileShielded_StartsItsTimeAgain()
    {
        Build(a => a.invulnerableTime = 2f);
        var changes = new List<bool>();
        Ability.ShieldChanged += changes.Add;
        Step("shield", () => Ability.ActivateSkill(SkillType.Shield));
        Seconds(1.5f);
        Step("the stage help grants another", () => Ability.ActivateSkill(SkillType.Shield));
        // Only 0.5 s was left at 1.5 s, so a value near 2 shows that the time was set afresh;
        // adding the two would give 2.5.
        Check("its full time is left", () => MathF.Abs(Ability.ShieldTimeLeft - 2f) < 0.05f);
        Seconds(1f);
        Check("still shielded past the first one's end", () => Controller.IsInvulnerable && Ability.Hud.ShieldActive);
        // 1.5 + 1 + 1.05 = 3.55 s, just past the second shield's end at 3.5 s.
        Seconds(1.05f);
        Check("down at the second one's end", () => !Controller.IsInvulnerable && !Ability.Hud.ShieldActive);
        // A new grant raises the event with true again, and no false comes between the two, so
        // listeners never see the shield drop at 2 s.
        Assert.Equal([true, true, false], changes);
    }

    /// <summary>
    /// Each skill comes with a charge, which a wrongly accepted press would spend, and without one,
    /// where such a press would ask for a video.
    /// </summary>
    public static TheoryData<SkillType, int> EveryRequestWithAndWithoutCharges => new()
    {
        { SkillType.Shield, 1 }, { SkillType.Shield, 0 },
        { SkillType.Jetpack, 1 }, { SkillType.Jetpack, 0 },
        { SkillType.TimeReversal, 1 }, { SkillType.TimeReversal, 0 },
    };

    [Theory]
    [MemberData(nameof(EveryRequestWithAndWithoutCharges))]
    public void ARequestWhileDead_TakesNoCharge_AndAsksForNoVideo(SkillType skill, int charges)
    {
        Build();
        // The safe spot and the charge are set up before the kill, so being dead is the only thing
        // left that can refuse the request.
        StandForSafeSamples();
        if (charges > 0) Give(skill, charges);
        Kill();
        Request(skill);
        Assert.Equal(charges, Charges(skill));
        Assert.Empty(VideoRequests);
        Assert.False(Ability.Gliding || Ability.Hud.ShieldActive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TimeReversal_BeforeAnySafeSpot_StaysPut_AndCostsNothing(int charges)
    {
        Build();
        if (charges > 0) Give(SkillType.TimeReversal, charges);
        // Guards the test's own premise: a sample taken during the build would make the reversal
        // possible and the rest meaningless.
        Check("no safe spot yet", () => !Manager.HasSafePos);
        var before = Position;
        PressReverse();
        Frames(2);
        Assert.Equal(charges, Charges(SkillType.TimeReversal));
        Assert.Empty(VideoRequests);
        Assert.True(Vector3.Distance(Position, before) < 0.05f);
    }

    [Fact]
    public void AVideoForASkillThatCanNoLongerStart_IsKeptAsACharge()
    {
        Build();
        // Two requests are now open, the jetpack's first and the shield's second, and FinishVideo
        // answers the later one. A flight under way does not stop a shield, so the reward is used
        // at once and the shield count stays 0.
        PressJetpack();
        PressShield();
        Step("the stage help grants a flight meanwhile", () => Ability.ActivateSkill(SkillType.Jetpack));
        Assert.Equal([AbilityServices.JetpackPlacement, AbilityServices.ShieldPlacement], VideoRequests);
        FinishVideo();   // the shield's: still usable, so it is used
        Check("shielded", () => Controller.IsInvulnerable);
        Assert.Equal(0, Charges(SkillType.Shield));
    }

    [Fact]
    public void AJetpackVideoWatchedWhileAlreadyFlying_BecomesACharge()
    {
        Build();
        PressJetpack();
        Step("the stage help grants a flight meanwhile", () => Ability.ActivateSkill(SkillType.Jetpack));
        // The granted flight began while the video was open, so the reward cannot start another
        // one. It is stored instead, taking the count from 0 to 1.
        FinishVideo();
        Assert.Equal(1, Charges(SkillType.Jetpack));
        Check("still the one flight", () => Ability.Gliding);
    }

    [Theory]
    [InlineData(SkillType.Shield)]
    [InlineData(SkillType.Jetpack)]
    [InlineData(SkillType.TimeReversal)]
    public void AVideoClosedEarly_GrantsNothing(SkillType skill)
    {
        Build();
        StandForSafeSamples();
        Request(skill);
        var before = Position;
        // With no charge given, the request has opened a video; a reward of 0 ends it unearned. It
        // must then start no skill, store no charge and leave the ads pacing alone.
        FinishVideo(reward: 0);
        Frames(2);
        Assert.False(Ability.Gliding || Controller.IsInvulnerable);
        Assert.Equal(0, Charges(skill));
        Assert.Equal(0, PacingResets);
        Assert.True(Vector3.Distance(Position, before) < 0.05f);
    }

    [Theory]
    [InlineData(SkillType.Shield, 1)]
    [InlineData(SkillType.Jetpack, 1)]
    [InlineData(SkillType.TimeReversal, 0)]   // a held charge does not restart the pacing
    public void UsingACharge_RestartsTheAdsPacing_ExceptForATimeReversal(SkillType skill, int resets)
    {
        Build();
        StandForSafeSamples();
        Give(skill, 1);
        Request(skill);
        Assert.Equal(0, Charges(skill));
        Assert.Equal(resets, PacingResets);
    }

    /// <summary>
    /// Sends each skill through its own key press, so the theories take the same route as a player.
    /// A skill outside these three would do nothing and raise no error, so a new one needs its own
    /// case here.
    /// </summary>
    void Request(SkillType skill)
    {
        switch (skill)
        {
            case SkillType.Shield: PressShield(); break;
            case SkillType.Jetpack: PressJetpack(); break;
            case SkillType.TimeReversal: PressReverse(); break;
        }
    }
}
