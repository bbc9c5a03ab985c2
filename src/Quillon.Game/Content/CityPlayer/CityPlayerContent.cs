using Quillon.Engine.Core;

namespace Quillon.Content.CityPlayer;

/// <summary>The city player's character models and its yard, put into a fresh runtime.</summary>
public static class CityPlayerContent
{
    public static void Register(Runtime runtime)
    {
        PlayerYardScene.Register(runtime);
        // The shots' streaks, sparks and blasts come from the world's pools.
        Weapons.WeaponEffects.Register(runtime);
        // Every city map puts this player on its spawn point.
        CityStage.CityStage.BuildPlayer = static stage => CityPlayerRig.Build(stage.spawnPoint?.Position ?? System.Numerics.Vector3.Zero);
    }
}
