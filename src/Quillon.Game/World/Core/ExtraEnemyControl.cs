using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.World.Humans;

namespace Quillon.World.Core;

/// <summary>
/// What the game adds to each of the city's people around the package's AI character: the share
/// of the police's arrest gauge a hit by the player is worth, blood where a hit lands, the death
/// (a cry, the drop, the body on the corpse layer, gone 5 seconds later), the map's population
/// count, and the point the player's aim locks on to.
/// </summary>
public sealed partial class ExtraEnemyControl : Component, ITargetable
{
    public const float DefaultArrestAmount = 20f;   // gauge points for taking all of a person's health

    /// <summary>Health, damage events and walking; the one on this object.</summary>
    public AIController? aiControl;

    /// <summary>Cries at death; one is played.</summary>
    public List<AudioClip> deathSound = [];

    public AudioSource? audioSource;

    public float arrestAmount = DefaultArrestAmount;

    /// <summary>What the body drops; weights are shares of 1, any shortfall going to the first entry.</summary>
    public WeightedList<DropType> dropTable = new();

    Transform? lockOnPoint;
    bool counted;

    /// <summary>The first direct child tagged "LockOnPoint", else this object.</summary>
    public Transform LockOnPoint => lockOnPoint.Exists() ? lockOnPoint! : Transform;

    public bool IsDying => dying is not null;

    protected override void Awake()
    {
        aiControl ??= GetComponent<AIController>();
        audioSource ??= GetComponent<AudioSource>();
        if (aiControl is not null) aiControl.OnReceiveDamage += OnReceiveDamage;
    }

    protected override void Start()
    {
        if (HumanSeams.Population is { } population)
        {
            population.CurrentHumans++;
            counted = true;
        }
        lockOnPoint = null;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.CompareTag(HumanLayers.LockOnPointTag)) continue;
            lockOnPoint = child;
            break;
        }
    }

    protected override void OnDestroy()
    {
        if (aiControl is not null) aiControl.OnReceiveDamage -= OnReceiveDamage;
        if (counted && HumanSeams.Population is { } population) population.CurrentHumans--;
    }

    void OnReceiveDamage(Damage damage)
    {
        if (aiControl is not { IsDead: false } ai) return;
        if (IsFromPlayer(damage))
        {
            if (HumanSeams.Gauge is { } gauge) gauge.ArrestGauge += arrestAmount * MathF.Min(ai.CurrentHealth, damage.Value) / ai.MaxHealth;
            GlobalAudioManager.Instance?.DoHaptic(HapticType.MediumImpact);
        }
        if (ai.CurrentHealth <= damage.Value && dying is null) dying = StartRoutine(Die());
        Bleed(damage);
    }

    static bool IsFromPlayer(Damage damage) => damage.Sender is { } sender && sender.Root.GameObject.CompareTag(GameTags.Player);

    // Facing back along the blow: the splash flies out of the side it came from.
    static void Bleed(Damage damage)
    {
        if (SimpleParticleManager.Instance is not { bloodFX: { } blood } particles) return;
        var splash = particles.Get(blood);
        var against = -damage.Force;
        var rotation = against.LengthSquared() > 1e-6f ? MathX.LookRotation(Vector3.Normalize(against)) : Quaternion.Identity;
        splash.Transform.SetPositionAndRotation(damage.HitPosition, rotation);
    }
}
