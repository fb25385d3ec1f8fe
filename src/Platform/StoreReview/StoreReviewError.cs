namespace Platform.StoreReview;

/// <summary>How a step of the store's in-app review flow ended.</summary>
public enum StoreReviewError
{
    NoError = 0,
    StoreNotFound = 1,
    NetworkError = 2,
    Failed = 3,
}
