using Quillon.Engine.Core;

namespace Quillon.Content.Boot;

/// <summary>One-line hints for the loading screen, about what the course really has.</summary>
public static class BootTips
{
    static readonly string[] _tips =
    [
        "Tip: touch each checkpoint flag to keep your progress.",
        "Tip: red-orange stripes mean danger. Lava and kill bars end a run.",
        "Tip: a light push on the stick walks, a full push runs.",
        "Tip: hold the right mouse button and move to turn the camera.",
        "Tip: fell off? You start again at your last checkpoint.",
    ];

    public static IReadOnlyList<string> All => _tips;

    public static string Pick(RandomSource random) => _tips[random.Range(0, _tips.Length)];
}
