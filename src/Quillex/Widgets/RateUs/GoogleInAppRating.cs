/*
 * Runs a store review in two steps that share one field: Request keeps the info that the store
 * returns, and Launch spends it. A launch without kept info only logs and returns. Error codes
 * from the store are logged, not thrown, so a caller that awaits either step can't tell failure
 * from success.
 */
namespace Quillex.Widgets.RateUs;

/// <summary>The Android store's review prompt. Each launch needs a request of its own before it.</summary>
public sealed class GoogleInAppRating(IStoreReview reviewManager) : InAppRating
{
    private ReviewInfo? _playReviewInfo;

    public GoogleInAppRating()
        : this(Loop.Current.Host.Services.Find<IStoreReview>() ?? new NoStoreReview())
    {
    }

    public bool HasReviewInfo => _playReviewInfo is not null;

    public override async Task Request(CancellationToken cancellation)
    {
        var (info, error) = await reviewManager.RequestReviewFlowAsync(cancellation);
        if (error != ReviewErrorCode.NoError)
        {
            AppLogger.LogError($"[GoogleInAppRating] Failed to request review flow. Error: {error}");
            return;
        }

        _playReviewInfo = info;
    }

    public override async Task Launch(CancellationToken cancellation)
    {
        if (_playReviewInfo is not { } info)
        {
            AppLogger.Log("[GoogleInAppRating] Review request hasn't finished yet. Skipping launch.");
            return;
        }

        ReviewErrorCode error;
        try
        {
            error = await reviewManager.LaunchReviewFlowAsync(info, cancellation);
        }
        finally
        {
            // Cleared in a finally block, so a launch that throws or is cancelled uses up the info
            // too, and the next needs a new request.
            _playReviewInfo = null;
        }

        if (error != ReviewErrorCode.NoError)
            AppLogger.LogError($"[GoogleInAppRating] Failed to launch review flow. Error: {error}");
    }
}
