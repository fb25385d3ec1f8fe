namespace Engine.Rendering;

/// <summary>Where a renderer sorts: one (layer, order, id) step per enclosing sorting group, outermost first, then its own.
/// Each renderer keeps one key and refreshes it in place, so sorting a frame allocates nothing.</summary>
internal sealed class SortKey : IComparable<SortKey>
{
    [ThreadStatic]
    private static List<SortingGroup>? groups;

    private (int Layer, int Order, long Id)[] steps = new (int, int, long)[1];
    private int count;

    public static SortKey Of(Renderer renderer, SortingLayers layers)
    {
        var key = new SortKey();
        key.Refresh(renderer, layers);
        return key;
    }

    /// <summary>Re-reads the renderer's groups, layers and orders.</summary>
    public void Refresh(Renderer renderer, SortingLayers layers)
    {
        var found = groups ??= [];
        found.Clear();
        for (var t = renderer.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<SortingGroup>();
            if (group is { IsActiveAndEnabled: true })
                found.Add(group);
        }
        count = found.Count + 1;
        if (steps.Length < count)
            steps = new (int, int, long)[count];
        for (var i = 0; i < found.Count; i++)
        {
            var group = found[found.Count - 1 - i];
            steps[i] = (layers.IndexOf(group.SortingLayerName), group.SortingOrder, group.InstanceId);
        }
        steps[count - 1] = (layers.IndexOf(renderer.SortingLayerName), renderer.SortingOrder, renderer.Sequence);
        found.Clear();
    }

    public int CompareTo(SortKey? other)
    {
        if (other is null)
            return 1;
        var shared = Math.Min(count, other.count);
        for (var i = 0; i < shared; i++)
        {
            var compared = steps[i].CompareTo(other.steps[i]);
            if (compared != 0)
                return compared;
        }
        return count.CompareTo(other.count);
    }
}
