using Engine.UI;

namespace Fashion;

/// <summary>A slot tab under a main tab of the dressing room: a tap shows that slot's wardrobe.</summary>
public sealed class DressUpSubTabToggle : Component
{
    public FashionPieceSlot Slot { get; set; }
    public DressUpType Type { get; set; }
    public Button? Button { get; set; }

    public void Select() => DressUpUIController.Instance?.SelectFashionTab(Slot);

    public void ShowSelected(bool selected) => PillTab.ShowSelected(Button, selected);
}
