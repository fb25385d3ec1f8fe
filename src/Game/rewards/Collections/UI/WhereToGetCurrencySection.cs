using Common;
using Engine;
using Engine.UI;

namespace Collection;

/// <summary>The item can be bought: its price, and a purchase button that reacts only while the price can be paid. A purchase
/// takes the price first, then grants the item through its collection and closes the dialog.</summary>
public sealed class WhereToGetCurrencySection : CollectionItemWhereToGetSection
{
    public const string SPEND_SOURCE = "WhereToGet";

    private CurrencyRewardSource? _source;

    public TextElement? CantAffordText { get; set; }
    public GameObject? CanAffordParent { get; set; }
    public PurchaseButton? PurchaseButton { get; set; }

    public override bool ShouldShow(CollectionItem item) => item.LegacyRewardSource is CurrencyRewardSource;

    public override void Show(CollectionItem item)
    {
        base.Show(item);
        _source = item.LegacyRewardSource as CurrencyRewardSource;
        if (_source is null)
            return;
        PurchaseButton?.Show(_source, setButtonText: true, setButtonCurrencyIcon: true);
        var affordable = _source.CanAfford();
        CanAffordParent?.SetActive(affordable);
        if (CantAffordText is not null)
        {
            CantAffordText.GameObject.SetActive(!affordable);
            CantAffordText.Text = _source.GetCantAffordText();
        }
    }

    /// <summary>Does nothing while the price cannot be paid; grants nothing when the spend is refused.</summary>
    public void OnPurchaseClicked()
    {
        if (_item is null || _source is null || !CollectionPurchase.TakePrice(_item, _source, SPEND_SOURCE, SPEND_SOURCE))
            return;
        _item.Purchase("", "", CollectionRewardSource.SOURCE_TYPE);
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        GetComponentInParent<CollectionItemWhereToGetDialog>()?.CloseDialog();
    }
}
