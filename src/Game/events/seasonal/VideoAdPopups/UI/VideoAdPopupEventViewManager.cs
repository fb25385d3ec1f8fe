namespace Events2;

/// <summary>One video-ad popup on the main menu: its button in the left-hand column while the offer is available, and its offer
/// queued once per menu visit to open by itself when the last level's outcome allows.</summary>
public sealed class VideoAdPopupEventViewManager : EventViewManager
{
    private VideoAdPopupsEvent? _event;
    private VideoAdCTAButton? _mainMenuButton;
    private bool _alreadyQueued;

    public string EventType { get; set; } = "";
    public Func<AllMainMenuCTAs, VideoAdCTAButton> MainMenuButtonPrefab { get; set; } = VideoAdCTAButtonTemplate.Create;
    public Func<Runtime, VideoAdPopupDialog> DialogPrefab { get; set; } = VideoAdPopupDialogTemplate.Create;

    public VideoAdPopupsEvent? Event => _event;

    public VideoAdCTAButton? MainMenuButton => _mainMenuButton.IsAlive() ? _mainMenuButton : null;

    public bool IsShowingCTA() => MainMenuButton is not null;

    protected override void Start() => _event = EventsManager.Instance?.GetEvent<VideoAdPopupsEvent>(EventType);

    protected override void Update()
    {
        if (_event is not null)
            UpdateButton(_event.IsActive());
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

    private void UpdateButton(bool active)
    {
        if (MainMenuButton is { } shown)
        {
            if (active)
                return;
            shown.RemoveAllListeners();
            AllMainMenuCTAs.Instance?.RemoveCTA(shown);
            Destroy(shown.GameObject);
            _mainMenuButton = null;
            return;
        }
        if (!active || AllMainMenuCTAs.Instance is not { } columns)
            return;
        _mainMenuButton = MainMenuButtonPrefab(columns);
        _mainMenuButton.Initialize(_event!);
        _mainMenuButton.AddOnClickListener(ShowDialog);
        columns.ShowCTA(_mainMenuButton, AllMainMenuCTAs.CTALocation.LEFT);
    }
}
