using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.Tweening;

namespace Quillon.Obby.Challenge;

/// <summary>
/// A chest on the course: the player reaching it with a key opens it (the lid swings up and the
/// reward flies from inside), without one it says a key is needed until the player steps away. A
/// death closes it again. Only the player opens it.
/// </summary>
public sealed class ChallengeChest : Component
{
    public GameObject? message;
    public TweenAnimation? openAnimation;
    public Transform? itemPosition;
    public AudioClip? openSFX;
    public bool opened;

    public ObbyChallengeManager? manager;

    /// <summary>Raised when the chest opens, for its sparkle.</summary>
    public event Action? Opened;

    ThirdPersonController? subscribed;

    ObbyChallengeManager? Manager => manager.Exists() ? manager : ObbyChallengeManager.Instance;

    protected override void Start()
    {
        subscribed = Manager?.player?.Controller;
        if (subscribed is not null) subscribed.OnDead += OnPlayerDead;
        message?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.OnDead -= OnPlayerDead;
    }

    void OnPlayerDead(GameObject _) => Reset();

    /// <summary>Closed again, to be opened with another key.</summary>
    public void Reset()
    {
        openAnimation?.Rewind();
        opened = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (opened || !other.CompareTag(GameTags.Player) || Manager is not { } m) return;
        var from = itemPosition?.Position ?? Transform.Position;
        if (!m.OpenChest(from))
        {
            message?.SetActive(true);
            return;
        }
        openAnimation?.PlayFromStart();
        GlobalAudioManager.Instance?.PlaySound(openSFX);
        opened = true;
        Opened?.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(GameTags.Player)) message?.SetActive(false);
    }
}
