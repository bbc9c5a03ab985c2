using Quillon.App.Boot;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Services;
using Quillon.Testing;

namespace Quillon.Game.Tests.Boot;

/// <summary>
/// The boot scene at build index 0 over a stub first scene at 1, with the house services answering
/// quickly (consent and start-up in 0.1 s, ad loads in 0.3 s) and screens the test drives by hand.
/// The services' own pop-ups are there as the game registers them, the privacy pop-up among them,
/// so a consent that cannot be settled asks it. The log stays on for the test to read, as the
/// developer flag keeps it.
/// </summary>
public abstract class BootFixture : SceneTest
{
    protected const string StubScene = "stub course";
    protected const float AnswerDelay = 0.1f;
    protected const float LoadDelay = 0.3f;

    readonly List<(int Frame, string Text)> lines = [];

    internal ScriptedConsentPresenter Consent { get; } = new();
    internal ScriptedAdPresenter AdScreen { get; } = new();
    internal CountingAdService AdService { get; } = new();
    protected HouseAppOpenAds AppOpen { get; }
    protected SdkSettings Settings { get; } = new() { AnswerDelaySeconds = AnswerDelay, LoadDelaySeconds = LoadDelay, CloseAfterSeconds = 1f };

    protected BootFixture() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        Runtime.Log.KeepOn = true;
        Runtime.Log.LineWritten += (_, text) => lines.Add((Runtime.FrameCount, text));
        var services = SdkServices.Of(Runtime);
        services.Settings = Settings;
        services.Consent = new HouseConsentForm(services, Consent);
        AppOpen = new HouseAppOpenAds(services, AdScreen);
        services.AppOpenAds = AppOpen;
        ServiceContent.Register(Runtime);
        BootScene.Register(Runtime);
        Runtime.Scenes.Register(StubScene, _ => new GameObject("Course stub"));
    }

    protected LoadingStartManager Manager => LoadingStartManager.Instance!;
    protected float Fill => Manager.imgLoading!.FillAmount;
    protected bool OverlayGone => !Manager.group.Exists();
    protected float Alpha => Manager.group!.Alpha;
    protected AppOpenAdManager Ads => AppOpenAdManager.Instance;

    protected void AnsweredBefore(bool allowed) =>
        Runtime.Prefs.SetInt(HouseConsentForm.AnswerPref, allowed ? HouseConsentForm.Allowed : HouseConsentForm.Declined);

    protected void Boot()
    {
        Step("load build index 0", () => Runtime.Scenes.LoadScene(0));
        Manager.AdService = AdService;
        Frames(1);
    }

    protected void AppGoesAwayAndComesBack()
    {
        Step("to the background", () => Runtime.SetPaused(true));
        Frames(1);
        Step("back to the foreground", () => Runtime.SetPaused(false));
        Frames(2);
    }

    /// <summary>The position of the first line containing the text in the log, or -1.</summary>
    protected int LineIndex(string text) => lines.FindIndex(l => l.Text.Contains(text, StringComparison.Ordinal));

    protected int LineFrame(string text) => LineIndex(text) is int i and >= 0 ? lines[i].Frame : -1;

    protected bool Logged(string text) => LineIndex(text) >= 0;
}
