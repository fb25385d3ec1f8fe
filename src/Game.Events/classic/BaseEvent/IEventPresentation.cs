namespace Common;

/// <summary>The main menu's maker of classic-event views (icons in their columns, event dialogs, reward dialogs), registered in the
/// runtime's singletons while the main menu exists. Organizers reach it through <see cref="Current"/>; without one they present
/// nothing and accept their rewards at once.</summary>
public interface IEventPresentation
{
    static IEventPresentation? Current => Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<IEventPresentation>();

    /// <summary>The popup key under which reward dialogs queue.</summary>
    string RewardDialogKey { get; }

    /// <summary>Makes the event's icon in its column; none when the icon key has no template.</summary>
    IEventIcon? CreateIcon(string iconKey, string eventID, EventDialogFactory.IconLocation location, int preferredIconSlot);

    /// <summary>Takes the icon out of its column (before the organizer destroys it).</summary>
    void RemoveIcon(IEventIcon icon);

    void ScaleIcons(EventDialogFactory.IconLocation location, float progressBarHeight);

    void OrderIcons();

    /// <summary>Opens the dialog under the key for the event; false when the key has no template.</summary>
    bool CreateEventDialog(string dialogKey, string eventID, IEventIcon? originIcon, bool wasAutoStarted);

    void CreateEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewards, string title, bool animateMenuBar, string sourceKey);

    void CreateChestEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewards, string title, bool animateMenuBar,
        string chestSetKey, ChestRewardType chestType, string sourceKey);

    void CreateInteractableEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewards, string title, bool animateMenuBar,
        int stepIndex, string sourceKey);
}
