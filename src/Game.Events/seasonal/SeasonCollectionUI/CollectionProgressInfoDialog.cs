using Engine.UI;

namespace Events2;

/// <summary>Base of the small season info dialogs: an explanation and how far the collection's items are upgraded.</summary>
public abstract class CollectionProgressInfoDialog : BasePopupDialogController
{
    public Collection.UpgradeProgressView? Progress { get; set; }
    public TextElement? DescriptionText { get; set; }

    public Collection.Collection? Collection { get; private set; }

    protected void SetupProgressBar(Collection.Collection? collection)
    {
        Collection = collection;
        Progress?.Show(collection);
    }

    public override void InternalHideDialog()
    {
        base.InternalHideDialog();
        Destroy(GameObject);
    }
}
