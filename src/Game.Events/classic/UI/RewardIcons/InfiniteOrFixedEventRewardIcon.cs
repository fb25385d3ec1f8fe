/*
 * Shows a reward either as a count or as a duration, each with its own parent and text. SetIcon
 * stores the reward, settles which of the two applies, hides the other and passes the full
 * quantity to SetRewardQuantityDisplay, which caps it and writes the text.
 * IncrementDisplayedQuantity goes through that same method, so a count-up stops at the reward's
 * amount.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>A reward icon for a fixed count ("1,250" for coins, "x3" otherwise) or for minutes of an infinite booster ("2h", "30m").</summary>
public class InfiniteOrFixedEventRewardIcon : BaseEventRewardIcon
{
    public GameObject? FixedRewardParent { get; set; }
    public TextElement? FixedRewardText { get; set; }
    public GameObject? InfiniteRewardParent { get; set; }
    public TextElement? InfiniteRewardText { get; set; }
    public string MinutesShorthandSuffix { get; set; } = "m";
    public string HoursShorthandSuffix { get; set; } = "h";

    public bool RewardTypeIsInfinite { get; private set; }
    public int DisplayedQuantity { get; private set; }

    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        RewardParameters = reward;
        RewardTypeIsInfinite = EventRewardKinds.IsInfinite(reward.EventReward);
        // Leaves before the quantity is set, so DisplayedQuantity keeps its earlier value, which
        // is 0 on a new icon.
        if (!showText)
        {
            FixedRewardParent?.SetActive(false);
            InfiniteRewardParent?.SetActive(false);
            return;
        }
        (RewardTypeIsInfinite ? FixedRewardParent : InfiniteRewardParent)?.SetActive(false);
        SetRewardQuantityDisplay(reward.RewardQuantity);
    }

    /// <summary>Shows at most the reward's own quantity.</summary>
    public void SetRewardQuantityDisplay(int quantity)
    {
        // Without a reward there is neither a cap nor a kind to go by, so calls made before
        // SetIcon change nothing.
        if (RewardParameters is not { } reward)
            return;
        // With a reward of 50, showing 45 and adding 10 gives 50, not 55.
        DisplayedQuantity = Math.Min(quantity, reward.RewardQuantity);
        if (RewardTypeIsInfinite)
        {
            if (InfiniteRewardText is not null)
                InfiniteRewardText.Text = DurationText(DisplayedQuantity, MinutesShorthandSuffix, HoursShorthandSuffix);
            return;
        }
        // Coins take the current culture's group separators, so 1250 may read "1.250"; other
        // counts look the same in every culture.
        if (FixedRewardText is not null)
            FixedRewardText.Text = reward.EventReward == EventRewardType.Coins
                ? DisplayedQuantity.ToString("N0", CultureInfo.CurrentCulture)
                : "x" + DisplayedQuantity.ToString(CultureInfo.InvariantCulture);
    }

    public void IncrementDisplayedQuantity(int amount) => SetRewardQuantityDisplay(DisplayedQuantity + amount);

    public override void SetTextPosition(TextPosition position)
    {
        // NaN marks a position this icon has no layout for. It has to be tested with IsNaN,
        // because NaN equals nothing, itself included.
        var (pivotY, anchoredY) = position switch
        {
            TextPosition.CENTER => (0.5f, -40f),
            TextPosition.TOP => (1f, -10f),
            _ => (float.NaN, 0f),
        };
        if (float.IsNaN(pivotY))
            return;
        foreach (var part in new[] { FixedRewardParent, InfiniteRewardParent })
        {
            if (part?.GetComponent<RectTransform>() is not { } rect)
                continue;
            // Pivot and both anchors take the same height, so the offset is measured from there:
            // TOP puts the pill's upper edge 10 units below its parent's top. X values stay as
            // they were.
            rect.Pivot = rect.Pivot with { Y = pivotY };
            rect.AnchorMin = rect.AnchorMin with { Y = pivotY };
            rect.AnchorMax = rect.AnchorMax with { Y = pivotY };
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, anchoredY);
        }
    }

    /// <summary>Minutes as whole hours from an hour up ("1h" for 90), else as minutes ("45m").</summary>
    public static string DurationText(int minutes, string minutesSuffix, string hoursSuffix) =>
        minutes >= 60
            ? (minutes / 60).ToString(CultureInfo.InvariantCulture) + hoursSuffix
            : minutes.ToString(CultureInfo.InvariantCulture) + minutesSuffix;
}
