/*
 * Loads the challenge scene, puts recorders in place of its outside services and gives the tests
 * their common steps. Load has to come first: it sets Manager, and the player, ability, HUD and
 * other shortcuts are looked up through it or through the loaded store. A video takes two steps:
 * the game's request lands in Videos and PendingVideo, and nothing more happens until the test
 * answers the callback. The remaining helpers move, kill or wait for the player.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.Challenge;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Abilities;
using Quillon.Obby.Challenge;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Testing;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Challenge;

/// <summary>
/// The real challenge scene with its ads faked: rewarded videos are recorded and answered by hand,
/// analytics events are collected, and the player holds a chosen number of time reversals.
/// </summary>
public abstract class ChallengeFixture : SceneTest
{
    protected ChallengeFixture() : base(new RuntimeOptions { Seed = 11, RethrowExceptions = true }) { }

    protected ObbyChallengeManager Manager { get; private set; } = null!;
    protected List<string> Events { get; } = [];
    protected List<string> Videos { get; } = [];
    /// <summary>
    /// The callback of the latest video asked for: null before the first, and kept after it has
    /// been answered.
    /// </summary>
    protected Action<int>? PendingVideo { get; private set; }

    protected ObbyPlayerControl Player => Manager.player!;
    protected ThirdPersonController Controller => Player.Controller;
    protected ObbyAbility Ability => Player.abilityControl!;
    protected ChallengeUI Hud => Manager.challengeUI!;
    protected ObbyDataManager Store => ObbyDataManager.Instance!;
    protected int Money => Store.Money;

    /// <summary>
    /// Runs before once the content is registered but ahead of the scene, so preferences written
    /// there are in place when the scene reads them. Without reversals the stored count is left as
    /// it is.
    /// </summary>
    protected void Load(Action? before = null, int? reversals = null)
    {
        GameContent.Register(Runtime);
        before?.Invoke();
        Step("load the challenge", () => Runtime.Scenes.LoadScene(ChallengeScene.Name));
        Manager = ObbyChallengeManager.Instance!;
        // Set once the scene has loaded, so events logged during the load are not collected.
        Manager.Hooks.LogEvent = Events.Add;
        Manager.Hooks.CanShowInter = static () => false;
        Ability.Services.ShowAdsReward = Video;
        Ability.Services.ResetInterTime = static () => { };
        Hud.reviveUI!.Services.ShowAdsReward = Video;
        Hud.reviveUI.Services.ResetInterTime = static () => { };
        // Adds the difference, so the count ends at n whatever the store began with: with 1 held
        // and 0 wanted it adds -1.
        if (reversals is { } n) Store.AddSkillUse(SkillType.TimeReversal, n - Store.GetSkillCount(SkillType.TimeReversal));
        // The return offer holds the game still, so under it the player has not landed yet.
        Until("standing on the start, or held by the return offer", () => Controller.Motor.IsGrounded || Hud.reviveUI!.IsOpen, 120);
        Frames(5);
    }

    protected void UntilUncovered() => Until("the loading cover has gone", () => !Manager.UIControl!.IsLoadingShown, 200);

    protected void TouchCheckpoint(int index) =>
        Step($"touch checkpoint {index}", () => Manager.checkpointList[index].Touch(Player.GameObject));

    /// <summary>
    /// Stands in for both the ability's and the return offer's video, so Videos keeps the requests
    /// of the two in one order.
    /// </summary>
    void Video(Action<int> callback, string placement)
    {
        Videos.Add(placement);
        PendingVideo = callback;
    }

    /// <summary>
    /// An answer of 1 means watched to the end; 0 means closed early. It fails if no video has been
    /// asked for.
    /// </summary>
    protected void FinishVideo() => Step("watch the video to the end", () => PendingVideo!(1));

    protected int Reversals => Store.GetSkillCount(SkillType.TimeReversal);

    /// <summary>Moves the run on to a checkpoint as if each one before it had been touched.</summary>
    protected void AdvanceTo(int index) => Step($"reach checkpoint {index}", () =>
    {
        while (Manager.CurrentCPIndex < index) Manager.CurrentCheckPoint = Manager.checkpointList[Manager.CurrentCPIndex + 1];
    });

    protected void StandOn(int index)
    {
        var pad = Manager.checkpointList[index].Transform.Position;
        // Set down 0.1 m above the pad, so the player lands on it by falling and does not start
        // inside it.
        Step($"stand on pad {index}", () => Player.Place(pad + Vector3.UnitY * 0.1f));
        Until($"grounded on pad {index}", () => Controller.Motor.IsGrounded, 60);
    }

    protected void Kill() => Step("kill the player", () => Controller.TakeDamage(new Damage(DeathBlock.LethalDamage)));

    /// <summary>
    /// Call it after a death: with the player alive it ends at once and proves nothing.
    /// </summary>
    protected void UntilRespawned() => Until("respawned", () => !Controller.IsDead, 200);

    protected float DistanceTo(Vector3 point) => Vector3.Distance(Player.Transform.Position, point);
}
