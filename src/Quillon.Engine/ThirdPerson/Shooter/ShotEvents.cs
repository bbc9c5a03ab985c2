using System.Numerics;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.Items;

namespace Quillon.Engine.ThirdPerson.Shooter;

/// <summary>One pellet, ray or launch leaving a gun: from the muzzle to where it stopped (or, for a projectile, where it aims).</summary>
public readonly record struct ShotInfo(InventoryItem Weapon, ShotKind Kind, Vector3 Origin, Vector3 End, bool Hit);

/// <summary>Where a shot or a blast landed on something.</summary>
public readonly record struct ShotHit(InventoryItem Weapon, Vector3 Point, Vector3 Normal, Collider Collider);
