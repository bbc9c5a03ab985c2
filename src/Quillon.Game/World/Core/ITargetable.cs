using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>Something the player's aim can lock on to: a person, a vehicle.</summary>
public interface ITargetable
{
    /// <summary>The point the crosshair and the target finder aim at.</summary>
    Transform LockOnPoint { get; }
}
