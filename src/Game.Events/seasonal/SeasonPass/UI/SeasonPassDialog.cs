/*
 * Runs the season pass's main screen, from building its milestone rows to claiming endless
 * rewards. Init must come first: it stores the event that the other methods read, builds the rows,
 * scrolls to the current one and sets the endless section and the paid-track state. After a claim
 * or a purchase the views are refreshed by reading the event again. Scrolling and reward pops run
 * as routines over several frames, and a finished scroll also moves the pass's tutorial on if it
 * is running.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Common.Skinning;
using Engine.Routines;
using Engine.UI;

namespace Events2;

/// <summary>The season pass's main screen: one row per milestone (the last at the top), the endless section under them with
/// its claim, the title and time left, and the button that opens the premium unlock.</summary>
public partial class SeasonPassDialog : BasePopupDialogController
{
    public const float SnapSeconds = 1f;
    public const float EndlessPopGapSeconds = 0.2f;

    private SeasonPassEvent? _event;
    private readonly List<SeasonPassMilestoneUI> _milestoneUIs = [];

    public SkinningUI? SkinningUI { get; set; }
    public Func<RectTransform, SeasonPassMilestoneUI>? MilestoneUIPrefab { get; set; }
    public ScrollRect? MilestoneScrollRect { get; set; }

    /// <summary>The milestone list's height when its rows fill it; a shorter pass's list and frame shrink to its rows (0: the list
    /// keeps its size).</summary>
    public float ListHeight { get; set; }
    public TextElement? OptionalTitleTextShadow { get; set; }
    public TimerView? TimerView { get; set; }
    public Button? ActivateButton { get; set; }
    public bool UseActiveFakeButton { get; set; } = true;
    public GameObject? ActiveFakeButton { get; set; }
    public List<GameObject> OptionalVIPInactiveStateDecorations { get; set; } = [];
    public RectTransform? InfiniteRewardParent { get; set; }
    public GameObject? InfiniteLockedParent { get; set; }
    public GameObject? InfiniteLockedMilestoneCompleteParent { get; set; }
    public GameObject? InfiniteUnlockedPassUnfinishedParent { get; set; }
    public GameObject? InfiniteUnlockedPassFinishedParent { get; set; }
    public Button? ClaimInfiniteButton { get; set; }
    public ProgressBar? InfiniteProgressHorizontal { get; set; }
    public Image? InfiniteProgressVertical { get; set; }
    public TextElement? InfiniteProgressText { get; set; }
    public GameObject? NotifierParent { get; set; }
    public TextElement? NotifierText { get; set; }
    public RectTransform? DingDongSpot { get; set; }

    public IReadOnlyList<SeasonPassMilestoneUI> MilestoneUIs => _milestoneUIs;
    public SeasonPassMilestoneUI? CurrentMilestoneUI { get; private set; }
    /// <summary>
    /// Stays null when the pass's ChasePrizeIndex matches no row; FocusOnChasePanel then skips the
    /// scroll.
    /// </summary>
    public SeasonPassMilestoneUI? ChaseMilestoneUI { get; private set; }

    /// <summary>
    /// Rows come before the scroll because building them sets the content height that limits it.
    /// Overrides should call this base method first.
    /// </summary>
    public virtual void Init(SeasonPassEvent seasonPassEvent)
    {
        _event = seasonPassEvent;
        SkinningUI?.Run(ThemeSkin.WithDefaults(seasonPassEvent.GetSkinningConfig()));
        BuildRows(seasonPassEvent);
        if (CurrentMilestoneUI is not null)
            FocusViewOnStep(CurrentMilestoneUI, doImmediately: true);
        SeasonPassUiParts.SetTitle(TitleText, OptionalTitleTextShadow, seasonPassEvent.GetEventTitleLocalized());
        UpdateInfiniteView();
        ShowPaidTrackState(seasonPassEvent.IsPaidTrackUnlocked());
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (_event is null)
            return;
        _event.SendStartAnalytics();
        AnalyticsManager.Existing?.SendEventSeasonPassOpen(_event.GetAnalyticsID(), _event.IsPaidTrackUnlocked());
        // Does nothing unless this pass's own tutorial is running.
        AdvancePassTutorial();
    }

    /// <summary>The paid track was bought while the dialog is open: its claims and the endless claim appear, the locks go.</summary>
    public void OnUnlockVIPPass()
    {
        // The state is passed in here, but UpdateInfiniteView asks the event, so the event must
        // already report the paid track as unlocked when this is called.
        ShowPaidTrackState(true);
        UpdateAllMilestoneUIs();
        UpdateInfiniteView();
    }

    public void UpdateAllMilestoneUIs()
    {
        foreach (var row in _milestoneUIs)
            row.UpdateView();
    }

    public void OnPress_OpenVIPPassUnlockDialog() => SeasonPassViewManager.Instance?.ShowPremiumPassUnlockDialog(true, "mainGame");

    public void OnPress_ShowInstructionDialog() => SeasonPassViewManager.Instance?.ShowInstructionDialog();

    public void OnPress_ClaimAllPrizes() => CloseDialog();

    public void OnClaimInfiniteClicked()
    {
        if (_event is null)
            return;
        // Taken before the claim, because afterwards these rewards no longer count as unclaimed
        // and there would be nothing to pop.
        var rewards = _event.Track?.UnclaimedInfiniteRewards() ?? [];
        _event.ClaimAllInfiniteRewards();
        UpdateInfiniteView();
        StartRoutine(PopEndlessRewards(rewards));
        SeasonPassViewManager.Instance?.UpdateCTAFromClaim();
    }

    public void UpdateInfiniteView()
    {
        if (_event?.Track is not { } track || InfiniteRewardParent is null)
            return;
        // ToList takes a snapshot, so destroying icons cannot disturb the collection being walked.
        foreach (var child in InfiniteRewardParent.Transform.Children.ToList())
            Destroy(child.GameObject);
        var milestone = track.InProgressInfiniteMilestone;
        if (milestone.Reward is not null)
            RewardsManager.Instance?.CreateRewardIcon(milestone.Reward, InfiniteRewardParent)?.SetParent(InfiniteRewardParent);
        var progress = track.InProgressInfiniteMilestoneProgress;
        if (InfiniteProgressText is not null)
            InfiniteProgressText.Text = string.Format(CultureInfo.InvariantCulture, SeasonPassMilestoneUI.FRACTION_FORMAT, progress, milestone.Goal);
        // The cast keeps the fraction: progress 30 of a goal of 120 gives 0.25, where whole-number
        // division would give 0.
        InfiniteProgressHorizontal?.SetFraction((float)progress / milestone.Goal);
        InfiniteProgressVertical?.GameObject.SetActive(track.IsInInfiniteSection);
        var unlocked = _event.IsPaidTrackUnlocked();
        var claimable = track.IsInfiniteClaimable;
        var completed = track.IsInfiniteMilestoneCompleted;
        // Without the paid track, one of two lock views shows, chosen by whether the endless
        // milestone is complete. With it, a claimable reward hides both unlocked views; otherwise
        // the choice depends on whether the player has reached the endless section.
        InfiniteLockedParent?.SetActive(!unlocked && !completed);
        InfiniteLockedMilestoneCompleteParent?.SetActive(!unlocked && completed);
        InfiniteProgressText?.GameObject.SetActive(unlocked || completed);
        ClaimInfiniteButton?.GameObject.SetActive(claimable);
        InfiniteUnlockedPassUnfinishedParent?.SetActive(unlocked && !claimable && !track.IsInInfiniteSection);
        InfiniteUnlockedPassFinishedParent?.SetActive(unlocked && !claimable && track.IsInInfiniteSection);
        var waiting = _event.GetUnclaimedInfiniteRewardsCount();
        NotifierParent?.SetActive(waiting > 0);
        if (NotifierText is not null)
            NotifierText.Text = waiting.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scrolls so the row sits in the middle of the view, as far as the list allows.</summary>
    public void FocusViewOnStep(SeasonPassMilestoneUI row, bool doImmediately)
    {
        if (MilestoneScrollRect is not { Content: { } content } scroll || row.Rect is null)
            return;
        var view = scroll.ViewRect.Size.Y;
        var rowHeight = row.Rect.SizeDelta.Y;
        // Finds the row's top edge, then backs off by half the space left over in the view. With
        // rows 100 high and a view of 500, a row at -650 has its top at 600 and gives 600 - 200 =
        // 400.
        var y = -row.Rect.AnchoredPosition.Y - rowHeight * 0.5f - (view - rowHeight) * 0.5f;
        // Stops at the ends of the list: 10 such rows allow at most 1000 - 500 = 500. The inner
        // Max covers a list shorter than the view, where a negative upper limit would make Clamp
        // throw.
        y = Math.Clamp(y, 0, Math.Max(0, content.SizeDelta.Y - view));
        if (doImmediately)
            content.AnchoredPosition = new Vector2(0, y);
        else
            StartRoutine(SnapToPosition(new Vector2(0, y)));
    }

    protected override void Update()
    {
        // Tried each frame because the tutorial may start after the dialog has opened; once
        // hooked, it returns at once.
        HookPassTutorial();
        if (_event is not null)
            TimerView?.UpdateTimerText(_event.GetTimeRemaining());
    }

    private void BuildRows(SeasonPassEvent pass)
    {
        _milestoneUIs.Clear();
        if (MilestoneUIPrefab is null || MilestoneScrollRect?.Content is not { } content)
            return;
        var count = pass.GetMilestoneCount();
        // An index past the last milestone selects the last row. With no milestones the Max keeps
        // the range valid, and the loop below does not run.
        var current = Math.Clamp(pass.GetCurrentMilestoneIndex(), 0, Math.Max(0, count - 1));
        for (var i = 0; i < count; i++)
        {
            var row = MilestoneUIPrefab(content);
            var height = row.Rect!.SizeDelta.Y;
            // Anchored to the top centre of the content, so row positions count downwards as
            // negative numbers.
            row.Rect.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1);
            // Reverses the order and centres each row in its slot. With 5 rows of height 100, the
            // last (i = 4) sits at -50 and the first (i = 0) at -450. This assumes that the rows
            // share one height.
            row.Rect.AnchoredPosition = new Vector2(0, -(count - 1 - i) * height - height / 2);
            content.SizeDelta = new Vector2(content.SizeDelta.X, count * height);
            row.Init(pass, i);
            _milestoneUIs.Add(row);
            if (i == current)
                CurrentMilestoneUI = row;
            if (i == pass.ChasePrizeIndex)
                ChaseMilestoneUI = row;
        }
        if (ListHeight > 0)
            FramedListFit.Fit(MilestoneScrollRect, ListHeight, content.SizeDelta.Y);
    }

    private void ShowPaidTrackState(bool unlocked)
    {
        ActivateButton?.GameObject.SetActive(!unlocked);
        ActiveFakeButton?.SetActive(unlocked && UseActiveFakeButton);
        foreach (var decoration in OptionalVIPInactiveStateDecorations)
            decoration.SetActive(!unlocked);
    }

    private IEnumerator SnapToPosition(Vector2 destination)
    {
        if (MilestoneScrollRect?.Content is not { } content)
            yield break;
        var start = content.AnchoredPosition;
        for (var elapsed = 0f; elapsed < SnapSeconds; elapsed += Runtime.Time.DeltaTime)
        {
            // Measured from the fixed start and not from the last frame, so the speed is even:
            // after 0.5 s of the 1 s the list is halfway.
            content.AnchoredPosition = start + (destination - start) * Math.Clamp(elapsed / SnapSeconds, 0, 1);
            yield return null;
        }
        // The loop ends before its fraction reaches 1, so the exact destination is set here.
        content.AnchoredPosition = destination;
        // The tutorial waits for the scroll to finish and then a further half second. Scrolls made
        // while the pass's tutorial is not running end here.
        if (RunningPassTutorial() is not null)
        {
            yield return new WaitForSeconds(TutorialAdvanceDelaySeconds);
            AdvancePassTutorial();
        }
    }

    private IEnumerator PopEndlessRewards(List<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (DingDongSpot is not null)
                EventDingDongFactory.Instance?.CreateDingDongUI(reward, DingDongSpot.Transform, true, null);
            // Spaces the pops so they follow one another: three rewards appear at about 0, 0.2 and
            // 0.4 s.
            yield return new WaitForSeconds(EndlessPopGapSeconds);
        }
    }
}
