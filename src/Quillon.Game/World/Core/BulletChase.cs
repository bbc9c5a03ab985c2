using System.Collections;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.UI;

namespace Quillon.World.Core;

/// <summary>
/// Makes the player's rocket home in: at launch it takes the target the lock-on mark is on (else
/// the crosshair's target), then every <see cref="chaseFrequency"/> seconds turns the flight at
/// it, keeping its speed. Without a target, or once the target is gone, the rocket flies straight.
/// Goes on the projectile's model, which comes out of the gun's store at every launch.
/// </summary>
public sealed class BulletChase : Component
{
    public const float DefaultChaseFrequency = 0.1f;   // s between turns

    public float chaseFrequency = DefaultChaseFrequency;
    public Transform? target;
    public Projectile? rBody;

    WaitSeconds? wait;

    // A stored rocket comes back active with each launch; a new one is launched within the frame it is made.
    protected override void OnEnable()
    {
        target = null;
        StartRoutine(Chase());
    }

    IEnumerator Chase()
    {
        yield return Wait.Frame;
        rBody ??= GetComponentInParent<Projectile>();
        if (rBody is not { InFlight: true } projectile || !FiredByPlayer(projectile)) yield break;
        target = PickTarget();
        wait ??= Wait.Seconds(chaseFrequency);
        while (target.Exists() && projectile.InFlight)
        {
            var toTarget = target!.Position - projectile.Transform.Position;
            if (toTarget.LengthSquared() > 1e-6f) projectile.Velocity = Vector3.Normalize(toTarget) * projectile.Velocity.Length();
            yield return wait;
        }
    }

    static bool FiredByPlayer(Projectile projectile) =>
        projectile.Owner is { } gun && ExtraStageManager.Instance?.player is { } player && gun.GameObject == player.GameObject;

    /// <summary>The mark's target when it is shown, else the crosshair's while it shows; none with the assist off.</summary>
    public static Transform? PickTarget()
    {
        if (!LockOnAssist.IsOn) return null;
        if (LockOnIndicator.Existing is { IsShown: true, Target: { } marked }) return marked;
        if (ExtraStageManager.Instance?.UIControl?.crosshair is { IsShown: true, currentLockTarget: { } locked } && locked.Exists()) return locked;
        return null;
    }
}
