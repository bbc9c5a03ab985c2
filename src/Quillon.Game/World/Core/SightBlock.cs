using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>Marks what hides a spot from the camera (a building): traffic is not put where the player could see it appear.</summary>
public sealed class SightBlock : Component
{
}
