namespace Fashion;

/// <summary>The objects of the piece's slot shown, those of the other slots hidden (an object shared with the piece's slot stays
/// shown); the default object only when no entry is of the piece's slot.</summary>
public sealed class FashionPieceDependentView_GameObjectSlot : FashionPieceDependentView
{
    public List<(GameObject View, FashionPieceSlot Slot)> SlotViews { get; } = [];

    public GameObject? DefaultView { get; set; }

    public override void SetView(FashionPieceIdentifier identifier)
    {
        GameObject? shown = null;
        foreach (var (view, slot) in SlotViews)
        {
            if (slot == identifier.Slot)
            {
                view.SetActive(true);
                shown = view;
            }
            else if (view != shown)
                view.SetActive(false);
        }
        DefaultView?.SetActive(shown is null);
    }
}
