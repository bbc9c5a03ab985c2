using Quillon.Content;
using Quillon.Engine.Core;

namespace Quillon.Desktop;

/// <summary>Puts the game's scenes and templates into a fresh runtime.</summary>
internal static class ContentBoot
{
    public static void Register(Runtime runtime) => GameContent.Register(runtime);

    /// <summary>The scene to start: the one asked for (by name in any case, or build index), else build index 0.</summary>
    public static SceneDefinition? Resolve(Runtime runtime, string? asked)
    {
        if (asked is null) return runtime.Scenes.Find(0);
        return runtime.Scenes.Resolve(asked)
            ?? runtime.Scenes.Definitions.FirstOrDefault(d => string.Equals(d.Name, asked, StringComparison.OrdinalIgnoreCase));
    }
}
