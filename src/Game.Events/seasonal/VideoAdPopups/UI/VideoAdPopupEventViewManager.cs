namespace Events2;

/// <summary>One video-ad popup on the main menu: its button in the left-hand column while the offer is available, and its offer
/// queued once per menu visit to open by itself when the last level's outcome allows.</summary>
public sealed class VideoAdPopupEventViewManager : EventViewManager
{
    private VideoAdPopupsEvent? _event;
    private readonly EventCTASlot<VideoAdCTAButton> _mainMenuButton = new();
    private bool _alreadyQueued;

    public string EventType { get; set; } = "";
    public Func<AllMainMenuCTAs, string, VideoAdCTAButton> MainMenuButtonPrefab { get; set; } = VideoAdCTAButtonTemplate.Create;
    public Func<Runtime, VideoAdPopupDialog> DialogPrefab { get; set; } = VideoAdPopupDialogTemplate.Create;

    public VideoAdPopupsEvent? Event => _event;

    /// <summary>Set by the holder while the left column is full: the button stays away.</summary>
    public bool HideCTABecauseCap { get; set; }

    public AllVideoAdPopupEventViewManagerHolder? ViewManagerHolder { get; private set; }

    public VideoAdCTAButton? MainMenuButton => _mainMenuButton.Button;

    public bool IsShowingCTA() => MainMenuButton is not null;

    protected override void Start()
    {
        _event = EventsManager.Instance?.GetEvent<VideoAdPopupsEvent>(EventType);
        ViewManagerHolder = GameObject.GetComponentInParent<AllVideoAdPopupEventViewManagerHolder>();
    }

    protected override void Update()
    {
        if (_event is not null)
            UpdateButton(_event.IsActive() && !HideCTABecauseCap);
    }

    /// <summary>Queued from the menu visit's popup step, not from a frame of its own: a level being started also meets the
    /// level requirement, and the offer must not open on the way into it.</summary>
    public override void QueueMainMenuPopup()
    {
        if (_alreadyQueued || !ShouldShowDialog())
            return;
        PopupManager.Instance?.AddPopupToQueue(VideoAdPopupDialogTemplate.ObjectName, ShouldShowDialog, ShowDialog, false, true, true);
        _alreadyQueued = true;
    }

    public bool ShouldShowDialog() =>
        _event is { Config: { AutoShowPopup: true } config, Data.DialogShown: false } popup && popup.IsActive() && LevelPlayedCheck.IsRequirementMet(config.LevelPlayedRequirement);

    public void ShowDialog()
    {
        if (_event is null)
            return;
        var dialog = DialogPrefab(Runtime);
        dialog.Event = _event;
        dialog.OpenDialog();
        PopupManager.Instance?.CheckQueueForPopup(VideoAdPopupDialogTemplate.ObjectName);
    }

    private void UpdateButton(bool active) =>
        _mainMenuButton.Follow(active, AllMainMenuCTAs.CTALocation.LEFT, this, static (columns, views) =>
        {
            var button = views.MainMenuButtonPrefab(columns, views.EventType);
            button.Initialize(views._event!);
            button.AddOnClickListener(views.ShowDialog);
            return button;
        });
}
