using Engine.UI;

namespace Common;

/// <summary>The standings of an event leaderboard: every player of the cohort with the prize of their place, the player's own row
/// pinned below the list while it is scrolled out of view, Play and Close. It shows the last board at once, then the fresh one,
/// centred on the player.</summary>
public class EventLeaderboardDialog : LeaderboardModeDialog
{
    private bool _hasUserRow;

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
        var user = mode.GetUserInfo(UserId);
        _hasUserRow = user is not null;
        if (user is not null)
        {
            var prize = mode.GetRankPrizeStep((int)user.GetRankAsNumber());
            UserLeaderboardEntry.SetEntry(user, prize?.StepRewards, prize?.ChestType ?? ChestRewardType.None, GoalIconAddress, true);
        }
        PinUserRow();
    }

    protected override void Update()
    {
        base.Update();
        PinUserRow();
    }

    private void PinUserRow() =>
        UserLeaderboardEntry?.GameObject.SetActive(_hasUserRow && !(List?.UserEntry is { } row && List.Shows(row)));
}
