using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>
/// The player's UI scale: a whole percent in the preference store, from 75 to 150 in steps of 5,
/// given to every screen canvas as soon as it changes. A screen grows only as far as the window
/// leaves room for its layout, so a large scale on a small window shows the largest that fits.
/// </summary>
public static class UIScaleSetting
{
    public const string PrefKey = "UIScale";
    public const int MinPercent = 75;
    public const int MaxPercent = 150;
    public const int DefaultPercent = 100;
    public const int StepPercent = 5;
    public const int Steps = (MaxPercent - MinPercent) / StepPercent;

    /// <summary>A percent made one the setting offers: on a step, within the range.</summary>
    public static int Valid(int percent)
    {
        int step = (int)MathF.Round((percent - MinPercent) / (float)StepPercent);
        return MinPercent + Math.Clamp(step, 0, Steps) * StepPercent;
    }

    public static int Stored(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return Valid(prefs.GetInt(PrefKey, DefaultPercent));
    }

    /// <summary>Gives the UI the stored scale.</summary>
    public static void Apply(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        UISystem.Of(runtime).Scale = Stored(runtime.Prefs) / 100f;
    }

    /// <summary>Keeps a new scale (the settings' listeners hear it) and shows it at once.</summary>
    public static void Set(Runtime runtime, int percent)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        percent = Valid(percent);
        PrefSwitches.Update(PrefKey, percent);
        UISystem.Of(runtime).Scale = percent / 100f;
    }
}
