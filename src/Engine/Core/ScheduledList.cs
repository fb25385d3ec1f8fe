namespace Engine.Core;

/// <summary>The components due one per-frame call, in the order they were scheduled. It holds only those that can take the
/// call now: a component joins when it becomes active and enabled, and one that no longer qualifies is dropped at the end of
/// the next pass, so a frame walks the live components and not the inactive ones waiting in pools. Components that join during
/// a pass keep their place: one joining behind the component being visited is visited in the same pass.</summary>
internal sealed class ScheduledList(FrameCalls call, Func<Component, bool> qualifies)
{
    private readonly List<Component> _components = [];
    // The position of the component being visited; -1 between passes.
    private int _cursor = -1;
    private bool _stale;

    public void Add(Component component)
    {
        if ((component.ListedIn & call) != 0)
            return;
        component.ListedIn |= call;
        var at = _components.Count;
        if (at > 0 && _components[at - 1].ScheduleOrder > component.ScheduleOrder)
            at = PlaceOf(component.ScheduleOrder);
        _components.Insert(at, component);
        if (at <= _cursor)
            _cursor++;
    }

    /// <summary>Takes a component out now, as it leaves its place for a new one; not during a pass.</summary>
    public void Remove(Component component)
    {
        if ((component.ListedIn & call) == 0)
            return;
        component.ListedIn &= ~call;
        // Orders are unique and the list is sorted by them.
        _components.RemoveAt(PlaceOf(component.ScheduleOrder));
    }

    /// <summary>Some component may no longer qualify: the end of the next pass drops those that do not, while the pass has
    /// just read them.</summary>
    public void MarkStale() => _stale = true;

    /// <summary>Starts a pass over the list; <see cref="Next"/> then gives each component in order.</summary>
    public void BeginPass() => _cursor = -1;

    /// <summary>The next component of the pass, or null when the pass is over.</summary>
    public Component? Next()
    {
        if (++_cursor < _components.Count)
            return _components[_cursor];
        _cursor = -1;
        if (_stale)
            Compact();
        return null;
    }

    private void Compact()
    {
        _stale = false;
        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (qualifies(component))
                _components[kept++] = component;
            else
                component.ListedIn &= ~call;
        }
        _components.RemoveRange(kept, _components.Count - kept);
    }

    private int PlaceOf(long order)
    {
        var (low, high) = (0, _components.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_components[middle].ScheduleOrder < order)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
