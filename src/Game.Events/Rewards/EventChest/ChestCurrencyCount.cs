using System.Globalization;

namespace Common.Rewards;

/// <summary>A currency in the open chest counting up from 0 to its reward's quantity on its icon: coins on their counting icon,
/// premium cash on its own plain amount.</summary>
public sealed class ChestCurrencyCount
{
    private const int Step = 5;
    private const int Divisor = 125;

    private readonly Action<int> _show;

    private ChestCurrencyCount(BaseEventRewardIcon icon, int quantity, Action<int> show) => (Icon, Quantity, _show) = (icon, quantity, show);

    public BaseEventRewardIcon Icon { get; }
    public int Quantity { get; }
    public int DisplayedQuantity { get; private set; }

    /// <summary>A count for an icon that can show a part of its quantity; none for any other.</summary>
    public static ChestCurrencyCount? For(BaseEventRewardIcon icon, EventRewardParameter reward) => icon switch
    {
        InfiniteOrFixedEventRewardIcon counting => new(icon, reward.RewardQuantity, counting.SetRewardQuantityDisplay),
        GreenCashEventRewardIcon { AmountText: { } text } => new(icon, reward.RewardQuantity, n => text.Text = n.ToString(CultureInfo.InvariantCulture)),
        _ => null,
    };

    public void Show(int quantity)
    {
        DisplayedQuantity = Math.Clamp(quantity, 0, Quantity);
        _show(DisplayedQuantity);
    }

    /// <summary>One frame's count: 5 × max(1, quantity ÷ 125), so 1,000 takes 25 frames and below 250 it counts by 5.</summary>
    public void Advance() => Show(DisplayedQuantity + Step * Math.Max(1, Quantity / Divisor));
}
