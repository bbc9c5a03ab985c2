using Quillon.Engine.Core;

namespace Quillon.Content.Boot;

/// <summary>
/// One-line hints for the loading screen, about what the course really has. A hint about a
/// control names the device it is for: a pad player reads about sticks and X, a keyboard and
/// mouse player about keys and the mouse; the rest are for everyone.
/// </summary>
public static class BootTips
{
    public enum Device { Any, KeyboardMouse, Pad }

    static readonly (string Text, Device For)[] _tips =
    [
        ("Tip: touch each checkpoint flag to keep your progress.", Device.Any),
        ("Tip: red-orange stripes mean danger. Lava and kill bars end a run.", Device.Any),
        ("Tip: fell off? You start again at your last checkpoint.", Device.Any),
        ("Tip: a light push on the stick walks, a full push runs.", Device.Pad),
        ("Tip: the right stick turns the camera.", Device.Pad),
        ("Tip: press X again in mid-air for a double jump.", Device.Pad),
        ("Tip: hold the right mouse button and move to turn the camera.", Device.KeyboardMouse),
        ("Tip: press Space again in mid-air for a double jump.", Device.KeyboardMouse),
    ];

    public static IReadOnlyList<(string Text, Device For)> All => _tips;

    public static bool Fits(Device tip, bool padInUse) =>
        tip == Device.Any || tip == (padInUse ? Device.Pad : Device.KeyboardMouse);

    /// <summary>A hint for the player's device, drawn evenly among those that fit it.</summary>
    public static int Pick(RandomSource random, bool padInUse)
    {
        ArgumentNullException.ThrowIfNull(random);
        int fitting = 0;
        foreach (var tip in _tips)
            if (Fits(tip.For, padInUse)) fitting++;
        int n = random.Range(0, fitting);
        for (int i = 0; i < _tips.Length; i++)
            if (Fits(_tips[i].For, padInUse) && n-- == 0) return i;
        return 0;
    }
}
