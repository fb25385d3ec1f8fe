namespace Common;

/// <summary>The collection events as a kind the event manager runs.</summary>
public static class CollectionEventFamily
{
    public static EventFamily Create() =>
        new(nameof(CollectionEventDataScriptableObject), static () => new CollectionEventDataScriptableObject(), static () => new CollectionEventOrganizer());
}
