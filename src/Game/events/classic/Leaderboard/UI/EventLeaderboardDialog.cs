using Engine.UI;

namespace Common;

/// <summary>The standings of an event leaderboard: every player of the cohort with the prize of their place, the player's own row
/// pinned below the list, Play and Close. It shows the last board at once, then the fresh one, centred on the player.</summary>
public class EventLeaderboardDialog : LeaderboardModeDialog
{
    public EventLeaderboardList? List { get; set; }
    public EventLeaderboardEntry? UserLeaderboardEntry { get; set; }
    public TextElement? EmptyText { get; set; }

    protected override void SetUpDialogInternal(EventLeaderboardMode mode)
    {
        Show(mode);
        _ = Refresh(mode);
    }

    private async Task Refresh(EventLeaderboardMode mode)
    {
        await mode.RefreshBoardAsync();
        if (IsDestroyed)
            return;
        Show(mode);
        List?.ScrollToUserEntry();
    }

    private void Show(EventLeaderboardMode mode)
    {
        List?.Build(mode, mode.BoardData, UserId, GoalIconAddress);
        EmptyText?.GameObject.SetActive(List is { Rows.Count: 0 });
        if (UserLeaderboardEntry is null)
            return;
        if (mode.GetUserInfo(UserId) is { } user)
        {
            var prize = mode.GetRankPrizeStep((int)user.GetRankAsNumber());
            UserLeaderboardEntry.SetEntry(user, prize?.StepRewards, prize?.ChestType ?? ChestRewardType.None, GoalIconAddress, true);
        }
        else
            UserLeaderboardEntry.Hide();
    }
}
