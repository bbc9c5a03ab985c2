using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>
/// The open-world maps of the build, by scene name: the scenes a saved "last map" may lead to. A
/// map joins when its scene is registered as one (the content's map registration does this).
/// </summary>
public static class OpenWorldMaps
{
    /// <summary>The first open-world map, where play starts when no map was saved.</summary>
    public const int DefaultBuildIndex = 2;

    static readonly HostStatic<HashSet<string>> _names = new(static () => new HashSet<string>(StringComparer.Ordinal));

    public static void Add(string sceneName) => _names.Value.Add(sceneName);

    public static bool Contains(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && Runtime.CurrentOrNull is not null && _names.Value.Contains(sceneName);

    public static IReadOnlyCollection<string> Names => _names.Value;

    /// <summary>Loads <paramref name="lastMap"/> when it names a map of the build and is in the scene list; else the first map.</summary>
    public static void LoadStart(string? lastMap)
    {
        var scenes = Runtime.Current.Scenes;
        if (Contains(lastMap) && scenes.Find(lastMap!) is not null) scenes.LoadScene(lastMap!);
        else scenes.LoadScene(DefaultBuildIndex);
    }
}
