using System.Globalization;
using Common;
using Engine.UI;

namespace Fashion;

/// <summary>A clothing piece's picture with, when <see cref="ShowCrownCountView"/> is set, its level as "Lv 2/4".</summary>
public sealed class FashionPieceRewardIcon : RewardIcon
{
    public TextElement? LevelText { get; set; }

    /// <summary>Whether the level badge (the level text's parent) shows.</summary>
    public bool ShowCrownCountView
    {
        get => LevelText?.Transform.Parent?.GameObject.ActiveSelf == true;
        set => LevelText?.Transform.Parent?.GameObject.SetActive(value);
    }

    public override Type GetRewardType() => typeof(FashionPieceReward);

    protected override void InitInternal(Reward reward)
    {
        if (reward is not FashionPieceReward piece)
            return;
        if (IconImage is not null && Collection.CollectionItemPicture.AddressOf(piece) is { } address)
            IconImage.GameObject.GetOrAddComponent<AddressableUIImage>().LoadAddressableSpriteAsync(address);
        if (LevelText is not null)
            LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv {0}/{1}", piece.GetPieceLevel(), piece.GetMaxLevel());
    }

    public override void HideText() => ShowCrownCountView = false;
}
