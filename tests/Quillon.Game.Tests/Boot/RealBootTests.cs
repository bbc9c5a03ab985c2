/*
 * Plays the start from build index 0 to the running Obby, once online and once with the network
 * off. Online, the consent dialog comes first, then the sponsored card, then the overlay fades.
 * Offline, the privacy pop-up takes the dialog's place and holds the loading bar until it is
 * answered. Each step depends on the screen left by the one before, so the order of key presses
 * and waits matters.
 */
using Quillon.App.Prompts;
using Quillon.Content;
using Quillon.Content.Boot;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Services;
using Quillon.Testing;

namespace Quillon.Game.Tests.Boot;

/// <summary>The whole start as a player sees it: the game's own consent dialog and sponsored card, the real course.</summary>
public sealed class RealBootTests : SceneTest
{
    /// <summary>
    /// Scenes must be registered before a test can load index 0, and the test framework builds a
    /// new instance, with its own runtime, for each test.
    /// </summary>
    public RealBootTests() : base(new RuntimeOptions { Seed = 6, RethrowExceptions = true, LogOutput = TextWriter.Null }) =>
        GameContent.Register(Runtime);

    static bool Showing(string canvasName) =>
        Component.FindObjectsOfType<Canvas>().Any(c => c.Name == canvasName);

    [Fact]
    public void AFreshStart_AsksForConsent_ShowsTheSponsoredCard_AndEndsInTheObby()
    {
        Step("load build index 0", () => Runtime.Scenes.LoadScene(0));
        Until("the consent dialog is up", () => Showing(ConsentDialog.CanvasName), 60);
        Check("the Obby loaded under the overlay", () =>
            Runtime.Scenes.ActiveScene.Name == CourseScene.Name && Showing("Loading overlay"));

        Step("allow with Enter", () => Tap(Key.Enter));
        Until("the dialog is gone", () => !Showing(ConsentDialog.CanvasName), 30);
        Check("the answer is kept", () => Runtime.Prefs.GetInt(HouseConsentForm.AnswerPref), HouseConsentForm.Allowed);

        Until("the sponsored card is up", () => Showing(SponsoredCard.CanvasName), 60 * 7);
        var card = Component.FindObjectOfType<SponsoredCardView>()!;
        Check("game time is frozen under it", () => Runtime.Time.TimeScale, 0f);
        Check("it cannot be closed at once", () => !card.CanClose);
        // Pressed while CanClose is still false; the same key closes the card once the countdown
        // has run out.
        Step("Esc during the countdown does nothing", () => Tap(Key.Escape));
        Check("still up", () => Showing(SponsoredCard.CanvasName));
        Until("the close button appears", () => card.CanClose, 60 * 4);
        Step("close with Esc", () => Tap(Key.Escape));
        Until("the card is gone", () => !Showing(SponsoredCard.CanvasName), 30);
        Check("game time runs again", () => Runtime.Time.TimeScale, 1f);
        // The card is gone but the overlay still covers the lobby, so this key has nothing left to
        // close and must not fall through to the pause menu.
        Step("Esc again while the overlay fades", () => Tap(Key.Escape));
        // The pattern also passes when there is no pause menu yet; the time scale is checked too,
        // since a pause would show there.
        Check("the lobby's settings under the overlay took no key", () =>
            Runtime.Time.TimeScale == 1f && ObbyManager.Instance!.UIControl!.pauseMenu is not { IsPaused: true });

        Until("the overlay is gone", () => !Showing("Loading overlay"), 60);
        Check("the Obby runs", () => ObbyManager.Instance is not null && LoadingStartManager.Instance!.State == BootState.Idle);
    }

    [Fact]
    public void AnOfflineFirstStart_AsksWithThePrivacyPopup_AndTheBarWaitsForTheAnswer()
    {
        // Set before the load, so the boot is offline from its first frame.
        SdkServices.Of(Runtime).Settings.NoNetwork = true;
        Step("load build index 0", () => Runtime.Scenes.LoadScene(0));
        Until("the privacy pop-up is up", () => Showing(PopupGDPR.TemplateAddress), 60);
        // Three seconds without an answer give the bar time to move if it did not wait for
        // consent.
        Seconds(3f);
        var boot = LoadingStartManager.Instance!;
        // The fill is compared exactly with StartFill, so the slightest progress before the answer
        // fails the check.
        Check("the Obby loaded under the overlay, the bar has not moved", () =>
            Runtime.Scenes.ActiveScene.Name == CourseScene.Name && Showing("Loading overlay")
            && boot.State == BootState.WaitingForConsent && boot.imgLoading!.FillAmount == LoadingOverlay.StartFill);
        Check("the consent form's dialog never showed", () => !Showing(ConsentDialog.CanvasName));

        Step("agree with Enter", () => Tap(Key.Enter));
        Check("the answer is kept", () => Runtime.Prefs.GetInt(PrivacyConsent.AgreePref), PrivacyConsent.Agreed);
        Until("the bar runs", () => boot.State != BootState.WaitingForConsent, 10);
        Until("the overlay is gone", () => !Showing("Loading overlay"), 60 * 8);
        Check("the Obby runs, the pop-up is gone", () => ObbyManager.Instance is not null && boot.State == BootState.Idle && !Showing(PopupGDPR.TemplateAddress));
    }
}
