using Engine;
using Engine.UI;

namespace Common;

/// <summary>One tab of a tab row: its button, and how it looks when selected or not (pink or grey pill by default).</summary>
public class SelectableTab : Component
{
    public Button? Button { get; set; }

    public virtual void ShowSelected(bool isSelected) => PillTab.ShowSelected(Button, isSelected);
}
