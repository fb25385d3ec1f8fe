/*
 * Ties a popup to one event through its id: SetUpDialog stores the id and the icon it came from,
 * and the organizer is then looked up afresh on each use. OpenDialog raises the organizer's
 * DialogIsOpen flag, so set-up has to come first or there is no organizer to mark. Closing,
 * pressing play and a scene change each lower the flag again, while Update keeps the timer
 * current.
 */
namespace Common;

/// <summary>Base of every classic event dialog: shows the event's remaining time and marks the organizer's dialog open while
/// it is, so the event manager neither expires the event nor continues its update pass underneath.</summary>
public abstract class BaseEventDialog : BasePopupDialogController
{
    private string? _eventID;
    private BaseEventIcon? _originIcon;
    private BaseEventDialog? _pairedDialog;
    private bool _wasAutoStarted;
    private bool _subscribed;

    public TimerView? TimerView { get; set; }

    public string? EventID => _eventID;
    public BaseEventIcon? OriginIcon => _originIcon;
    public BaseEventDialog? PairedDialog => _pairedDialog;
    public bool WasAutoStarted => _wasAutoStarted;

    /// <summary>
    /// Null until an id is set or while no event manager exists, so callers test it on each use.
    /// </summary>
    protected BaseEventOrganizer? Organizer => _eventID is null ? null : EventManager.Instance?.GetEventOrganizer(_eventID);

    protected override void OnEnable()
    {
        // OnEnable runs again whenever the dialog is re-enabled; this keeps it to one handler,
        // which the single removal in OnDestroy matches.
        if (_subscribed)
            return;
        _subscribed = true;
        Runtime.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void Update()
    {
        if (_eventID is not null)
            RefreshTimer();
    }

    public virtual void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        _eventID = eventID;
        _originIcon = originIcon;
        if (_eventID is not null)
            RefreshTimer();
    }

    public void SetPairedDialog(BaseEventDialog? pairedDialog) => _pairedDialog = pairedDialog;

    public void SetWasAutoStarted(bool wasAutoStarted) => _wasAutoStarted = wasAutoStarted;

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (Organizer is { } organizer)
            organizer.DialogIsOpen = true;
    }

    /// <summary>Clears the organizer's open flag and destroys the dialog; input stays off while the event is still starting
    /// (the manager gives it back when the start completes).</summary>
    public override void CloseDialog()
    {
        // Captured before the hide callbacks run, as they could move the organizer to another
        // state.
        var wasStarting = false;
        if (Organizer is { } organizer)
        {
            organizer.DialogIsOpen = false;
            wasStarting = organizer.CurrentState == BaseEventOrganizer.EventState.Starting;
        }
        if (_originIcon.IsAlive())
            _originIcon!.UpdateNotifiers();
        OnHideDialog?.Invoke();
        DestroyDialog(!wasStarting);
    }

    /// <summary>
    /// Only turns the canvas off: the dialog object survives and, unlike in CloseDialog, the
    /// organizer's open flag is not touched here.
    /// </summary>
    public void HideDialog(bool ignoreCallback)
    {
        if (!IsDialogShowing)
            return;
        if (!ignoreCallback)
            OnHideDialog?.Invoke();
        PopupManager.Instance?.MarkPopupClosed(GameObject.Name);
        DialogCanvas!.Enabled = false;
    }

    /// <summary>
    /// Leaves for stage select without raising OnHideDialog or updating the icon's notifiers, and
    /// passes false to DestroyDialog, as CloseDialog does during a start.
    /// </summary>
    public void OnPlayButtonPress()
    {
        EventDialogFactory.Instance?.OpenStageSelect();
        if (Organizer is { } organizer)
            organizer.DialogIsOpen = false;
        DestroyDialog(false);
    }

    public virtual void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (Organizer is { } organizer)
            organizer.DialogIsOpen = false;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            Runtime.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        base.OnDestroy();
    }

    private void RefreshTimer()
    {
        if (TimerView is not null && Organizer is { } organizer)
            TimerView.UpdateTimerText(organizer.GetRemainingTime());
    }
}
