using Quillon.Engine.Storage;
using Quillon.Obby.Profile;
using Quillon.Obby.Tutorial;

namespace Quillon.Content.Tutorial;

/// <summary>
/// The first run's screens (the first-start screen, the tutorial) are behind a returning player:
/// for runs that start on the course as if the player had played before (replays, soak runs).
/// </summary>
public static class FirstRun
{
    public static void MarkSeen(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(PlayerInfoInitUI.PrefKey, 1);
        prefs.SetInt(TutorialControl.ProgressPref, TutorialControl.Finished);
    }
}
