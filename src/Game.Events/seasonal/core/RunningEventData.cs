namespace Events2;

/// <summary>The running record of a seasonal event: its window and the event's progress as JSON text, kept on the device under
/// <see cref="SAVE_KEY"/> + the event type and mirrored to the game server.</summary>
public sealed class RunningEventData
{
    public const string SAVE_KEY = "RUNNING_EVENT_";
    public const string VERSION_MEMBER = nameof(RunningEventData_Version);

    public string WindowID = "";
    public RunningEventWindow Window = new();
    public string ProgressData = "";
    public bool IsComplete;
    public string ConfigKey = "";
    public string RunningEventData_Version = "1.0.0";
}
