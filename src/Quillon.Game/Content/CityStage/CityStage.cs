using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.World.Core;
using Quillon.World.Map;
using EngineCamera = Quillon.Engine.Rendering.Camera;

namespace Quillon.Content.CityStage;

/// <summary>
/// Where a map puts its player and its gems: the spawn point, and one spot per gem in index order;
/// and the ground an air drop crosses to bring the player in (none: the player starts on the spawn).
/// </summary>
public sealed record StageSpots(Transform SpawnPoint, IReadOnlyList<Vector3> GemSpots, MapRect? DropArea = null);

/// <summary>
/// What makes a scene an open-world map: the stage manager on its spawn point with a gem on every
/// gem spot, the free camera, the HUD, the player (made by <see cref="BuildPlayer"/>) and, on a
/// map with a drop area, the air drop that brings the player in. A map
/// registered through <see cref="RegisterMap"/> is one of the build's maps, which a save may lead
/// back to.
/// </summary>
public static class CityStage
{
    public const string ManagerName = "Stage Manager";
    public const string GemsName = "Gems";
    public const string FreeCameraName = "Free Camera";
    // With no player to follow, the free camera looks at the spawn from here.
    static readonly Vector3 _overviewOffset = new(0f, 30f, -34f);   // m

    static readonly HostStatic<Func<ExtraStageManager, ExtraPlayerControl?>?> _buildPlayer = new();

    /// <summary>
    /// Makes the player of a map standing on the stage's spawn point, which it writes itself to;
    /// set by the player's content. None: the map is seen through the free camera.
    /// </summary>
    public static Func<ExtraStageManager, ExtraPlayerControl?>? BuildPlayer
    {
        get => _buildPlayer.Value;
        set => _buildPlayer.Value = value;
    }

    /// <summary>Registers a map scene (at the next build index when new): its own build, then the stage round it.</summary>
    public static int RegisterMap(Runtime runtime, string name, Func<Scene, StageSpots> build)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(build);
        OpenWorldMaps.Add(name);
        if (runtime.Scenes.Find(name) is { } known) return known.BuildIndex;
        return runtime.Scenes.Register(name, scene => Furnish(build(scene)));
    }

    /// <summary>Puts the stage into the scene being built: the manager, the gems, the free camera, the HUD, the player and the map's people.</summary>
    public static ExtraStageManager Furnish(StageSpots spots)
    {
        ArgumentNullException.ThrowIfNull(spots);
        var runtime = Runtime.Current;
        // Everything wakes together, the manager first, once the stage is complete.
        using (runtime.BeginConstruction())
        {
            var stage = new GameObject(ManagerName).AddComponent(new ExtraStageManager { spawnPoint = spots.SpawnPoint });
            PlaceGems(stage, spots.GemSpots);
            CityPopups.Build(CityHud.Build(stage, CityMenuScene.Name));
            var player = BuildPlayer?.Invoke(stage);
            if (player is not null) stage.player ??= player;
            // The fly-bys take the follow camera on the player's camera, the one the glide uses.
            stage.simpleCam = player?.glideCam ?? FreeCamera();
            if (player is null) Overlook(stage.simpleCam, spots.SpawnPoint);
            else if (spots.DropArea is { } area) AirDropContent.Place(stage, area);
            CityPeople.Furnish(spots.SpawnPoint);
            return stage;
        }
    }

    static void PlaceGems(ExtraStageManager stage, IReadOnlyList<Vector3> spots)
    {
        var resources = ExtraResourceManager.Instance;
        if (resources is null || !resources.collectibleDict.TryGetValue(DropType.Premium, out var kinds) || kinds.Count == 0 || kinds[0] is not GemCollectible kind)
        {
            if (spots.Count > 0) Runtime.Current.Log.Warning("The map has gem spots but the content has no gem to put on them.");
            return;
        }
        var holder = new GameObject(GemsName).Transform;
        for (int i = 0; i < spots.Count; i++)
        {
            var gem = ExtraResourceManager.Spawn(kind, holder)!;
            gem.GameObject.Name = $"Gem {i}";
            gem.index = i;
            gem.Transform.Position = spots[i];
            stage.gemCollectibles.Add(gem);
        }
    }

    static CameraController FreeCamera()
    {
        var go = new GameObject(FreeCameraName);
        var camera = go.AddComponent<EngineCamera>();
        camera.Enabled = false;
        return go.AddComponent(new CameraController { camera = camera, Enabled = false });
    }

    static void Overlook(CameraController free, Transform spawn)
    {
        var go = free.GameObject;
        go.Tag = EngineCamera.MainCameraTag;
        free.camera!.Enabled = true;
        go.AddComponent<Engine.Audio.AudioListener>();
        go.Transform.Position = spawn.Position + _overviewOffset;
        go.Transform.Rotation = MathX.LookRotation(spawn.Position - go.Transform.Position);
    }
}
