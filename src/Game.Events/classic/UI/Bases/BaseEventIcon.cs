using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>Base of every classic event icon on the main menu: keeps its event's remaining time, opens the event's starting
/// or event dialog when tapped, carries the notifier badges and the hooks through which the organizer animates progress.</summary>
public abstract class BaseEventIcon : Component, IEventIcon
{
    public const string TIMESPAN_DAY_FORMAT = "d\\d\\ h\\h";
    public const string TIMESPAN_HOURS_FORMAT = "hh\\:mm\\:ss";

    private BaseEventOrganizer? _eventOrganizer;
    private string _eventID = "";
    private int _preferredIconSlot;
    private EventDialogFactory? _iconUpdateHolder;

    public Button? IconButton { get; set; }
    public TextElement? TimerText { get; set; }
    public TextElement? TitleText { get; set; }
    public TimerView? TimerView { get; set; }
    public string EventUpdateSFX { get; set; } = "";
    public string EventStepCompleteSFX { get; set; } = "";
    public List<EventIconNotifierInfo> NotifierInfos { get; set; } = [];

    public RectTransform Rect => GetComponent<RectTransform>() ?? throw new InvalidOperationException(GameObject.Name + " has no UI rectangle");
    public int PreferredIconSlot => _preferredIconSlot;
    public string EventID => _eventID;
    public BaseEventOrganizer? EventOrganizer => _eventOrganizer;

    public virtual bool ReportsUpdateDone => true;

    public void SetUpIcon(string eventID, int preferredIconSlot)
    {
        _eventID = eventID;
        _preferredIconSlot = preferredIconSlot;
        _eventOrganizer = EventManager.Instance?.GetEventOrganizer(eventID);
        IconButton?.OnClick.AddListener(OpenDialogOnButtonPress);
        if (_eventOrganizer is not null)
        {
            _eventOrganizer.StateChanged += OnOrganizerStateChanged;
            RefreshTimer();
            if (TitleText is not null)
                TitleText.Text = _eventOrganizer.BaseEventData.EventTitleText;
        }
        SetUpIconInternal();
    }

    protected abstract void SetUpIconInternal();

    public virtual void OpenDialogOnButtonPress()
    {
        if (_eventOrganizer is null)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (_eventOrganizer.ShouldShowStartingDialog())
            OpenStartingDialogOnButtonPress();
        else
            OpenEventDialogOnButtonPress();
    }

    public void OpenStartingDialogOnButtonPress() => OpenDialog(_eventOrganizer?.BaseEventData.StartingDialogKey);

    public void OpenEventDialogOnButtonPress() => OpenDialog(_eventOrganizer?.BaseEventData.EventDialogKey);

    private void OpenDialog(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            EventDialogFactory.Instance?.CreateEventDialog(key, _eventID, this, false);
    }

    /// <summary>Starts the progress animation with the manager's record of the last level, on the page where it shows.</summary>
    public void UpdateProgress(string eventID)
    {
        HoldIconUpdate();
        if (!GameObject.ActiveInHierarchy)
        {
            Engine.Logging.Log.Warning("[BaseEventIcon] " + _eventID + "'s icon is out of view; its progress is not animated");
            CountProgressShown();
            return;
        }
        StartRoutine(InView(RunUpdateProgress(eventID, EventManager.Instance?.LastGameProgressDataInstance)));
    }

    private IEnumerator InView(IEnumerator progress)
    {
        yield return progress;
        ReleaseIconUpdate();
    }

    /// <summary>Tells the factory a progress animation runs, once however often the progress is started.</summary>
    private void HoldIconUpdate()
    {
        if (_iconUpdateHolder is not null || EventDialogFactory.Instance is not { } factory)
            return;
        _iconUpdateHolder = factory;
        factory.BeginIconUpdate(this);
    }

    /// <summary>The animation ended, or was stopped with the icon hidden or gone: the factory may turn the menu back.</summary>
    private void ReleaseIconUpdate()
    {
        var factory = _iconUpdateHolder;
        _iconUpdateHolder = null;
        if (factory.IsAlive())
            factory!.EndIconUpdate();
    }

    /// <summary>A hidden icon's routines stop, its progress animation with them: the progress counts as shown, as for an icon
    /// out of view, so that the menu may turn back and the organizer moves on.</summary>
    protected override void OnDisable()
    {
        if (_iconUpdateHolder is null)
            return;
        Engine.Logging.Log.Info("[BaseEventIcon] " + _eventID + "'s icon was hidden during its progress; the progress counts as shown");
        CountProgressShown();
    }

    /// <summary>Ends a progress that will not be animated: the factory may turn the menu back, and the organizer moves on.</summary>
    private void CountProgressShown()
    {
        ReleaseIconUpdate();
        UpdateNotifiers();
        _eventOrganizer?.IconUpdateDone();
    }

    public abstract IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress);

    public abstract void ShowCompletedState();

    public abstract void ShowExpiredState();

    public virtual void UpdateNotifiers()
    {
    }

    public void EnableButton() => SetInteractable(true);

    public void DisableButton() => SetInteractable(false);

    public void SetInteractable(bool interactable)
    {
        if (IconButton is not null)
            IconButton.Interactable = interactable;
    }

    /// <summary>Stops following the organizer now: an icon that never showed (on a page not yet opened) gets no OnDestroy,
    /// and the organizer outlives the menu.</summary>
    public void DestroyIcon()
    {
        StopFollowingOrganizer();
        Destroy(GameObject);
    }

    /// <summary>Badges follow the organizer: a granted step's reward stops counting once the organizer moves on.</summary>
    private void OnOrganizerStateChanged(BaseEventOrganizer organizer, BaseEventOrganizer.EventState previous) => UpdateNotifiers();

    protected override void OnDestroy()
    {
        ReleaseIconUpdate();
        StopFollowingOrganizer();
    }

    private void StopFollowingOrganizer()
    {
        if (_eventOrganizer is not null)
            _eventOrganizer.StateChanged -= OnOrganizerStateChanged;
    }

    protected override void Update()
    {
        if (_eventOrganizer is not null)
            RefreshTimer();
    }

    private void RefreshTimer()
    {
        var remaining = _eventOrganizer!.GetRemainingTime();
        ShowTimerPill(!IsOpenEnded(remaining));
        if (TimerView is not null)
            TimerView.UpdateTimerText(remaining);
        else if (TimerText is not null)
            SetTimerText(remaining);
    }

    public void SetTimerText(TimeSpan time)
    {
        if (TimerText is not null)
            TimerText.Text = FormatRemaining(time);
    }

    /// <summary>Days and hours from one whole day up (a day exactly is "1d 0h"), else hours, minutes and seconds; never negative.</summary>
    public static string FormatRemaining(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        return time.ToString(GreaterThanOneDayLeft(time) || time == TimeSpan.FromDays(1) ? TIMESPAN_DAY_FORMAT : TIMESPAN_HOURS_FORMAT, CultureInfo.InvariantCulture);
    }

    public static bool GreaterThanOneDayLeft(TimeSpan time) => time > TimeSpan.FromDays(1);

    /// <summary>Whether an event ends so far ahead (over a year) that a countdown says nothing: its card shows no timer.</summary>
    public static bool IsOpenEnded(TimeSpan remaining) => remaining > OpenEndedAfter;

    private static readonly TimeSpan OpenEndedAfter = TimeSpan.FromDays(365);

    /// <summary>The timer's pill: the parent the timer text sits in on the card.</summary>
    private void ShowTimerPill(bool shown)
    {
        if (TimerText?.Transform.Parent is { } pill && pill != Transform && pill.GameObject.ActiveSelf != shown)
            pill.GameObject.SetActive(shown);
    }
}
