using Engine;
using Engine.UI;

namespace Common;

/// <summary>Shows the event's title on its icon once the icon knows its organizer.</summary>
public class EventIconTitle : Component
{
    public TextElement? Text { get; set; }
    public BaseEventIcon? Icon { get; set; }

    protected override void Start()
    {
        if (Text is not null && Icon?.EventOrganizer is { } organizer)
            Text.Text = organizer.BaseEventData.EventTitleText;
    }
}
