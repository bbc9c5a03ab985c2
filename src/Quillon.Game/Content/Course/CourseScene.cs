using Quillon.App;
using Quillon.Content.Characters;
using Quillon.Content.Sound;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;

namespace Quillon.Content.Course;

/// <summary>The Obby course: fifty-odd stages of candy platforms and danger, closed by a grand finish.</summary>
public static class CourseScene
{
    public const string Name = "obby";
    const float CameraFov = 60f;        // degrees
    const float CameraFar = 300f;       // m
    // High and well back, looking a little over the runner's head, so the platform ahead (where a
    // jump lands) shows above the figure instead of behind it. The wheel zooms from here.
    public const float CameraDistance = 9f;     // m behind the pivot
    public const float CameraPivotHeight = 2.4f; // m above the feet: just over the head
    public const float CameraPitch = 24f;        // degrees down

    static readonly PlayerCameraLook _look = new(CameraFov, CameraFar, Color.FromBytes(44, 40, 92), CameraDistance, CameraPivotHeight, CameraPitch);

    /// <summary>The scene, and the Obby data store its lobby and course play with.</summary>
    public static void Register(Runtime runtime)
    {
        Catalogue.ObbyDataContent.Register(runtime);
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
    }

    static void Build(Scene scene)
    {
        var walkable = new GameObject("Walkable course").Transform;
        var course = CourseLayout.Lay(walkable);
        CourseScenery.Build(course.Spans);
        CourseBuilder.SurfaceOver(walkable);
        course.LinkGaps();
        var manager = Furnish(new ObbyManager(), course.Checkpoints);
        Pickups.PickupContent.AddTo(manager);
        Bots.ObbyBots.AddTo(manager);
        Profile.ProfileContent.AddTo(manager);
        Tutorial.TutorialContent.AddTo(manager);
        _ = scene;
    }

    /// <summary>
    /// Everything a course scene has round its course: the player on the first checkpoint with its
    /// camera, controls and skills, the data store, <paramref name="manager"/> over the checkpoints
    /// (its first frame is the next frame), the ad pacing, the HUD and the offer screens.
    /// </summary>
    internal static T Furnish<T>(T manager, IReadOnlyList<CheckPoint> checkpoints) where T : ObbyManager
    {
        var body = PlayerRig.Body(checkpoints[0].Transform.Position);
        var model = DressableCharacter.Build("Model", body.Transform);
        var player = body.GameObject.AddComponent(new ObbyPlayerControl { skinChange = model });
        Bots.PlayerNameTag.AddTo(player);
        var camera = PlayerRig.Follow(body, _look);
        Abilities.ObbyAbilityContent.AddTo(player);

        Catalogue.ObbyDataContent.Create();
        var holder = new GameObject("Obby Manager");
        holder.SetActive(false);
        manager.player = player;
        manager.checkpointSfx = SoundBank.Checkpoint;
        manager.PlayerCamera = camera;
        holder.AddComponent(manager);
        manager.checkpointList.AddRange(checkpoints);
        var (adsGate, _) = Obby.Ads.ObbyAdsSetup.Attach(manager);
        manager.Hooks.RefreshPlayerInfo = player.UpdatePlayerInfo;
        holder.SetActive(true);
        Hud.ObbyHud.Build(manager, player);
        // The gate is handed on: a scene being built wakes its objects only once it is complete.
        Revive.ReviveContent.Attach(manager, adsGate);
        return manager;
    }
}
