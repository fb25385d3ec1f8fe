namespace Collection;

/// <summary>One state of an item cell's bottom strip (locked, buyable, upgradable, fully upgraded...); the cell's controller shows
/// the first state of its list that applies.</summary>
public abstract class CollectionItemStateView : Component
{
    protected CollectionItem? _item;

    public CollectionItem? Item => _item;

    public abstract bool ShouldShow(CollectionItem item);

    public abstract void OnClicked();

    public void Show(CollectionItem item, string analyticsDetails)
    {
        _item = item;
        ShowInternal(analyticsDetails);
    }

    protected virtual void ShowInternal(string analyticsDetails) => GameObject.SetActive(true);

    public virtual void HideBottomButton()
    {
    }

    public virtual void Hide() => GameObject.SetActive(false);

    /// <summary>Opens the item's info dialog with the currencies its collection is bought with.</summary>
    protected void OpenInfoDialog()
    {
        if (_item is not null)
            CollectionManager.Existing?.ShowCollectionItemInfoDialog(_item, _item.Collection.GetPurchaseCurrencies());
    }
}
