/*
 * Shows one granted reward and ties its lifetime to its animator. The factory makes the pop and
 * calls SetUpDingDong to choose picture and text, while Start adds the listener that destroys the
 * object when the pop state exits. Without a DingDongAnimatorStateHandler neither that removal nor
 * the caller's callback is registered.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>A canvas pop: the reward's picture with "+count" (or "+2h" for an infinite booster) that rises and removes
/// itself when its animation leaves state 0.</summary>
public class EventDingDong_UI : Component
{
    public Image? IconSprite { get; set; }
    public GameObject? FixedRewardParent { get; set; }
    public TextElement? FixedRewardText { get; set; }
    public GameObject? InfiniteRewardParent { get; set; }
    public TextElement? InfiniteRewardText { get; set; }
    public string MinutesShorthandSuffix { get; set; } = "m";
    public string HoursShorthandSuffix { get; set; } = "h";
    public AnimatorStateHandler? DingDongAnimatorStateHandler { get; set; }

    public void SetUpDingDong(Engine.Rendering.Sprite? goalSprite, int amount, bool isInfinite, bool hideAmount, Action? onDingDongDestroyed, bool useComma)
    {
        if (IconSprite is not null)
            IconSprite.Sprite = goalSprite;
        FixedRewardParent?.SetActive(!isInfinite);
        InfiniteRewardParent?.SetActive(isInfinite);
        if (isInfinite)
        {
            // For an infinite reward the amount is a length of time, not a count; this branch
            // comes first, so hideAmount does not affect it.
            if (InfiniteRewardText is not null)
                InfiniteRewardText.Text = "+" + InfiniteOrFixedEventRewardIcon.DurationText(amount, MinutesShorthandSuffix, HoursShorthandSuffix);
        }
        else if (amount == 0 || hideAmount)
        {
            // Undoes the activation above, so the picture pops without a "+0".
            FixedRewardParent?.SetActive(false);
            InfiniteRewardParent?.SetActive(false);
        }
        else if (FixedRewardText is not null)
        {
            // With useComma, 1500 reads "+1,500" in an English culture; without it, "+1500" in
            // every culture.
            FixedRewardText.Text = "+" + (useComma ? amount.ToString("N0", CultureInfo.CurrentCulture) : amount.ToString(CultureInfo.InvariantCulture));
        }
        if (onDingDongDestroyed is not null)
            DingDongAnimatorStateHandler?.AddListenerExit(EventDingDongFactory.PopStateIndex, onDingDongDestroyed);
    }

    protected override void Start() => DingDongAnimatorStateHandler?.AddListenerExit(EventDingDongFactory.PopStateIndex, () => Destroy(GameObject));
}
