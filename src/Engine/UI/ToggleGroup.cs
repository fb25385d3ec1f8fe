/*
 * Holds the toggles that join through Toggle.Group and switches the others off when one reports
 * itself on. Toggle.Set asks IsOnlyOn before it lets a toggle go off, and calls NotifyToggleOn
 * once its own value has changed.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; without switch-off, one stays on once any was.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Any(static t => t.IsOn);

    public void SetAllTogglesOff()
    {
        // Switch-off is allowed for the length of the loop, because Toggle.Set refuses to turn off
        // the only toggle still on; without this the last one would stay on.
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
            toggle.IsOn = false;
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOn(Toggle toggle) => toggle.IsOn && _toggles.Count(static t => t.IsOn) == 1;

    internal void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        // Walks a copy, since listeners of a toggle going off may add or remove toggles.
        foreach (var other in _toggles.ToArray())
        {
            if (other == toggle)
                continue;
            if (notify)
                other.IsOn = false;
            else
                other.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }
}
