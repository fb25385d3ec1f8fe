namespace Common;

/// <summary>The game's answers to the review prompt: the main menu showing with nothing loading, no popup open or due on it (the
/// rating sheet waits its turn behind the popup queue) and no level lost since the last win, and the levels completed.</summary>
public sealed class GameAskForReviewDataListener : AskForReviewGameDataInterface
{
    public override bool ShouldAskForReview() =>
        LoadingManager.Instance is { IsLoading: false, IsMainMenuSceneActive: true } && PopupManager.Instance is not ({ IsPopupOpen: true } or { HasPopupDue: true })
        && ProgressionHandler.Existing?.IsNextLevelLost() != true;

    public override int GetLevelIndex() => ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? -1;

    public override int GetAreaIndex() => -1;

    public override bool ShouldForceReviewRequest() => false;
}
