using Quillon.Engine.Core;

namespace Quillon.Content.CityPlayer;

/// <summary>The city player's character models and its yard, put into a fresh runtime.</summary>
public static class CityPlayerContent
{
    public static void Register(Runtime runtime)
    {
        CityCharacterModels.Register(runtime);
        PlayerYardScene.Register(runtime);
    }
}
