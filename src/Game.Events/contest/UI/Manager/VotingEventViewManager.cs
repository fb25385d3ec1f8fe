namespace Events2;

/// <summary>Presents the voting contests on the main menu: one timer banner and one panel per contest, the contest dialogs
/// (made once from their templates, then reused), entries on behalf of the dressing room, the reminder popup and the
/// vote meter's flying items.</summary>
public partial class VotingEventViewManager : EventViewManager
{
    private readonly List<VotingEvent> _events = [];
    private List<VotingEventPanel> _eventPanels = [];
    private readonly List<VotingEventTimerBanner> _timerBanners = [];
    private bool _alreadyQueuedReminder;

    /// <summary>The current runtime's view manager; each game (and each device of a test) has its own.</summary>
    public static VotingEventViewManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<VotingEventViewManager>();

    public Func<Runtime, VotingEventDialog>? DialogPrefab { get; set; }
    public Func<Transform, VotingEventPanel>? PanelPrefab { get; set; }
    public Func<Runtime, VotingResultsDialog>? ResultsDialogPrefab { get; set; }
    public Func<Runtime, VotingEventInstructionsDialog>? InstructionsDialogPrefab { get; set; }
    public Func<Transform, VotingEventTimerBanner>? TimerBannerPrefab { get; set; }
    public Func<Runtime, VotingEventPreviewDialog>? PreviewDialogPrefab { get; set; }
    public Func<Runtime, VotingEventScoreBreakdownDialog>? ScoreBreakdownDialogPrefab { get; set; }
    public Func<Runtime, VotingEventErrorDialog>? ErrorDialogPrefab { get; set; }
    public Func<Runtime, VotingEventReminderDialog>? ReminderDialogPrefab { get; set; }
    public Func<Transform, VotingFlyingCollectItem>? PopularVoteCollectionFlyingPrefab { get; set; }

    /// <summary>The popup queue's key of the reminder.</summary>
    public string ReminderPopupKey { get; set; } = "VotingEventReminderDialog";

    /// <summary>Rewards a dialog hands over for <see cref="DisplayReward"/>; the manager itself never reads them.</summary>
    public List<Reward>? CurrDisplayRewards { get; set; }

    public IReadOnlyList<VotingEvent> Events => _events;
    public IReadOnlyList<VotingEventPanel> EventPanels => _eventPanels;
    public IReadOnlyList<VotingEventTimerBanner> TimerBanners => _timerBanners;

    public bool HasPreviewDialogPrefab => PreviewDialogPrefab is not null;

    protected override void Awake() => Runtime.Singletons.Register<VotingEventViewManager>(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Runtime.Singletons.Get<VotingEventViewManager>(), this))
            Runtime.Singletons.Unregister<VotingEventViewManager>(this);
    }

    protected override void Start() => OnStartStep();

    /// <summary>Reads the contests the events manager holds.</summary>
    protected virtual void OnStartStep() => TakeEvents();

    protected void TakeEvents()
    {
        _events.Clear();
        if (EventsManager.Instance is { } events)
            _events.AddRange(events.GetEvents<VotingEvent>());
    }

    public virtual void PrepareToCreatePanels() => _eventPanels = [];

    /// <summary>Called after a contest's rewards were claimed.</summary>
    public virtual void RefreshPanels(VotingEvent e)
    {
    }

    /// <summary>Prepares the contestant views of a fetched ballot.</summary>
    public virtual Task CreateBallotDisplay(VotingEvent e, BallotData ballot) => Task.CompletedTask;

    public virtual bool AreDisplaysReady(VotingEvent e) => true;

    public virtual string GetDisplayState(VotingEvent e) => "N/A";

    /// <summary>Presents <see cref="CurrDisplayRewards"/>; answers whether a presentation started.</summary>
    public virtual bool DisplayReward() => true;

    public bool ShouldShowReminderDialog() => VotingEventReminderManager.Existing?.GetEventToShowReminder() is not null;

    protected override void Update()
    {
        ShowRunningContests();
        if (_alreadyQueuedReminder || !ShouldShowReminderDialog() || PopupManager.Instance is not { } popups)
            return;
        popups.AddPopupToQueue(ReminderPopupKey, ShouldShowReminderDialog, CreateReminderDialog, false, true, true);
        _alreadyQueuedReminder = true;
    }

    /// <summary>A contest without a run (none scheduled, or no configuration) keeps its banner and panel out of sight.</summary>
    private void ShowRunningContests()
    {
        foreach (var banner in _timerBanners)
            if (banner.Event is { } e && banner.GameObject.ActiveSelf != e.IsRunning())
                banner.GameObject.SetActive(e.IsRunning());
        foreach (var panel in _eventPanels)
            if (panel.Event is { } e && panel.GameObject.ActiveSelf != e.IsRunning())
                panel.GameObject.SetActive(e.IsRunning());
    }

    protected static bool IsShown(VotingEvent e) => e.GameObject.ActiveSelf;
}
