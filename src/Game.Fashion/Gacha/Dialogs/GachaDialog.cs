namespace Gacha;

/// <summary>A dialog that shows what a box holds as a row of collection items and offers it; the templates claim boxes by name.
/// While it shows, its own currency bar (the currencies it names) is on top.</summary>
public abstract class GachaDialog : BasePopupDialogController
{
    public string GachaName { get; set; } = "";
    public GachaItemsRow? CollectionSection { get; set; }
    public GachaBox? GachaBox { get; private set; }

    public abstract List<CurrencyType> GetCurrencies();

    public virtual bool IsForGacha(GachaBox box) => box.Config?.GachaName == GachaName;

    /// <summary>Keeps the box, shows its items (those a key buys first) and builds the bar of <see cref="GetCurrencies"/>.</summary>
    public virtual void Initialize(GachaBox box, string analyticsDetails)
    {
        GachaBox = box;
        CollectionSection?.Show(box, analyticsDetails);
        if (CurrencyOptions is null && DialogCanvas is not null)
            CurrencyBarParts.AddTo(this, GetCurrencies());
    }

    public void OnCloseClicked() => DestroyDialog(true);
}
