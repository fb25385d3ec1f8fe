/*
 * Drives one milestone row from the state of a SeasonPassEvent. Init binds the row to a pass and
 * an index and draws it; UpdateView can then be called again whenever the pass changes. Both claim
 * buttons end in Claim, which asks the pass to grant the reward, redraws the row, presents what
 * was granted and has SeasonPassViewManager refresh its call to action. The row keeps no claim
 * state of its own: it asks the pass on each redraw.
 */
using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>One milestone of the season pass dialog: its number and progress, its free reward and its paid reward, each with
/// a claim button while reached and unclaimed, a check once claimed, and a lock on the paid side while the track is locked.</summary>
public class SeasonPassMilestoneUI : Component
{
    public const string FRACTION_FORMAT = "{0}/{1}";

    /// <summary>
    /// False only until the first Init has drawn the row, which lets UpdateView create the reward
    /// icons once and not on every redraw.
    /// </summary>
    private bool _initialized;
    private SeasonPassEvent? _event;
    /// <summary>
    /// Counts from zero; the player sees it plus one.
    /// </summary>
    private int _milestoneIndex;
    private SeasonPassMilestone? _milestone;

    public RectTransform? Rect { get; set; }
    public RectTransform? FreeRewardParent { get; set; }
    public GameObject? FreeCheckMark { get; set; }
    public Button? FreeClaimButton { get; set; }
    public RectTransform? PaidRewardParent { get; set; }
    public GameObject? PaidCheckMark { get; set; }
    public GameObject? PaidLock { get; set; }
    public Button? PaidClaimButton { get; set; }
    public GameObject? LockedParent { get; set; }
    public GameObject? UnlockedParent { get; set; }
    public GameObject? CompletedParent { get; set; }
    public TextElement? StepIndexText { get; set; }
    public TextElement? LockedStepIndexText { get; set; }
    public TextElement? CompletedFractionText { get; set; }
    public Image? ProgressBar { get; set; }

    public int MilestoneIndex => _milestoneIndex;

    /// <summary>
    /// Call it once per row: each call adds the click listeners again and appends the index to the
    /// free button's name.
    /// </summary>
    public void Init(SeasonPassEvent seasonPassEvent, int milestoneIndex)
    {
        _event = seasonPassEvent;
        _milestoneIndex = milestoneIndex;
        _milestone = seasonPassEvent.Track?.GetMilestone(milestoneIndex);
        FreeClaimButton?.OnClick.AddListener(ClaimFreeReward);
        PaidClaimButton?.OnClick.AddListener(ClaimPaidReward);
        if (FreeClaimButton is not null)
            FreeClaimButton.GameObject.Name += milestoneIndex.ToString(CultureInfo.InvariantCulture);
        UpdateView();
        // Set after UpdateView, because that first pass must still see false in order to create
        // the icons.
        _initialized = true;
    }

    public void UpdateView()
    {
        // Without a pass or a milestone the row stays as built, for instance when the pass has no
        // track.
        if (_event is null || _milestone is null)
            return;
        var i = _milestoneIndex;
        var current = _event.GetCurrentMilestoneIndex();
        if (!_initialized)
        {
            Icon(_milestone.FreeReward, FreeRewardParent);
            Icon(_milestone.PaidReward, PaidRewardParent);
        }
        var freeClaimed = _event.IsFreeClaimed(i);
        FreeCheckMark?.SetActive(freeClaimed);
        // Claimable means strictly before the current milestone. With current at 3, rows 0 to 2
        // can be claimed while row 3 is still being filled.
        FreeClaimButton?.GameObject.SetActive(!freeClaimed && i < current);
        var unlocked = _event.IsPaidTrackUnlocked();
        // A locked paid track counts as unclaimed whatever the pass has recorded, so the check
        // never appears together with the lock.
        var paidClaimed = unlocked && _event.IsPaidClaimed(i);
        PaidCheckMark?.SetActive(paidClaimed);
        PaidClaimButton?.GameObject.SetActive(unlocked && !paidClaimed && i < current);
        PaidLock?.SetActive(!unlocked);
        LockedParent?.SetActive(i > current);
        CompletedParent?.SetActive(i < current);
        UnlockedParent?.SetActive(i == current);
        var number = (i + 1).ToString(CultureInfo.InvariantCulture);
        if (LockedStepIndexText is not null)
            LockedStepIndexText.Text = number;
        if (StepIndexText is not null)
            StepIndexText.Text = number;
        // Earlier rows show a full count and later ones zero. With goals of 20, current at 3 and
        // progress at 5, row 2 reads 20/20, row 3 reads 5/20 and row 4 reads 0/20.
        var amount = i < current ? _milestone.Goal : i == current ? _event.CurrentProgress.Amount : 0;
        if (CompletedFractionText is not null)
            CompletedFractionText.Text = string.Format(CultureInfo.InvariantCulture, FRACTION_FORMAT, amount, _milestone.Goal);
        // A goal of zero or less shows a full bar and avoids the division. The cast keeps the
        // fraction, so 5 of 20 gives 0.25.
        if (ProgressBar is not null)
            ProgressBar.FillAmount = _milestone.Goal <= 0 ? 1 : (float)amount / _milestone.Goal;
    }

    public void ClaimFreeReward() => Claim(_milestone?.FreeReward, FreeRewardParent, static (pass, i) => pass.ClaimFree(i));

    public void ClaimPaidReward() => Claim(_milestone?.PaidReward, PaidRewardParent, static (pass, i) => pass.ClaimPaid(i));

    /// <summary>
    /// Does nothing here; subclasses can override it to present rewards for which no reward dialog
    /// is found.
    /// </summary>
    public virtual void ShowNonRewardPresentationDialog(Reward reward)
    {
    }

    private void Claim(Reward? reward, RectTransform? spot, Func<SeasonPassEvent, int, bool> claim)
    {
        if (_event is null)
            return;
        // The pass decides whether the claim succeeds. The redraw and the call to action refresh
        // happen either way, but the reward is presented only if this returned true.
        var granted = claim(_event, _milestoneIndex);
        UpdateView();
        if (granted && reward is not null)
            ShowReward(reward, spot);
        SeasonPassViewManager.Instance?.UpdateCTAFromClaim();
    }

    private void ShowReward(Reward reward, RectTransform? spot)
    {
        // Prefers the reward's own dialog and falls back to the overridable hook when there is no
        // dialog collection or no template for this reward. The flying reward effect at the spot
        // is requested in both cases.
        if (AllRewardDialogs.Existing?.GetRewardDialog(reward) is { } template)
        {
            var dialog = template.Instantiate(Runtime);
            dialog.Initialize(reward, null);
            dialog.OpenDialog();
        }
        else
            ShowNonRewardPresentationDialog(reward);
        if (spot is not null)
            EventDingDongFactory.Instance?.CreateDingDongUI(reward, spot.Transform, true, null);
    }

    private static void Icon(Reward? reward, RectTransform? parent)
    {
        if (reward is not null && parent is not null)
            RewardsManager.Instance?.CreateRewardIcon(reward, parent)?.SetParent(parent);
    }
}
