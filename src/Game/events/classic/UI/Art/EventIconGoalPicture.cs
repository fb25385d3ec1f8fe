using Engine;
using Engine.UI;

namespace Common;

/// <summary>Shows the goal picture of the icon's event (from the goal-icon dictionary) once the icon knows its event.</summary>
public class EventIconGoalPicture : Component
{
    public Image? Picture { get; set; }

    protected override void Start()
    {
        if (Picture is null || GetComponent<BaseEventIcon>()?.EventID is not { Length: > 0 } eventID)
            return;
        if (EventPresentation.Instance?.GoalIconAddressForEvent(eventID) is { } address)
            Picture.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
