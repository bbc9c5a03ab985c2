using System.Collections;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Pickups;

/// <summary>
/// The one skill pickup of a course, reused: it stands at a checkpoint ahead of the player showing
/// one skill, offers its collect prompt while the player stands in it, pays one charge of that
/// skill for a rewarded video, and goes away 30 seconds after the player has passed its
/// checkpoint. Hidden, it runs nothing.
/// </summary>
public sealed class ObbyItem : Component
{
    public const string CollectPlacement = "video_collect_item";
    public const string EventSuffix = "_item";
    public const int ExpirySeconds = 30;   // after the player has passed the pickup's checkpoint

    static readonly WaitSeconds _oneSecond = new(1f);

    public Button? acceptBtn;
    public GameObject? acceptElement;
    public Dictionary<SkillType, GameObject> itemDisplays = [];
    public SkillType currentSkill = SkillType.Shield;
    public int currentStage;
    public AudioClip? collectSfx;

    /// <summary>The course whose checkpoints it stands on; the scene's course manager when not set.</summary>
    public ObbyManager? course;

    // The skill the pending video pays, fixed when it was asked for.
    SkillType requestedSkill;
    Action<int>? onReward;
    readonly List<SkillType> candidates = [];

    /// <summary>Raised whenever the pickup goes away, collected or expired.</summary>
    public event Action? ItemCollected;

    public PickupServices Services { get; set; } = new();

    public bool IsOut => GameObject.ActiveSelf;

    ObbyManager? Course => course.Exists() ? course : ObbyManager.Instance;

    protected override void Awake() => acceptBtn?.OnClick.AddListener(CollectItem);

    protected override void OnDestroy() => acceptBtn?.OnClick.RemoveListener(CollectItem);

    public void Spawn(int targetStage)
    {
        if (Course is not { checkpointList.Count: > 0 } c || itemDisplays.Count == 0) return;
        currentStage = Math.Clamp(targetStage, 0, c.checkpointList.Count - 1);
        Transform.Position = c.checkpointList[currentStage].Transform.Position;
        currentSkill = DrawSkill();
        foreach (var (skill, display) in itemDisplays) display.SetActive(skill == currentSkill);
        acceptElement?.SetActive(false);
        GameObject.SetActive(true);
        Log.Info($"Pickup: {currentSkill} at checkpoint {currentStage}");
        StartRoutine(WaitDespawn());
    }

    // Never the skill offered last, when the pickup has another to offer.
    SkillType DrawSkill()
    {
        candidates.Clear();
        foreach (var skill in itemDisplays.Keys)
            if (skill != currentSkill) candidates.Add(skill);
        if (candidates.Count == 0) return currentSkill;
        return candidates[Runtime.Random.Range(0, candidates.Count)];
    }

    public IEnumerator WaitDespawn()
    {
        while (true)
        {
            yield return _oneSecond;
            if (Course is not { } c || c.CurrentCPIndex > currentStage) break;
        }
        for (int i = 0; i < ExpirySeconds; i++) yield return _oneSecond;
        Despawn();
    }

    public void Despawn()
    {
        if (!IsOut) return;
        if (itemDisplays.TryGetValue(currentSkill, out var display)) display.SetActive(false);
        acceptElement?.SetActive(false);
        GameObject.SetActive(false);
        ItemCollected?.Invoke();
    }

    public void CollectItem()
    {
        if (!IsOut) return;
        requestedSkill = currentSkill;
        Services.ShowAdsReward(onReward ??= SendReward, CollectPlacement);
    }

    /// <summary>A video that was watched pays even if the pickup expired meanwhile.</summary>
    public void SendReward(int flag)
    {
        if (flag == 0) return;
        Despawn();
        ObbyDataManager.Instance?.AddSkillUse(requestedSkill, 1);
        Services.ResetInterTime();
        Services.LogEvent(requestedSkill + EventSuffix);
        if (GlobalAudioManager.Instance is { } audio) audio.PlaySound(collectSfx);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.Player)) acceptElement?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(GameTags.Player)) acceptElement?.SetActive(false);
    }
}
