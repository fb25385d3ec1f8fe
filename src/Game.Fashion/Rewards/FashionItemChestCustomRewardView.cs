/*
 * Shows a clothing piece on a framed card. Build creates the empty texts, the icon's parent and
 * the Done button; the base class's Show stores the callback and calls Present, which fills them
 * from the reward. Level, name, rarity and crowns are read from the piece when it is presented, so
 * the card reflects the wardrobe at that moment.
 */
using System.Globalization;
using Engine.UI;

namespace Fashion;

/// <summary>The chest dialog's showing of a clothing piece: "new" or "upgraded", its picture with its current level, its name
/// and rarity, and the crowns it paid; Done continues the chest.</summary>
public sealed class FashionItemChestCustomRewardView : ChestRewardCardView
{
    public string NewPieceString { get; set; } = "NEW PIECE!";

    public string PieceUpgradedString { get; set; } = "PIECE UPGRADED!";

    public string Sfx { get; set; } = "fashion_piece_upgrade";

    public TextElement? TitleText { get; private set; }

    public TextElement? PieceInfoText { get; private set; }

    public TextElement? CrownsText { get; private set; }

    public RectTransform? PieceIconParent { get; private set; }

    public RewardIcon? PieceIcon { get; private set; }

    public static FashionItemChestCustomRewardView Build(RectTransform parent)
    {
        var (view, card) = BuildCard<FashionItemChestCustomRewardView>(parent, "FashionItemChestView", 440, 560);
        view.TitleText = UiParts.Label(UiParts.Rect("Title", card, 0, 230, 380, 56), "", 38);
        view.PieceIconParent = UiParts.Rect("PieceIcon", card, 0, 50, 240, 240);
        view.PieceInfoText = UiParts.Label(UiParts.Rect("PieceInfo", card, 0, -110, 380, 70), "", 24, bold: false);
        // Picture and count are placed at -28 and 28 within this shared rect, so moving it moves
        // both.
        var crowns = UiParts.Rect("Crowns", card, 0, -170, 200, 48);
        UiParts.Icon(crowns, FashionCrownRewardIcon.Picture, -28, 0, 44);
        view.CrownsText = UiParts.Label(UiParts.Rect("Count", crowns, 28, 0, 60, 44), "", 30);
        view.AddDoneButton(card, -240);
        return view;
    }

    protected override void Present(Reward reward)
    {
        if (reward is not FashionPieceReward piece)
            return;
        // An empty Sfx makes the showing silent.
        if (!string.IsNullOrEmpty(Sfx))
            SoundManager.SoundManager.TryPlay(Sfx);
        if (PieceIconParent is not null && RewardsManager.Instance?.CreateRewardIcon(piece, PieceIconParent) is { } icon)
        {
            icon.SetParent(PieceIconParent);
            if (icon is FashionPieceRewardIcon pieceIcon)
                pieceIcon.ShowCrownCountView = true;
            PieceIcon = icon;
        }
        var level = piece.GetPieceLevel();
        // The level includes copies already given, so the purchase must come before the showing: a
        // first copy has made it 1 and reads as new, a second has made it 2 and reads as upgraded.
        if (TitleText is not null)
            TitleText.Text = level < 2 ? NewPieceString : PieceUpgradedString;
        if (PieceInfoText is not null)
            PieceInfoText.Text = string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", piece.GetName(), piece.GetRarity());
        // Covers the whole reward: a piece worth 3 crowns with a Count of 2 reads "+6", and one
        // without a definition pays 1 per copy.
        if (CrownsText is not null)
            CrownsText.Text = "+" + piece.GetCrownRewardAmount().ToString(CultureInfo.InvariantCulture);
        // The crowns start from the picture's place on the canvas, in the amount
        // OnPrePresentReward tells the toast to expect.
        piece.ShowCrownToast(PieceIconParent?.CanvasPivot, CrownsText?.GetComponent<RectTransform>()?.CanvasPivot, addInFlight: true);
    }

    public override void Hide(Reward reward, Action onComplete) => throw new NotImplementedException("the chest dialog never hides a piece view");
}
