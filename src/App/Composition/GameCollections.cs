using Collection;
using Events2;

namespace App.Composition;

/// <summary>The collection screens' parts: the cell library and item info dialog (clothing pieces show in the piece cell and open
/// the piece info dialog; the core collection opens in its per-slot page), the go buttons that the events and promotions add to
/// the where-to-find lines, and the blocks that the events add to the collection cards; the seasons and the pop-up collection
/// sales that the collections ask about. The type tag of the limited-time store's source is known before any collection is read.</summary>
public static class GameCollections
{
    public static void Register(ManagerList managers)
    {
        LimitedTimeStoreTypes.Register();
        managers.Add("CollectionScreenParts", static runtime =>
        {
            runtime.Singletons.Register(GoButtons());
            runtime.Singletons.Register(CardExtensions());
        }).Provides<WhereToFindGoButtons>().Provides<CollectionCardExtensions>();
        managers.Add("CollectionEvents", static runtime =>
        {
            runtime.Singletons.Register<ISeasonCollections>(new EventSeasonCollections());
            runtime.Singletons.Register<IPopupCollectionSales>(new Events2.PopupCollectionEvent.PopupCollectionSales());
        }).Provides<ISeasonCollections>().Provides<IPopupCollectionSales>();
    }

    public static void Configure(QVDCollectionManager manager)
    {
        manager.Icons.Icons.Add(CollectionItemCell.Template);
        manager.InfoDialogPrefab = FashionPieceInfoDialogTemplate.Create;
        manager.CustomCollectionDialogPrefabs.Add(FashionCustomCollectionDialog.Create);
    }

    /// <summary>The pop-up collection's timer and the makeup box's buy block, on every card.</summary>
    public static CollectionCardExtensions CardExtensions()
    {
        var extensions = new CollectionCardExtensions();
        extensions.Prefabs.Add(Events2.PopupCollectionEvent.PopupCollectionExtension.Create);
        extensions.Prefabs.Add(Events2.MakeupBox.GachaBoxCollectionSectionExtension.Create);
        return extensions;
    }

    /// <summary>Each go button under the source type it serves, in the order a line makes them.</summary>
    public static WhereToFindGoButtons GoButtons()
    {
        var buttons = new WhereToFindGoButtons();
        buttons.Add<ChestGoButton>(GachaRewardSource.SOURCE);
        buttons.Add<SeasonPassGoButton>(Events2.SeasonPassEvent.PaidCollectionSource);
        buttons.Add<SeasonPassFreeGoButton>(Events2.SeasonPassEvent.FreeCollectionSource);
        buttons.Add<CollectionEventGoButton>(CollectionEventRewardSource.SOURCE_TYPE);
        buttons.Add<LimitedTimeStoreGoButton>(LimitedTimeStoreRewardSource.SOURCE_TYPE);
        buttons.Add<PromoGoButton>(PurchasablePromoRewardSource.SOURCE_TYPE);
        buttons.Add<ShoppingSpreeGoButton>(EndlessDealsRewardSource.SOURCE);
        return buttons;
    }
}
