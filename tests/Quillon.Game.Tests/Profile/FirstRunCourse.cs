using Quillon.Content.Profile;
using Quillon.Content.Tutorial;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Game.Tests.Hud;
using Quillon.Obby.Profile;
using Quillon.Obby.Tutorial;

namespace Quillon.Game.Tests.Profile;

/// <summary>
/// The HUD course with the profile and the tutorial added as the real course adds them, on every
/// load of the scene (a reload is the next start of the game: the preference store is kept).
/// Checkpoints stand 10 m apart along x; the step triggers stand on checkpoints 0 and 3.
/// </summary>
public abstract class FirstRunCourse : HudCourse
{
    protected FirstRunCourse() => Runtime.Scenes.SceneLoaded += _ =>
    {
        ProfileContent.AddTo(Manager);
        Tutorial = TutorialContent.AddTo(Manager);
    };

    protected TutorialControl Tutorial { get; private set; } = null!;

    protected static PlayerInfoInitUI? FirstStart => Component.FindObjectOfType<PlayerInfoInitUI>();
    protected static FirstStartKeys? FirstStartKeys => Component.FindObjectOfType<FirstStartKeys>();
    protected static NameCardUI NameCard => Component.FindObjectOfType<NameCardUI>()!;
    protected static ProfileDisplayUI Badge => Component.FindObjectOfType<ProfileDisplayUI>()!;

    /// <summary>A course whose first-start screen was confirmed on an earlier start.</summary>
    protected void BuildKnownPlayer(int checkpoints = 6, int storedIndex = 0)
    {
        Runtime.Prefs.SetInt(PlayerInfoInitUI.PrefKey, 1);
        Build(checkpoints, storedIndex);
    }

    protected void Type(string text)
    {
        Step($"type \"{text}\"", () =>
        {
            foreach (var c in text) Host.Input.AddTypedCharacter(c);
        });
        Frames(1);
    }

    protected void PressTimes(Key key, int times, string what)
    {
        for (int i = 0; i < times; i++) Tap(key, what);
    }
}
