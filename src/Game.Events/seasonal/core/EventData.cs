namespace Events2;

/// <summary>Base of every seasonal event's progress record.</summary>
public class EventData
{
}
