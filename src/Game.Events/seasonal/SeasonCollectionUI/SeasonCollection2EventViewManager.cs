/*
 * Drives the season's presence on the main menu from a per-frame check and opens the season's
 * dialogs on request. Start looks up the event once, and the other methods share it through
 * _event. Update waits for event initialization, then adjusts the buttons, tries the second-chance
 * dialog, queues the reminder and tries the tutorial, each step testing its own conditions. The
 * Show methods create a dialog from a replaceable factory, give it its data and only then open it.
 */
using Engine.Logging;
using Gacha;

namespace Events2;

/// <summary>The season collection on the main menu: while the season runs it keeps the collection and chest buttons in the
/// right-hand column and queues the season's reminder; it is also the one place the season screens open each other through.</summary>
public sealed partial class SeasonCollection2EventViewManager : RegisteredEventViewManager<SeasonCollection2EventViewManager>
{
    public const string ReminderPopupKey = "SeasonCollectionReminderDialog";
    public const string GachaBoxName = SeasonCollectionEvent2Config.DefaultBoxName;
    public const string MenuButtonSubsource = "seasonCollection_button";

    /// <summary>
    /// Set only in Start, and null when there is no events manager or no such event; the methods
    /// that use it allow for that.
    /// </summary>
    private SeasonCollection2Event? _event;
    private SeasonCollection2CTAButton? _collectionCTAButton;
    private SeasonGachaCTAButton? _gachaCTAButton;
    private SeasonCollection2Dialog? _dialog;

    public Func<Runtime, SeasonCollection2Dialog> DialogPrefab { get; set; } = SeasonCollection2DialogTemplate.Create;
    public Func<AllMainMenuCTAs, SeasonCollection2CTAButton> MainMenuButtonPrefab { get; set; } = SeasonCollectionCTATemplates.Collection;
    public Func<AllMainMenuCTAs, SeasonGachaCTAButton> GachaCTAButtonPrefab { get; set; } = SeasonCollectionCTATemplates.Chest;
    public Func<Runtime, PreviousSeasonCollection2Dialog> PreviousSeasonDialogPrefab { get; set; } = PreviousSeasonCollection2DialogTemplate.Create;
    public Func<Runtime, SeasonCollectionCarouselDialog> CarouselDialogPrefab { get; set; } = SeasonCollectionCarouselDialogTemplate.Create;
    /// <summary>
    /// Setting this to null turns the reminder off: nothing is queued and ShowRemindDialog returns
    /// null.
    /// </summary>
    public Func<Runtime, SeasonCollectionReminderDialog>? ReminderDialogPrefab { get; set; } = SeasonCollectionReminderDialogTemplate.Create;
    public Func<Runtime, SeasonGachaDialog> GachaDialogPrefab { get; set; } = SeasonGachaDialogTemplate.Create;

    public SeasonCollection2Event? Event => _event;
    /// <summary>
    /// A destroyed button counts as absent, so UpdateCTAVisibility builds a new one instead of
    /// using a dead reference.
    /// </summary>
    public SeasonCollection2CTAButton? CollectionCTAButton => _collectionCTAButton.IsAlive() ? _collectionCTAButton : null;
    public SeasonGachaCTAButton? GachaCTAButton => _gachaCTAButton.IsAlive() ? _gachaCTAButton : null;
    public SeasonCollection2Dialog? OpenSeasonDialog => _dialog.IsAlive() && _dialog!.IsDialogShowing ? _dialog : null;

    protected override void Start()
    {
        _event = EventsManager.Instance?.GetEvent<SeasonCollection2Event>();
        if (PageRewardAnimationsManager.Instance is { } pages)
            FlyToSeasonCollectionCTARewardAnimation.AddTo(pages);
    }

    protected override void Update()
    {
        if (EventInitialization.Instance is not { IsInitialized: true })
            return;
        // Goes first because RunTutorial does nothing until the collection button exists.
        UpdateCTAVisibility();
        ShowSecondChanceDialog();
        QueueReminderDialog();
        RunTutorial();
    }

    /// <summary>
    /// Brings the buttons in line with the season's state and is cheap to repeat. With a button
    /// present it only removes the pair once the season is inactive; with none it builds both if
    /// the season is active. The collection button alone decides, so the two are created and
    /// removed together.
    /// </summary>
    public void UpdateCTAVisibility()
    {
        var active = _event is not null && _event.IsActive();
        if (CollectionCTAButton is not null)
        {
            if (!active)
                RemoveButtons();
            return;
        }
        // Without the menu columns nothing is built, and a later Update tries again.
        if (!active || AllMainMenuCTAs.Instance is not { } columns)
            return;
        _collectionCTAButton = MainMenuButtonPrefab(columns);
        // Event must be set before Init, which reads it for the pictures and counts and subscribes
        // to its token changes.
        _collectionCTAButton.Event = _event;
        _collectionCTAButton.Init();
        columns.ShowCTA(_collectionCTAButton, AllMainMenuCTAs.CTALocation.RIGHT);
        _collectionCTAButton.AddOnClickListener(OnSeasonCTAClicked);
        _gachaCTAButton = GachaCTAButtonPrefab(columns);
        _gachaCTAButton.Event = _event;
        _gachaCTAButton.Initialize();
        columns.ShowCTA(_gachaCTAButton, AllMainMenuCTAs.CTALocation.RIGHT);
        _gachaCTAButton.AddOnClickListener(OnGachaCTAClicked);
    }

    public void RemoveButtons()
    {
        RemoveButton(CollectionCTAButton);
        RemoveButton(GachaCTAButton);
        (_collectionCTAButton, _gachaCTAButton) = (null, null);
    }

    /// <summary>Opens the season collection dialog as the screen the player came to, without its back button.</summary>
    public SeasonCollection2Dialog ShowDialog()
    {
        var dialog = ShowDialogWithBackButton();
        dialog.BackButton?.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Leaves the back button visible, for callers that open the dialog on top of another screen.
    /// </summary>
    public SeasonCollection2Dialog ShowDialogWithBackButton()
    {
        var dialog = CreateDialog();
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>
    /// Makes a new dialog on each call, since CloseDialog destroys the one it closes. The caller
    /// still has to open it.
    /// </summary>
    public SeasonCollection2Dialog CreateDialog()
    {
        _dialog = DialogPrefab(Runtime);
        _dialog.Event = _event;
        // Wired here because the dialog's OnCreated attaches no action to this button; the
        // instructions dialog is kept by this manager.
        _dialog.ShowInstructionsButton?.OnClick.AddListener(ShowInstructionsDialog);
        return _dialog;
    }

    /// <summary>
    /// Returns null only when there is no event; it does not ask whether the season is active.
    /// </summary>
    public SeasonCollectionCarouselDialog? ShowCarouselDialog()
    {
        if (_event is null)
            return null;
        var dialog = CarouselDialogPrefab(Runtime);
        dialog.Initialize(_event);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>Opens the chest dialog of the box "SeasonChest"; nothing opens (the catalogue logs it) when that box is missing.</summary>
    public SeasonGachaDialog? ShowGachaDialog()
    {
        if (AllGachaBoxes.Existing?.GetGachaBox(GachaBoxName) is not { } box)
            return null;
        var dialog = GachaDialogPrefab(Runtime);
        dialog.Initialize(box, "");
        dialog.OpenDialog();
        return dialog;
    }

    public PreviousSeasonCollection2Dialog ShowPreviousSeasonDialog(SeasonCollection2 seasonCollection)
    {
        var dialog = PreviousSeasonDialogPrefab(Runtime);
        dialog.Populate(seasonCollection);
        dialog.OpenDialog();
        return dialog;
    }

    public SeasonCollectionReminderDialog? ShowRemindDialog()
    {
        if (_event is null || ReminderDialogPrefab is null)
            return null;
        var dialog = ReminderDialogPrefab(Runtime);
        dialog.Initialize(_event);
        dialog.OpenDialog();
        return dialog;
    }

    private void QueueReminderDialog()
    {
        if (_event is null || !_event.IsActive() || ReminderDialogPrefab is null || !_event.ShouldShowSeasonReminder() || PopupManager.Instance is not { } popups)
            return;
        // Marked as shown when queued, not when opened, because this check runs again on the next
        // Update while the popup may still be waiting. The PopupManager test comes earlier, so a
        // reminder is not used up when there is no queue to take it.
        _event.OnShownSeasonReminder();
        // ShowRemindDialog runs when the queue opens the popup, so it reads the event and the
        // factory again at that moment.
        popups.AddPopupToQueue(ReminderPopupKey, static () => true, () => ShowRemindDialog(), false, true, true);
    }

    /// <summary>
    /// The menu button leads to the looks carousel, not to the season dialog. The click is also
    /// reported to the collection manager when the season has a collection.
    /// </summary>
    private void OnSeasonCTAClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        AnalyticsManager.Existing?.SendMenuButtonClicked("mainGame", MenuButtonSubsource, "");
        if (ShowCarouselDialog() is null)
            Log.Warning("[SeasonCollection] no season is running; the carousel does not open");
        if (_event?.SeasonCollection?.GetCollection() is { } collection)
            Collection.CollectionManager.Existing?.OnCollectionClicked(collection);
    }

    private void OnGachaCTAClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        ShowGachaDialog();
    }

    /// <summary>
    /// Accepts null, so RemoveButtons works when only one button is left. The button leaves its
    /// column before it is destroyed, so the column is not left holding a dead object.
    /// </summary>
    private static void RemoveButton(CTAButton? button)
    {
        if (button is null)
            return;
        button.RemoveAllListeners();
        AllMainMenuCTAs.Instance?.RemoveCTA(button);
        Destroy(button.GameObject);
    }
}
