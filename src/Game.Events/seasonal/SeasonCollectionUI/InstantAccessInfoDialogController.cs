namespace Events2;

/// <summary>The season chest's info: what a chest gives and the season collection's upgrade progress.</summary>
public sealed class InstantAccessInfoDialogController : CollectionProgressInfoDialog
{
    public void InitDialog(Collection.Collection? collection) => SetupProgressBar(collection);
}
