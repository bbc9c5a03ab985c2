using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// The player character: walks and runs over a <see cref="CharacterMotor"/> on the same object from
/// an input vector read relative to the camera, jumps when game code asks, and keeps health and
/// stamina. It never reads a jump button itself.
/// </summary>
public sealed partial class ThirdPersonController : Component, IDamageReceiver
{
    public const float DefaultMaxHealth = CharacterHealth.DefaultMax;
    public const float DefaultMaxStamina = 200f;
    public const float DefaultJumpStaminaCost = 30f;
    public const float DefaultStaminaRecovery = 40f;   // stamina per second
    const float StaminaRecoveryDelay = 1f;             // s after spending before it comes back

    CharacterMotor motor = null!;
    Animator? animator;
    bool animatorLooked;
    float staminaDelay;
    readonly CharacterHealth health = new();

    public float MaxHealth { get => health.Max; set => health.Max = value; }
    public float CurrentHealth => health.Current;
    public bool IsDead => health.IsDead;
    public bool IsInvulnerable { get => health.IsInvulnerable; set => health.IsInvulnerable = value; }

    public float MaxStamina { get; set; } = DefaultMaxStamina;
    public float CurrentStamina { get; private set; } = DefaultMaxStamina;
    public float JumpStaminaCost { get; set; } = DefaultJumpStaminaCost;
    public float StaminaRecovery { get; set; } = DefaultStaminaRecovery;

    /// <summary>Raised with the hit before health drops, so a handler still reads the health it had.</summary>
    public event Action<Damage>? OnReceiveDamage
    {
        add => health.DamageComing += value;
        remove => health.DamageComing -= value;
    }

    /// <summary>Raised after the current or the maximum health changed.</summary>
    public event Action? HealthChanged
    {
        add => health.Changed += value;
        remove => health.Changed -= value;
    }

    /// <summary>Raised once per death, after health reached zero.</summary>
    public event Action<GameObject>? OnDead;

    public CharacterMotor Motor => motor;

    /// <summary>The animator on this object or a child, found on first use; null when there is none.</summary>
    public Animator? Animator
    {
        get
        {
            if (!animatorLooked && GameObject is { IsAlive: true })
            {
                animator = GetComponentInChildren<Animator>();
                animatorLooked = true;
            }
            return animator;
        }
        set
        {
            animator = value;
            animatorLooked = true;
        }
    }

    protected override void Awake()
    {
        motor = GetComponent<CharacterMotor>() ?? GameObject.AddComponent(new CharacterMotor());
        health.Fill();
        CurrentStamina = MaxStamina;
    }

    protected override void OnDisable()
    {
        if (motor is { IsAlive: true }) motor.DesiredVelocity = Vector3.Zero;
        horizontalVelocity = Vector3.Zero;
    }

    public void TakeDamage(Damage damage)
    {
        if (health.Take(damage)) Die();
    }

    /// <summary>Heals; on a dead character it also brings it back: standing, with control restored.</summary>
    public void AddHealth(float value)
    {
        if (health.Add(value)) SetAnimatorBool(AnimatorNames.IsDead, false);
    }

    void Die()
    {
        horizontalVelocity = Vector3.Zero;
        if (motor is { IsAlive: true }) motor.DesiredVelocity = Vector3.Zero;
        isJumping = false;
        jumpBuffer = 0f;
        SetAnimatorBool(AnimatorNames.IsDead, true);
        OnDead?.Invoke(GameObject);
    }

    public void SpendStamina(float amount)
    {
        CurrentStamina = MathF.Max(0f, CurrentStamina - amount);
        staminaDelay = StaminaRecoveryDelay;
    }

    void RecoverStamina(float dt)
    {
        if (staminaDelay > 0f)
        {
            staminaDelay -= dt;
            return;
        }
        CurrentStamina = MathF.Min(MaxStamina, CurrentStamina + StaminaRecovery * dt);
    }

    void SetAnimatorBool(string name, bool value)
    {
        if (Animator is { } a && a.HasParameter(name)) a.SetBool(name, value);
    }

    void SetAnimatorFloat(string name, float value)
    {
        if (Animator is { } a && a.HasParameter(name)) a.SetFloat(name, value);
    }
}
