using Engine.UI;

namespace Common;

/// <summary>Base of every main-menu call-to-action button; smaller preferred slots come first in a column.</summary>
public class CTAButton : Component
{
    public int HeightIndex { get; set; }
    public int PreferredIconSlot { get; set; }
    public bool TaskesPriorityInOverlap { get; set; }
    public bool DontRemoveInOverlap { get; set; }
    public bool HiddenBecauseOverlap { get; set; }
    public Button? OnClickButton { get; set; }

    public void AddOnClickListener(Action callback) => OnClickButton?.OnClick.AddListener(callback);

    public void RemoveAllListeners() => OnClickButton?.OnClick.RemoveAllListeners();
}
