using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.World.Humans;

/// <summary>
/// The layers of the city's people. The living stand on "Enemy" and are solid to the player and
/// to each other; a body goes to "Corpse", which only the ground and walls still hold, so nobody
/// trips over it or is shoved by it; map icons hang on "MiniMap", which touches nothing.
/// </summary>
public static class HumanLayers
{
    public const int Enemy = 13;     // 6 obstacles ... 11 the challenge's rewards, 12 the hook's surfaces
    public const int Corpse = 14;
    public const int MiniMap = 15;
    public const string EnemyName = "Enemy";
    public const string CorpseName = "Corpse";
    public const string MiniMapName = "MiniMap";

    /// <summary>The root tag of a living person, which the aim's sight lines let through.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>The tag of the child the player's aim locks on to.</summary>
    public const string LockOnPointTag = "LockOnPoint";

    /// <summary>What blocks a person's sight and line of fire: the ground, walls, obstacles and buildings.</summary>
    public static LayerMask SightBlockers => new(LayerMask.Of(LayerTable.Default) | LayerMask.Of(GameLayers.Obstacle) | LayerMask.Of(GameLayers.Grapple));

    public static void Define(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var layers = runtime.Layers;
        if (layers.NameToLayer(EnemyName) < 0) layers.Define(Enemy, EnemyName);
        if (layers.NameToLayer(CorpseName) < 0) layers.Define(Corpse, CorpseName);
        if (layers.NameToLayer(MiniMapName) < 0) layers.Define(MiniMap, MiniMapName);
        var physics = PhysicsWorld.Of(runtime);
        foreach (int other in (ReadOnlySpan<int>)[GameLayers.Player, Enemy, Corpse])
            physics.IgnoreLayerCollision(Corpse, other);
        for (int layer = 0; layer < LayerTable.Count; layer++) physics.IgnoreLayerCollision(MiniMap, layer);
    }
}
