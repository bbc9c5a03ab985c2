using Quillon.Content;
using Quillon.Engine.Core;

namespace Quillon.Desktop;

/// <summary>Puts the game's scenes and templates into a fresh runtime.</summary>
internal static class ContentBoot
{
    public static void Register(Runtime runtime) => GameContent.Register(runtime);

    /// <summary>The scene to start: the one asked for, else build index 0.</summary>
    public static SceneDefinition? Resolve(Runtime runtime, string? asked) =>
        asked is null ? runtime.Scenes.Find(0) : runtime.Scenes.Resolve(asked);
}
