namespace Quillon.Engine.Sdk;

/// <summary>
/// The desktop in-app review. A request answers after the settings' answer delay, and fails
/// while offline or when there is no sheet to show. Like a store that limits how often it asks,
/// the sheet is shown once per installation (kept in the preference store): later launches
/// complete at once without showing anything. Each request's information serves one launch.
/// </summary>
public sealed class HouseInAppReview(SdkServices services, IReviewSheetPresenter? presenter) : IInAppReview
{
    public const string ShownPref = "HouseReviewShown";

    readonly HashSet<int> launched = [];
    int nextId = 1;

    public int SheetsShown { get; private set; }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var op = new ReviewOperation<ReviewInfo>();
        services.Queue.After(services.Settings.AnswerDelaySeconds, () =>
        {
            if (services.Settings.NoNetwork) op.Fail(new ReviewError(ReviewError.NetworkCode, "The store cannot be reached: no network."));
            else if (presenter is null) op.Fail(new ReviewError(ReviewError.NoScreenCode, "There is no review sheet to show."));
            else op.Succeed(new ReviewInfo(nextId++));
        });
        return op;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var op = new ReviewOperation<bool>();
        if (!launched.Add(info.Id))
        {
            services.Queue.Post(() => op.Fail(new ReviewError(ReviewError.UsedInfoCode, "This review information was used already.")));
            return op;
        }
        var prefs = services.Runtime.Prefs;
        if (presenter is null || prefs.GetInt(ShownPref, 0) != 0)
        {
            services.Queue.Post(() => op.Succeed(true));
            return op;
        }
        prefs.SetInt(ShownPref, 1);
        SheetsShown++;
        presenter.Present(() => services.Queue.Post(() => op.Succeed(true)));
        return op;
    }
}
