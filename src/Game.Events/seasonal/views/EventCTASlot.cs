namespace Events2;

/// <summary>Keeps a seasonal event's button in a main-menu column while the event is active: made (and shown) when it becomes active,
/// taken out of the column and destroyed when it no longer is.</summary>
public sealed class EventCTASlot<T> where T : CTAButton
{
    private T? _button;

    public T? Button => _button.IsAlive() ? _button : null;

    /// <summary>Follows the event's activity; answers the button when this call made it. The maker takes its state as an
    /// argument so that a static lambda serves, and the per-frame call allocates nothing.</summary>
    public T? Follow<TState>(bool active, AllMainMenuCTAs.CTALocation location, TState state, Func<AllMainMenuCTAs, TState, T> make)
    {
        if (Button is { } shown)
        {
            if (!active)
                Remove(shown);
            return null;
        }
        if (!active || AllMainMenuCTAs.Instance is not { } columns)
            return null;
        _button = make(columns, state);
        columns.ShowCTA(_button, location);
        return _button;
    }

    private void Remove(T shown)
    {
        shown.RemoveAllListeners();
        AllMainMenuCTAs.Instance?.RemoveCTA(shown);
        Component.Destroy(shown.GameObject);
        _button = null;
    }
}
