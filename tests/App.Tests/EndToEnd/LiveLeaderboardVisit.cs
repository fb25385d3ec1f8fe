using App.Tests.Support;
using Events2.LeaderboardEvent;

namespace App.Tests.EndToEnd;

/// <summary>A menu visit while the game's leaderboard event runs.</summary>
public static class LiveLeaderboardVisit
{
    /// <summary>Settles the menu visit; on the first visit after a scoring level the bar's switch-over waits for the player, who taps
    /// the highlighted bar and closes the standings it opens; milestone rewards presented on the way are collected.</summary>
    public static MainMenuScene Settle(HeadlessGame game, int visit)
    {
        var menu = MenuVisit.Settle(game, visit, () => AnswerTheMenu(game));
        MenuVisit.ClaimGiftIfShown(game, menu);
        return menu;
    }

    /// <summary>One frame's answer: collects presented rewards, closes the standings, or taps the bar the switch-over highlights.</summary>
    public static void AnswerTheMenu(HeadlessGame game)
    {
        if (!game.Input.IsIdle)
            return;
        if (game.Find<Common.RewardsListDialog>() is { IsReadyForInput: true, CollectButton: { } collect })
            game.Input.Tap(HeadlessGame.ScreenPoint(collect));
        else if (game.Find<LeaderboardEventDialog>() is { IsReadyForInput: true, CloseDialogButton: { } close })
            game.Input.Tap(HeadlessGame.ScreenPoint(close));
        else if (LeaderboardEventViewManager.Instance?.MainMenuAnimation?.StateMachine?.CurrentState is ShowPopupLeaderboardEventState { Phase: ShowPopupLeaderboardEventState.State.SHOWING_NEW_BAR }
            && LeaderboardProgressBar.Instance is { IsShowing: true, Button: { } bar })
            game.Input.Tap(HeadlessGame.ScreenPoint(bar));
    }
}
