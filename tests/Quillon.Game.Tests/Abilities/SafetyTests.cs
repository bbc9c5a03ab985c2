/*
 * Runs the ability course through deaths and checks three outcomes: which sound plays, whether a
 * shield stops the death, and which spot a time reversal returns to. Each test builds the course
 * first, then moves or kills the player in steps and waits for the game to react before it
 * asserts. The recorded sounds and the manager's safe position carry over from step to step, so a
 * later assertion also sees what earlier steps left behind.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Abilities;

public class SafetyTests : AbilityCourse
{
    [Theory]
    [InlineData("Fall", "fall")]
    [InlineData("", "damage")]
    [InlineData("Spikes", "damage")]
    public void ALethalHit_PlaysTheFallSoundForAFall_AndTheDamageSoundForAnythingElse(string type, string clip)
    {
        Build();
        Kill(type);
        Assert.Contains(clip, Played.Played);
        // The other clip must be absent too, so a hit that played both would fail. "Spikes"
        // expects "damage" and forbids "fall".
        Assert.DoesNotContain(clip == "fall" ? "damage" : "fall", Played.Played);
    }

    [Fact]
    public void FallingIntoTheVoid_PlaysTheFallSound_AndWalkingIntoLavaTheDamageSound()
    {
        Build();
        Step("step off the floor's end", () => Controller.Teleport(new Vector3(30f, 1f, 0f), Quaternion.Identity));
        Until("the void kills", () => Controller.IsDead, 300);
        // Filtering to the two death clips keeps other sounds out, and comparing the whole list
        // proves that the clip played exactly once.
        Assert.Equal(["fall"], Played.Played.Where(c => c is "fall" or "damage"));
        // The player must be alive again before the lava step, or the next wait for IsDead would
        // end at once on the first death.
        Until("respawned", () => !Controller.IsDead, 200);
        Step("step into the lava", () => Controller.Teleport(new Vector3(16f, 0.3f, 0f), Quaternion.Identity));
        Until("the lava kills", () => Controller.IsDead, 60);
        Assert.Equal(["fall", "damage"], Played.Played.Where(c => c is "fall" or "damage"));
    }

    [Fact]
    public void AHitWhileShielded_IsNoDeath_AndPlaysNoDeathSound()
    {
        Build();
        Step("shield", () => Ability.ActivateSkill(SkillType.Shield));
        Kill();
        Assert.False(Controller.IsDead);
        Assert.DoesNotContain("damage", Played.Played);
    }

    [Fact]
    public void SafeSpots_AreSampledEveryHalfSecondOnTheGround_NeverInTheAirOrWhileHeld()
    {
        Build();
        StandForSafeSamples();
        Check("standing gives a safe spot", () => Manager.HasSafePos && Vector3.Distance(Manager.SafePos, Position) < 0.1f);

        Step("hold the player in place and move it", () =>
        {
            Controller.LockMovement = true;
            Controller.Teleport(new Vector3(-2f, TowerTop, -2f), Quaternion.Identity);
        });
        Seconds(1.5f);
        // The move is over a metre, so a distance above 1 means that the safe spot did not follow
        // the held player.
        Check("held: no samples", () => Vector3.Distance(Manager.SafePos, Position) > 1f);

        Step("let go and lift the player high above the tower", () =>
        {
            Controller.LockMovement = false;
            Ability.ActivateSkill(SkillType.Jetpack);
        });
        Seconds(3f);
        // The second half proves that the flight really happened; without it a player still on the
        // tower would pass. Only height is compared, so a sample taken on the tower before
        // take-off does no harm.
        Check("high in the air: still the old spot", () => Manager.SafePos.Y < TowerTop + 0.1f && Position.Y > TowerTop + 3f);
    }

    [Fact]
    public void AfterADeath_OneReversalReturnsToTheSpotBeforeTheFall_AndSpendsOneCharge()
    {
        Build();
        StandForSafeSamples();
        // Vector3 is a value type, so this copy keeps the old spot even if the manager samples
        // again after the respawn.
        var beforeFall = Manager.SafePos;
        Give(SkillType.TimeReversal, 2);
        Step("step off the floor's end", () => Controller.Teleport(new Vector3(30f, 1f, 0f), Quaternion.Identity));
        Until("the void kills", () => Controller.IsDead, 300);
        PressReverse();
        Check("no reversal while dead", () => Charges(SkillType.TimeReversal), 2);
        Until("respawned", () => !Controller.IsDead, 200);
        Frames(2);

        PressReverse();
        Frames(2);
        Assert.True(Vector3.Distance(Position, beforeFall) < 0.1f);
        // Two charges were given: the press while dead cost none and the one after the respawn
        // cost one, so 2 - 1 = 1.
        Assert.Equal(1, Charges(SkillType.TimeReversal));
        Assert.False(Manager.DeathPending);
    }

    [Fact]
    public void ADeathBeforeAnySafeSpot_LeavesNothingToReturnTo()
    {
        Build();
        Kill();
        Check("no pending return", () => !Manager.DeathPending);
        Until("respawned", () => !Controller.IsDead, 200);
        // Calling the manager directly goes round charges and videos, so only the lack of a safe
        // spot decides where the player ends up: at the first checkpoint.
        Step("reverse time on the manager", () => Manager.ResetPlayerPosition(true));
        Frames(2);
        Assert.True(Vector3.Distance(Position, Manager.checkpointList[0].Transform.Position) < 0.1f);
    }

    [Fact]
    public void ASafeSpotAtTheOrigin_IsAPlaceLikeAnyOther()
    {
        Build();
        Step("two samples at the origin", () =>
        {
            // Zero is also the default Vector3, so whether a spot exists has to come from
            // HasSafePos and not from comparing the position with zero.
            Manager.UpdateSafePos(Vector3.Zero);
            Manager.UpdateSafePos(Vector3.Zero);
        });
        Check("it counts", () => Manager.HasSafePos && Manager.CanReverseTime);
        Step("put the tower out of the way", () => Component.Destroy(Tower));
        // The frame lets the tower's destruction take effect before the reversal moves the player
        // to the origin.
        Frames(1);
        Step("reverse time on the manager", () => Manager.ResetPlayerPosition(true));
        Frames(2);
        Assert.True(Vector3.Distance(Position, Vector3.Zero) < 0.1f);
    }
}
