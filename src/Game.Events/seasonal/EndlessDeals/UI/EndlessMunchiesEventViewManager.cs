/*
 * Tracks the running endless deals event and drives its button and starting popup from it. Every
 * frame Update refreshes the held event first, then the button, then the single requeue attempt,
 * since the later steps read that event. QueueMainMenuPopup is the separate entry for the first
 * showing and refreshes the event itself.
 */
namespace Events2;

/// <summary>The endless deals on the main menu: keeps their button in the right-hand column while the deals are active, queues the
/// deals dialog once per window as a starting popup (and once more when the queue takes requeues), and opens the dialog.</summary>
public sealed class EndlessMunchiesEventViewManager : RegisteredEventViewManager<EndlessMunchiesEventViewManager>
{
    private EndlessMunchiesEvent? _event;
    private string? _cachedWindowID;
    private readonly EventCTASlot<EndlessMunchiesCTA> _ctaButton = new();
    /// <summary>
    /// Set at the first frame the queue is ready for requeues, even if nothing was eligible then,
    /// so there is no second attempt.
    /// </summary>
    private bool _alreadyQueued;

    public Func<AllMainMenuCTAs, EndlessMunchiesCTA> CtaButtonPrefab { get; set; } = EndlessMunchiesCTATemplate.Create;
    public Func<Runtime, EndlessMunchiesDialog> DialogPrefab { get; set; } = EndlessMunchiesDialogTemplate.Create;

    public EndlessMunchiesEvent? Event => _event;

    public EndlessMunchiesCTA? CtaButton => _ctaButton.Button;

    public bool IsShowingCTA() => CtaButton is not null;

    public bool CanShowDialog() => true;

    protected override void Start() => RefreshRunningEvent();

    protected override void Update()
    {
        RefreshRunningEvent();
        UpdateCTAVisibility();
        RequeueStartingPopup();
    }

    public override void QueueMainMenuPopup()
    {
        RefreshRunningEvent();
        // The same test is also handed to the queue as the popup's condition.
        if (ShouldShowStartingPopup())
            PopupManager.Instance?.AddPopupToQueue(EndlessMunchiesCTA.EndlessDialogName, ShouldShowStartingPopup, ShowStartingDialog, false, true, true);
    }

    public void ShowStartingDialog()
    {
        if (_event is null)
            return;
        var dialog = DialogPrefab(Runtime);
        dialog.Initialize(_event);
        dialog.SetUpDialog();
        dialog.OpenDialog();
    }

    /// <summary>
    /// The requeue test comes first because it proves _event is not null. The shown flag is checked
    /// here alone, so a requeued popup may appear although the dialog was already opened in this
    /// window.
    /// </summary>
    public bool ShouldShowStartingPopup() => ShouldRequeueStartingPopup() && !_event!.WasPopupDialogShown();

    /// <summary>
    /// The time check is needed besides IsActive, which stays true past the window's end while the
    /// dialog is open. A missing progression handler does not count as rewards being presented.
    /// </summary>
    public bool ShouldRequeueStartingPopup() =>
        _event is { } deals && deals.IsActive() && !deals.IsTimeComplete() && ProgressionHandler.Existing?.IsPresentAllRewardsRunning() != true;

    private void RefreshRunningEvent()
    {
        // Until events are initialised the held event and window are dropped, so the next refresh
        // after that picks up the current one.
        if (EventInitialization.Instance is not { IsInitialized: true })
        {
            (_event, _cachedWindowID) = (null, null);
            return;
        }
        // Swaps when nothing is held, the cached ID is empty or the window changed: with "A"
        // cached, a running "A" changes nothing and "B" replaces it. If no event is running, the
        // last one is kept.
        if (EndlessMunchiesEvent.Current is { RunningData: { } running } deals && (_event is null || string.IsNullOrEmpty(_cachedWindowID) || _cachedWindowID != running.WindowID))
            (_event, _cachedWindowID) = (deals, running.WindowID);
    }

    private void UpdateCTAVisibility()
    {
        if (_event is { } deals)
            _ctaButton.Follow(deals.IsActive(), AllMainMenuCTAs.CTALocation.RIGHT, (Views: this, Deals: deals), static (columns, s) =>
            {
                var button = s.Views.CtaButtonPrefab(columns);
                // Passes on this manager's dialog builder, so a tap and the starting popup build
                // the same dialog.
                button.DialogPrefab = s.Views.DialogPrefab;
                button.Init(s.Deals);
                return button;
            });
    }

    private void RequeueStartingPopup()
    {
        if (_alreadyQueued || PopupManager.Instance is not { ReadyForTrickleRequeue: true } popups)
            return;
        RefreshRunningEvent();
        if (ShouldRequeueStartingPopup())
            popups.AddPopupToQueue(EndlessMunchiesCTA.EndlessDialogName, ShouldRequeueStartingPopup, ShowStartingDialog, false, true, true);
        _alreadyQueued = true;
    }
}
