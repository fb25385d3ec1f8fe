namespace Collection;

/// <summary>Inside a gacha dialog: the item can be bought outright with keys while its gacha source has copies left; a tap the
/// keys cover asks for confirmation.</summary>
public sealed class KeyCollectionItemStateView : CollectionItemStateView
{
    private KeyRewardSource? _keyRewardSource;
    private string _analyticsDetails = "";
    private bool _bottomButtonHidden;

    public PurchaseButton? PurchaseButton { get; set; }
    public ClickTooltip? ClickTooltip { get; set; }

    public static bool ShouldShowKeys() => CollectionManager.Existing?.ShowKeys == true;

    public static GachaRewardSource? GachaSourceOf(CollectionItem item) => item.GetSource<GachaRewardSource>(includeDisabled: true);

    public override bool ShouldShow(CollectionItem item) =>
        ShouldShowKeys() && GachaSourceOf(item) is { } source && CollectionManager.PurchaseCountOf(item, GachaRewardSource.SOURCE) < source.CountAvailable;

    /// <summary>The gacha source's box name; "Unknown" without one.</summary>
    public string GetBoxName() => _item is not null && GachaSourceOf(_item) is { } source ? source.BoxName : "Unknown";

    /// <summary>Shows the key price, with the tip while the keys fall short; after <see cref="HideBottomButton"/> the strip stays hidden.</summary>
    protected override void ShowInternal(string analyticsDetails)
    {
        GameObject.SetActive(!_bottomButtonHidden);
        _analyticsDetails = analyticsDetails;
        if (_item is null || GachaSourceOf(_item) is not { } source)
            return;
        if (_keyRewardSource?.Amount != source.KeyPrice)
            _keyRewardSource = source.GetKeyRewardSource();
        if (!_bottomButtonHidden)
            PurchaseButton?.Show(_keyRewardSource, setButtonText: true, setButtonCurrencyIcon: true);
        ClickTooltip?.Enable(!_bottomButtonHidden && !_keyRewardSource.CanAfford());
    }

    public override void HideBottomButton()
    {
        _bottomButtonHidden = true;
        PurchaseButton?.Hide();
    }

    public override void OnClicked()
    {
        if (_item is null || _keyRewardSource?.CanAfford() != true)
            return;
        var dialog = KeyConfirmDialog.Create(Runtime);
        dialog.Initialize(_item, GetBoxName(), _analyticsDetails);
        dialog.OpenDialog();
    }
}
