/*
 * Ties one contest to its widgets and polls it each frame. Init wires the buttons, shows the
 * theme, awaits InitInternal and builds the first view; afterwards Update refreshes the timer, the
 * Enter button and the theme, and rebuilds the view only when the state has changed. The button
 * actions share IsLoading and the spinner: IsOnline turns them on before testing the connection,
 * and they are turned off once the action has its answer.
 */
using Common.Skinning;
using Engine.Logging;
using Engine.Threading;
using Engine.UI;

namespace Events2;

/// <summary>One contest on the contest page: its theme, state, timer, the reward at stake and the one button that fits
/// the state (enter, vote or results); it follows the contest's state each frame.</summary>
public partial class VotingEventPanel : Component
{
    /// <summary>
    /// Null until ShowTheme first runs, which stops Update from showing a theme before Init does.
    /// </summary>
    private string? _currThemeName;

    public Button? VoteButton { get; set; }
    public Button? EnterButton { get; set; }
    public Button? ResultsButton { get; set; }
    public List<GameObject> ButtonTexts { get; set; } = [];
    public GameObject? LockedViewParent { get; set; }
    public TextElement? LockedThemeText { get; set; }
    public GameObject? UnlockedViewParent { get; set; }
    public TextElement? UnlockedThemeText { get; set; }
    public GameObject? LockedTint { get; set; }
    public TextElement? EventStatusText { get; set; }
    public GameObject? AlertIndicator { get; set; }
    public GameObject? RewardParent { get; set; }
    public RectTransform? RewardImage { get; set; }
    public GameObject? TimerParent { get; set; }
    public TimerView? Timer { get; set; }
    public TextElement? TimerStatusText { get; set; }
    public string LockStatusString { get; set; } = "Opens at level {0}";
    public string VotingOpensStatusString { get; set; } = "Voting opens soon";
    public string VotingClosedStatusString { get; set; } = "Voting is closed";
    public string EntriesClosedStatusString { get; set; } = "Entries are closed";
    public string NoContestStatusString { get; set; } = "No contest is\nscheduled.";
    /// <summary>
    /// Filled with the invariant culture, so day and month names are English on any device; the
    /// quotes keep the t of "at" from being read as a time specifier.
    /// </summary>
    public string NextContestStatusString { get; set; } = "Next contest opens\n{0:ddd d MMM 'at' HH:mm}";
    public string LoadingStatusString { get; set; } = "Getting the contest ready…";
    public GameObject? LoadingSpinner { get; set; }
    public SkinningUI? SkinningUI { get; set; }

    public VotingEvent? Event { get; private set; }
    public VotingState.StateType CurrState { get; private set; }
    public bool IsLoading { get; private set; }

    /// <summary>Binds the panel to a contest; each binding replaces the buttons' earlier actions.</summary>
    public async Task Init(VotingEvent e)
    {
        // Set before ShowTheme, which reads the skin from it.
        Event = e;
        Bind(VoteButton, OnVote);
        Bind(EnterButton, () => OnEnter());
        Bind(ResultsButton, OnResults);
        ShowTheme(e.GetCurrentThemeName());
        await InitInternal();
        // Read after the await, since the state can move on while InitInternal runs.
        CurrState = e.GetState();
        UpdateView();
    }

    public virtual Task InitInternal() => Task.CompletedTask;

    public virtual Task UpdateGraphicTextureFromPast() => Task.CompletedTask;

    public virtual Task UpdateGraphicTextureFromCurrent() => Task.CompletedTask;

    public void UpdateManual()
    {
        if (Event is null)
            return;
        // Rebuilds without comparing states, so details that change within one state, such as a
        // claimed meter reward, are also refreshed.
        CurrState = Event.GetState();
        UpdateView();
    }

    protected override void Update()
    {
        // Until the events are initialised and a contest is bound, a visible Enter button stays
        // disabled and nothing else is updated.
        if (EventInitialization.Instance is not { IsInitialized: true } || Event is not { } e)
        {
            if (EnterButton is { GameObject.ActiveSelf: true })
                EnterButton.Interactable = false;
            return;
        }
        if (TimerParent is { ActiveSelf: true } && Timer is not null)
            Timer.UpdateTimerText(TimeLeft(e));
        // This runs every frame, so it has to include IsLoading; otherwise it would re-enable the
        // button that ToggleLoadingSpinner disabled.
        if (EnterButton is { GameObject.ActiveSelf: true })
            EnterButton.Interactable = !e.IsLoadingTheme && !IsLoading;
        // While a theme loads the old name stays up; the comparison resumes when loading ends.
        if (!e.IsLoadingTheme && _currThemeName is not null && _currThemeName != e.GetCurrentThemeName())
            ShowTheme(e.GetCurrentThemeName());
        var state = e.GetState();
        if (state == CurrState)
            return;
        CurrState = state;
        UpdateView();
    }

    /// <summary>
    /// In WAIT_VOTE the timer counts down to the start of voting, otherwise it shows the window's
    /// remaining time; without a round or window it is zero. Update calls this before storing a new
    /// state, so on the frame of a change it still follows the previous one.
    /// </summary>
    private TimeSpan TimeLeft(VotingEvent e)
    {
        if (e.RunningVotingWindow is not { Window: { } window } round)
            return TimeSpan.Zero;
        return CurrState == VotingState.StateType.WAIT_VOTE ? round.GetTimeRemainingBeforeVotingBegins() : window.GetTimeRemaining();
    }

    private void ShowTheme(string name)
    {
        _currThemeName = name;
        if (LockedThemeText is not null)
            LockedThemeText.Text = name;
        if (UnlockedThemeText is not null)
            UnlockedThemeText.Text = name;
        if (Event?.GetCurrentSkinningConfig() is { } skin)
            SkinningUI?.Run(skin);
    }

    /// <summary>
    /// Clearing the listeners first keeps a second Init from making one click act twice; it also
    /// drops listeners added elsewhere at run time.
    /// </summary>
    private static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// IsLoading makes the button actions ignore a further press, while the buttons and their texts
    /// give way to the spinner.
    /// </summary>
    public void ToggleLoadingSpinner(bool show)
    {
        IsLoading = show;
        LoadingSpinner?.SetActive(show);
        foreach (var button in new[] { ResultsButton, EnterButton, VoteButton })
            if (button is not null)
                button.Interactable = !show;
        foreach (var text in ButtonTexts)
            text.SetActive(!show);
    }

    /// <summary>
    /// A missing cloud handler counts as offline. The result is stored rather than returned, and
    /// IsOnline reads it after awaiting this.
    /// </summary>
    public async Task CheckOnlineState() =>
        OnlineState = CloudServiceHandler.Instance is { } cloud ? await cloud.HasInternetConnectionAsync() : CloudServiceHandler.OnlineState.OFFLINE;

    public CloudServiceHandler.OnlineState OnlineState { get; private set; } = CloudServiceHandler.OnlineState.OFFLINE;

    /// <summary>
    /// Passes no message, so the error dialog shows its body text unformatted.
    /// </summary>
    protected static void ShowError(VotingErrorType type, Action? onClose = null) => VotingEventViewManager.Instance?.CreateErrorDialog(type, onClose, null);

    protected static void Warn(string message) => Log.Warning(message);

    /// <summary>
    /// Starts the action without awaiting it, so a click handler need not be async; what names the
    /// action in the label given to Forget.
    /// </summary>
    protected void Run(Func<Task> action, string what) => action().Forget("[VotingEventPanel] " + what);
}
