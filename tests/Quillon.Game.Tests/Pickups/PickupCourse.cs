/*
 * Adds a hand-wired pickup to the test course, with services that a test can read and control.
 * BuildWithPickup hands AddPickup to Build, so the pickup is made during the scene load. A video
 * request only stores its callback, and FinishVideo later passes it the reward, which lets a test
 * act in between. Without the scheduler, Scheduler stays null and the test has to call Item.Spawn
 * itself.
 */
using System.Numerics;
using Quillon.Content.Catalogue;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Game.Tests.Obby;
using Quillon.Obby.Pickups;
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Pickups;

/// <summary>
/// The straight test course (checkpoint i at x = 10·i) with the pickup and its scheduler. Videos
/// are held until the test ends them; analytics events and pacing resets are written down.
/// </summary>
public abstract class PickupCourse : TestCourse
{
    protected const int Checkpoints = 12;
    protected const float TriggerRadius = 1.5f;   // m

    protected PickupCourse() => ObbyDataContent.Register(Runtime);

    protected ObbyItem Item { get; private set; } = null!;
    protected ObbyItemManager Scheduler { get; private set; } = null!;
    protected List<string> Logged { get; } = [];
    protected List<string> VideoPlacements { get; } = [];
    protected int PacingResets { get; private set; }
    protected int Gone { get; private set; }
    protected ObbyDataManager Store => ObbyDataManager.Instance!;
    /// <summary>
    /// Null when no video is waiting. A second request before FinishVideo replaces the first
    /// callback.
    /// </summary>
    Action<int>? pendingVideo;

    protected void BuildWithPickup(int storedIndex = 0, SkillType[]? skills = null, bool scheduler = true) =>
        Build(Checkpoints, storedIndex, () => AddPickup(skills ?? [SkillType.Shield, SkillType.Jetpack, SkillType.TimeReversal], scheduler));

    void AddPickup(SkillType[] skills, bool withScheduler)
    {
        var root = new GameObject("pickup");
        root.SetActive(false);
        // The centre is 1 m up, so the sphere reaches from 0.5 m below the pickup's origin to 2.5
        // m above it and takes in a player standing on the checkpoint.
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = TriggerRadius, Center = new Vector3(0f, 1f, 0f) });
        var prompt = new GameObject("prompt");
        prompt.SetActive(false);
        Item = root.AddComponent(new ObbyItem
        {
            acceptElement = prompt,
            Services = new PickupServices
            {
                ShowAdsReward = (callback, placement) =>
                {
                    VideoPlacements.Add(placement);
                    pendingVideo = callback;
                },
                ResetInterTime = () => PacingResets++,
                LogEvent = Logged.Add,
            },
        });
        foreach (var skill in skills)
        {
            var display = new GameObject(skill.ToString(), root.Transform);
            display.SetActive(false);
            Item.itemDisplays[skill] = display;
        }
        // Despite its name the event is also raised when a pickup expires or is despawned, so Gone
        // counts removals of either kind.
        Item.ItemCollected += () => Gone++;
        if (withScheduler) Scheduler = new GameObject("pickup scheduler").AddComponent(new ObbyItemManager { item = Item });
    }

    protected void FinishVideo(int reward)
    {
        var pay = pendingVideo ?? throw new InvalidOperationException("No video was asked for.");
        // Cleared before the call, so that a new request made inside the callback is kept, and
        // finishing the same video twice throws.
        pendingVideo = null;
        pay(reward);
    }

    protected bool Showing(SkillType skill) => Item.itemDisplays[skill].ActiveSelf;
}
