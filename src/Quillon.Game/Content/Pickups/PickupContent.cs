using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.Course;
using Quillon.Obby.Pickups;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Content.Pickups;

/// <summary>The course's skill pickup with everything it shows and plays, and its scheduler, in one call.</summary>
public static class PickupContent
{
    public const string PickupName = "Skill pickup";
    public const string SchedulerName = "Skill pickups";
    const float TriggerRadius = 1.3f;        // m, round the orb
    const float TriggerHeight = 1.2f;        // m above the checkpoint, where a standing player's middle is

    static readonly SkillType[] _skills = [SkillType.Shield, SkillType.Jetpack, SkillType.TimeReversal];

    /// <summary>
    /// Builds the hidden pickup (one look per skill, its trigger, its collect prompt) and the
    /// scheduler that puts it out ahead of the player on <paramref name="course"/>.
    /// </summary>
    public static ObbyItemManager AddTo(ObbyManager course)
    {
        ArgumentNullException.ThrowIfNull(course);
        var root = new GameObject(PickupName);
        root.SetActive(false);
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = TriggerRadius, Center = new Vector3(0f, TriggerHeight, 0f) });
        var item = root.AddComponent(new ObbyItem { course = course, collectSfx = PickupSounds.Collect });
        foreach (var skill in _skills) item.itemDisplays[skill] = PickupModels.Build(skill, root.Transform);
        var (prompt, collect) = PickupPrompt.Build(item);
        item.acceptElement = prompt;
        item.acceptBtn = collect;
        return new GameObject(SchedulerName).AddComponent(new ObbyItemManager { item = item, course = course });
    }
}
