using System.Globalization;
using Engine.UI;

namespace Fashion;

/// <summary>A clothing piece's picture with, when <see cref="ShowCrownCountView"/> is set, its level as "Lv 2/4", and, when
/// <see cref="ShowLockView"/> is set, a lock while the piece is not owned.</summary>
public sealed class FashionPieceRewardIcon : RewardIcon
{
    public enum DisplayMode
    {
        LEVEL_0 = 0,
        CURRENT_LEVEL = 1,
        SPECIFY_LEVEL = 2,
    }

    private FashionPieceReward? _fashionReward;

    public TextElement? LevelText { get; set; }
    public GameObject? LockIcon { get; set; }

    public DisplayMode PieceDisplayMode { get; set; } = DisplayMode.LEVEL_0;

    /// <summary>The level stated in <see cref="DisplayMode.SPECIFY_LEVEL"/>.</summary>
    public int SpecifiedLevel { get; set; }

    /// <summary>Whether the level badge (the level text's parent) shows.</summary>
    public bool ShowCrownCountView
    {
        get => LevelText?.Transform.Parent?.GameObject.ActiveSelf == true;
        set => LevelText?.Transform.Parent?.GameObject.SetActive(value);
    }

    public bool ShowLockView { get; set; }

    public override Type GetRewardType() => typeof(FashionPieceReward);

    protected override void InitInternal(Reward reward)
    {
        _fashionReward = reward as FashionPieceReward;
        if (_fashionReward is null)
            return;
        if (IconImage is not null && Collection.CollectionItemPicture.AddressOf(_fashionReward) is { } address)
            IconImage.GameObject.GetOrAddComponent<AddressableUIImage>().LoadAddressableSpriteAsync(address);
        Redraw();
    }

    /// <summary>States the level again (after a mode or level change, or an upgrade).</summary>
    public void Redraw()
    {
        if (_fashionReward is not { } piece)
            return;
        if (LevelText is not null)
        {
            var level = PieceDisplayMode == DisplayMode.SPECIFY_LEVEL ? Math.Max(0, SpecifiedLevel) : piece.GetPieceLevel();
            LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv {0}/{1}", level, piece.GetMaxLevel());
        }
        LockIcon?.SetActive(ShowLockView && piece.GetPieceLevel() <= 0);
    }

    public override void HideText() => ShowCrownCountView = false;

    /// <summary>As a summary lists a prize: the owned level, the level badge when asked for, and the tap that opens its info.</summary>
    public void ShowAsSummaryPrize(bool showCrownCount)
    {
        ShowCrownCountView = showCrownCount;
        PieceDisplayMode = DisplayMode.CURRENT_LEVEL;
        Redraw();
        SetButtonEnabled(true);
    }

    /// <summary>The icon's tap: the piece's info dialog, over whatever dialog shows the icon; nothing for another reward or a
    /// piece no collection holds.</summary>
    public void OnClick()
    {
        if (_fashionReward is not { } piece || Collection.AllCollectionsManager.Existing is not { } collections
            || Runtime.Singletons.Get<FashionDialogs>() is not { } dialogs || collections.GetCollectionItem(piece) is not { } item)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        dialogs.InstantiateFashionPieceInfoDialog(item, item.Collection?.GetPurchaseCurrencies() ?? [], null, null,
            PieceDisplayMode == DisplayMode.SPECIFY_LEVEL ? SpecifiedLevel : null, GameObject.GetComponentInParent<BasePopupDialogController>());
    }
}
