using Engine.UI;

namespace Fashion;

/// <summary>A main tab of the dressing room: a tap selects its type; it looks selected while its type is shown.</summary>
public sealed class DressUpTabToggle : Component
{
    public DressUpType Type { get; set; }
    public Button? Button { get; set; }

    public void Select() => DressUpUIController.Instance?.SelectMainTab(Type);

    public void ShowSelected(bool selected) => PillTab.ShowSelected(Button, selected);
}
