/*
 * Init either finishes at once, when there is nothing to present, or fills the dialog and marks
 * the rewards as pending. StartCollect builds hidden icons and starts IconRoutine, which reveals
 * them, launches the flights and waits until none is active. StartOnCollectionDone then leads
 * through a short wait to Finish, which reports and destroys the dialog. ReportDone is shared with
 * OnDestroy, so the caller's action runs once whichever way the dialog ends.
 */
using System.Collections;
using Common.Skinning;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace Events2;

/// <summary>Presents claimed rank rewards: a large tier picture and the first reward's amount; Collect shows the reward icons
/// one by one and flies them to their counters; once nothing is in flight the caller's action runs and the dialog goes.</summary>
public sealed class ZelpAndZadoSpecialResultsDialog : BasePopupDialogController
{
    public const string SCALE_VISUAL_TRIGGER = "START";
    public const string SCALE_VISUAL_BOOL = "SCALE";
    public float IconSize { get; set; } = 256;
    private const float SecondsBetweenIcons = 0.1f;
    private const float SecondsAfterIcons = 0.75f;
    private const float SecondsBeforeDone = 0.75f;

    /// <summary>
    /// Holds only icons that were really created; its count decides in IconRoutine which rewards
    /// fly without one.
    /// </summary>
    private readonly List<RewardIcon> _rewardIcons = [];
    private readonly List<Reward> _rewards = [];
    /// <summary>
    /// Cleared when it is taken for the call, which is what limits it to one run.
    /// </summary>
    private Action? _onCompleteAction;
    /// <summary>
    /// Keeps StartOnCollectionDone from starting a second closing wait.
    /// </summary>
    private bool _finishing;

    public Image? TieredRewardIcon { get; set; }
    public List<TierRewardVisual> TierRewardVisuals { get; set; } = [];
    public TextElement? RewardAmountText { get; set; }
    public Button? CollectButton { get; set; }
    public int MaxIconsPerRow { get; set; } = 3;
    public List<RectTransform> RewardRows { get; set; } = [];
    public Animator? TierRewardVisualAnimator { get; set; }
    public List<GameObject> ObjectsToHideDuringRewardPresentation { get; set; } = [];
    public string ShowSfx { get; set; } = "";
    public string CollectSfx { get; set; } = "";
    public SkinningUI? SkinningUI { get; set; }

    public IReadOnlyList<RewardIcon> RewardIcons => _rewardIcons;
    public IReadOnlyList<Reward> Rewards => _rewards;
    public bool IsCollecting { get; private set; }

    protected override void Start()
    {
        CollectButton?.OnClick.AddListener(StartCollect);
        // A tap on the background collects too, so the player can't skip the presentation by
        // tapping outside.
        BackgroundCloseButton?.OnClick.AddListener(StartCollect);
    }

    public void Init(VotingEvent e, List<Reward>? rewards, LeaderboardResults results, Action? onComplete)
    {
        _onCompleteAction = onComplete;
        // The amount text needs a quantity, so an empty list or a first reward of another kind
        // skips the presentation. The caller's action still runs, and nothing has been marked
        // pending yet.
        if (rewards is not { Count: > 0 } || rewards[0] is not QuantityReward first)
        {
            Finish();
            return;
        }
        if (RewardAmountText is not null)
            RewardAmountText.Text = first.Quantity.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        // The first matching range wins; when none matches, the picture and slot stay as they
        // were.
        if (TierRewardVisuals.FirstOrDefault(v => v.TierRange.IsInRange(results.Tier)) is { } visual)
        {
            if (TieredRewardIcon is not null)
            {
                TieredRewardIcon.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(visual.RewardVisual, out _);
                TieredRewardIcon.Color = visual.Tint;
            }
            if (visual.SkinningSlot is not null)
                SkinningUI?.AddSlot(visual.SkinningSlot);
        }
        _rewards.Clear();
        _rewards.AddRange(rewards);
        // Each reward added here is matched by a ClearPending in ReportDone, so both must go
        // through the same list.
        foreach (var reward in rewards)
            CurrencyUITracker.Instance?.AddToPending(reward);
        if (e.GetCurrentSkinningConfig() is { } skin)
            SkinningUI?.Run(skin);
        TierRewardVisualAnimator?.SetTrigger(SCALE_VISUAL_TRIGGER);
        TierRewardVisualAnimator?.SetBool(SCALE_VISUAL_BOOL, true);
        if (ShowSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(ShowSfx);
        CurrencyOptions?.FadeInShowing(ContestRewardCurrencies.Of(rewards));
        SetButtons(true);
    }

    public void StartCollect()
    {
        // The button, the background and the back key all lead here; only the first call after a
        // successful Init goes on.
        if (IsCollecting || _rewards.Count == 0)
            return;
        IsCollecting = true;
        foreach (var hidden in ObjectsToHideDuringRewardPresentation)
            hidden.SetActive(false);
        SetButtons(false);
        // With 3 icons per row and 2 rows there is room for 6. Of 8 rewards, index 4 goes to row 4
        // / 3 = 1, and indexes 6 and 7 get no icon here.
        var capacity = MaxIconsPerRow * RewardRows.Count;
        for (var i = 0; i < capacity && i < _rewards.Count; i++)
        {
            var row = RewardRows[i / MaxIconsPerRow];
            row.GameObject.SetActive(true);
            var slot = UiParts.Rect("Reward" + i, row, 0, 0, IconSize, IconSize);
            if (RewardsManager.Instance?.CreateRewardIcon(_rewards[i], slot) is { } icon)
            {
                // Created hidden so that IconRoutine can reveal them one at a time.
                icon.GameObject.SetActive(false);
                _rewardIcons.Add(icon);
            }
        }
        if (CollectSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(CollectSfx);
        StartRoutine(IconRoutine());
    }

    private IEnumerator IconRoutine()
    {
        foreach (var icon in _rewardIcons)
        {
            icon.GameObject.SetActive(true);
            yield return new WaitForSeconds(SecondsBetweenIcons);
        }
        // Lets the full set be seen before it leaves: four icons take 4 x 0.1 + 0.75 = 1.15
        // seconds until the flights start.
        yield return new WaitForSeconds(SecondsAfterIcons);
        RewardFlights.FlyToCounters(_rewardIcons);
        // Rewards beyond the icons still fly. The skip goes by position, so it relies on the icons
        // belonging to the first rewards in the list.
        foreach (var reward in _rewards.Skip(_rewardIcons.Count))
            RewardFlights.Fly(Runtime, reward);
        // Checked once per frame; a missing reward manager counts as nothing in flight, so the
        // dialog can still finish.
        while (HasFlyingRewards())
            yield return null;
        StartOnCollectionDone();
    }

    /// <summary>Rewards are in flight while the reward presentation has any; icons left on the rows have already gone.</summary>
    public bool HasFlyingRewards() => RewardUIManager.Instance?.HasActiveRewards() == true;

    public void StartOnCollectionDone()
    {
        if (_finishing)
            return;
        _finishing = true;
        StartRoutine(FinishAfterWait());
    }

    private IEnumerator FinishAfterWait()
    {
        yield return new WaitForSeconds(SecondsBeforeDone);
        Finish();
    }

    /// <summary>The back key collects, as a tap on the dialog does.</summary>
    public override void Dismiss() => StartCollect();

    private void Finish()
    {
        // Reports before the dialog is destroyed; the later OnDestroy then finds no action left to
        // run.
        ReportDone();
        DestroyDialog(true);
    }

    private void ReportDone()
    {
        // Taken and cleared before the call, so if the action causes this dialog to be destroyed,
        // the nested ReportDone does not run it again.
        var done = _onCompleteAction;
        _onCompleteAction = null;
        // Pending amounts are released before the action runs, so whatever it refreshes no longer
        // sees them as pending. Existing is used here rather than Instance, since this also runs
        // during teardown.
        foreach (var reward in _rewards)
            CurrencyUITracker.Existing?.ClearPending(reward);
        done?.Invoke();
    }

    /// <summary>A dialog taken away from outside (its scene unloading) still reports once.</summary>
    protected override void OnDestroy()
    {
        ReportDone();
        base.OnDestroy();
    }

    /// <summary>
    /// Switches Collect and the close buttons together: on when the dialog is ready, off once
    /// collecting starts.
    /// </summary>
    private void SetButtons(bool interactable)
    {
        if (CollectButton is not null)
            CollectButton.Interactable = interactable;
        SetCloseButtonsInteractable(interactable);
    }
}
