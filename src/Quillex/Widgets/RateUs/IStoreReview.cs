namespace Quillex.Widgets.RateUs;

/// <summary>The store's in-app review service: a flow is requested, then launched with what the request gave.</summary>
public interface IStoreReview
{
    Task<(ReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlowAsync(CancellationToken cancellation);

    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellation);
}
