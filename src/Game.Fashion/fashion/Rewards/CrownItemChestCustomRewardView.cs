/*
 * Builds and drives a card that shows a crown reward's amount inside the chest dialog. Build lays
 * out the card and wires its button to Done; Show then stores the caller's callback and fills the
 * count, and pressing the button runs that callback to move the chest on.
 */
using System.Globalization;
using Common;
using Common.ChestRewardDialog;
using Engine.UI;

namespace Fashion;

/// <summary>The chest dialog's showing of crowns: the crown and how many; Done continues the chest.</summary>
public sealed class CrownItemChestCustomRewardView : ChestCustomRewardView
{
    private Action? _onComplete;

    public TextElement? CountText { get; private set; }

    public Button? DoneButton { get; private set; }

    public static CrownItemChestCustomRewardView Build(RectTransform parent)
    {
        var root = UiParts.Stretched("CrownItemChestView", parent);
        var view = root.GameObject.AddComponent<CrownItemChestCustomRewardView>();
        var card = UiParts.Rect("Card", root, 0, 0, 400, 440);
        UiParts.Art(card, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", card, 0, 170, 340, 56), "CROWNS!", 38);
        UiParts.Icon(card, FashionCrownRewardIcon.Picture, 0, 40, 180);
        view.CountText = UiParts.Label(UiParts.Rect("Count", card, 0, -90, 300, 60), "", 44);
        view.DoneButton = UiParts.Button(card, "Done", "DONE", 0, -175, 220, "art/ui/button_green");
        view.DoneButton.OnClick.AddListener(view.Done);
        return view;
    }

    public override void Show(Reward reward, Action onComplete)
    {
        // Stored before the type check, so Done can still continue the chest when the reward is
        // not a crown reward and the count stays as it was.
        _onComplete = onComplete;
        if (reward is not FashionCrownReward crowns)
            return;
        if (CountText is not null)
            CountText.Text = "+" + crowns.Quantity.ToString(CultureInfo.InvariantCulture);
        crowns.ShowCrownToast(null);
    }

    public override void Hide(Reward reward, Action onComplete) => throw new NotImplementedException("the chest dialog never hides a crown view");

    /// <summary>
    /// Before the first Show there is no callback, and a press does nothing.
    /// </summary>
    private void Done() => _onComplete?.Invoke();
}
