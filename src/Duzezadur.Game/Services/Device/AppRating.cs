/*
 * Asks the store for a review ticket at start, so that the dialog can open quickly when
 * RateAndReview is called. LaunchReview uses that ticket, or asks again if there is none, and then
 * waits for the dialog. A refusal or failure on the way is logged where there is an exception, and
 * mostly leads to DirectlyOpen.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>Asks for a rating through the store's own dialog, and falls back on the store page.</summary>
[Service]
public sealed class AppRating : Component
{
    private const string AppId = "duzezadur";

    [Inject] private readonly IReviewService reviews = null!;
    [Inject] private readonly ILinkOpener links = null!;
    [Inject] private readonly GameSettings settings = null!;

    private ReviewInfo? reviewInfo;
    private Routine? request;

    public void RateAndReview()
    {
        StartRoutine(LaunchReview());
        Log.Info("Show AppRating");
    }

    public void DirectlyOpen()
    {
        // The id joins an existing query with & and otherwise starts one with ?, as in
        // "?id=duzezadur".
        if (settings.StoreAddress != "")
            links.Open($"{settings.StoreAddress}{(settings.StoreAddress.Contains('?') ? '&' : '?')}id={AppId}");
    }

    protected override void OnStart() => request = StartRoutine(InitReview(force: false));

    private IEnumerable<Wait> InitReview(bool force)
    {
        var answer = reviews.RequestReviewFlow();
        yield return Wait.For(answer);

        // Waiting does not rethrow, so the task is examined here; Result is read only after
        // success, as it would throw otherwise.
        ReportFailure(answer, "asked for");
        reviewInfo = answer.IsCompletedSuccessfully ? answer.Result : null;
        if (reviewInfo is null && force)
            DirectlyOpen();
    }

    private IEnumerable<Wait> LaunchReview()
    {
        if (reviewInfo is null)
        {
            // A request still under way is stopped so that it cannot set reviewInfo beside the
            // forced one.
            request?.Stop();
            yield return Wait.For(request = StartRoutine(InitReview(force: true)));
        }

        if (TryLaunch() is not { } launch)
            yield break;
        yield return Wait.For(launch);

        // The info serves one launch; clearing it makes the next call ask for a new one.
        reviewInfo = null;
        ReportFailure(launch, "launched");
        if (launch is not { IsCompletedSuccessfully: true, Result: true })
            DirectlyOpen();
    }

    // The store's page opens instead, but the reason is kept.
    private static void ReportFailure(Task task, string what)
    {
        // Exception is null for a cancelled task as well as a successful one, so neither is
        // logged.
        if (task.Exception?.GetBaseException() is { } failure)
            Log.Error($"[AppRating] The review flow could not be {what}: {failure.Message}");
    }

    /// <summary>
    /// Catches what is thrown before there is a task to wait for; null then ends LaunchReview.
    /// Later failures are found in the task itself.
    /// </summary>
    private Task<bool>? TryLaunch()
    {
        try
        {
            return reviews.LaunchReviewFlow(reviewInfo);
        }
        catch (Exception exception)
        {
            Log.Error($"[AppRating] Exception: {exception}");
            Crashlytics.LogException(exception);
            return null;
        }
    }
}
