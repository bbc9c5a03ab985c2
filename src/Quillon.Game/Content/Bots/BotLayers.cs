using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Content.Bots;

/// <summary>
/// The layer bot bodies are on. Bots pass through one another and through the player even off the
/// mesh (falling, running blind), like other players online: a burst of them put on one checkpoint
/// would otherwise shove each other off it, and a bot running blind would knock the player off.
/// </summary>
public static class BotLayers
{
    public const int Bot = 9;    // 6 obstacles, 7 culled far by the course camera, 8 the demo's details
    public const string BotName = "Bot";

    public static void Define(Runtime runtime)
    {
        if (runtime.Layers.NameToLayer(BotName) < 0) runtime.Layers.Define(Bot, BotName);
        var physics = PhysicsWorld.Of(runtime);
        physics.IgnoreLayerCollision(Bot, Bot);
        physics.IgnoreLayerCollision(Bot, GameLayers.Player);
    }
}
