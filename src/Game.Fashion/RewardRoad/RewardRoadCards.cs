/*
 * Assembles milestone cards in code and leaves them for a display component to drive. Both public
 * methods go through Build, which makes the panel, its button and four views stacked on the same
 * area, then hands them to the display. Every view and reward slot starts hidden, so a new card is
 * a bare panel until the display's ToggleViewMode turns one view on and SpawnRewards fills its
 * slots. Taps do nothing until SetOnClick is called on the display.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the reward road's milestone cards: a panel that is its own claim button, with four looks (claimed with a tick,
/// ready with a gold glow and "Claim!", in progress, not reached with a lock), each with slots for one to three rewards and
/// the crowns needed.</summary>
public static class RewardRoadCards
{
    /// <summary>
    /// The ratio of these two goes into the card's AspectRatioFitter, from which
    /// RewardRoadMilestoneDisplay.Init works out the height: 153 / 250 = 0.612, so a width of 306
    /// gives a height of 500.
    /// </summary>
    public const float Width = 153;
    public const float Height = 250;
    public const string Crown = "art/gacha/crown";

    public static RewardRoadMilestoneDisplay Milestone(RectTransform parent) => Build<RewardRoadMilestoneDisplay>(parent, "Milestone", looping: false);

    public static RewardRoadLoopingMilestoneDisplay Looping(RectTransform parent) => Build<RewardRoadLoopingMilestoneDisplay>(parent, "LoopingMilestone", looping: true);

    /// <summary>
    /// The type and the flag must agree: the looping display writes its progress to a bar that is
    /// built only when looping is true.
    /// </summary>
    private static T Build<T>(RectTransform parent, string name, bool looping) where T : RewardRoadMilestoneDisplay, new()
    {
        var card = UiParts.Rect(name, parent, 0, 0, Width, Height);
        UiParts.Art(card, "art/ui/panel");
        card.GameObject.AddComponent<AspectRatioFitter>(f => f.AspectRatio = Width / Height);
        var button = card.GameObject.AddComponent<Button>();
        var ready = View(card, "ReadyToClaim", looping ? "Collect!" : "Claim!", "art/ui/button_green");
        var glow = UiParts.Art(UiParts.Rect("Glow", ready, 0, 0, Width - 8, Height - 8), "art/ui/badge_gold");
        // The glow covers nearly the whole card, so as a raycast target it could take the taps
        // meant for the claim button.
        glow.RaycastTarget = false;
        glow.Color = Color.White.WithAlpha(120);
        // View has already added the slots, crowns line and caption; moving the glow before them
        // keeps it behind them.
        glow.Transform.SetAsFirstSibling();
        var claimed = View(card, "Claimed", "Claimed", "art/ui/button_grey");
        UiParts.Icon(claimed, "art/icons/check", 44, -60, 44);
        var inProgress = View(card, "InProgress", looping ? "Next loop" : "On the way", "art/ui/button_blue");
        var notReached = View(card, "NotReached", looping ? "Every loop" : "Locked", "art/ui/button_grey");
        UiParts.Icon(notReached, "art/icons/lock", 44, -60, 40);
        var display = card.GameObject.AddComponent<T>(d =>
        {
            d.ClaimButton = button;
            d.ClaimedView = claimed.GetComponent<RewardRoadMilestoneDisplayOption>();
            d.ReadyToClaimView = ready.GetComponent<RewardRoadMilestoneDisplayOption>();
            d.InProgressView = inProgress.GetComponent<RewardRoadMilestoneDisplayOption>();
            d.NotReachedView = notReached.GetComponent<RewardRoadMilestoneDisplayOption>();
        });
        if (looping)
            Bar(inProgress.GetComponent<RewardRoadMilestoneDisplayOption>()!);
        return display;
    }

    private static RectTransform View(RectTransform card, string name, string caption, string pill)
    {
        var view = UiParts.Stretched(name, card);
        var option = view.GameObject.AddComponent<RewardRoadMilestoneDisplayOption>();
        // Offsets are slot centres from the card's middle. Two slots of 64 stand 68 apart, leaving
        // a gap of 4; three slots of 58 form two above one.
        Slots(view, option.OneRewardTransforms, [(0, 10)], 84);
        Slots(view, option.TwoRewardsTransforms, [(-34, 10), (34, 10)], 64);
        Slots(view, option.ThreeRewardsTransforms, [(-34, 34), (34, 34), (0, -26)], 58);
        var crowns = UiParts.Rect("Crowns", view, 0, Height / 2 - 26, Width - 20, 36);
        UiParts.Icon(crowns, Crown, -44, 0, 32);
        option.CrownsRequiredText = UiParts.Label(UiParts.Rect("Text", crowns, 14, 0, 90, 32), "", 24);
        var label = UiParts.Rect("Label", view, 0, -Height / 2 + 30, Width - 16, 44);
        UiParts.Art(label, pill).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", label, 0, 2, Width - 36, 34), caption, 20, colour: Color.White);
        view.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Adds to the option's own list. Order matters, since SpawnRewards puts reward i into slot i.
    /// </summary>
    private static void Slots(RectTransform view, List<RectTransform> slots, (float X, float Y)[] places, float size)
    {
        foreach (var (x, y) in places)
        {
            var slot = UiParts.Rect("Slot", view, x, y, size, size);
            slot.GameObject.SetActive(false);
            slots.Add(slot);
        }
    }

    private static void Bar(RewardRoadMilestoneDisplayOption option)
    {
        var track = UiParts.Rect("LoopBar", option, 0, -64, Width - 30, 18);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Stretched("Fill", track);
        // A Filled image is drawn in part, by FillAmount: SetLoopingCrownsRequiredText turns 30 of
        // 120 crowns into 0.25.
        option.ProgressBar = UiParts.Art(fill, "art/ui/progress_fill", ImageType.Filled);
        option.ProgressBar.RaycastTarget = false;
    }
}
