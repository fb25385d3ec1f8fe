namespace Events2;

/// <summary>A seasonal event's presence on the main menu: it owns the event's button, dialogs and popups, and may offer an
/// animation for the menu to play after a level.</summary>
public abstract class EventViewManager : Component
{
    public virtual MainMenuAnimation? GetMainMenuAnimation() => null;

    public virtual void QueueMainMenuPopup()
    {
    }
}
