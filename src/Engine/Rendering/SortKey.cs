namespace Engine.Rendering;

/// <summary>Where a renderer sorts: one (layer, order, id) step per enclosing sorting group, outermost first, then its own.
/// Each renderer keeps one key and refreshes it in place, so sorting a frame allocates nothing.</summary>
internal sealed class SortKey : IComparable<SortKey>
{
    private readonly List<SortingGroup> _groups = [];
    private (int Layer, int Order, long Id)[] _steps = new (int, int, long)[1];
    private int _count;

    /// <summary>Finds the groups above the renderer and re-reads their layers and orders and its own.</summary>
    public void Refresh(Renderer renderer, SortingLayers layers)
    {
        FindGroups(renderer);
        _count = _groups.Count + 1;
        if (_steps.Length < _count)
            _steps = new (int, int, long)[_count];
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            _steps[i] = (layers.IndexOf(group.SortingLayerName), group.SortingOrder, group.InstanceId);
        }
        _steps[_count - 1] = (layers.IndexOf(renderer.SortingLayerName), renderer.SortingOrder, renderer.Sequence);
    }

    /// <summary>The active groups above the renderer, outermost first.</summary>
    private void FindGroups(Renderer renderer)
    {
        _groups.Clear();
        for (var t = renderer.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
                _groups.Add(group);
        _groups.Reverse();
    }

    public int CompareTo(SortKey? other)
    {
        if (other is null)
            return 1;
        var shared = Math.Min(_count, other._count);
        for (var i = 0; i < shared; i++)
        {
            var compared = _steps[i].CompareTo(other._steps[i]);
            if (compared != 0)
                return compared;
        }
        return _count.CompareTo(other._count);
    }
}
