/*
 * Drives the house consent form through update, presentation and answer, using a scripted
 * presenter in place of a real dialog. Update and ShowIfRequired turn the two callbacks into
 * journal lines, so a test can check both the outcome and its order. An update has to be answered
 * before the form may be asked for, and its answer takes AnswerDelay seconds of stepped time. The
 * player's answer lives in the runtime's preferences, which is how it outlasts a form object.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Sdk;
using Quillon.Engine.Tests.Storage;
using Quillon.Testing;

namespace Quillon.Engine.Tests.Sdk;

public sealed class HouseConsentFormTests : SdkFixture
{
    readonly ScriptedConsentPresenter presenter = new();
    readonly List<string> journal = [];

    /// <summary>
    /// A new form over the same services and presenter: an answer in the preferences is seen by the
    /// next form, while Status starts afresh.
    /// </summary>
    HouseConsentForm Form() => new(Services, presenter);

    /// <summary>
    /// A null error means success. The callback writes one line per answer, so a callback that ran
    /// twice would show up as a duplicate entry.
    /// </summary>
    void Update(IConsentForm form, bool underAge = false) =>
        form.RequestConsentInfoUpdate(new ConsentRequest(underAge), e => journal.Add(e is null ? "updated" : $"update error {e.Code}"));

    void ShowIfRequired(IConsentForm form) =>
        form.LoadAndShowConsentFormIfRequired(e => journal.Add(e is null ? "dismissed" : $"form error {e.Code}"));

    [Fact]
    public void TheUpdate_AnswersAfterItsDelay_WithTheFormRequiredOnAFirstStart()
    {
        var form = Form();
        Update(form);
        Assert.Equal(ConsentStatus.Unknown, form.Status);
        // 0.05 s is half the delay, so nothing may have arrived yet; the next step brings the
        // total to 0.15 s, past the 0.1 s at which the answer is due.
        Seconds(AnswerDelay / 2);
        Assert.Empty(journal);
        Seconds(AnswerDelay);
        Assert.Equal(["updated"], journal);
        Assert.Equal(ConsentStatus.Required, form.Status);
        Assert.False(form.CanRequestAds);
    }

    [Theory]
    [InlineData(true, HouseConsentForm.Allowed, true)]
    [InlineData(false, HouseConsentForm.Declined, false)]
    public void TheAnswer_IsStored_DismissesTheForm_AndDecidesWhetherAdsMayBeRequested(bool allow, int stored, bool canRequest)
    {
        var form = Form();
        Update(form);
        Seconds(AnswerDelay * 2);
        ShowIfRequired(form);
        Assert.Equal(1, presenter.Presented);
        // Ten frames with the form open must not dismiss it; the callback waits for the player's
        // answer.
        Host.Step(10);
        Assert.Equal(["updated"], journal);

        presenter.Answer(allow);
        Assert.Equal(["updated"], journal); // dismissal is delivered by the frame loop
        Host.Step();
        Assert.Equal(["updated", "dismissed"], journal);
        Assert.Equal(stored, Runtime.Prefs.GetInt(HouseConsentForm.AnswerPref));
        Assert.Equal(ConsentStatus.Obtained, form.Status);
        Assert.Equal(canRequest, form.CanRequestAds);
    }

    [Fact]
    public void OnceAnswered_ALaterStartNeedsNoForm_AndIsDismissedAtOnce()
    {
        using var temp = new TempFolder();
        // The first host is disposed before the second opens the same folder, so the answer can
        // reach the second one only through the stored preferences.
        using (var first = new HeadlessHost(new RuntimeOptions { DataDirectory = temp.Root, LogOutput = TextWriter.Null }))
            first.Runtime.Prefs.SetInt(HouseConsentForm.AnswerPref, HouseConsentForm.Allowed);

        using var second = new HeadlessHost(new RuntimeOptions { DataDirectory = temp.Root, LogOutput = TextWriter.Null });
        var services = SdkServices.Of(second.Runtime);
        // This host has its own services, so the fixture's short delays do not apply to it and
        // must be set again. For the same reason the test steps second, not Host.
        services.Settings = new SdkSettings { AnswerDelaySeconds = AnswerDelay };
        var form = new HouseConsentForm(services, presenter);
        Update(form);
        second.StepSeconds(AnswerDelay * 2);
        ShowIfRequired(form);

        // No frame is stepped after ShowIfRequired, so "dismissed" here shows that the callback
        // ran inside the call when no form was needed.
        Assert.Equal(["updated", "dismissed"], journal);
        Assert.Equal(0, presenter.Presented);
        Assert.True(form.CanRequestAds);
    }

    [Fact]
    public void Offline_TheUpdateFails_AndTheStatusStaysUnknown()
    {
        Settings.NoNetwork = true;
        var form = Form();
        Update(form);
        Seconds(AnswerDelay * 2);
        Assert.Equal([$"update error {ConsentError.NetworkCode}"], journal);
        Assert.Equal(ConsentStatus.Unknown, form.Status);
    }

    [Fact]
    public void AskingForTheFormBeforeAnUpdate_IsAnErrorAtOnce()
    {
        // No update was requested and no frame is stepped, so the error has to be delivered during
        // the call itself.
        ShowIfRequired(Form());
        Assert.Equal([$"form error {ConsentError.NotUpdatedCode}"], journal);
        Assert.Equal(0, presenter.Presented);
    }

    [Fact]
    public void AFormThatCannotLoad_ReportsAnError_AndShowsNothing()
    {
        Settings.ConsentFormFails = true;
        var form = Form();
        Update(form);
        Seconds(AnswerDelay * 2);
        ShowIfRequired(form);
        Seconds(AnswerDelay * 2);
        Assert.Equal(["updated", $"form error {ConsentError.FormUnavailableCode}"], journal);
        Assert.Equal(0, presenter.Presented);
        // A form that failed to load must not leave an answer behind, or a later start would treat
        // the player as having been asked.
        Assert.False(Runtime.Prefs.HasKey(HouseConsentForm.AnswerPref));
    }

    [Fact]
    public void ASecondRequestWhileTheFormIsOpen_GetsAnError_AndTheFormAnswersTheFirst()
    {
        var form = Form();
        Update(form);
        Seconds(AnswerDelay * 2);
        ShowIfRequired(form);
        // The second caller gets its own error while the first callback stays pending. The journal
        // therefore has the error before "dismissed", and the presenter is used once.
        ShowIfRequired(form);
        Host.Step();
        presenter.Answer(true);
        Host.Step();
        Assert.Equal(["updated", $"form error {ConsentError.FormUnavailableCode}", "dismissed"], journal);
        Assert.Equal(1, presenter.Presented);
    }

    [Fact]
    public void UnderTheAgeOfConsent_NoFormIsNeeded_AndNoAdsMayBeRequested()
    {
        // A stored Allowed would normally let ads be requested; setting it here shows that the
        // under-age flag outranks an earlier answer.
        Runtime.Prefs.SetInt(HouseConsentForm.AnswerPref, HouseConsentForm.Allowed);
        var form = Form();
        Update(form, underAge: true);
        Seconds(AnswerDelay * 2);
        ShowIfRequired(form);
        Assert.Equal(["updated", "dismissed"], journal);
        Assert.Equal(ConsentStatus.NotRequired, form.Status);
        Assert.False(form.CanRequestAds);
    }

    [Fact]
    public void Reset_ForgetsTheAnswer_SoTheFormIsRequiredAgain()
    {
        // The stored answer gives Reset something to remove; without it the status would be
        // Required anyway, as on a first start.
        Runtime.Prefs.SetInt(HouseConsentForm.AnswerPref, HouseConsentForm.Declined);
        var form = Form();
        form.Reset();
        Update(form);
        Seconds(AnswerDelay * 2);
        Assert.Equal(ConsentStatus.Required, form.Status);
    }
}
