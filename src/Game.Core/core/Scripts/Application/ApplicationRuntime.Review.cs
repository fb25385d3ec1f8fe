/*
 * Runs the store review as a routine in two steps, request then launch, waiting for each task
 * without blocking the frame loop; without a runtime component or a registered IStoreReview
 * nothing happens.
 */
using System.Collections;
using Engine.Routines;
using Platform.Review;

namespace Common;

public sealed partial class ApplicationRuntime
{
    /// <summary>Starts the store's in-app review on the runtime component; errors are logged and end it.</summary>
    public static void RequestApplicationStoreReview()
    {
        if (CurrentApplicationRuntimeInstance is { } runtime)
            runtime.StartRoutine(runtime.RunStoreReview());
    }

    private IEnumerator RunStoreReview()
    {
        if (Runtime.Singletons.Get<IStoreReview>() is not { } review)
            yield break;
        var request = review.RequestReviewFlowAsync();
        yield return new WaitUntil(() => request.IsCompleted);
        // A non-null result is the error text. IsFaulted is tested first because reading Result of
        // a faulted task would throw.
        if (request.IsFaulted || request.Result is not null)
        {
            Engine.Logging.Log.Warning("Review Error(Flow): " + (request.IsFaulted ? "Failed" : request.Result));
            yield break;
        }
        var launch = review.LaunchReviewFlowAsync();
        yield return new WaitUntil(() => launch.IsCompleted);
        if (launch.IsFaulted || launch.Result is not null)
            Engine.Logging.Log.Warning("Review Error(Operation): " + (launch.IsFaulted ? "Failed" : launch.Result));
    }
}
