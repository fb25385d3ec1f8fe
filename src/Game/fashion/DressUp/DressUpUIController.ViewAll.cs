namespace Fashion;

/// <summary>The view-all page: opened on the shown slot; a piece chosen there is shown in the room as if tapped in its grid.</summary>
public sealed partial class DressUpUIController
{
    public DressUpViewAll? ViewAll { get; set; }

    public void OpenViewAll()
    {
        CloseDetailView();
        ViewAll?.Open(_selectedSlot, ShowPieceFromViewAll);
    }

    private void ShowPieceFromViewAll(FashionPieceIdentifier identifier)
    {
        if (SubTabs.FirstOrDefault(t => t.Slot == identifier.Slot) is not { } subTab)
            return;
        SelectMainTab(subTab.Type);
        SelectFashionTab(identifier.Slot);
        if (PieceScroller?.GetPieceButton(identifier) is { } button && button != _selectedButton)
            OnPieceButtonClick(button, false);
    }
}
