namespace Common;

/// <summary>The promotion definitions by id, in library order; a later source's definition replaces an earlier one in its place.</summary>
public sealed class PromoLibrary : IMultiSourceConfig<PromoLibrary>
{
    public OrderedDictionary<string, PromoConfig> PromoConfigs = new(StringComparer.Ordinal);

    public void Merge(PromoLibrary other)
    {
        foreach (var (id, definition) in other.PromoConfigs)
            PromoConfigs[id] = definition;
    }
}
