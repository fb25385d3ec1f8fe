using Common;

namespace Game.Tests.Events.Classic.Support;

/// <summary>Stands in for the main menu's event views: records icons and opened reward dialogs; a test closes a dialog with
/// <see cref="CloseRewardDialog"/>. Icons report their update at once unless <see cref="HoldIconUpdates"/> is set.</summary>
public sealed class RecordingPresentation : IEventPresentation
{
    public List<RecordingIcon> Icons { get; } = [];

    public List<(EventRewardDialogDone Done, List<EventRewardParameter> Rewards, string Title)> RewardDialogs { get; } = [];

    public bool HoldIconUpdates { get; set; }

    public string RewardDialogKey => "EventRewardDialog";

    public IEventIcon? CreateIcon(string iconKey, string eventID, EventDialogFactory.IconLocation location, int preferredIconSlot)
    {
        var icon = new RecordingIcon(eventID, this);
        Icons.Add(icon);
        return icon;
    }

    public void RemoveIcon(IEventIcon icon) => Icons.Remove((RecordingIcon)icon);

    public void ScaleIcons(EventDialogFactory.IconLocation location, float progressBarHeight)
    {
    }

    public void OrderIcons()
    {
    }

    public bool CreateEventDialog(string dialogKey, string eventID, IEventIcon? originIcon, bool wasAutoStarted) => true;

    public void CreateEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewards, string title, bool animateMenuBar, string sourceKey) =>
        RewardDialogs.Add((onDone, rewards, title));

    public void CreateChestEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewards, string title, bool animateMenuBar,
        string chestSetKey, ChestRewardType chestType, string sourceKey) => RewardDialogs.Add((onDone, rewards, title));

    public void CreateInteractableEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewards, string title, bool animateMenuBar,
        int stepIndex, string sourceKey) => RewardDialogs.Add((onDone, rewards, title));

    /// <summary>Closes the oldest open reward dialog with the given report.</summary>
    public void CloseRewardDialog(EventRewardDialogDoneStatus status = EventRewardDialogDoneStatus.NONE)
    {
        var (done, rewards, _) = RewardDialogs[0];
        RewardDialogs.RemoveAt(0);
        done(EventRewardPresentationType.DIALOG_AUTO, rewards, status);
    }
}
