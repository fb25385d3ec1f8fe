namespace Platform.Review;

/// <summary>The store's in-app review flow: request it, then launch it; each answers null or the name of its error. Whether the
/// rating sheet actually shows is the store's decision.</summary>
public interface IStoreReview
{
    Task<string?> RequestReviewFlowAsync();

    Task<string?> LaunchReviewFlowAsync();
}
