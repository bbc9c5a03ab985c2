using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Challenge;

namespace Quillon.Content.Challenge;

/// <summary>The challenge: a harder course at night, played for the best stage, with keys to find and chests to open.</summary>
public static class ChallengeScene
{
    public const string Name = "challenge";

    /// <summary>The scene, and the Obby data store it plays with.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Catalogue.ObbyDataContent.Register(runtime);
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
    }

    static void Build(Scene scene)
    {
        ChallengeLayers.Define(Runtime.Current);
        var walkable = new GameObject("Walkable course").Transform;
        var course = ChallengeLayout.Lay(walkable);
        NightLook.Dusk();
        NightLook.Surroundings(course.Spans);
        CourseBuilder.SurfaceOver(walkable);

        var manager = CourseScene.Furnish(new ObbyChallengeManager(), course.Checkpoints);
        if (manager.PlayerCamera?.GetComponent<Camera>() is { } camera) NightLook.Sky(camera);
        // Must follow Furnish: it reads the manager's HUD and checkpointList to place its pieces.
        ChallengeContent.AddTo(manager);
        _ = scene;
    }
}
