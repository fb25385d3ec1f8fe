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
    public Button? InfoButton { get; set; }

    protected override void SetUpDialogInternal(EventLeaderboardMode mode)
    {
        InfoButton?.GameObject.SetActive(!string.IsNullOrEmpty(mode.GetInstructionsDialogKey()));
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

    /// <summary>The "?" button: how the race works, with the player's score and place so far.</summary>
    public void OpenInstructions()
    {
        if (Owner?.LeaderboardMode is not { } mode || EventID is not { } eventID || string.IsNullOrEmpty(mode.GetInstructionsDialogKey()))
            return;
        var user = mode.GetUserInfo(UserId);
        var rank = user?.GetRankAsNumber() is >= 1 and var place ? place.ToString(System.Globalization.CultureInfo.InvariantCulture) : "–";
        var score = user?.Score ?? mode.GetTotalScore().ToString(System.Globalization.CultureInfo.InvariantCulture);
        EventDialogFactory.Instance?.OpenEventLeaderboardInstructionDialog(eventID, mode.GetInstructionsDialogKey()!, score, rank, null);
    }

    protected override void Update()
    {
        base.Update();
        PinUserRow();
    }

    private void PinUserRow() =>
        UserLeaderboardEntry?.GameObject.SetActive(_hasUserRow && !(List?.UserEntry is { } row && List.Shows(row)));
}
