/*
 * Drives the contest views from start-up to teardown. SetUp waits for the events and avatars,
 * subscribes to each event, builds the panels and then releases the queued ballots, whose displays
 * are kept in _displayData. Event callbacks only note state, such as rewards in CurrDisplayRewards
 * or an entry to preview, and later calls act on it. PrepareToCreatePanels decides which of two
 * parallel contests is visible, and RefreshPanels later switches from the old to the new.
 * OnDestroy undoes the subscriptions, textures and registrations.
 */
using Engine.Logging;
using Engine.Threading;
using Fashion;

namespace Events2;

/// <summary>The game's contest views: the panels are built once the events and the avatars are ready, every fetched ballot's
/// contestants are prepared as outfit pictures, handed-over rewards are presented, claimed rank rewards go to the special
/// results dialog, and of an old-kind and a new-kind contest running together only one is shown.</summary>
public sealed partial class QVDVotingEventViewManager : VotingEventViewManager, IVotingBallotDisplay, IContestRefusalNotice
{
    /// <summary>
    /// Both names are matched as case-sensitive substrings of EventType, so a type may carry extra
    /// text around them.
    /// </summary>
    public const string OLD_CONTEST_TYPE = "RoRedoRodi";
    public const string NEW_CONTEST_TYPE = "CrownContest";

    private readonly Dictionary<VotingEvent, List<VotingEventDisplayData>> _displayData = [];
    /// <summary>
    /// Set only when both kinds were shown and active as the panels were prepared; RefreshPanels
    /// does nothing without it.
    /// </summary>
    private bool _hasOldAndNewEvent;
    /// <summary>
    /// Holds a single entry: a second one made before the next Update replaces the first.
    /// </summary>
    private VotingEvent? _enteredToPreview;

    public Func<Runtime, ZelpAndZadoSpecialResultsDialog>? SpecialResultsDialogPrefab { get; set; }
    public (int Width, int Height) ContestantDisplaySize { get; set; } = (384, 640);
    public Transform? PanelParent { get; set; }
    public float RewardAutoContinueSeconds { get; set; } = 1;
    public Engine.Animation.AnimationCurve RewardFlightCurve { get; set; } = Engine.Animation.AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float RewardFlightSeconds { get; set; } = 0.6f;

    /// <summary>Set once the banners and panels are built.</summary>
    public bool PanelsReady { get; private set; }

    /// <summary>Raised when a presentation that <see cref="DisplayReward"/> started has finished.</summary>
    public event Action? RewardPresentationComplete;

    protected override void Awake()
    {
        base.Awake();
        // Registered under the interfaces so that other code can find this manager without knowing
        // its class; OnDestroy must unregister the same two.
        Runtime.Singletons.Register<IVotingBallotDisplay>(this);
        Runtime.Singletons.Register<IContestRefusalNotice>(this);
    }

    protected override void OnStartStep()
    {
        _displayData.Clear();
        // Runs unawaited across many frames, so other code must check PanelsReady before relying
        // on the panels.
        SetUp().Forget("[VotingEventViewManager] set-up");
    }

    private async Task SetUp()
    {
        // Keeps waiting while the instance is missing as well as while it is not initialized.
        while (EventInitialization.Instance is not { IsInitialized: true })
            await FrameWait.NextFrame(Runtime);
        // Unlike the loop above, a missing manager ends the wait, so set-up goes on without
        // avatars and the panel step may fail.
        while (FashionOutfitViewManager.Existing is { IsInitialized: false })
            await FrameWait.NextFrame(Runtime);
        // Must come before the loop, which subscribes to whatever Events then holds.
        TakeEvents();
        foreach (var e in Events)
        {
            e.Entered += OnEntered;
            e.RewardsGranted += OnRewardsGranted;
        }
        try
        {
            if (PanelParent is not null)
                await CreatePanels(PanelParent);
            // Also set when there is no PanelParent, in which case no panels were created here.
            PanelsReady = true;
        }
        catch (Exception exception)
        {
            // A missing outfit manager points to a scene change during set-up, so that case is
            // only a warning; with the manager present the failure is an error.
            if (FashionOutfitViewManager.Existing is not null)
                Log.Error("[VotingEventViewManager] Failed to create panels. Error Message: " + exception.Message);
            else
                Log.Warning("[VotingEventViewManager] Failed to create panels because FashionOutfitViewManager.Instance was missing likely due to a scene change. Error Message: " + exception.Message);
            // Leaves PanelsReady false and skips both the avatar listener and the queued ballots,
            // which come after the panels.
            return;
        }
        FashionOutfitViewManager.Existing?.AddAfterChangeAllAvatarListener(UpdatePanelsGraphicsFromPast);
        try
        {
            // Handled in its own try block, so a ballot failure is logged while the finished
            // panels stay usable.
            if (VotingEventAllBallotsManager.Existing is { } ballots)
                await ballots.CreateAllQueuedBallots();
        }
        catch (Exception exception)
        {
            Log.Error("[VotingEventViewManager] Failed to CreateAllQueuedBallots. Error Message: " + exception.Message);
        }
    }

    /// <summary>An entry made anywhere (the dressing room included) shows on its panel, and its preview opens on the next
    /// frame, once the entry reward has been handed over.</summary>
    private void OnEntered(VotingEvent e)
    {
        if (EventPanels.FirstOrDefault(p => p.Event == e) is { } panel)
            panel.UpdateGraphicTextureFromCurrent().Forget("[VotingEventViewManager] entered look");
        _enteredToPreview = e;
    }

    /// <summary>
    /// Copies the list, so later changes to the sender's list do not reach the presentation;
    /// rewards not yet shown are replaced.
    /// </summary>
    private void OnRewardsGranted(VotingEvent e, IReadOnlyList<Reward> rewards) => CurrDisplayRewards = [.. rewards];

    protected override void Update()
    {
        base.Update();
        if (_enteredToPreview is not { } e)
            return;
        // Cleared before the dialog is created, so each entry is tried once; without a preview
        // prefab the request is dropped.
        _enteredToPreview = null;
        if (HasPreviewDialogPrefab)
            CreatePreviewDialog(e);
    }

    public bool ShowRefusal(IDressUpContest contest, bool entriesClosed, Action closeRoom)
    {
        // False tells the caller that this contest is of another kind and no dialog was shown.
        if (contest is not VotingEventDressUpContest)
            return false;
        CreateErrorDialog(entriesClosed ? VotingErrorType.VOTING_CLOSED : VotingErrorType.FAIL_JOIN, closeRoom, null);
        return true;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also works when
        // destruction comes before SetUp has subscribed.
        foreach (var e in Events)
        {
            e.Entered -= OnEntered;
            e.RewardsGranted -= OnRewardsGranted;
        }
        FashionOutfitViewManager.Existing?.RemoveAfterChangeAllAvatarListener(UpdatePanelsGraphicsFromPast);
        // The textures belong to the display data, so each one is released before the dictionary
        // forgets it.
        foreach (var data in _displayData.Values.SelectMany(list => list))
            data.Release(Runtime);
        _displayData.Clear();
        Runtime.Singletons.Unregister<IVotingBallotDisplay>(this);
        Runtime.Singletons.Unregister<IContestRefusalNotice>(this);
        base.OnDestroy();
    }

    public override void PrepareToCreatePanels()
    {
        base.PrepareToCreatePanels();
        var old = Events.LastOrDefault(e => e.EventType.Contains(OLD_CONTEST_TYPE));
        // A type containing both names counts as old, so one event cannot be chosen for both
        // roles.
        var current = Events.LastOrDefault(e => !e.EventType.Contains(OLD_CONTEST_TYPE) && e.EventType.Contains(NEW_CONTEST_TYPE));
        if (old is null || current is null || !IsShown(old) || !IsShown(current) || !old.IsActive() || !current.IsActive())
            return;
        _hasOldAndNewEvent = true;
        (old.DidEnterEventRun() ? current : old).GameObject.SetActive(false);
    }

    public override void RefreshPanels(VotingEvent e)
    {
        // Acts only on a refresh of the old contest; a refresh of the new one changes nothing
        // here.
        if (!_hasOldAndNewEvent || !e.EventType.Contains(OLD_CONTEST_TYPE) || Events.FirstOrDefault(c => c.EventType.Contains(NEW_CONTEST_TYPE)) is not { } current)
            return;
        e.GameObject.SetActive(false);
        current.GameObject.SetActive(true);
        // The old contest's banner and panel are bound to the new contest instead of being
        // rebuilt. Each is found by the event it still holds, so once switched it no longer
        // matches.
        TimerBanners.FirstOrDefault(b => b.Event?.EventType.Contains(OLD_CONTEST_TYPE) == true)?.Init(current);
        EventPanels.FirstOrDefault(p => p.Event?.EventType.Contains(OLD_CONTEST_TYPE) == true)?.Init(current).Forget("[VotingEventViewManager] panel switch");
    }
}
