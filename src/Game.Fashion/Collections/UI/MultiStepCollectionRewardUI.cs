/*
 * Shows a milestone goal above a strip with progress, claim and claimed states. Create assembles
 * the panel and hands the strip's parts to a CollectionRewardUI, while this component looks after
 * the goal text alone. Show passes the collection to both and writes the goal immediately. Update
 * then recomputes the goal and touches the text only when the milestone or its count has changed,
 * so a claim that moves on to the next milestone is picked up without another Show.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Collection;

/// <summary>The completion panel of a collection with several milestones: the goal of the milestone to claim next (or of the
/// last one claimed) over its reward strip.</summary>
public sealed class MultiStepCollectionRewardUI : Component
{
    public const float Width = 460;
    public const float Height = 110;

    private Collection? _collection;
    /// <summary>
    /// The two values the goal text is made from. The initial null milestone matches no real one,
    /// so the first update writes the text.
    /// </summary>
    private (CollectionRewardMilestone? Milestone, int Goal) _shownGoal;

    public CollectionRewardUI? RewardUI { get; set; }
    public TextElement? GoalText { get; set; }

    public void Show(Collection collection)
    {
        _collection = collection;
        RewardUI?.Initialize(collection, isClaimable: true);
        UpdateGoal();
    }

    /// <summary>"UNLOCK 10 ITEMS", "MAX OUT 8 ITEMS": the full collection's count for a full-collection milestone.</summary>
    public static string GoalOf(Collection collection)
    {
        var (milestone, goal) = GoalParts(collection);
        return Describe(milestone, goal);
    }

    private static (CollectionRewardMilestone Milestone, int Goal) GoalParts(Collection collection)
    {
        var config = collection.GetConfig();
        // Once no milestone is left to claim, the previous one keeps the goal on display. The
        // collection needs at least one of the two, because the result is used without a null
        // check.
        var milestone = config.GetCurrentMilestone() ?? config.GetPreviousMilestone();
        return (milestone, milestone.GetGoalCount(collection));
    }

    private static string Describe(CollectionRewardMilestone milestone, int goal) =>
        (milestone.UnlockType == UnlockType.MAX_OUT ? "MAX OUT " : "UNLOCK ") + goal.ToString(CultureInfo.InvariantCulture) + " ITEMS";

    protected override void Update() => UpdateGoal();

    private void UpdateGoal()
    {
        if (_collection is null || GoalText is null)
            return;
        var shown = GoalParts(_collection);
        // The collection itself need not be compared: the same milestone and count give the same
        // text.
        if (shown == _shownGoal)
            return;
        _shownGoal = shown;
        GoalText.Text = Describe(shown.Milestone, shown.Goal);
    }

    public static MultiStepCollectionRewardUI Create(RectTransform parent, float x, float y)
    {
        var rect = UiParts.Rect("MilestonePanel", parent, x, y, Width, Height);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var goal = UiParts.Label(UiParts.Rect("Goal", rect, -60, 30, 300, 34), "", 24);
        // The strip has the panel's size and centre, so offsets inside it equal panel offsets. The
        // goal label stays outside, apart from the three state groups.
        var strip = UiParts.Rect("RewardStrip", rect, 0, 0, Width, Height);
        // InProgress, Claim and Claimed cover the same area and are handed over below as separate
        // parents. Both reward icons sit at x = 170, so the icon keeps its place from progress to
        // claim.
        var inProgress = UiParts.Rect("InProgress", strip, 0, 0, Width, Height);
        var track = UiParts.Rect("Bar", inProgress, -60, -16, 280, 30);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill_green", ImageType.Filled);
        fill.RaycastTarget = false;
        var label = UiParts.Label(UiParts.Rect("Label", track, 0, 1, 200, 28), "", 20, colour: Color.White);
        var inProgressIcon = UiParts.Rect("RewardIcon", inProgress, 170, 0, 80, 80);
        var claim = UiParts.Rect("Claim", strip, 0, 0, Width, Height);
        var claimableIcon = UiParts.Rect("RewardIcon", claim, 170, 0, 80, 80);
        var claimButton = UiParts.Button(claim, "ClaimButton", "Claim", -60, -18, 180, "art/ui/button_green");
        // The height is set separately, as only the width was passed in. At 52 high and centred on
        // −18 the button spans −44 to 8, below the goal label, which starts at 13.
        claimButton.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(180, 52);
        claimButton.GetComponentInChildren<TextElement>()!.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(150, 40);
        var claimed = UiParts.Rect("Claimed", strip, 0, 0, Width, Height);
        UiParts.Label(UiParts.Rect("Text", claimed, 0, -14, 420, 40), "All rewards claimed", 26);
        var popupRect = UiParts.Rect("PopupButton", strip, 170, 0, 90, 90);
        // A fully transparent image gives the popup button a 90 × 90 area to tap over the 80 × 80
        // icons without hiding them.
        popupRect.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var popup = popupRect.GameObject.AddComponent<Button>();
        // Parented to the panel instead of the strip, so it is not a child of any state group.
        var bubble = RewardsBubbleParts.Create(rect, -50, 0);
        var rewardUI = strip.GameObject.AddComponent<CollectionRewardUI>(r =>
        {
            r.InProgressParent = inProgress.GameObject;
            r.ClaimParent = claim.GameObject;
            r.ClaimedParent = claimed.GameObject;
            r.ProgressBarFill = fill;
            r.ProgressLabel = label;
            r.InProgressRewardIconParent = inProgressIcon;
            r.ClaimableRewardIconParent = claimableIcon;
            r.ClaimButton = claimButton;
            r.ShowPopupButton = popup;
            r.LowerRewardsBubble = bubble;
            r.HideReward = false;
        });
        return rect.GameObject.AddComponent<MultiStepCollectionRewardUI>(m => { m.RewardUI = rewardUI; m.GoalText = goal; });
    }
}
