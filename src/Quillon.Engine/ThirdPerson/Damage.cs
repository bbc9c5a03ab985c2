namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// One hit handed to <see cref="ThirdPersonController.TakeDamage"/>. <see cref="ActiveRagdoll"/> asks for
/// the limp fall even when the hit is not lethal; <see cref="DamageType"/> is free text the game
/// switches on (sounds, effects).
/// </summary>
public sealed record class Damage(float Value, bool ActiveRagdoll = false, string DamageType = "");
