using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>A pickup lying in the city; its kind files it in the resource catalogue.</summary>
public class ExtraCollectible : Component
{
    public const float DefaultStayAlive = 60f;   // s a dropped pickup lies before it goes

    public DropType type;
    public float stayAlive = DefaultStayAlive;
}
