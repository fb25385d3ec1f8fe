using Engine.UI;

namespace Common;

/// <summary>A badge of an event icon for one column it can stand in, with its count text.</summary>
public sealed class EventIconNotifierInfo
{
    public EventDialogFactory.IconLocation IconLocation { get; set; }
    public GameObject? NotifierParentObject { get; set; }
    public TextElement? NotifierText { get; set; }
}
