using Quillon.Content.Placeholders;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Build;
using Quillon.World.Map;

namespace Quillon.Content.City;

/// <summary>
/// The open-world maps as scenes: "City" at build index 2 (the default map), "Harbour" by name.
/// Until the player walks them each has a viewer camera, and the way back to the Obby.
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
        runtime.Scenes.Register(CityName, _ => Build(CityMapContent.Map));
        runtime.Scenes.Register(HarbourName, _ => Build(HarbourMapContent.Map));
    }

    /// <summary>The map data of a map scene, by its name; null for any other name.</summary>
    public static CityMap? MapNamed(string name) => name switch
    {
        CityName => CityMapContent.Map,
        HarbourName => HarbourMapContent.Map,
        _ => null,
    };

    static void Build(CityMap map)
    {
        CitySceneBuilder.Build(map);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = CameraFov;
        camera.NearClipPlane = CameraNear;
        camera.FarClipPlane = CameraFar;
        camera.SkyTop = map.Look.SkyTop;
        camera.SkyHorizon = map.Look.SkyHorizon;
        camera.SkyBelow = map.Look.SkyHorizon;
        go.AddComponent<AudioListener>();
        go.AddComponent(new CityViewer { Views = CityViews.For(map), Tour = CityTour.For(map) });
        CityPlaceholder.WayBack();
    }
}
