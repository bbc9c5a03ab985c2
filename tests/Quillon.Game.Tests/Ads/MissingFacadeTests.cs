/*
 * Checks how requests for a rewarded video behave when no ad facade exists: the player gets an
 * answer each time, but the log gets one error for each stretch without a facade. The constructor
 * listens to the runtime's log and collects the matching lines in a list, which both tests count.
 * One test goes through the real course and its keys, the other calls the ad manager directly.
 */
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Ads;

/// <summary>The course started on its own, with no boot scene and so no ad service, as the headless runs start it.</summary>
public sealed class MissingFacadeTests : SceneTest
{
    /// <summary>
    /// Only the start of the line is compared, so the rest of the message can change without
    /// breaking the tests.
    /// </summary>
    const string MissingLine = "Ad service: no facade";

    readonly List<string> errors = [];

    public MissingFacadeTests() : base(new RuntimeOptions { Seed = 4, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        GameContent.Register(Runtime);
        // Marked before the course loads, so that the first-run tutorial does not come between
        // Play and the key presses.
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Runtime.Log.LineWritten += (level, text) =>
        {
            if (level == LogLevel.Error && text.StartsWith(MissingLine, StringComparison.Ordinal)) errors.Add(text);
        };
    }

    [Fact]
    public void SkillKeysPressedOverAndOver_WithNoAdService_AnswerNoVideoEachTime_AndLogItOnce()
    {
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        Step("press Play", () => ObbyManager.Instance!.UIControl!.lobbyUI!.StartGame());
        Frames(2);
        int shown = 0;
        for (int i = 0; i < 5; i++)
        {
            Step($"the shield with no charge, time {i + 1}", () => Tap(Key.Digit1));
            // The key alone only opens an offer; the video is requested when Enter accepts it.
            Step("watch, on the offer the key opened", () => Tap(Key.Enter));
            if (PopupDialogCanvas.Instance is { IsShow: true } popup && popup.Text == QuillonAdManager.NoVideoText) shown++;
            // Closed in each round, because a pop-up left open would be counted again in the next
            // one even if the request had shown nothing.
            Step("close the pop-up", () => PopupDialogCanvas.Instance?.Close());
            Frames(1);
        }
        Check("\"No Video!\" each time", () => shown, 5);
        // Five requests give five pop-ups but one log line, as the facade was missing throughout.
        Check("logged once", () => errors.Count, 1);
    }

    [Fact]
    public void AFacadeThatComesAndGoes_IsReportedMissingOnceEachTimeItIsGone()
    {
        Step("ask twice with none", () => { Ask(); Ask(); });
        var facade = new GameObject("Ads").AddComponent(new PellumTeam.Sdk.Services.Ads.AdManager());
        Step("ask with one", Ask);
        Check("one line so far", () => errors.Count, 1);
        // Destroyed immediately, so the facade is already gone when the next step asks, with no
        // frame in between.
        Step("it goes", () => Component.DestroyImmediate(facade.GameObject));
        Step("ask twice again", () => { Ask(); Ask(); });
        // One line for the first absence and one for the second make 2, although four requests
        // found no facade.
        Check("a second line", () => errors.Count, 2);
    }

    /// <summary>
    /// No reward callback is needed, since only the log line matters here.
    /// </summary>
    static void Ask() => QuillonAdManager.ShowAdsReward(null, "video_shield", true);
}
