using App.Hosting;
using Common.TutorialKit;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Match3;
using EventProgressQuitInfoPanel = Events2.EventProgressQuitInfoPanel;
using EventRewardQuitInfoPanel = Events2.EventRewardQuitInfoPanel;
using ViewPanelState = Common.QuitPanelController.ViewPanelState;

namespace App.Driver;

/// <summary>For window tests (--streak-events-tour PREFIX), with the game's collection event and promotions scheduled in the data
/// folder's server configuration, as a player with a streak of 2 before level 32: the out-of-lives dialog with its promotion
/// carousel (PREFIX_out_of_lives_promos), the level start's streak tutorial (PREFIX_tutorial) and the description its end opens
/// (PREFIX_tutorial_description), the level start with the collection event's badge (PREFIX_level_start_badge), then in the level
/// the settings menu's quit panels of the collected gems (PREFIX_quit_event_progress) and the milestone they would pass
/// (PREFIX_quit_event_reward).</summary>
public sealed class StreakEventsTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            var progression = ProgressionHandler.Existing!;
            progression.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(TutorialManager.SAVE_STRING_DELIMITER,
                new[] { "Level1" }.Concat(new[] { "ROCKET", "BOMB", "HELICOPTER", "DISCO" }.Select(p => PowerupTutorials.NamePrefix + p))));
            progression.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 31);
            progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
            progression.SetInt(Common.StatDescriptions.NUM_COINS, 1500);
            progression.SetInt(Common.StatDescriptions.NUM_LIVES, 0);
            progression.SetLivesRegenerationStartTime(Runtime.Current.Clock.UtcNow.AddMinutes(-8));
            NewLivesTimerManager.Instance?.UpdateState();
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            Log.Info("[StreakEventsTour] a player before level 32 with a streak of 2 and no lives");
            WaitFor = PlayUntil(() => Menu().HudButtons!.OutOfLives.IsReadyForInput);
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_out_of_lives_promos.png");
            var promotions = Menu().HudButtons!.OutOfLives.GetComponent<LivesDialogPromotions>()!;
            Log.Info("[StreakEventsTour] out of lives with promotions: " + string.Join(",", promotions.Pages.Select(p => p.Promo!.PromoID).Distinct()));
        });
        Script.Then(0.3, () =>
        {
            Menu().HudButtons!.OutOfLives.CloseDialog();
            ProgressionHandler.Existing!.SetInt(Common.StatDescriptions.NUM_LIVES, 5);
            NewLivesTimerManager.Instance?.UpdateState();
        });
        Script.Then(1.0, () => WaitFor = PlayUntil(() => TutorialManager.IsTutorialWithNameRunning(LevelStartDialogController.WinStreakTutorial)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_tutorial.png");
            Log.Info("[StreakEventsTour] streak tutorial shown");
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(Start().PlayButton!));
            WaitFor = () => Start().StreakBar!.DescriptionDialog is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_tutorial_description.png");
            Log.Info("[StreakEventsTour] the tutorial's end opened the description");
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(Start().StreakBar!.DescriptionDialog!.CloseButtons[0]));
            WaitFor = () => Start() is { IsReadyForInput: true, StreakBar.DescriptionDialog.IsDialogShowing: false };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_level_start_badge.png");
            Log.Info("[StreakEventsTour] level start badge: " + Start().StreakBar!.pulsingEventRewardIcon!.GoalImage!.Sprite?.Name);
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(Start().PlayButton!));
            WaitFor = CollectARedGem;
        });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(Hud().SettingsButton));
            WaitFor = () => Hud().Menu.IsSettled;
        });
        Script.Then(0.4, () => Pointer.Tap(PointerScript.Centre(Hud().Menu.QuitButton!)));
        Script.Then(0.4, () => WaitFor = ConfirmUntil(ViewPanelState.EVENT_PROGRESS));
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_quit_event_progress.png");
            Log.Info("[StreakEventsTour] quit panel: " + Panel<EventProgressQuitInfoPanel>().EventStepProgressBlurb!.Text);
        });
        Script.Then(0.3, () => WaitFor = ConfirmUntil(ViewPanelState.EVENT_REWARD));
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_quit_event_reward.png");
            Log.Info("[StreakEventsTour] quit panel: " + Panel<EventRewardQuitInfoPanel>().EventStepProgressText!.Text + " " + Panel<EventRewardQuitInfoPanel>().EventStepProgressBlurb!.Text);
            Log.Info("[StreakEventsTour] done");
            IsDone = true;
        });
    }

    private int _framesSincePlay;

    /// <summary>Closes the collection event's start popup, the rating sheet, the daily gift and promotion popups as they come in
    /// any order, and taps Play once the menu has been quiet for a second, until the given dialog is up.</summary>
    private Func<bool> PlayUntil(Func<bool> opened) => () =>
    {
        if (opened())
            return true;
        _framesSincePlay++;
        if (!Pointer.IsIdle)
            return false;
        if (TourScenes.FindAny<CollectionEventPopupDialog>() is { IsReadyForInput: true, CloseButton: { } close })
            Pointer.Tap(PointerScript.Centre(close));
        else if (TourScenes.All<MessageDialogController>().FirstOrDefault(static d => d.GameObject.Name == "StoreReviewSheet" && d.IsReadyForInput) is { ConfirmButton: { } rate })
            Pointer.Tap(PointerScript.Centre(rate));
        else if (Menu().GiftDialog is { IsReadyForInput: true, ClaimButton: { } claim })
            Pointer.Tap(PointerScript.Centre(claim));
        else if (TourScenes.All<PromoPopupDialogController>().FirstOrDefault(static p => p.IsReadyForInput) is { CloseButton: { } shut })
            Pointer.Tap(PointerScript.Centre(shut));
        else if (NavigationStack.Instance?.Peek() is DialogNavigationNode { Dialog: { IsReadyForInput: true, CloseButton: { } cross } offer } && offer is not LevelStartDialogController)
            Pointer.Tap(PointerScript.Centre(cross));
        else if (TourScenes.MenuSettled && MainMenuInputController.Instance?.IsInputEnabled == true && _framesSincePlay > 60)
        {
            Pointer.Tap(PointerScript.Centre(Menu().PlayButton!));
            _framesSincePlay = 0;
            return false;
        }
        else
            return false;
        _framesSincePlay = 0;
        return false;
    };

    /// <summary>Lets the level bot swipe until the level has matched a red gem and the board rests.</summary>
    private bool CollectARedGem()
    {
        if (Board.Instance is not { } board || GameModeMatch3.Instance is not { IsLoaded: true } || !Pointer.IsIdle)
            return false;
        if (InGameStats.Instance!.StatsCache.Get("PIECE_MATCHED_RED", 0) > 0 && board.IsBoardAtRest())
            return true;
        if (EndGameManager.Instance is not null || !LevelBot.CanMove())
            return false;
        // The tour needs a red match before the level can end, however the board was dealt.
        if (GameModeMatch3.Instance.GetMovesRemaining() <= 2)
            GameModeMatch3.Instance.AddMovesRemaining(5);
        LevelBot.TryQueueMove(Pointer);
        return false;
    }

    /// <summary>Taps the confirmation's Quit, one panel at a time, until the given panel shows.</summary>
    private Func<bool> ConfirmUntil(ViewPanelState target) => () =>
    {
        if (Hud().Menu.QuitPanels!.CurrentState == target)
            return true;
        if (Pointer.IsIdle)
            Pointer.Tap(PointerScript.Centre(Hud().Menu.ConfirmQuitButton!));
        return false;
    };

    private static T Panel<T>() where T : QuitInfoPanel => Hud().Menu.QuitPanels!.ViewPanelInfos.Select(static i => i.Panel).OfType<T>().Single();

    private static MainMenuScene Menu() => TourScenes.Find<MainMenuScene>()!;

    private static LevelStartDialogController Start() => LevelStartFlow.For(Menu()).Dialog!;

    private static Match3LevelHud.Parts Hud() => TourScenes.Find<Match3SceneController>()!.Hud!;
}
