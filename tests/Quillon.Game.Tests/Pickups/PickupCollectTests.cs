/*
 * Follows a pickup from being put out to being collected, refused or expired. Each test begins
 * with PutOut, which builds the course without the scheduler, so the pickup appears only when the
 * test spawns it. CollectItem merely asks for the video; FinishVideo then reports the result, 1
 * for watched and 0 for closed early, and only a watched one pays the skill, logs the event and
 * restarts the pacing.
 */
using System.Numerics;
using Quillon.Obby.Pickups;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Pickups;

public sealed class PickupCollectTests : PickupCourse
{
    void PutOut(SkillType skill)
    {
        BuildWithPickup(skills: [skill, SkillType.TimeReversal], scheduler: false);
        // Spawning does not offer the last skill again, so from a list of two only the wanted one
        // is left. The caller must therefore not ask for TimeReversal itself.
        Step("offered last: time reversal, so this one comes", () => Item.currentSkill = SkillType.TimeReversal);
        Step("put out at 5", () => Item.Spawn(5));
        Check($"offers {skill}", () => Item.currentSkill, skill);
    }

    [Fact]
    public void ACollectedJetpack_AddsACharge_LogsItsEvent_AndRestartsTheAdPacing()
    {
        PutOut(SkillType.Jetpack);
        // The charge is checked as a difference, so the test does not depend on how many the store
        // starts with.
        int before = Store.GetSkillCount(SkillType.Jetpack);
        Step("collect", Item.CollectItem);
        Check("through the pickup's video", () => VideoPlacements.SequenceEqual([ObbyItem.CollectPlacement]));
        Check("nothing yet", () => Item.IsOut && Store.GetSkillCount(SkillType.Jetpack) == before);
        Step("the video is watched", () => FinishVideo(1));
        Check("one charge more", () => Store.GetSkillCount(SkillType.Jetpack), before + 1);
        Check("the event", () => Logged.SequenceEqual(["Jetpack_item"]));
        Check("pacing restarted", () => PacingResets, 1);
        Check("gone, once", () => !Item.IsOut && Gone == 1);
        // Moves progress past the pickup's own checkpoint, 5, and then lets 40 seconds go by; Gone
        // must stay at 1 through both.
        for (int i = 1; i <= 6; i++) Touch(i);
        Seconds(40f);
        Check("a collected pickup does not expire later", () => Gone, 1);
    }

    [Fact]
    public void AVideoNotWatched_LeavesThePickupWhereItIs()
    {
        PutOut(SkillType.Shield);
        Step("collect", Item.CollectItem);
        Step("the video closes early", () => FinishVideo(0));
        Check("nothing paid, still out", () => Item.IsOut && Store.GetSkillCount(SkillType.Shield) == 0 && Logged.Count == 0 && PacingResets == 0);
    }

    [Fact]
    public void AVideoThatEndsAfterThePickupExpired_StillPaysTheSkillItWasFor()
    {
        PutOut(SkillType.Shield);
        Step("collect", Item.CollectItem);
        // The skill has to be remembered from the moment of collecting, since the pickup is no
        // longer out when the video ends. Gone reaches 1 here, and paying must not raise it again.
        Step("meanwhile it expires", Item.Despawn);
        Step("the video is watched", () => FinishVideo(1));
        Check("the shield is paid, and the pickup went once", () => Store.GetSkillCount(SkillType.Shield) == 1 && Gone == 1 && Logged.SequenceEqual(["Shield_item"]));
    }

    [Fact]
    public void ThePrompt_ShowsWhileThePlayerStandsInThePickup()
    {
        PutOut(SkillType.Jetpack);
        Frames(5);
        Check("away from it, no prompt", () => !Item.acceptElement!.ActiveSelf);
        Step("walk into it", () => Player.Place(Checkpoint(5).Transform.Position + new Vector3(0f, 0.05f, 0f), Quaternion.Identity));
        Until("the prompt", () => Item.acceptElement!.ActiveSelf, 10);
        Step("walk away", () => Player.Place(Checkpoint(3).Transform.Position + new Vector3(0f, 0.05f, 0f), Quaternion.Identity));
        Until("no prompt", () => !Item.acceptElement!.ActiveSelf, 10);
    }
}
