using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// One hit handed to a damage receiver. <see cref="ActiveRagdoll"/> asks for the limp fall even
/// when the hit is not lethal; <see cref="DamageType"/> is free text the game switches on (sounds,
/// effects). The rest says where it came from and how it landed: who dealt it (the game looks at
/// the sender's root tag), the hit point, the push (m/s of velocity change, along the hit).
/// Weapons reuse one record per weapon and rewrite it for each hit, so a handler that keeps a hit
/// beyond its call keeps a copy (<c>hit with { }</c>).
/// </summary>
public sealed record class Damage(float Value, bool ActiveRagdoll = false, string DamageType = "")
{
    public float Value { get; set; } = Value;
    public Transform? Sender { get; set; }
    public Vector3 HitPosition { get; set; }
    public Vector3 Force { get; set; }
    public bool IgnoreDefence { get; set; }

    /// <summary>Seconds the receiver stays stunned after the hit (0: not at all).</summary>
    public float SenselessTime { get; set; }
}
