namespace Common;

/// <summary>What an organizer asks of its event's main-menu icon. The icon reports the end of its progress animation
/// through the organizer's <see cref="BaseEventOrganizer.IconUpdateDone"/>.</summary>
public interface IEventIcon
{
    /// <summary>Starts the icon's progress animation for the event (it reads <see cref="EventManager.LastGameProgressDataInstance"/>).</summary>
    void UpdateProgress(string eventID);

    /// <summary>Whether the progress animation reports back through <see cref="BaseEventOrganizer.IconUpdateDone"/>; an icon that does
    /// not is treated as done at once.</summary>
    bool ReportsUpdateDone { get; }

    void ShowCompletedState();

    void ShowExpiredState();

    void SetInteractable(bool interactable);

    /// <summary>Destroys the icon's object.</summary>
    void DestroyIcon();
}
