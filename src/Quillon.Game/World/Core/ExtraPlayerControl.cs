using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>
/// The open-world player's own layer over the third-person controller: the hook, the double jump,
/// gliding, the aim toggle, the weapon rules, the model swap and the player's sounds.
/// </summary>
public sealed partial class ExtraPlayerControl : Component
{
}
