namespace Collection;

/// <summary>The detail dialog of one collection item; the game fills it in for the kinds of item it shows.</summary>
public abstract class CollectionItemInfoDialog : BasePopupDialogController
{
    public abstract bool IsForItem(CollectionItem item);

    public abstract void Show(CollectionItem item, string? rewardSource);

    public abstract void ShowCurrency(List<CurrencyType> visibleCurrencies);
}
