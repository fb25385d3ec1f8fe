namespace Common;

/// <summary>One kind of classic event: the class name its definitions carry in "_eventDataType", how to make a definition and its
/// organizer, and whether remote configuration may create new definitions of it.</summary>
public sealed class EventFamily(string eventDataType, Func<BaseEventDataScriptableObject> createDefinition, Func<BaseEventOrganizer> createOrganizer,
    bool remotelyCreatable = true)
{
    public string EventDataType { get; } = eventDataType;

    public bool RemotelyCreatable { get; } = remotelyCreatable;

    public BaseEventDataScriptableObject CreateDefinition() => createDefinition();

    public BaseEventOrganizer CreateOrganizer() => createOrganizer();
}
