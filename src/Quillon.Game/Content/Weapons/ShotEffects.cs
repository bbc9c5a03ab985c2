using System.Numerics;
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.ThirdPerson.Throw;
using Quillon.World.Core;

namespace Quillon.Content.Weapons;

/// <summary>
/// Makes a fighter's shots seen: a streak for every bullet, a beam for the laser, sparks where a
/// shot lands and a blast where a rocket or a grenade goes off. Everything comes from the game's
/// pools. Goes beside the <see cref="ShooterManager"/>.
/// </summary>
public sealed class ShotEffects : Component
{
    const float BulletWidth = 0.03f;     // m
    const float BeamWidth = 0.12f;       // m
    const float BulletTime = 0.05f;      // s a streak shows
    const float BeamTime = 0.15f;        // s a beam shows: longer than the laser's beat, so a held beam never flickers

    static readonly Color _bullet = Color.FromHex("#FFF4A8");
    static readonly Color _beam = Color.FromHex("#7CF7FF");

    ShooterManager? shooter;
    ThrowManager? thrower;
    Template? tracer, blast;

    protected override void Awake()
    {
        shooter = GetComponent<ShooterManager>();
        thrower = GetComponentInChildren<ThrowManager>(includeInactive: true);
        if (shooter is not null)
        {
            shooter.OnShot += Streak;
            shooter.OnHit += Spark;
            shooter.OnExplosion += Burst;
        }
        if (thrower is not null) thrower.OnExplode += Burst;
    }

    protected override void Start()
    {
        tracer = Runtime.Assets.Load<Template>(WeaponEffects.Tracer);
        blast = Runtime.Assets.Load<Template>(WeaponEffects.Explosion);
    }

    protected override void OnDestroy()
    {
        if (shooter is not null)
        {
            shooter.OnShot -= Streak;
            shooter.OnHit -= Spark;
            shooter.OnExplosion -= Burst;
        }
        if (thrower is not null) thrower.OnExplode -= Burst;
    }

    void Streak(ShotInfo shot)
    {
        if (shot.Kind == ShotKind.Projectile || tracer is null || SimpleObjectPool.Instance is not { } pool) return;
        bool beam = shot.Kind == ShotKind.Beam;
        var line = pool.Get<AutoLineRenderer>(tracer, shot.Origin, Quaternion.Identity);
        line.Style(beam ? BeamWidth : BulletWidth, beam ? _beam : _bullet, beam ? BeamTime : BulletTime);
        line.StartLine();
        line.End(shot.End);
    }

    void Spark(ShotHit hit)
    {
        if (SimpleParticleManager.Instance is not { sparkFX: { } spark } particles) return;
        var fx = particles.Get(spark);
        fx.Transform.SetPositionAndRotation(hit.Point, MathX.LookRotation(hit.Normal, MathF.Abs(hit.Normal.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY)
            * MathX.Euler(90f, 0f, 0f));
    }

    void Burst(Engine.ThirdPerson.Items.InventoryItem _, Vector3 at, float radius) => Burst(at);

    void Burst(ThrownBody _, Vector3 at) => Burst(at);

    void Burst(Vector3 at)
    {
        if (blast is null || SimpleParticleManager.Instance is not { } particles) return;
        particles.Get(blast).Transform.SetPositionAndRotation(at, Quaternion.Identity);
    }
}
