/*
 * Shows a crown reward on a framed card: Build lays the card out with an empty count, and the base
 * class's Show stores the callback for the Done button, then calls Present to fill in the count.
 */
using System.Globalization;
using Engine.UI;

namespace Fashion;

/// <summary>The chest dialog's showing of crowns: the crown and how many; Done continues the chest.</summary>
public sealed class CrownItemChestCustomRewardView : ChestRewardCardView
{
    public TextElement? CountText { get; private set; }

    public static CrownItemChestCustomRewardView Build(RectTransform parent)
    {
        var (view, card) = BuildCard<CrownItemChestCustomRewardView>(parent, "CrownItemChestView", 400, 440);
        UiParts.Label(UiParts.Rect("Title", card, 0, 170, 340, 56), "CROWNS!", 38);
        UiParts.Icon(card, FashionCrownRewardIcon.Picture, 0, 40, 180);
        view.CountText = UiParts.Label(UiParts.Rect("Count", card, 0, -90, 300, 60), "", 44);
        view.AddDoneButton(card, -175);
        return view;
    }

    protected override void Present(Reward reward)
    {
        if (reward is not FashionCrownReward crowns)
            return;
        // The invariant culture keeps the text independent of the device's language; a quantity of
        // 5 reads "+5".
        if (CountText is not null)
            CountText.Text = "+" + crowns.Quantity.ToString(CultureInfo.InvariantCulture);
        // Null leaves the starting point to the toast, and a quantity below 1 sends no crowns.
        crowns.ShowCrownToast(null);
    }

    public override void Hide(Reward reward, Action onComplete) => throw new NotImplementedException("the chest dialog never hides a crown view");
}
