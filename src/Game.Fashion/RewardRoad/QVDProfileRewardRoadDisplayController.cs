/*
 * Lays out the reward road, keeps its cards in step with the player's crown score and carries out
 * claims. Init reads the score and config, sizes the bar, places the cards and scrolls; the order
 * matters because placing and scrolling use the lengths that the bar setup computes. Later changes
 * go through RecalculateDisplays, which updates the existing cards. A claim is recorded first,
 * then its rewards are granted, and their presentation runs on its own while the card is
 * refreshed.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The reward road track of the profile: a bar filled to the crown score, one card per milestone and the looping card
/// at the end, scrolled to the first claimable (or the in-progress) milestone. A claim records it, grants its rewards with
/// source "mainGame"/"rewardRoad" and presents them.</summary>
public sealed class QVDProfileRewardRoadDisplayController : Component
{
    public const float MILESTONE_REWARD_CONTENT_RATIO = 0.5f;

    /// <summary>A card's width as a share of the track length per milestone.</summary>
    public const float CardWidthRatio = 0.9f;
    /// <summary>
    /// Gap kept before the first card and before the progress marker when the score is low.
    /// </summary>
    private const float TrackMargin = 10;
    public const string Source = "mainGame";
    public const string Subsource = "rewardRoad";
    public const string RewardSourceName = "RewardRoadRewardSource";

    /// <summary>
    /// Keyed by milestone index counted from 0; the looping card sits one past the last milestone,
    /// at the milestone count.
    /// </summary>
    private readonly Dictionary<int, RewardRoadMilestoneDisplay> _milestoneDisplaysDict = [];
    private RewardRoadConfig? _config;
    /// <summary>
    /// Copy of the player's experience, read again at each recalculation; the claim methods work
    /// from this copy.
    /// </summary>
    private int _currentCrownScore;
    /// <summary>
    /// Zero until SetupProgressionBar has run, so cards placed before that would pile up at one
    /// spot.
    /// </summary>
    private float _trackLengthPerMilestone;

    /// <summary>How much of the bar's empty start (before the first milestone) lies left of the track, so that the first card
    /// starts at the track's left edge.</summary>
    private float _lead;

    public RectTransform? MilestoneMarkersParent { get; set; }
    public RectTransform? MilestoneRewardDisplayParent { get; set; }
    public RectTransform? ContentTransform { get; set; }
    public RectTransform? ViewportTransform { get; set; }
    public RectTransform? BarTransform { get; set; }
    public Image? BarFill { get; set; }
    public GameObject? CrateClosedSprite { get; set; }
    public GameObject? CrateOpenedSprite { get; set; }
    public TextElement? ViewBonusText { get; set; }
    public TextElement? EventBonusText { get; set; }
    public Image? EventBonusLogo { get; set; }
    public TextElement? ProgressMarkerText { get; set; }
    public List<RectTransform> ProgressMarkerTransforms { get; } = [];
    /// <summary>
    /// Makes a card under the given parent; when it is null, the milestones get no cards.
    /// </summary>
    public Func<RectTransform, RewardRoadMilestoneDisplay>? MilestoneRewardDisplayPrefab { get; set; }
    public Func<RectTransform, RewardRoadLoopingMilestoneDisplay>? LoopingMilestoneRewardDisplayPrefab { get; set; }
    /// <summary>
    /// The number passed is the total of crowns needed to reach the milestone.
    /// </summary>
    public Func<RectTransform, int, RectTransform>? MilestoneMarkerPrefab { get; set; }
    public string LocalizedTitle { get; set; } = "Milestone Reward";

    public int CrownScore => _currentCrownScore;

    public IReadOnlyDictionary<int, RewardRoadMilestoneDisplay> Displays => _milestoneDisplaysDict;

    /// <summary>
    /// Creates new cards each time it runs, so use RecalculateDisplays to update a road that is
    /// already built.
    /// </summary>
    public void Init()
    {
        _currentCrownScore = ProgressionHandler.Existing?.GetExperience() ?? 0;
        _config = RewardRoadManager.Instance?.Config;
        if (_config is null)
            return;
        SetupProgressionBar();
        SetupMilestoneDisplays();
        ScrollToInProgressOrFirstClaimableMilestone();
        RefreshBonusLine();
    }

    public void RecalculateDisplays()
    {
        _currentCrownScore = ProgressionHandler.Existing?.GetExperience() ?? 0;
        foreach (var index in _milestoneDisplaysDict.Keys)
            RecalculateRewardDisplay(index);
        // An empty dictionary means no cards were built, and the bar is then left alone.
        if (_milestoneDisplaysDict.Count > 0)
            SetupProgressionBar();
        ScrollToInProgressOrFirstClaimableMilestone();
        RefreshBonusLine();
    }

    public void ClaimMilestone(int milestoneIndex)
    {
        if (RewardRoadManager.Instance is not { } road)
            return;
        var milestone = road.GetMilestone(milestoneIndex);
        // Recorded before the rewards are granted, so code that runs during a purchase already
        // finds the milestone claimed.
        road.MilestoneClaimed(milestone.ID);
        // Reported counting from 1: index 0 becomes "1".
        var details = (milestoneIndex + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var reward in milestone.Rewards)
        {
            reward.Purchase(Source, Subsource, "", 0, details, "");
            Collection.CollectionManager.Existing?.OnRewardPurchased(reward, RewardSourceName);
        }
        Engine.Logging.Log.Info($"[RewardRoad] Claimed milestone {details} ({milestone.ID})");
        // Not awaited, so the card below is refreshed while the dialogs may still be open.
        Engine.Threading.TaskExtensions.Forget(AnimateClaimRewards(milestone.Rewards), "[RewardRoad] the milestone's rewards");
        RecalculateRewardDisplay(milestoneIndex);
        RefreshBonusLine();
    }

    public void ClaimLoopingMilestone()
    {
        if (RewardRoadManager.Instance is not { } road)
            return;
        // Must be read before the claim is recorded: the quantities are multiplied by the loops
        // still waiting, and recording the claim changes that number.
        var rewards = MulticlaimLoopingRewards();
        var loops = road.AvailableLoopingMilestoneClaims(_currentCrownScore);
        if (loops <= 0)
            return;
        road.LoopingMilestoneClaimed(loops);
        foreach (var reward in rewards)
            reward.Purchase(Source, Subsource, "", 0, "loopingMilestone", "");
        Engine.Logging.Log.Info($"[RewardRoad] Claimed {loops} loop(s)");
        Engine.Threading.TaskExtensions.Forget(AnimateClaimRewards(rewards), "[RewardRoad] the loops' rewards");
        // The milestone count is the looping card's key.
        RecalculateRewardDisplay(_config?.Milestones.Count ?? 0);
        RefreshBonusLine();
    }

    /// <summary>The looping rewards, each quantity times the loops waiting to be claimed; other rewards once.</summary>
    public List<Reward> MulticlaimLoopingRewards()
    {
        if (RewardRoadManager.Instance is not { } road)
            return [];
        var loops = road.AvailableLoopingMilestoneClaims(_currentCrownScore);
        var rewards = new List<Reward>();
        foreach (var reward in road.Config.LoopingMilestone.Rewards)
        {
            // The config's own reward is shared, so multiplying it directly would raise the
            // amounts for later claims. With 3 loops waiting, a quantity of 50 becomes 150 in the
            // copy.
            var copy = reward.Clone();
            if (copy is QuantityReward quantity)
                quantity.Quantity *= loops;
            rewards.Add(copy);
        }
        return rewards;
    }

    /// <summary>Shows what a claim gave: each clothing piece in turn in the piece-upgrade dialog (which goes with the last one),
    /// then the other rewards through the presentation.</summary>
    public async Task AnimateClaimRewards(List<Reward> rewards)
    {
        var pieces = rewards.OfType<Fashion.FashionPieceReward>().ToList();
        var others = rewards.Where(static r => r is not Fashion.FashionPieceReward).ToList();
        // Runs for the whole list before the first dialog opens, not piece by piece between
        // dialogs.
        foreach (var piece in pieces)
            piece.OnPrePresentReward();
        if (pieces.Count > 0 && Runtime.Singletons.Get<Fashion.FashionDialogs>() is { } fashionDialogs)
        {
            var dialog = fashionDialogs.InstantiateUnopenedFashionPieceUpgradeDialog();
            // One dialog serves the pieces in turn, each waiting for the one before. For three
            // pieces the first two hide the contents and the third destroys the dialog.
            for (var i = 0; i < pieces.Count; i++)
                await dialog.OpenDialog(pieces[i], i == pieces.Count - 1
                    ? Fashion.FashionPieceUpgradeDialog.PostUpgradeBehavior.DestroyDialog
                    : Fashion.FashionPieceUpgradeDialog.PostUpgradeBehavior.HideContents);
        }
        // With nothing left to present, completion is called directly, so a waiting tutorial still
        // moves on.
        if (others.Count == 0 || PresentAllRewards.Instance is not { } presenter)
        {
            OnClaimAnimationComplete();
            return;
        }
        presenter.Run(others, LocalizedTitle, OnClaimAnimationComplete, 0);
    }

    /// <summary>
    /// Moves a running tutorial one step on, once the rewards have been presented or there was
    /// nothing to present.
    /// </summary>
    public void OnClaimAnimationComplete()
    {
        if (Common.TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true } tutorials)
            tutorials.DoManualAdvance();
    }

    private void RecalculateRewardDisplay(int index)
    {
        // An index without a card is skipped. The looping card's index passes through here too, so
        // GetMilestone is also called with the milestone count.
        if (!_milestoneDisplaysDict.TryGetValue(index, out var display) || RewardRoadManager.Instance is not { } road)
            return;
        // Read again because the rewards just granted may have changed the score.
        _currentCrownScore = ProgressionHandler.Existing?.GetExperience() ?? 0;
        display.ReculalateDisplay(road.GetMilestone(index));
        ShowCrates(road);
    }

    private void SetupProgressionBar()
    {
        if (_config is null || MilestoneRewardDisplayParent is null || RewardRoadManager.Instance is not { } road)
            return;
        var count = _config.Milestones.Count;
        // Spacing follows the height of the card area: a height of 400 gives 200 per milestone.
        _trackLengthPerMilestone = MilestoneRewardDisplayParent.Size.Y * MILESTONE_REWARD_CONTENT_RATIO;
        // One stretch per milestone plus one for the looping card: 4 milestones at 200 make 1000.
        var length = _trackLengthPerMilestone * (count + 1);
        // At 200 per milestone a card is 180 wide and the first is centred at 200, so its left
        // edge is at 110. A lead of 200 * 0.55 - 10 = 100 moves that edge to 10, the margin.
        _lead = Math.Max(0, _trackLengthPerMilestone * (1 - CardWidthRatio / 2) - TrackMargin);
        // Ends half a stretch past the last centre, which leaves room for the looping card: 1000 +
        // 100 - 100 = 1000 in the same example.
        if (ContentTransform is not null)
            ContentTransform.SizeDelta = ContentTransform.SizeDelta with { X = length + _trackLengthPerMilestone / 2 - _lead };
        if (BarTransform is not null)
        {
            BarTransform.SizeDelta = BarTransform.SizeDelta with { X = length };
            BarTransform.AnchoredPosition = BarTransform.AnchoredPosition with { X = -_lead };
        }
        // A score past the end of the road still gives a full bar and keeps the marker on it.
        var fill = Math.Clamp(road.TotalRoadProgress(_currentCrownScore), 0, 1);
        if (BarFill is not null)
            BarFill.FillAmount = fill;
        foreach (var marker in ProgressMarkerTransforms)
        {
            // Both anchors go to the fill share, so the marker sits at the end of the filled part
            // whatever the bar's length.
            marker.AnchorMin = marker.AnchorMin with { X = fill };
            marker.AnchorMax = new Vector2(fill, marker.AnchorMin.Y);
            // Near the start the marker would lie in the part cut off by the lead, so it is pushed
            // right. With a lead of 100, a width of 60 and a length of 1000, a fill of 0.05 shifts
            // it by 100 + 30 + 10 - 50 = 90; from 0.14 on there is no shift.
            marker.AnchoredPosition = new Vector2(Math.Max(0, _lead + marker.SizeDelta.X / 2 + TrackMargin - fill * length), 0);
        }
        if (ProgressMarkerText is not null)
            ProgressMarkerText.Text = _currentCrownScore.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void SetupMilestoneDisplays()
    {
        if (_config is null || MilestoneRewardDisplayParent is null || RewardRoadManager.Instance is not { } road)
            return;
        var length = _trackLengthPerMilestone;
        for (var i = 0; i < _config.Milestones.Count; i++)
        {
            // Milestone i stands at the end of stretch i + 1, since the first stretch is the way
            // from zero to milestone 0.
            if (MilestoneMarkersParent is not null && MilestoneMarkerPrefab is not null)
                Place(MilestoneMarkerPrefab(MilestoneMarkersParent, road.TotalCrownsRequiredForMilestone(i)), length * (i + 1));
            if (MilestoneRewardDisplayPrefab?.Invoke(MilestoneRewardDisplayParent) is not { } card)
                continue;
            Place(card.GetComponent<RectTransform>()!, length * (i + 1));
            card.Init(this, i, CardWidthRatio * length);
            card.SetOnClick(i);
            _milestoneDisplaysDict[i] = card;
        }
        if (LoopingMilestoneRewardDisplayPrefab?.Invoke(MilestoneRewardDisplayParent) is { } looping)
        {
            var n = _config.Milestones.Count;
            Place(looping.GetComponent<RectTransform>()!, length * (n + 1));
            looping.Init(this, n, CardWidthRatio * length);
            // The click handler gets -1 in place of a milestone index, while the dictionary key
            // stays the milestone count.
            looping.SetOnClick(-1);
            _milestoneDisplaysDict[n] = looping;
        }
        ShowCrates(road);
    }

    private void ShowCrates(RewardRoadManager road)
    {
        // The crate is open while at least one loop waits to be claimed.
        var open = road.AvailableLoopingMilestoneClaims(_currentCrownScore) > 0;
        CrateClosedSprite?.SetActive(!open);
        CrateOpenedSprite?.SetActive(open);
    }

    private void Place(RectTransform rect, float x)
    {
        // Anchored to the parent's left edge so that x counts from there; the lead is then taken
        // off, as it is for the bar.
        rect.AnchorMin = rect.AnchorMin with { X = 0 };
        rect.AnchorMax = rect.AnchorMax with { X = 0 };
        rect.AnchoredPosition = new Vector2(x - _lead, rect.AnchoredPosition.Y);
    }

    /// <summary>Centres the first claimable milestone, else the one in progress, within the track's bounds.</summary>
    private void ScrollToInProgressOrFirstClaimableMilestone()
    {
        if (ContentTransform is null || ViewportTransform is null || RewardRoadManager.Instance is not { } road)
            return;
        var claimable = road.GetClaimableMainTrackMilestones();
        var target = claimable.Count > 0 ? claimable[0] : road.CurrentInProgressMilestoneIndex(_currentCrownScore);
        // Past the last milestone the target is the looping card.
        target = Math.Min(target, _config?.Milestones.Count ?? 0);
        var viewport = ViewportTransform.Size.X;
        // Moves the target's centre to the middle of the viewport. With a viewport of 600, 200 per
        // milestone and a lead of 100, index 2 gives 300 - (600 - 100) = -200.
        var x = viewport / 2 - (_trackLengthPerMilestone * (target + 1) - _lead);
        // Content narrower than the viewport would give a minimum above 0, and Math.Clamp throws
        // when the minimum exceeds the maximum. For a content of 1000 in 600 the range is -400 to
        // 0, so index 0, which asks for 200, stays at 0.
        var min = Math.Min(0, viewport - ContentTransform.SizeDelta.X);
        ContentTransform.AnchoredPosition = new Vector2(Math.Clamp(x, min, 0), ContentTransform.AnchoredPosition.Y);
    }

    /// <summary>The view bonus, and while an event adds crowns to views its bonus with the event's icon; a game without such
    /// events shows neither.</summary>
    private void RefreshBonusLine()
    {
        if (ViewBonusText is not null && ProgressionHandler.Existing is { } store)
            ViewBonusText.Text = "View bonus +" + store.GetViewBonus().ToString("N0", CultureInfo.InvariantCulture);
        var eventBonus = Runtime.Singletons.Get<IRewardRoadEventBonus>();
        if (EventBonusText is not null)
        {
            // Hidden both when no event is registered and when the registered one is not running.
            EventBonusText.GameObject.SetActive(eventBonus is { IsRunning: true });
            if (eventBonus is not null)
                EventBonusText.Text = "Event bonus +" + eventBonus.Bonus.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (EventBonusLogo is null)
            return;
        // A null icon hides the logo, and its last sprite is left in place.
        var icon = eventBonus?.IconAddress;
        EventBonusLogo.GameObject.SetActive(icon is not null);
        if (icon is not null)
            EventBonusLogo.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(icon, out _);
    }
}
