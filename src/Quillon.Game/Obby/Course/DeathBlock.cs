using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Obby.Course;

/// <summary>
/// A hazard that deals a lethal hit. With <see cref="ignoreInvunerability"/> a shielded player
/// survives but is put back on the current checkpoint. Trigger and solid contact do the same.
/// </summary>
public class DeathBlock : Component
{
    public const float LethalDamage = 100f;
    public const string FallDamage = "Fall";

    public bool ignoreInvunerability;
    public string damageType = "";
    public ThirdPersonController? victim;

    Damage? hit;

    protected override void OnTriggerEnter(Collider other) => Hit(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.Collider.GameObject);

    public void Hit(GameObject other)
    {
        if (other.GetComponent<ThirdPersonController>() is not { } health) return;
        victim = health;
        // The same hit every time: made once, and again only if the block's kind was changed.
        if (hit is null || hit.DamageType != damageType) hit = new Damage(LethalDamage, ActiveRagdoll: true, DamageType: damageType);
        health.TakeDamage(hit);
        if (ignoreInvunerability && health.IsInvulnerable) RunningCourse.Course?.ReturnToCheckpoint();
    }
}
