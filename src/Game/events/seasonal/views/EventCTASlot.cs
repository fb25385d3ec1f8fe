namespace Events2;

/// <summary>Keeps a seasonal event's button in a main-menu column while the event is active: made (and shown) when it becomes active,
/// taken out of the column and destroyed when it no longer is.</summary>
public sealed class EventCTASlot<T> where T : CTAButton
{
    private T? _button;

    public T? Button => _button.IsAlive() ? _button : null;

    /// <summary>Follows the event's activity; answers the button when this call made it.</summary>
    public T? Follow(bool active, AllMainMenuCTAs.CTALocation location, Func<AllMainMenuCTAs, T> make)
    {
        if (Button is { } shown)
        {
            if (!active)
                Remove(shown);
            return null;
        }
        if (!active || AllMainMenuCTAs.Instance is not { } columns)
            return null;
        _button = make(columns);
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
