namespace Engine.Rendering;

/// <summary>Where a renderer sorts: one (layer, order, id) step per enclosing sorting group, outermost first, then its own.</summary>
internal sealed class SortKey : IComparable<SortKey>
{
    private readonly (int Layer, int Order, long Id)[] steps;

    private SortKey((int, int, long)[] steps) => this.steps = steps;

    public static SortKey Of(Renderer renderer, SortingLayers layers)
    {
        var groups = new List<SortingGroup>();
        for (var t = renderer.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<SortingGroup>();
            if (group is { IsActiveAndEnabled: true })
                groups.Add(group);
        }
        var steps = new (int, int, long)[groups.Count + 1];
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[groups.Count - 1 - i];
            steps[i] = (layers.IndexOf(group.SortingLayerName), group.SortingOrder, group.InstanceId);
        }
        steps[^1] = (layers.IndexOf(renderer.SortingLayerName), renderer.SortingOrder, renderer.Sequence);
        return new SortKey(steps);
    }

    public int CompareTo(SortKey? other)
    {
        if (other is null)
            return 1;
        var shared = Math.Min(steps.Length, other.steps.Length);
        for (var i = 0; i < shared; i++)
        {
            var compared = steps[i].CompareTo(other.steps[i]);
            if (compared != 0)
                return compared;
        }
        return steps.Length.CompareTo(other.steps.Length);
    }
}
