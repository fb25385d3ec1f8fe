namespace Common;

/// <summary>What is read from every remote event text first: which event, of which kind.</summary>
public sealed class RemoteEventHeader
{
    public string _eventID = "";
    public string _eventDataType = "";
    public string test_name = "";
    public string test_group = "A";
}
