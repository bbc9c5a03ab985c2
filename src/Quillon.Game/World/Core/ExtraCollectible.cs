using System.Collections;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.World.Core;

/// <summary>
/// A pickup lying in the city; its kind files it in the resource catalogue. The player walking
/// into its trigger picks it up once (<see cref="Active"/>), and it can be picked again only after
/// the player has left the trigger. Every kind but the gem goes by itself <see cref="stayAlive"/>
/// seconds after its first frame.
/// </summary>
public class ExtraCollectible : Component
{
    public const float DefaultStayAlive = 60f;   // s a dropped pickup lies before it goes
    public const float EffectHeight = 0.75f;     // m above the player's feet, where the pickup's sparkle shows

    public DropType type;
    public float stayAlive = DefaultStayAlive;
    public AudioClip? pickUpAudio;

    /// <summary>Cleared while the player who took it still stands in the trigger.</summary>
    public bool canInteract = true;

    /// <summary>Taken, the pickup goes (else it waits for the player to step out and in again).</summary>
    public bool removeAfterAction = true;

    protected override void Start()
    {
        if (type != DropType.Premium) StartRoutine(Expire());
    }

    IEnumerator Expire()
    {
        yield return Wait.Seconds(stayAlive);
        Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canInteract || other.GetComponentInParent<ExtraPlayerControl>() is not { } player) return;
        canInteract = false;
        Active(player);
        if (removeAfterAction) Destroy(GameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<ExtraPlayerControl>() is { } player) ResetInteraction(player);
    }

    /// <summary>What the pickup gives; the base shows a sparkle on the player and plays the pickup's sound.</summary>
    protected virtual void Active(ExtraPlayerControl player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (SimpleParticleManager.Instance is { pickupFX: { } sparkle } particles)
        {
            var fx = particles.Get(sparkle);
            fx.Transform.SetParent(player.Transform, worldPositionStays: false);
            fx.Transform.Position = player.Transform.Position + new Vector3(0f, EffectHeight, 0f);
            fx.Transform.Rotation = Quaternion.Identity;
        }
        if (pickUpAudio is not null) GlobalAudioManager.Instance?.PlaySound(pickUpAudio);
    }

    protected virtual void ResetInteraction(ExtraPlayerControl player) => canInteract = true;
}
