using Quillon.App;
using Quillon.Content.Bots;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Content.Challenge;

/// <summary>
/// The layer of the challenge's keys and chests. Bots never touch it, and the two react to the
/// player's tag only, so nothing else that tumbles into them (debris, a pushed body) takes a key.
/// </summary>
public static class ChallengeLayers
{
    public const int Reward = 11;    // 6 obstacles, 7 far-culled, 8 the demo's details, 9 bots, 10 the player
    public const string RewardName = "Challenge reward";

    public static void Define(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Layers.NameToLayer(RewardName) < 0) runtime.Layers.Define(Reward, RewardName);
        var physics = PhysicsWorld.Of(runtime);
        physics.IgnoreLayerCollision(Reward, BotLayers.Bot);
        physics.IgnoreLayerCollision(Reward, Reward);
        physics.IgnoreLayerCollision(Reward, GameLayers.Obstacle);
    }
}
