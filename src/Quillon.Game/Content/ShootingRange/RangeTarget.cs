using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Content.ShootingRange;

/// <summary>
/// A target board on a post: every hit flashes it white and takes health; at none it tips over
/// backwards, lies a moment and swings back up whole. Hits while it is down do nothing.
/// </summary>
public sealed class RangeTarget : Component, IDamageReceiver
{
    public const float DefaultHealth = 60f;
    const float FlashTime = 0.15f;       // s
    const float TipTime = 0.3f;          // s to fall or rise
    const float DownTime = 2.5f;         // s lying down
    const float TipAngle = -80f;         // degrees about the board's X axis

    Color color;
    float flashLeft;
    float downFor = -1f;                 // s since it fell; negative while standing
    float tip;                           // 0 up .. 1 down

    /// <summary>The part that flashes when hit.</summary>
    public required MeshRenderer Board { get; init; }

    public float MaxHealth { get; set; } = DefaultHealth;
    public float Health { get; private set; } = DefaultHealth;
    public int HitCount { get; private set; }
    public int Falls { get; private set; }
    public bool IsDown => downFor >= 0f;

    protected override void Awake()
    {
        color = Board.Color;
        Health = MaxHealth;
    }

    public void TakeDamage(Damage damage)
    {
        ArgumentNullException.ThrowIfNull(damage);
        if (IsDown) return;
        HitCount++;
        flashLeft = FlashTime;
        Health = MathF.Max(0f, Health - damage.Value);
        if (Health > 0f) return;
        downFor = 0f;
        Falls++;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (flashLeft > 0f) flashLeft -= dt;
        Board.Color = flashLeft > 0f ? Color.White : color;
        if (downFor >= 0f)
        {
            downFor += dt;
            if (downFor > DownTime + TipTime)
            {
                downFor = -1f;
                Health = MaxHealth;
            }
        }
        float goal = downFor >= 0f && downFor < DownTime ? 1f : 0f;
        tip = MathX.MoveTowards(tip, goal, dt / TipTime);
        Transform.LocalRotation = MathX.Euler(TipAngle * tip, 0f, 0f);
    }
}
