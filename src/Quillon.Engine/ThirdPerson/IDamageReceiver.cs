using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson;

/// <summary>Something that loses health to hits: characters, vehicles, breakable props.</summary>
public interface IDamageReceiver
{
    void TakeDamage(Damage damage);
}

/// <summary>Something that reacts to a melee blow on its own terms (a vehicle hit by a fist).</summary>
public interface IMeleeAttackReceiver
{
    void OnReceiveAttack(Damage damage, GameObject attacker);
}
