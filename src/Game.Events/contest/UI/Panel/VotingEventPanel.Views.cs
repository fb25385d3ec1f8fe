/*
 * Turns CurrState into what the player sees: UpdateView picks one SetUp method, which sets active
 * flags, texts and the reward slot. LOCKED and the default case use the locked look; the other
 * states go through Open, which sets the buttons, reward, timer and alert together so that none
 * keeps its value from the previous state. CurrState must be stored before UpdateView is called,
 * as Init, Update and UpdateManual do.
 */
using System.Globalization;
using Engine.Logging;

namespace Events2;

public partial class VotingEventPanel
{
    /// <summary>Builds the look of <see cref="CurrState"/>.</summary>
    public void UpdateView()
    {
        switch (CurrState)
        {
            case VotingState.StateType.LOCKED:
                SetUpInactiveView();
                break;
            case VotingState.StateType.CAN_ENTER:
                SetUpCanEnterView();
                break;
            case VotingState.StateType.WAIT_VOTE:
                SetUpWaitVoteView();
                break;
            case VotingState.StateType.CAN_VOTE:
                SetUpCanVoteView(false);
                break;
            // Shares the voting view; the flag makes it ask whether this player can still vote.
            case VotingState.StateType.ENTRIES_CLOSED:
                SetUpCanVoteView(true);
                break;
            case VotingState.StateType.CALCULATING_RESULTS:
                SetUpCalculatingResultsView();
                break;
            case VotingState.StateType.CAN_VIEW_RESULTS:
                SetUpCanViewResultsView();
                break;
            default:
                SetUpWaitingForContestView();
                break;
        }
    }

    public virtual void SetUpInactiveView()
    {
        ShowLook(locked: true);
        // A LevelStartIndex of 12 gives "Opens at level 12" with the default text; without a
        // configuration the number is 0.
        Status(string.Format(CultureInfo.InvariantCulture, LockStatusString, Event?.Config?.LevelStartIndex ?? 0));
        TimerParent?.SetActive(false);
    }

    /// <summary>No round to show yet (no contest is running, or its round is still being fetched): the locked look says so, and when
    /// the next contest opens (on the device's clock) when its schedule has one, without a level to reach or a timer.</summary>
    public virtual void SetUpWaitingForContestView()
    {
        // Borrows the locked look and its hidden timer; the level text it writes is replaced just
        // below, so this call has to come first.
        SetUpInactiveView();
        var running = Event?.IsRunning() == true;
        // The next opening is asked for only when nothing runs. A running contest therefore reads
        // as loading, a known opening shows its time, and neither gives the no-contest text.
        var next = running ? null : Event?.NextOpening();
        Status(running ? LoadingStatusString : next is { } opens ? string.Format(CultureInfo.InvariantCulture, NextContestStatusString, LocalTime(opens)) : NoContestStatusString);
        // The log prints the opening unconverted, whereas the label shows it in local time.
        Log.Info("[VotingEventPanel] " + Event?.EventType + ": " + (running ? "waiting for the round"
            : next is { } at ? "no contest running; the next opens at " + at.ToString("u", CultureInfo.InvariantCulture) : "no contest running or scheduled"));
    }

    /// <summary>
    /// ConvertTimeFromUtc throws on a value marked as local, so the kind is set to UTC first, which
    /// leaves the digits alone. With a zone two hours ahead, 10:00 becomes 12:00.
    /// </summary>
    private static DateTime LocalTime(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), EventScheduleManager.Instance?.LocalZone ?? TimeZoneInfo.Local);

    public virtual void SetUpCanEnterView()
    {
        Open("", vote: false, enter: true, results: false, Event?.Config?.EntryReward, alert: true);
    }

    public virtual void SetUpWaitVoteView() => Open(VotingOpensStatusString, vote: false, enter: false, results: false, null, alert: false);

    public virtual void SetUpCanVoteView(bool isEntryClosed)
    {
        // While entries are open the event is not asked; once they are closed, its answer decides,
        // and a missing event counts as no. The meter's reward appears only if voting is possible
        // and it is still unclaimed.
        var canVote = !isEntryClosed || Event?.CanVoteInActiveEvent() == true;
        var reward = canVote && Event?.DidClaimPopularVoteReward() == false ? Event.Config?.PopularVoteReward : null;
        Open(canVote ? "" : EntriesClosedStatusString, vote: canVote, enter: false, results: false, reward, alert: false);
    }

    public virtual void SetUpCalculatingResultsView() => Open(VotingClosedStatusString, vote: false, enter: false, results: false, null, alert: false);

    public virtual void SetUpCanViewResultsView()
    {
        // Shows the first reward of rank 1; a missing configuration or an empty list gives null,
        // which hides the reward.
        Open("", vote: false, enter: false, results: true, Event?.Config?.LeaderboardConfig.GetRankRewards(1)?.FirstOrDefault(), alert: true);
        // Open has just switched the timer on, so hiding it must come after.
        TimerParent?.SetActive(false);
    }

    private void Open(string status, bool vote, bool enter, bool results, Reward? reward, bool alert)
    {
        ShowLook(locked: false);
        Status(status);
        VoteButton?.GameObject.SetActive(vote);
        EnterButton?.GameObject.SetActive(enter);
        ResultsButton?.GameObject.SetActive(results);
        RewardParent?.SetActive(reward is not null);
        if (RewardImage is not null)
            ContestRewardSlot.Show(RewardImage, reward);
        TimerParent?.SetActive(true);
        AlertIndicator?.SetActive(alert);
    }

    private void ShowLook(bool locked)
    {
        LockedViewParent?.SetActive(locked);
        UnlockedViewParent?.SetActive(!locked);
        LockedTint?.SetActive(locked);
    }

    private void Status(string text)
    {
        if (EventStatusText is not null)
            EventStatusText.Text = text;
    }
}
