/*
 * Builds a review service that shows its prompt in one reusable message dialog, registers it, and
 * passes the same object to the prompt handler, which asks GameAskForReviewDataListener about the
 * game's state.
 */
using Platform.Review;

namespace Common;

/// <summary>Creates the store-review stand-in, whose rating sheet is a message dialog over the menu, and the review-prompt handler
/// that reads "AskForReviewConfg".</summary>
public static class ReviewStartup
{
    public const string ConfigKey = "AskForReviewConfg";

    public static AskForReviewHandler Install(Runtime runtime)
    {
        MessageDialogController? sheet = null;
        var review = new LocalStoreReview(() =>
        {
            // Each request gets its own completion source. Either button completes it, so the task
            // tells that the sheet was answered, not which button was pressed.
            var closed = new TaskCompletionSource();
            if (sheet is null || !sheet.IsAlive())
            {
                sheet = MessageDialogController.Create(runtime, "StoreReviewSheet", 955);
                runtime.DontDestroyOnLoad(sheet.GameObject);
            }
            sheet.Initialize("Enjoying Couture Cascade?\nGive it five stars in the store!", "Rate us", "Rate", () => closed.TrySetResult(), "Not now", () => closed.TrySetResult());
            sheet.Open();
            return closed.Task;
        });
        runtime.Singletons.Register<IStoreReview>(review);
        return AskForReviewHandler.CreateHandler<GameAskForReviewDataListener>(runtime, ConfigKey, review);
    }
}
