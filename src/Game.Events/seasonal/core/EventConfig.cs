namespace Events2;

/// <summary>Base of every seasonal event's configuration, read from remote configuration by the event.</summary>
public class EventConfig
{
    public ABTesting_Base.ABTestCommonInfo ABTestInfo = new();
}
