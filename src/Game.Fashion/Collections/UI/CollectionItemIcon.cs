using Engine.UI;

namespace Collection;

/// <summary>The cell of one item on the collection screens: a template of the cell library serves one reward type. Its state
/// strip shows the item's state; a tap on its main button opens the item's info dialog.</summary>
public abstract class CollectionItemIcon : Component
{
    public const string CLICK_SFX = "collection_click";
    public const string BACK_SFX = "collection_back";

    private CollectionItem? _item;

    public CollectionItem? Item => _item;
    public CollectionItemStateViewController? States { get; protected set; }
    public Button? MainButton { get; protected set; }

    /// <summary>The reward type key (<see cref="Common.Reward.GetRewardType"/>) of the items this cell template shows.</summary>
    public abstract string GetRewardType();

    public virtual void Init(CollectionItem item, string analyticsDetails)
    {
        _item = item;
        States?.Show(item, analyticsDetails);
    }

    public void HideBottomButton() => States?.HideBottomButton();

    public virtual void OnInfoClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (_item is not null)
            CollectionManager.Existing?.ShowCollectionItemInfoDialog(_item, _item.Collection.GetPurchaseCurrencies());
    }
}
