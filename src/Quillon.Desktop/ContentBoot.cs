using Quillon.Content.Demo;
using Quillon.Engine.Core;

namespace Quillon.Desktop;

/// <summary>Puts the game's scenes and templates into a fresh runtime.</summary>
internal static class ContentBoot
{
    public static void Register(Runtime runtime)
    {
        // The game's content registration takes over here once it exists; the demo registers
        // itself only if nobody did.
        DemoScene.Register(runtime);
    }

    /// <summary>The scene to start: the one asked for, else build index 0.</summary>
    public static SceneDefinition? Resolve(Runtime runtime, string? asked) =>
        asked is null ? runtime.Scenes.Find(0) : runtime.Scenes.Resolve(asked);
}
