using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.UI;

namespace Quillon.Obby.Challenge;

/// <summary>
/// A key on the course: the player touching it sends its icon flying to the key counter, where it
/// counts; it comes back on the course when the player dies. Only the player takes it.
/// </summary>
public sealed class ChallengeKey : Component
{
    public ResourceGainUIElement? resourceElement;
    public AudioClip? collectSFX;

    /// <summary>The key's look, hidden once it is taken (the trigger stays, so it needs no waking).</summary>
    public GameObject? model;

    public ObbyChallengeManager? manager;

    readonly Action collected;
    Quillon.Engine.ThirdPerson.ThirdPersonController? subscribed;

    public ChallengeKey() => collected = CollectKey;

    public bool IsTaken { get; private set; }

    ObbyChallengeManager? Manager => manager.Exists() ? manager : ObbyChallengeManager.Instance;

    protected override void Start()
    {
        subscribed = Manager?.player?.Controller;
        if (subscribed is not null) subscribed.OnDead += OnPlayerDead;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.OnDead -= OnPlayerDead;
    }

    void OnPlayerDead(GameObject _) => Reset();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsTaken || !other.CompareTag(GameTags.Player)) return;
        IsTaken = true;
        SetShown(false);
        var visual = Manager?.UIControl?.resourceVisualCtrl;
        if (visual is not null && resourceElement is not null) visual.Visualize(resourceElement, Transform.Position, collected);
        else CollectKey();
    }

    public void CollectKey()
    {
        if (Manager is { } m) m.KeyCount++;
        GlobalAudioManager.Instance?.PlaySound(collectSFX);
    }

    /// <summary>Back on the course, to be taken again.</summary>
    public void Reset()
    {
        IsTaken = false;
        SetShown(true);
    }

    void SetShown(bool shown) => model?.SetActive(shown);
}
