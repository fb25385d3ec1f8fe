namespace Events2;

/// <summary>One picture of the event icon library: the art address under its key.</summary>
public sealed class EventIcon
{
    public string Icon = "";
    public string Key = "";
}
