using Quillon.Engine.Core;

namespace Quillon.Content;

/// <summary>The game's named layers beyond the engine's own.</summary>
public static class GameLayers
{
    public const int Obstacle = 6;
    public const string ObstacleName = "Obstacle";

    public static void Define(LayerTable layers)
    {
        if (layers.NameToLayer(ObstacleName) < 0) layers.Define(Obstacle, ObstacleName);
    }
}
