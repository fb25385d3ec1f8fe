using Collection;

namespace App.Composition;

/// <summary>The collection screens' cell library: clothing pieces show in the piece cell.</summary>
public static class GameCollections
{
    public static void Configure(QVDCollectionManager manager) => manager.Icons.Icons.Add(CollectionItemCell.Template);
}
