using System.Numerics;
using Quillon.Content.CityStage;
using Stage = Quillon.Content.CityStage.CityStage;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Build;
using Quillon.World.Map;

namespace Quillon.Content.City;

/// <summary>
/// The open-world maps as scenes: "City" at build index 2 (the default map), "Harbour" after it,
/// each its map's build with the stage round it.
/// </summary>
public static class CityScenes
{
    public const string CityName = CityMapContent.Name;
    public const string HarbourName = HarbourMapContent.Name;

    const float CameraFov = 60f;        // degrees
    const float CameraNear = 0.3f;      // m
    const float CameraFar = 600f;       // m: the fog has swallowed everything by then

    public static void Register(Runtime runtime)
    {
        if (runtime.Scenes.Find(CityName) is not null) return;
        Stage.RegisterMap(runtime, CityName, _ => Build(CityMapContent.Map));
        Stage.RegisterMap(runtime, HarbourName, _ => Build(HarbourMapContent.Map));
    }

    /// <summary>The map data of a map scene, by its name; null for any other name.</summary>
    public static CityMap? MapNamed(string name) => name switch
    {
        CityName => CityMapContent.Map,
        HarbourName => HarbourMapContent.Map,
        _ => null,
    };

    // The map's own build; the stage (manager, gems, HUD, the player and its camera) goes round it.
    static StageSpots Build(CityMap map)
    {
        var root = CitySceneBuilder.Build(map);
        var gems = new Vector3[root.Gems.Count];
        for (int i = 0; i < gems.Length; i++) gems[i] = root.Gems[i].Transform.Position;
        return new StageSpots(root.SpawnPoint, gems, map.Bounds);
    }

    /// <summary>
    /// Hands the map's main camera to a viewer that flies it (and round the map's route on T): for
    /// looking at a map and for the drawing bench. The camera stops following the player.
    /// </summary>
    public static CityViewer? AttachViewer(CityMapRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (Camera.Main is not { } camera) return null;
        if (camera.GetComponent<ThirdPersonCamera>() is { } follow) follow.Enabled = false;
        camera.FieldOfView = CameraFov;
        camera.NearClipPlane = CameraNear;
        camera.FarClipPlane = CameraFar;
        camera.SkyTop = root.Map.Look.SkyTop;
        camera.SkyHorizon = root.Map.Look.SkyHorizon;
        camera.SkyBelow = root.Map.Look.SkyHorizon;
        return camera.GameObject.GetComponent<CityViewer>()
            ?? camera.GameObject.AddComponent(new CityViewer { Views = CityViews.For(root.Map), Tour = CityTour.For(root.Map) });
    }
}
