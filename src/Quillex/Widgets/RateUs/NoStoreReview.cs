namespace Quillex.Widgets.RateUs;

/// <summary>The review service of a device without a store: every request answers that there is none.</summary>
public sealed class NoStoreReview : IStoreReview
{
    public Task<(ReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlowAsync(CancellationToken cancellation) =>
        Task.FromResult<(ReviewInfo?, ReviewErrorCode)>((null, ReviewErrorCode.PlayStoreNotFound));

    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellation) =>
        Task.FromResult(ReviewErrorCode.PlayStoreNotFound);
}
