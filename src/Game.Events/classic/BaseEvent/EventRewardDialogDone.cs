namespace Common;

/// <summary>A reward dialog's closing report to its organizer.</summary>
public delegate void EventRewardDialogDone(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus);
