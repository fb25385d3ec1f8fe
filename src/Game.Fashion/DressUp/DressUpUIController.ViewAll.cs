namespace Fashion;

/// <summary>The view-all page: opened on the shown slot; a level bought from it is shown on the room's grid.</summary>
public sealed partial class DressUpUIController
{
    public DressUpViewAll? ViewAll { get; set; }

    /// <summary>The "View all" button; the deals tab, which lists no slot, hides it with the Owned/Shop switch.</summary>
    public Engine.Core.GameObject? ViewAllButton { get; set; }

    public void OpenViewAll()
    {
        CloseDetailView();
        ViewAll?.Open(_selectedSlot, OnViewAllPieceUpdated);
    }

    private void OnViewAllPieceUpdated(FashionPieceData pieceData) =>
        PieceScroller?.OnPieceUpgraded(pieceData, IsDetailViewOpen && _selectedButton?.Identifier == pieceData.Identifier);
}
