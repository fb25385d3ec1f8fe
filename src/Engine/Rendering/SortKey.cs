namespace Engine.Rendering;

/// <summary>Where a renderer sorts: one (layer, order, id) step per enclosing sorting group, outermost first, then its own.
/// Each renderer keeps one key and refreshes it in place, so sorting a frame allocates nothing; the groups above it are looked
/// up again only after the hierarchy changed.</summary>
internal sealed class SortKey : IComparable<SortKey>
{
    private readonly List<SortingGroup> groups = [];
    private (int Layer, int Order, long Id)[] steps = new (int, int, long)[1];
    private int count;
    private long hierarchyVersion = -1;

    /// <summary>Re-reads the layers and orders of the renderer and its groups; the groups themselves only when
    /// <paramref name="version"/> differs from the one they were found at (or is negative).</summary>
    public void Refresh(Renderer renderer, SortingLayers layers, long version)
    {
        if (version < 0 || version != hierarchyVersion)
        {
            FindGroups(renderer);
            hierarchyVersion = version;
        }
        count = groups.Count + 1;
        if (steps.Length < count)
            steps = new (int, int, long)[count];
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            steps[i] = (layers.IndexOf(group.SortingLayerName), group.SortingOrder, group.InstanceId);
        }
        steps[count - 1] = (layers.IndexOf(renderer.SortingLayerName), renderer.SortingOrder, renderer.Sequence);
    }

    /// <summary>The active groups above the renderer, outermost first.</summary>
    private void FindGroups(Renderer renderer)
    {
        groups.Clear();
        for (var t = renderer.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
                groups.Add(group);
        groups.Reverse();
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
