namespace Common;

/// <summary>An event icon template: its key and the builder that makes a copy under a column.</summary>
public sealed record EventIconTemplate(string Name, Func<Transform, BaseEventIcon> Build)
{
    public BaseEventIcon Make(Transform parent) => Build(parent);
}
