/*
 * Opens, fills and closes the voting dialog and holds the state its ballot loop works on. Init
 * must come before OpenDialog, since opening without a contest does nothing. Start ties each
 * display's vote button to CastVote. OpenDialog renews failed ballots, then either shows a ballot
 * straight away or starts the wait behind the loading screen. CloseDialog clears the displays and
 * lets the next opening take a new ballot.
 */
using System.Globalization;
using Common.Skinning;
using Engine.Threading;
using Engine.UI;

namespace Events2;

/// <summary>Where a player who entered votes: one ballot at a time on the contestant displays, the vote shares after each
/// pick, the vote meter that fills when the pick was the ballot's winner, and a loading screen the player may leave after
/// a wait.</summary>
public partial class VotingEventDialog : BasePopupDialogController
{
    /// <summary>
    /// True from the first ballot shown until CloseDialog; it keeps BeginVotingProcess from
    /// replacing a ballot on show.
    /// </summary>
    private bool _isDisplayingBallot;
    private BallotData? _currBallot;
    /// <summary>
    /// While true, DoLoadingRoutine holds back the next ballot; it is raised by a winning pick and
    /// lowered when the meter or its reward is done.
    /// </summary>
    private bool _isEarningPopularVoteStep;
    private float _loadingTimer;
    private bool _escapeFromError;
    private bool _loading;
    private bool _rewardEarned;

    public List<VotingContestantDisplay> Contestants { get; set; } = [];
    public TextElement? ThemeText { get; set; }
    public GameObject? LoadingScreen { get; set; }
    public Button? LoadingScreenQuitButton { get; set; }
    public float WaitDurationBeforeCanQuit { get; set; } = 5;
    public GameObject? PopularVoteRewardTrackParent { get; set; }
    public Slider? PopularVoteRewardTrack { get; set; }
    public TextElement? PopularVoteRewardProgressText { get; set; }
    public RectTransform? PopularVoteCollectDestination { get; set; }
    public RectTransform? PopularVoteRewardIcon { get; set; }
    public GameObject? PopularVoteRewardResetTimerParent { get; set; }
    public TimerView? PopularVoteRewardResetTimer { get; set; }
    public SkinningUI? SkinningUI { get; set; }

    public VotingEvent? Event { get; private set; }
    public BallotData? CurrentBallot => _currBallot;
    public bool IsDisplayingBallot => _isDisplayingBallot;

    /// <summary>Votes the server refused; such a pick does not move the meter.</summary>
    public int RefusedVotes { get; private set; }

    protected override void Start()
    {
        foreach (var display in Contestants)
            display.AddVoteListener(c => CastVote(c).Forget("[VotingEventDialog] vote"));
        // This listener only renews the ballots; a wait still running then picks up the new batch.
        LoadingScreenQuitButton?.OnClick.AddListener(ResetBallot);
    }

    public void Init(VotingEvent e)
    {
        Event = e;
        if (ThemeText is not null)
            ThemeText.Text = e.GetCurrentThemeName();
        // Meter and reset timer exclude each other: once the reward is claimed only the countdown
        // shows, and the meter needs no values.
        var claimed = e.DidClaimPopularVoteReward();
        PopularVoteRewardTrackParent?.SetActive(!claimed);
        PopularVoteRewardResetTimerParent?.SetActive(claimed);
        if (!claimed && e.Config is { } config)
        {
            if (PopularVoteRewardIcon is not null)
                ContestRewardSlot.Show(PopularVoteRewardIcon, config.PopularVoteReward)?.HideText();
            // The maximum goes in before the count, so the count is set against this contest's own
            // range. Each call rewrites the text, and 3 votes of 5 steps end as "3 / 5".
            SetPopularVoteTrackerMaxValue(config.NumPopularVoteRewardSteps);
            SetPopularVoteTrackerCurrentValue(e.GetNumPopularVotes());
        }
        if (e.GetCurrentSkinningConfig() is { } skin)
            SkinningUI?.Run(skin);
        foreach (var display in Contestants)
            display.Init(e);
        InitInternal();
    }

    public virtual void InitInternal()
    {
    }

    public void SetPopularVoteTrackerMaxValue(int maxVal)
    {
        if (PopularVoteRewardTrack is not null)
            PopularVoteRewardTrack.MaxValue = maxVal;
        WriteMeterText();
    }

    public void SetPopularVoteTrackerCurrentValue(int val)
    {
        PopularVoteRewardTrack?.SetValueWithoutNotify(val);
        WriteMeterText();
    }

    private void WriteMeterText()
    {
        if (PopularVoteRewardProgressText is not null && PopularVoteRewardTrack is { } track)
            PopularVoteRewardProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", (int)track.Value, (int)track.MaxValue);
    }

    public override void OpenDialog() => OpenAsync().Forget("[VotingEventDialog] opening");

    private async Task OpenAsync()
    {
        if (IsDialogShowing || Event is not { } e)
            return;
        _escapeFromError = false;
        RefetchFailedBallots(e);
        // Not awaited, so the dialog opens at once with the loading screen up; when all is ready,
        // the ballot is put in place before the dialog opens.
        if (!IsBatchReady(e) || VotingEventViewManager.Instance?.AreDisplaysReady(e) == false)
            DoLoadingRoutine(false).Forget("[VotingEventDialog] loading");
        else
        {
            await BeginVotingProcess();
            LoadingScreen?.SetActive(false);
        }
        VotingEventReminderManager.Existing?.PostInteraction(e, VotingInteractionType.VIEW_VOTE, true);
        base.OpenDialog();
    }

    public override void CloseDialog()
    {
        if (!IsDialogShowing)
            return;
        _isDisplayingBallot = false;
        VotingEventViewManager.Instance?.UpdatePanelsManual();
        foreach (var display in Contestants)
            display.Hide();
        base.CloseDialog();
    }

    /// <summary>Drops the contest's ballots and asks for new ones.</summary>
    public void ResetBallot()
    {
        if (Event is null || VotingEventAllBallotsManager.Existing is not { } ballots)
            return;
        // Clearing comes first, as clearing after the request could throw away the new ballots.
        ballots.ClearBatch(Event);
        ballots.CreateQueuedBallot(Event).Forget("[VotingEventDialog] new ballots");
    }

    /// <summary>Ballots asked for before voting opened (the server refuses them) or never asked for are asked for again as the
    /// dialog opens, instead of leaving the player on a loading screen that ends in an error.</summary>
    private static void RefetchFailedBallots(VotingEvent e)
    {
        // A batch in any other state is left alone, so ballots on their way or ready are not
        // thrown away.
        if (VotingEventAllBallotsManager.Existing is not { } ballots || e.RunningVotingWindow?.CanVote() != true
            || ballots.GetBatchState(e) is not (VotingEventBallotManager.BatchState.ERROR or VotingEventBallotManager.BatchState.NONE))
            return;
        ballots.ClearBatch(e);
        ballots.CreateQueuedBallot(e).Forget("[VotingEventDialog] ballots after a failed fetch");
    }

    /// <summary>
    /// Without a ballots manager there is nothing to wait for, so the answer is true; DisplayBallot
    /// then finds no ballot and takes down the loading screen.
    /// </summary>
    private static bool IsBatchReady(VotingEvent e) => VotingEventAllBallotsManager.Existing?.IsBatchReady(e) ?? true;

    /// <summary>
    /// Without a view manager no notice appears and onClose is not run.
    /// </summary>
    private void ShowError(VotingErrorType type, Action onClose) => VotingEventViewManager.Instance?.CreateErrorDialog(type, onClose, null);
}
