/*
 * Checks two helper components that react to a Button on the same object: one restarts a tween,
 * the other plays the click sound. Both tests build the button by hand, run a frame so the helpers
 * are set up, then call Press and look at the scale or at the log of played clips.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Sound;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;
using Quillon.Game.Tests.App.Audio;
using Quillon.Testing;

namespace Quillon.Game.Tests.App.UI;

public class ClickHelperTests : SceneTest
{
    [Fact]
    public void ButtonAnimOnClick_PlaysTheTweenFromTheStart_OnEveryClick()
    {
        var go = new GameObject("buy");
        go.AddComponent<RectTransform>();
        var button = go.AddComponent<Button>();
        // AutoPlay is off so that a press is what starts the tween, and AutoKill is off so that
        // the finished tween can be played again.
        go.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.Scale, UseFrom = true, FromVector = new Vector3(0.9f), ToVector = Vector3.One,
            Duration = 0.25f, Ease = Ease.Linear, AutoPlay = false, AutoKill = false,
        });
        go.AddComponent<ButtonAnimOnClick>();
        Frames(1);

        button.Press();
        // Longer than the 0.25 s tween, so the scale has settled at 1.
        Seconds(0.4f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);

        button.Press(); // finished: a second click starts it over from 0.9
        Frames(1);
        // One frame of 1/60 s covers about 7 % of the linear run, giving roughly 0.907. A tween
        // that had not restarted would still read 1.
        Assert.InRange(go.Transform.LocalScale.X, 0.9f, 0.95f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ClickSound_PlaysTheClickClip_ThroughTheAudioManager_UnlessEffectsAreOff(int sfx, bool heard)
    {
        var played = new PlayLog();
        // The log replaces the real audio output, so the test reads which clips were asked for.
        AudioSystem.Of(Runtime).Backend = played;
        AudioContent.Register(Runtime);
        Runtime.Prefs.SetInt("SFX", sfx);
        var go = new GameObject("ok");
        go.AddComponent<RectTransform>();
        var button = go.AddComponent<Button>();
        go.AddComponent<ClickSound>();
        Frames(1);

        button.Press();
        Assert.Equal(heard, played.Played.Contains(SoundBank.ButtonClick.Name));
    }
}
