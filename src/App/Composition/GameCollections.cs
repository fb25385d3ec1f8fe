using Collection;

namespace App.Composition;

/// <summary>The collection screens' cell library and item info dialog: clothing pieces show in the piece cell and open the
/// piece info dialog; the core collection opens in its per-slot page.</summary>
public static class GameCollections
{
    public static void Configure(QVDCollectionManager manager)
    {
        manager.Icons.Icons.Add(CollectionItemCell.Template);
        manager.InfoDialogPrefab = Game.App.FashionPieceInfoDialogTemplate.Create;
        manager.CustomCollectionDialogPrefabs.Add(Game.App.FashionCustomCollectionDialog.Create);
    }
}
