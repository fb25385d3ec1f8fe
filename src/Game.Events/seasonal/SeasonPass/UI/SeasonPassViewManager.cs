/*
 * Tracks the running season pass for the main menu and drives its button, dialogs and animation
 * from it. On each frame Update refreshes the held pass, then the button, then the popup queue;
 * the later steps read the pass, so the refresh has to come first. Dialogs come from replaceable
 * factory properties, and the main and claim dialogs are remembered so that a purchase can reach
 * them. The popup rules are in the other part of the class and share the same pass field.
 */
using Engine.Logging;

namespace Events2;

/// <summary>The season pass on the main menu: keeps its button in the right-hand column while the pass is active, opens its
/// dialogs, queues its popups (the starting dialog, then at the season's end the reward claim) and hands its animation to the
/// menu's animation runner.</summary>
public sealed partial class SeasonPassViewManager : EventViewManager
{
    private SeasonPassEvent? _event;
    /// <summary>
    /// Window ID of the held pass; a different ID on the running data means that a new run has
    /// begun.
    /// </summary>
    private string? _cachedWindowID;
    private readonly EventCTASlot<SeasonPassCTA> _ctaButton = new();
    private SeasonPassDialog? _mainDialogInstance;
    private SeasonPassRewardClaimDialog? _rewardClaimDialogInstance;

    public Func<AllMainMenuCTAs, SeasonPassCTA> CtaButtonPrefab { get; set; } = SeasonPassCTATemplate.Create;
    public Func<Runtime, SeasonPassDialog> MainDialogPrefab { get; set; } = SeasonPassDialogTemplate.Create;
    /// <summary>
    /// May be null, in which case ShowPremiumPassUnlockDialog opens nothing and returns null.
    /// </summary>
    public Func<Runtime, SeasonPassPremiumPassUnlockDialog>? PremiumPassUnlockDialogPrefab { get; set; } = SeasonPassPremiumPassUnlockDialogTemplate.Create;
    public Func<Runtime, SeasonPassStartingDialog> StartingDialogPrefab { get; set; } = SeasonPassStartingDialogTemplate.Create;
    public Func<Runtime, SeasonPassRewardClaimDialog> RewardClaimDialogPrefab { get; set; } = SeasonPassRewardClaimDialogTemplate.Create;

    public static SeasonPassViewManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<SeasonPassViewManager>();

    public SeasonPassEvent? Event => _event;

    public SeasonPassCTA? CtaButton => _ctaButton.Button;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        // Only the registered instance unregisters itself, so destroying a stale copy doesn't
        // remove its replacement.
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
    }

    protected override void Start() => RefreshRunningEvent();

    protected override void Update()
    {
        RefreshRunningEvent();
        UpdateCTAVisibility();
        QueueMainMenuPopup();
    }

    /// <summary>The pass's animation while its progress moved since the button last showed it.</summary>
    public override MainMenuAnimation? GetMainMenuAnimation()
    {
        // Equal previous and current progress means there is no movement to play, so the menu's
        // runner gets null.
        if (_event is null || _event.PreviousProgress.SameAs(_event.CurrentProgress) || SeasonPassAnimation.SeasonPassAnimation.Instance is not { } animation)
            return null;
        animation.Event = _event;
        return animation;
    }

    /// <summary>
    /// Drops the pass while events aren't initialized. Afterwards it takes the current pass when
    /// none is held or the window ID has changed; if there is no current pass or it has no running
    /// data, the one already held stays.
    /// </summary>
    public void RefreshRunningEvent()
    {
        if (EventInitialization.Instance is not { IsInitialized: true })
        {
            (_event, _cachedWindowID) = (null, null);
            return;
        }
        if (SeasonPassEvent.Current is { RunningData: { } running } pass && (string.IsNullOrEmpty(_cachedWindowID) || _cachedWindowID != running.WindowID || _event is null))
            (_event, _cachedWindowID) = (pass, running.WindowID);
    }

    public void UpdateCTAVisibility()
    {
        if (_event is not { } pass)
            return;
        // The state travels in a tuple to a static lambda, so this per-frame call creates no
        // closure. The lambda makes and initialises a button when the slot needs one.
        if (_ctaButton.Follow(pass.IsActive(), AllMainMenuCTAs.CTALocation.RIGHT, (Views: this, Pass: pass), static (columns, s) =>
            {
                var button = s.Views.CtaButtonPrefab(columns);
                button.Init(s.Pass);
                return button;
            }) is not null)
            UpdateCTA(pass.PreviousProgress);
    }

    /// <summary>The button's ring for a progress: the milestone's part, or full while a reward waits.</summary>
    public void UpdateCTA(EventProgress progress)
    {
        if (_event?.Track is not { } track || CtaButton is not { } button)
            return;
        int start, target;
        bool ready;
        if (progress.Milestone < track.MilestoneCount)
        {
            start = progress.Amount;
            target = track.GetMilestone(progress.Milestone).Goal;
            var waiting = _event.GetUnclaimedRewardsCount();
            // Two or more waiting rewards fill the ring. A single one fills it only if the given
            // progress stands at the track's current milestone; otherwise the ring still shows the
            // amount, for example 30 of 50.
            ready = waiting > 1 || (waiting == 1 && progress.Milestone == track.CurrentMilestoneIndex);
        }
        else
        {
            // Past the last milestone the amount comes from the pass's data, not from the progress
            // passed in. With a goal of 50, 30 shows as 30 of 50 and 60 shows as full.
            start = _event.Data!.InfiniteProgress;
            target = track.FirstUnclaimedInfiniteMilestone.Goal;
            ready = start >= target;
        }
        // A negative amount is drawn as an empty ring, and this takes precedence over a waiting
        // reward.
        if (start < 0)
            button.SetUpCTA(0, 1);
        else if (ready)
            button.SetUpCTA(1, 1);
        else
            button.SetUpCTA(start, target);
    }

    /// <summary>
    /// Any reward still unclaimed keeps the ring full, without the single-reward rule of UpdateCTA.
    /// Once none is left, the ring goes to the current progress.
    /// </summary>
    public void UpdateCTAFromClaim()
    {
        if (_event is null)
            return;
        if (_event.HasUnclaimedRewards())
            CtaButton?.SetUpCTA(1, 1);
        else
            UpdateCTA(_event.CurrentProgress);
    }

    public void ShowMainDialogImmediate()
    {
        if (_event is null)
        {
            Log.Error("No active season pass, cannot show dialog");
            return;
        }
        _mainDialogInstance = MainDialogPrefab(Runtime);
        _mainDialogInstance.Init(_event);
        _mainDialogInstance.OpenDialog();
    }

    public void ShowInstructionDialog() => SeasonPassInstructionsDialog.Create(Runtime).OpenDialog();

    /// <summary>
    /// Reads the current pass directly and not the held one, so it doesn't depend on an earlier
    /// refresh. The event is set before the title and the setup, and the dialog is opened last.
    /// </summary>
    public SeasonPassPremiumPassUnlockDialog? ShowPremiumPassUnlockDialog(bool isNested, string analyticsSubsource)
    {
        if (PremiumPassUnlockDialogPrefab is null || SeasonPassEvent.Current is not { } pass)
            return null;
        var dialog = PremiumPassUnlockDialogPrefab(Runtime);
        dialog.SkinDialog(pass.GetSkinningConfig());
        dialog.SetEvent(pass);
        dialog.SetTitleText();
        dialog.SetUpDialog(null, null, null, analyticsSubsource, isNested);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>After the paid track was bought: the HUD and the open season pass screens show it.</summary>
    public void OnPurchaseSuccess()
    {
        MainMenuMetaController.Instance?.OnIAPUpdateUI();
        // The field keeps its reference after the dialog is closed, so the dialog must be checked
        // for being alive before it is used.
        if (_mainDialogInstance.IsAlive())
            _mainDialogInstance!.OnUnlockVIPPass();
        if (_rewardClaimDialogInstance.IsAlive())
            _rewardClaimDialogInstance!.OnUnlockVIPPass();
        if (_event is not null)
            UpdateCTA(_event.CurrentProgress);
    }
}
