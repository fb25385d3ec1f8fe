namespace Collection;

/// <summary>The collection dialogs the manager opens; each is made for one use and destroyed when it closes.</summary>
public abstract partial class CollectionManager
{
    public CollectionItemWhereToGetDialog ShowWhereToGetDialog(CollectionItem item, Action? onPurchaseClicked = null)
    {
        var dialog = CollectionItemWhereToGetDialog.Create(Runtime);
        dialog.Show(item);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>The collection page of a nested collection.</summary>
    public CollectionPageDialog ShowNestedCollectionDialog(NestedCollection collection)
    {
        var dialog = CollectionPageDialog.Create(Runtime);
        dialog.Show(collection);
        dialog.OpenDialog();
        return dialog;
    }
}
