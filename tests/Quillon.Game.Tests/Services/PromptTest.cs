/*
 * Gives pop-up tests a runtime with the prompt templates, a simple loaded scene and a review
 * service under the test's control. Code under test calls ScriptedReview and gets an open
 * operation back; the test later ends it with AnswerRequest or EndLaunch.
 */
using Quillon.App.Prompts;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Services;

/// <summary>The pop-ups from their templates, over a review service the test answers by hand.</summary>
public abstract class PromptTest : SceneTest
{
    protected PromptTest() : base(new RuntimeOptions { Seed = 12, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        Runtime.Log.KeepOn = true;
        PromptContent.Register(Runtime);
        SdkServices.Of(Runtime).InAppReview = Review;
        Runtime.Scenes.Register("course", _ => new GameObject("course"));
        Runtime.Scenes.LoadScene("course");
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the review service already exists
    /// when the constructor installs it.
    /// </summary>
    internal ScriptedReview Review { get; } = new();

    protected static bool Showing(string canvasName) =>
        Component.FindObjectsOfType<Canvas>().Any(c => c.Name == canvasName && c.GameObject.ActiveInHierarchy);

}

/// <summary>A review service whose request and launch end when the test says so.</summary>
sealed class ScriptedReview : IInAppReview
{
    public List<ReviewOperation<ReviewInfo>> Requests { get; } = [];
    public List<ReviewOperation<bool>> Launches { get; } = [];
    /// <summary>
    /// Read when the request is answered, not when it is made, so it may be set in between.
    /// </summary>
    public ReviewError? RequestError { get; set; }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var op = new ReviewOperation<ReviewInfo>();
        Requests.Add(op);
        return op;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        var op = new ReviewOperation<bool>();
        Launches.Add(op);
        return op;
    }

    /// <summary>
    /// Ends the newest request, so one must have been made. The info carries the number of requests
    /// so far: the second gets 2.
    /// </summary>
    public void AnswerRequest()
    {
        if (RequestError is { } e) Requests[^1].Fail(e);
        else Requests[^1].Succeed(new ReviewInfo(Requests.Count));
    }

    public void EndLaunch() => Launches[^1].Succeed(true);
}
