namespace Events2;

/// <summary>One dated window with the remote-configuration key of its configuration.</summary>
public sealed class ManualSchedule
{
    public string WindowID = "";
    public string ConfigKey = "";
    public RunningEventWindow? Window;
}
