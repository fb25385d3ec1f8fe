/*
 * Follows the player's progress in a routine and decides when to start the store's review flow.
 * CreateHandler makes a lasting object, adds the game's data component beside the handler and
 * starts Watch. Watch waits for a higher level, then for a good moment, and calls TryAskForReview,
 * which tests the remote config and passes on to RequestApplicationStoreReview to check the save
 * and launch the flow. Those static methods find the handler through the runtime's singletons,
 * where Awake registers it.
 */
using System.Collections;
using Engine.Logging;
using Platform.Review;

namespace Common;

/// <summary>Asks the player once for a store review: after a level completion that reaches the configured level, on the next
/// return to the main menu, starts the store's review flow and records "AskForReviewSave" so it never asks again on that save.</summary>
public sealed class AskForReviewHandler : Component, RemoteConfigInterface
{
    public const string ASK_FOR_REVIEW_OBJ = "AskForReviewHandler";
    public const string ASK_FOR_REVIEW_STORAGE_KEY = "AskForReviewSave";

    public AskForReviewConfig? CurrentAskForReviewConfig { get; set; }
    public string AskForReviewConfigKey { get; set; } = "";
    public IStoreReview? Review { get; set; }
    public bool IsWatching { get; private set; }

    public static AskForReviewHandler? CurrentAskForReviewHandlerInstance => Runtime.CurrentOrNull?.Singletons.Get<AskForReviewHandler>();

    public static AskForReviewHandler CreateHandler<T>(Runtime runtime, string configKey, IStoreReview review) where T : AskForReviewGameDataInterface, new()
    {
        var holder = new GameObject(runtime, ASK_FOR_REVIEW_OBJ);
        runtime.DontDestroyOnLoad(holder);
        // The key must be in place before Start registers for config refreshes, because
        // MarkForRefresh reads it.
        var handler = holder.AddComponent<AskForReviewHandler>(h =>
        {
            h.AskForReviewConfigKey = configKey;
            h.Review = review;
        });
        handler.StartRoutine(handler.Watch(holder.AddComponent<T>()));
        return handler;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void Start() => RemoteConfigHandler.RegisterSystem(this);

    protected override void OnDestroy()
    {
        RemoteConfigHandler.UnregisterSystem(this);
        Runtime.Singletons.Unregister(this);
    }

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
        // Cleared first, so a read that throws leaves no stale config behind. While it is null,
        // TryAskForReview answers false and the watch goes on.
        CurrentAskForReviewConfig = null;
        CurrentAskForReviewConfig = ProgressionHandler.FromJson<AskForReviewConfig>(RemoteConfigHandler.GetJson(AskForReviewConfigKey, "{}"));
        if (CurrentAskForReviewConfig is null)
            Log.Warning("AskForReviewHandler> Config Exception... why?");
    }

    private IEnumerator Watch(AskForReviewGameDataInterface data)
    {
        IsWatching = true;
        // The level at the start is the baseline: starting at 12, nothing happens until 13.
        var level = data.GetLevelIndex();
        while (true)
        {
            while (data.GetLevelIndex() <= level)
                yield return null;
            // Becomes the new baseline, so after a "not yet" the player must get past this level
            // before the next try.
            level = data.GetLevelIndex();
            while (!data.ShouldAskForReview())
                yield return null;
            if (TryAskForReview(level, data.GetAreaIndex(), data.ShouldForceReviewRequest()))
                break;
        }
        IsWatching = false;
    }

    /// <summary>True when the watch is over: the prompt was asked, or it is switched off.</summary>
    public static bool TryAskForReview(int level, int area, bool forceAsk)
    {
        if (CurrentAskForReviewHandlerInstance?.CurrentAskForReviewConfig is not { } config)
            return false;
        if (!config.Enabled)
            return true;
        // A threshold below 1 is ignored. With LevelToShow 10, level 9 does not reach it and level
        // 10 does. Either threshold is enough, and forceAsk overrides both.
        var ask = forceAsk || (config.LevelToShow >= 1 && level >= config.LevelToShow) || (config.AreaToShow >= 1 && area >= config.AreaToShow);
        return ask && RequestApplicationStoreReview();
    }

    public static bool RequestApplicationStoreReview()
    {
        if (ProgressionHandler.Existing is { } progression && progression.GetInt(ASK_FOR_REVIEW_STORAGE_KEY, 0) < 1 && CurrentAskForReviewHandlerInstance is { } handler)
        {
            handler.RunReviewFlow();
            AnalyticsManager.Existing?.SendReviewRequested();
            // Written without waiting for the flow, so a flow that reports an error still counts
            // as asked.
            progression.SetInt(ASK_FOR_REVIEW_STORAGE_KEY, 1);
        }
        // Also true when the save already holds the record, so that Watch ends instead of trying
        // again at later levels.
        return true;
    }

    /// <summary>
    /// Errors come back as values, with null meaning none, and are only logged. The launch follows
    /// only a request that returned no error.
    /// </summary>
    private async void RunReviewFlow()
    {
        if (Review is not { } review)
            return;
        if (await review.RequestReviewFlowAsync() is { } flowError)
        {
            Log.Warning("Review Error(Flow): " + flowError);
            return;
        }
        if (await review.LaunchReviewFlowAsync() is { } launchError)
            Log.Warning("Review Error(Operation): " + launchError);
    }
}
