namespace Quillon.World.Core;

/// <summary>A gem placed on the map; <see cref="index"/> is its place in the stage manager's gem list.</summary>
public sealed class GemCollectible : ExtraCollectible
{
    public int index;
    public int amount = 1;

    public GemCollectible() => type = DropType.Premium;
}
