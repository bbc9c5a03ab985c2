/*
 * Runs the store review that Confirm starts for high ratings: it requests a flow, launches it,
 * then closes the pop-up whether or not either step failed. While reviewing is set, Update ignores
 * the rating keys.
 */
using System.Collections;
using Quillon.App.Prompts;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon;

// The store's review flow, behind the waiting overlay.
public sealed partial class PopupRateGame
{
    public const string LoadingText = "Loading";
    public const float ReviewTimeoutSeconds = 15f;

    public ReviewOperation<ReviewInfo>? reviewRequest;
    public ReviewOperation<bool>? reviewLaunch;
    bool reviewing;

    IEnumerator Review()
    {
        reviewing = true;
        if (btnConfirm is { } confirm) confirm.Interactable = false;
        WaitingCanvas.Instance?.Show(LoadingText, null, ReviewTimeoutSeconds);
        var review = SdkServices.Of(Runtime).InAppReview;
        reviewRequest = review.RequestReviewFlow();
        yield return reviewRequest;
        if (reviewRequest.Error is { } requestError) Log.Warning($"Review: no review flow ({requestError.Code} {requestError.Message})");
        else
        {
            reviewLaunch = review.LaunchReviewFlow(reviewRequest.Result!);
            yield return reviewLaunch;
            if (reviewLaunch.Error is { } launchError) Log.Warning($"Review: the flow failed ({launchError.Code} {launchError.Message})");
        }
        reviewRequest = null;
        reviewLaunch = null;
        WaitingCanvas.Instance?.Hide();
        EndReview();
        // Comes last because Hide calls StopAllRoutines, which covers this routine too.
        Hide();
    }

    void EndReview()
    {
        reviewing = false;
        if (btnConfirm is { } b) b.Interactable = true;
    }

    /// <summary>
    /// Deactivation midway drops the routine before it reaches its own EndReview, so the flag and
    /// the button are restored here as well.
    /// </summary>
    protected override void OnDisable() => EndReview();
}
