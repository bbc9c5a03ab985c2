namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// The health rules every character shares, the player's and the computer's alike: the hit is
/// announced before health drops (so a handler still reads the health it had), an invulnerable or
/// dead character loses none, reaching zero is a death once, and healing a dead character brings
/// it back. The owner reacts to the two transitions it reports.
/// </summary>
public sealed class CharacterHealth
{
    public const float DefaultMax = 100f;

    float max = DefaultMax;
    float current = DefaultMax;

    public float Max
    {
        get => max;
        set
        {
            if (max == value) return;
            max = value;
            Changed?.Invoke();
        }
    }

    public float Current
    {
        get => current;
        private set
        {
            if (current == value) return;
            current = value;
            Changed?.Invoke();
        }
    }

    public bool IsDead { get; private set; }
    public bool IsInvulnerable { get; set; }

    public event Action<Damage>? DamageComing;

    /// <summary>Raised after the current or the maximum health changed (a display follows it).</summary>
    public event Action? Changed;

    public void Fill() => Current = Max;

    /// <summary>Applies a hit; true when it killed.</summary>
    public bool Take(Damage damage)
    {
        ArgumentNullException.ThrowIfNull(damage);
        if (IsDead) return false;
        DamageComing?.Invoke(damage);
        if (IsInvulnerable || IsDead) return false;
        Current = MathF.Max(0f, Current - damage.Value);
        if (Current > 0f) return false;
        IsDead = true;
        return true;
    }

    /// <summary>Heals; true when this brought a dead character back.</summary>
    public bool Add(float value)
    {
        Current = Math.Clamp(Current + value, 0f, Max);
        if (!IsDead || Current <= 0f) return false;
        IsDead = false;
        return true;
    }
}
