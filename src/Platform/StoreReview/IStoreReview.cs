namespace Platform.StoreReview;

/// <summary>The store's in-app review: request a review flow, then launch it; each step reports an error code.</summary>
public interface IStoreReview
{
    Task<StoreReviewError> RequestReviewFlowAsync();

    Task<StoreReviewError> LaunchReviewFlowAsync();
}
