namespace Fashion;

/// <summary>The names of <see cref="GlobalReference"/> components and what each registered.</summary>
public sealed class GlobalReferenceRegistry
{
    public Dictionary<string, Component> Components { get; } = new(StringComparer.Ordinal);
}
