/*
 * Walks through the start-up with the consent form working, failing or offline, and checks when
 * the privacy pop-up steps in. The ad service must wait for an answer and then start once, whether
 * the player agreed or declined. Boot starts the sequence, so settings and stored answers have to
 * be in place before it; the log lines and AdService.Inits then show how far it has come.
 */
using Quillon.App.Prompts;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Game.Tests.Boot;
using Quillon.Services;

namespace Quillon.Game.Tests.Services;

/// <summary>The start-up when the consent form cannot ask: the game's own privacy pop-up asks once.</summary>
public sealed class PrivacyPopupTests : BootFixture
{
    public PrivacyPopupTests() => PromptContent.Register(Runtime);

    /// <summary>
    /// Needs an active canvas, so a pop-up that exists but is hidden does not count.
    /// </summary>
    static bool PopupShowing => Component.FindObjectsOfType<Canvas>().Any(c => c.Name == PopupGDPR.TemplateAddress && c.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Null means no answer was stored, which is different from a stored refusal.
    /// </summary>
    int? Answer => Runtime.Prefs.HasKey(PrivacyConsent.AgreePref) ? Runtime.Prefs.GetInt(PrivacyConsent.AgreePref) : null;

    [Theory]
    [InlineData(Key.Enter, PrivacyConsent.Agreed)]
    [InlineData(Key.Escape, PrivacyConsent.Declined)]
    public void OfflineOnAFirstStart_ThePopupAsks_AndEitherAnswerStartsTheSameWay(Key key, int stored)
    {
        Settings.NoNetwork = true;
        Boot();
        Until("the pop-up asks", () => PopupShowing, 60);
        // Time for the scene load to go on under the open question; the pop-up must survive the
        // change of scene.
        Seconds(2f);
        Check("the first scene loaded under it, which it outlives", () => Runtime.Scenes.ActiveScene.Name == StubScene && PopupShowing);
        Check("nothing started while it asks", () => AdService.Inits == 0 && !Logged(LoadingStartManager.InitLine));
        Check("the game beneath gets no input", () => Quillon.Content.Boot.ScreenInputHold.IsHeld);

        Step("answer", () => Tap(key));
        Check("the answer is kept", () => Answer, stored);
        Until("init", () => Logged(LoadingStartManager.InitLine), 10);
        // Init has been logged by now, so a second start from the answer would show as 2.
        Check("the ad service started once", () => AdService.Inits, 1);
        Until("the pop-up is gone", () => !PopupShowing && Component.FindObjectOfType<PopupGDPR>() is null, 10);
        Until("the overlay is gone", () => OverlayGone, 500);
    }

    [Fact]
    public void AConsentFormThatFails_IsFollowedByThePopup()
    {
        Settings.ConsentFormFails = true;
        Boot();
        Until("the pop-up asks", () => PopupShowing, 60);
        // The order matters: the form has to fail before the pop-up is announced.
        Assert.True(LineIndex("Consent form failed") < LineIndex(LoadingStartManager.PrivacyLine));
        Step("agree", () => PopupGDPR.Instance!.btnAgree!.Press());
        Until("init", () => AdService.Inits, 1, 10);
    }

    [Fact]
    public void AnAnswerFromBefore_StartsAtOnce_WithoutThePopup()
    {
        // A refusal is used on purpose: it counts as an answer just as consent does, so the
        // question is not asked again.
        Runtime.Prefs.SetInt(PrivacyConsent.AgreePref, PrivacyConsent.Declined);
        Settings.NoNetwork = true;
        Boot();
        Until("init", () => Logged(LoadingStartManager.InitLine), 60);
        Check("never made", () => Component.FindObjectOfType<PopupGDPR>() is null && !Logged(LoadingStartManager.PrivacyLine));
    }

    [Fact]
    public void AConsentFormThatAsked_NeedsNoPopup()
    {
        Boot();
        Until("the consent form is up", () => Consent.IsOpen, 60);
        Step("allow", () => Consent.Answer(true));
        Until("init", () => AdService.Inits, 1, 10);
        // The form's answer is not copied to AgreePref, so Answer stays null.
        Check("no pop-up, no privacy answer", () => Component.FindObjectOfType<PopupGDPR>() is null && Answer is null);
    }

    [Fact]
    public void ShowingItHidden_GoesOnWithTheStartUp()
    {
        AnsweredBefore(allowed: true);
        Boot();
        // Hiding counts as being done with the question, so the start-up goes on without a button
        // press.
        Step("hide the pop-up that never showed", () => PopupGDPR.Instance!.Show(false, false));
        Check("init", () => AdService.Inits, 1);
    }
}
