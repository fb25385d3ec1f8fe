namespace Common;

/// <summary>Icon keys of event definitions to their icon templates; the first entry of a key wins.</summary>
public sealed class EventIconDictionaryScriptableObject(List<EventIconParameter> entries)
{
    public IReadOnlyList<EventIconParameter> Entries => entries;

    public EventIconTemplate? GetIcon(string iconName) => entries.FirstOrDefault(e => e.IconName == iconName)?.Icon;

    public bool HasIcon(string iconName) => entries.Any(e => e.IconName == iconName && e.Icon is not null);
}
