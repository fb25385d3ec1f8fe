using Engine.Logging;

namespace Platform.Review;

/// <summary>The local stand-in for the store's review flow: launching it shows the rating sheet through the given presenter.
/// Errors of either step can be set for tests.</summary>
public sealed class LocalStoreReview(Func<Task> presentSheet) : IStoreReview
{
    public string? RequestError { get; set; }
    public string? LaunchError { get; set; }
    public int Launches { get; private set; }

    public Task<string?> RequestReviewFlowAsync() => Task.FromResult(RequestError);

    public async Task<string?> LaunchReviewFlowAsync()
    {
        if (LaunchError is not null)
            return LaunchError;
        Launches++;
        Log.Info("[LocalReview] The rating sheet is shown");
        await presentSheet().ConfigureAwait(true);
        return null;
    }
}
