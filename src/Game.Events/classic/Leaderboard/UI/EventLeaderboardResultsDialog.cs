using Engine.UI;

namespace Common;

/// <summary>The end of an event leaderboard: the final standings, the player's place and its prize, and Claim, which closes the
/// dialog and starts the organizer's claim of the rank rewards. A player missing from the board shows as unplaced.</summary>
public class EventLeaderboardResultsDialog : LeaderboardModeDialog
{
    public EventLeaderboardList? List { get; set; }
    public TextElement? PlaceText { get; set; }
    public RectTransform? PrizeParent { get; set; }
    public Button? ClaimButton { get; set; }

    public const string LoadingText = "Loading the final standings…";
    public const string OfflineText = "The standings could not be loaded.\nClaim, and your prize arrives when the server answers.";
    public const string UnplacedText = "You did not place this time";

    private bool _refreshed;

    public LeaderboardInfo? UserLeaderboardInfo { get; private set; }

    public const string ChestAnalyticSource = "eventLeaderboardResultsGacha";

    /// <summary>The fresh board has been asked for and shown.</summary>
    public bool IsRefreshed => _refreshed;

    protected override void SetUpDialogInternal(EventLeaderboardMode mode)
    {
        ClaimButton?.OnClick.AddListener(ClaimRewards);
        Show(mode);
        _ = Refresh(mode);
    }

    /// <summary>Closes the dialog and asks the organizer to present the rank rewards, which claims them.</summary>
    public void ClaimRewards()
    {
        var owner = Owner;
        CloseDialog();
        owner?.UpdateEventProgress_Manual();
    }

    /// <summary>Sent each time the prize chest's contents are opened.</summary>
    private void SendChestAnalytic() => AnalyticsManager.Existing?.SendGacha(ChestAnalyticSource, EventID ?? "", UserLeaderboardInfo?.Rank ?? "");

    private async Task Refresh(EventLeaderboardMode mode)
    {
        await mode.RefreshBoardAsync();
        if (IsDestroyed)
            return;
        _refreshed = true;
        Show(mode);
        List?.ScrollToUserEntry();
    }

    private void Show(EventLeaderboardMode mode)
    {
        UserLeaderboardInfo = mode.GetUserInfo(UserId)
            ?? new LeaderboardInfo("0", CloudServiceHandler.Existing?.GetDisplayNameForUI(), UserId, "0", "0", LeaderboardInfo.DEFAULT_METADATA_STRING);
        List?.Build(mode, mode.BoardData, UserId, GoalIconAddress);
        var rank = UserLeaderboardInfo.GetRankAsNumber();
        if (PlaceText is not null)
            PlaceText.Text = rank >= 1 ? "You placed " + RankTagCodex.Format(rank) + "!" : mode.BoardData is not null ? UnplacedText : _refreshed ? OfflineText : LoadingText;
        if (PrizeParent is null)
            return;
        LeaderboardPrizeIcons.Show(PrizeParent, mode.GetRankPrizeStep((int)rank)?.StepRewards, mode.GetRankPrizeStep((int)rank)?.ChestType ?? ChestRewardType.None);
        if (PrizeParent.GameObject.GetComponentInChildren<ChestEventRewardIcon>() is { ShowContentsButton: { } open } chest)
            open.OnClick.AddListener(() =>
            {
                if (chest.Description?.IsShowing == true)
                    SendChestAnalytic();
            });
    }
}
