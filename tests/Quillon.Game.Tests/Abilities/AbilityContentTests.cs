/*
 * Plays the real course scene and checks what the player sees and hears with each skill. The
 * constructor swaps in a logging audio backend, registers the content, loads the course and
 * presses Play, so a test begins with a live player. Each test then triggers a skill by key or by
 * a direct call, lets some frames pass, and reads the models, the particle counts and the names of
 * the clips played.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.Abilities;
using Quillon.Content.Course;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Game.Tests.App.Audio;
using Quillon.Obby.Abilities;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Testing;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Abilities;

/// <summary>The abilities as the real course player wears them: what shows and sounds with each skill.</summary>
public class AbilityContentTests : SceneTest
{
    readonly PlayLog played = new();

    public AbilityContentTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        // The backend is in place before the scene loads, so sounds are logged from the first
        // frame on.
        AudioSystem.Of(Runtime).Backend = played;
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        Step("press Play", () => ObbyManager.Instance!.UIControl!.lobbyUI!.StartGame());
    }

    /// <summary>
    /// Looked up afresh through the manager at each use, so it holds good only once the course has
    /// loaded.
    /// </summary>
    ObbyPlayerControl Player => ObbyManager.Instance!.player!;
    ObbyAbility Ability => Player.abilityControl!;

    [Fact]
    public void TheCoursePlayer_HasItsAbilities_InPlaceOfThePlainJump()
    {
        Assert.NotNull(Player.abilityControl);
        Assert.NotNull(Ability.currentBody?.jumpSound);
        Assert.False(Ability.jetpack!.ActiveSelf);
        Assert.False(Ability.shieldVisual!.ActiveSelf);
        // A press in the air would be taken for a double jump, which has another sound.
        Until("stands on the first pad", () => Ability.IsGrounded, 120);
        Tap(Key.Space);
        Assert.Contains(Ability.currentBody!.jumpSound!.Name, played.Played);
    }

    [Fact]
    public void TheJetpack_ShowsWithItsExhaustAndHumForTheFlight_AndGoesAwayOnLanding()
    {
        // The key spends a charge, so one is granted first.
        ObbyDataManager.Instance!.AddSkillUse(SkillType.Jetpack, 1);
        Tap(Key.Digit2);
        Frames(10);
        var pack = Ability.jetpack!.GetComponent<JetpackModel>()!;
        Assert.True(pack.GameObject.ActiveInHierarchy);
        Assert.All(pack.Exhausts, e => Assert.True(e.AliveCount > 3));
        Assert.True(pack.Hum!.IsPlaying);
        Assert.Contains(AbilitySounds.JetpackStart.Name, played.Played);

        // Ends the flight by a direct call, so the test needs neither to burn the energy nor to
        // reach the ground.
        Step("land", () => Ability.EndGlide());
        Frames(1);
        Assert.False(pack.GameObject.ActiveInHierarchy);
        Assert.False(pack.Hum.IsPlaying);
        Assert.Contains(AbilitySounds.JetpackEnd.Name, played.Played);
    }

    [Fact]
    public void TheShieldBubble_HoldsForTheShield_ThenPopsIntoSparks()
    {
        Step("shield", () => Ability.ActivateSkill(SkillType.Shield));
        Frames(2);
        var bubble = Ability.shieldVisual!;
        Assert.True(bubble.ActiveInHierarchy);
        Assert.Contains(AbilitySounds.ShieldUp.Name, played.Played);
        Seconds(Ability.invulnerableTime);
        // Two frames past the shield's time let it end, yet are few enough that the sparks of the
        // pop are still alive to be counted.
        Frames(2);
        Assert.False(bubble.ActiveInHierarchy);
        Assert.Contains(AbilitySounds.ShieldPop.Name, played.Played);
        Assert.True(bubble.GetComponent<ShieldBubble>()!.Sparks!.AliveCount > 10);
    }

    [Fact]
    public void ATimeReversal_TintsTheScreen_DrawsAStreakBack_AndPlaysTheRewind()
    {
        Until("stands on the first pad", () => Ability.IsGrounded, 120);
        // Long enough on the pad for a safe position to be sampled. It is read before the player
        // is moved, as it is the place to return to.
        Seconds(1.2f);
        var safe = ObbyManager.Instance!.SafePos;
        // The 3 m give the streak a distance to be drawn along.
        Step("walk a few metres away", () => Player.Place(safe + new Vector3(0f, 0f, 3f)));
        Frames(2);
        Step("reverse with a granted use", () => Ability.ActivateSkill(SkillType.TimeReversal));
        Frames(2);
        var effect = Player.GetComponentInChildren<RewindEffect>()!;
        Assert.True(effect.TintAlpha > 0.2f);
        Assert.True(effect.Streak!.AliveCount >= 8);
        Assert.Contains(AbilitySounds.Rewind.Name, played.Played);
        // Outlasts both the tint and the streak, which must end at exactly zero.
        Seconds(1.5f);
        Assert.Equal(0f, effect.TintAlpha);
        Assert.Equal(0, effect.Streak.AliveCount);
    }
}
