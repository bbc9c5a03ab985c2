using Quillon.Engine.Core;

namespace Quillon.Engine.Sdk;

/// <summary>What a review flow is launched with; it comes from a request and serves one launch.</summary>
public sealed record ReviewInfo(int Id);

public sealed record ReviewError(int Code, string Message)
{
    public const int NetworkCode = 1;
    public const int NoScreenCode = 2;
    public const int UsedInfoCode = 3;
}

/// <summary>A review call in progress; a routine can wait on it.</summary>
public sealed class ReviewOperation<T> : IWaitable
{
    public bool IsDone { get; private set; }
    public T? Result { get; private set; }
    public ReviewError? Error { get; private set; }

    public void Succeed(T result)
    {
        if (IsDone) return;
        Result = result;
        IsDone = true;
    }

    public void Fail(ReviewError error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}

/// <summary>
/// The store's in-app review: a request yields the information a flow needs, and launching the
/// flow shows the store's own rating sheet over the game. The launch completes when the sheet
/// closes; whether a review was written is never told.
/// </summary>
public interface IInAppReview
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info);
}

/// <summary>Draws the store's rating sheet and calls back once it is closed.</summary>
public interface IReviewSheetPresenter
{
    void Present(Action closed);
}
