/*
 * Appends a short word to Calls for each request made of the icon, in call order, so a test can
 * check what was asked and when.
 */
using Common;

namespace Game.Tests.Events.Classic.Support;

/// <summary>An event icon that records what its organizer asked of it.</summary>
public sealed class RecordingIcon(string eventID, RecordingPresentation presentation) : IEventIcon
{
    public string EventID { get; } = eventID;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Read through on each access, so a switch on the presentation also affects icons already
    /// created.
    /// </summary>
    public bool ReportsUpdateDone => presentation.HoldIconUpdates;

    public void UpdateProgress(string eventID) => Calls.Add("progress");

    public void ShowCompletedState() => Calls.Add("completed");

    public void ShowExpiredState() => Calls.Add("expired");

    public void SetInteractable(bool interactable) => Calls.Add(interactable ? "interactable" : "not interactable");

    public void DestroyIcon() => Calls.Add("destroyed");
}
