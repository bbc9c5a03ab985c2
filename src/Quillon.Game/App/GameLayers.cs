using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>The game's named layers beyond the engine's own.</summary>
public static class GameLayers
{
    public const int Obstacle = 6;
    public const string ObstacleName = "Obstacle";

    /// <summary>The player's own body, so others (the bots) can be kept from shoving it.</summary>
    public const int Player = 10;
    public const string PlayerName = "Player";

    public static void Define(LayerTable layers)
    {
        if (layers.NameToLayer(ObstacleName) < 0) layers.Define(Obstacle, ObstacleName);
        if (layers.NameToLayer(PlayerName) < 0) layers.Define(Player, PlayerName);
    }
}
