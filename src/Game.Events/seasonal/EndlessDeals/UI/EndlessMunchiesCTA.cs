/*
 * Shows the event's remaining time and opens its dialog on a tap. Awake registers the button as
 * the singleton behind Instance and hooks up the tap; Init then supplies the event, without which
 * taps and timer updates do nothing. Update refreshes the time each frame.
 */
using Engine.UI;

namespace Events2;

/// <summary>The endless deals' main-menu button: the deals mark with the time left; it opens the deals dialog and drops the queued
/// starting popup of the same dialog.</summary>
public sealed class EndlessMunchiesCTA : CTAButton
{
    public const string EndlessDialogName = "EndlessMunchiesDialog";

    private EndlessMunchiesEvent? _event;

    public Image? Icon { get; set; }
    public TimerView? Timer { get; set; }
    public Func<Runtime, EndlessMunchiesDialog> DialogPrefab { get; set; } = EndlessMunchiesDialogTemplate.Create;

    public static EndlessMunchiesCTA? Instance => Runtime.CurrentOrNull?.Singletons.Get<EndlessMunchiesCTA>();

    public EndlessMunchiesEvent? Event => _event;

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        AddOnClickListener(OnClick);
    }

    protected override void OnDestroy()
    {
        // Unregisters itself only while it is the registered one, so another button's registration
        // survives.
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
        RemoveAllListeners();
    }

    public void Init(EndlessMunchiesEvent endlessEvent)
    {
        _event = endlessEvent;
        UpdateUI();
    }

    public void OnClick()
    {
        if (_event is null)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        // Initialize must come before SetUpDialog, which reads the event to build its panels, and
        // OpenDialog then marks the event as open and shown.
        var dialog = DialogPrefab(Runtime);
        dialog.Initialize(_event);
        dialog.SetUpDialog();
        dialog.OpenDialog();
        PopupManager.Instance?.CheckQueueForPopup(EndlessDialogName);
    }

    public void UpdateUI()
    {
        if (_event is not null)
            Timer?.UpdateTimerText(_event.GetTimeRemaining());
    }

    protected override void Update() => UpdateUI();
}
