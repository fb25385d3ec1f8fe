using Engine.Logging;

namespace Platform.StoreReview;

/// <summary>The review flow of a desktop build: no store sheet exists, so each step is logged and counted; it can be told to fail.</summary>
public sealed class StoreReviewStandIn : IStoreReview
{
    public StoreReviewError RequestAnswer { get; set; } = StoreReviewError.NoError;

    public StoreReviewError LaunchAnswer { get; set; } = StoreReviewError.NoError;

    public int Launches { get; private set; }

    public Task<StoreReviewError> RequestReviewFlowAsync()
    {
        Log.Info("[StoreReview] review flow requested: " + RequestAnswer);
        return Task.FromResult(RequestAnswer);
    }

    public Task<StoreReviewError> LaunchReviewFlowAsync()
    {
        if (LaunchAnswer == StoreReviewError.NoError)
            Launches++;
        Log.Info("[StoreReview] review flow launched: " + LaunchAnswer);
        return Task.FromResult(LaunchAnswer);
    }
}
