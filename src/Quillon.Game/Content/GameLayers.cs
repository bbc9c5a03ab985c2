using Quillon.Engine.Core;

namespace Quillon.Content;

/// <summary>The game's named layers beyond the engine's own.</summary>
public static class GameLayers
{
    public const int Obstacle = 6;
    public const string ObstacleName = "Obstacle";

    /// <summary>The player's own body, so others (the bots) can be kept from shoving it.</summary>
    public const int Player = 10;
    public const string PlayerName = "Player";

    /// <summary>Surfaces the open world's grappling hook holds on: walls, roof edges, containers.</summary>
    public const int Grapple = 12;
    public const string GrappleName = "Grapple";

    public static void Define(LayerTable layers)
    {
        if (layers.NameToLayer(ObstacleName) < 0) layers.Define(Obstacle, ObstacleName);
        if (layers.NameToLayer(PlayerName) < 0) layers.Define(Player, PlayerName);
        if (layers.NameToLayer(GrappleName) < 0) layers.Define(Grapple, GrappleName);
    }
}
