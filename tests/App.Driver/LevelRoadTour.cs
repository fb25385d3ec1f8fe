using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Game.App;

namespace App.Driver;

/// <summary>The level road of the home page for window tests (--road-tour PREFIX): a new player's road, the road of a player
/// seven levels in, and the road after the last shipped level, which replays a shipped level drawn at random, with that level's
/// start dialog. Saves PREFIX_new.png, PREFIX_later.png, PREFIX_end.png and PREFIX_replay.png.</summary>
public sealed class LevelRoadTour(string screenshotPrefix) : IAppDriver
{
    private readonly TourScript _script = new();
    private bool _started;

    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            if (Road() is null || LoadingManager.Instance is not { IsLoading: false } || !ScreenFader.IsApplicationVisible)
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        Then(2.0, CloseDialogs);
        Then(1.5, CloseDialogs);
        Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_new.png");
            Log.Info("[RoadTour] new player's road leads to level " + Road()!.NextLevel);
        });
        Then(0.3, () => ShowRoadAt(7));
        Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_later.png");
            Log.Info("[RoadTour] road after 7 levels leads to level " + Road()!.NextLevel);
        });
        Then(0.3, () => ShowRoadAt(LastShippedLevel()));
        Then(0.5, CloseReviewSheet);
        Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_end.png");
            Log.Info("[RoadTour] road after the last level says: " + Road()!.NextLevelText!.LevelNumber!.Text);
        });
        Then(0.2, () =>
        {
            CloseReviewSheet();
            Menu()!.Play();
        });
        Then(0.8, () =>
        {
            CloseReviewSheet();
            window.RequestScreenshot(screenshotPrefix + "_replay.png");
            var dialog = LevelStartFlow.For(Menu()!).Dialog;
            Log.Info("[RoadTour] road after the last level replays a shipped level: " + (Road()!.NextLevel is { } level && LoadLevelConfig.IsListed("Match3", level))
                + ", start dialog " + (dialog is { IsDialogShowing: true } && dialog.Level == Road()!.NextLevel ? "shown for it" : "missing"));
        });
    }

    /// <summary>The jump to the last level can bring the store-review sheet up over the road; the player turns it down.</summary>
    private static void CloseReviewSheet()
    {
        foreach (var sheet in Runtime.Current.Scenes.SurvivorScene.RootObjects.Where(static o => o.Name == "StoreReviewSheet"))
            if (sheet.GetComponent<MessageDialogController>() is { IsDialogShowing: true } dialog)
            {
                Log.Info("[RoadTour] turning the review sheet down");
                dialog.HideImmediately();
            }
    }

    /// <summary>Claims the daily gift and closes the first Super Disco Ball dialogs that pop up over the road.</summary>
    private static void CloseDialogs()
    {
        if (Menu()?.GiftDialog is { IsDialogShowing: true } gift)
            gift.Claim();
        while (NavigationStack.Instance?.Peek() is DialogNavigationNode { Dialog: { IsDialogShowing: true } dialog })
            dialog.HideDialog();
    }

    private static void ShowRoadAt(int levelsCompleted)
    {
        Fashion.FashionSaveData.Instance?.MarkChallengeNarrativePlayed_Start();
        ProgressionHandler.Existing!.SetLevelsCompleted("Match3", levelsCompleted);
        Road()!.Refresh();
        (Menu()!.Pages as QVDHorizontalPageSwipingScrollRect)?.RefreshMainMenuButtonUnlocks();
    }

    private void Then(double seconds, Action step) => _script.Then(seconds, step);

    private static LevelRoad? Road() => Menu()?.GetComponentInChildren<LevelRoad>();

    private static MainMenuScene? Menu() =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(found => found is not null);

    private static int LastShippedLevel()
    {
        var last = 1;
        while (LoadLevelConfig.HasLevel("Match3", last + 1))
            last++;
        return last;
    }
}
