namespace Common;

public abstract partial class BaseEventDataScriptableObject
{
    /// <summary>A family's icon place for a new definition (one without an event id yet); a text that names its own place wins.</summary>
    protected void PlaceIconByDefault(EventDialogFactory.IconLocation location, int preferredIconSlot)
    {
        if (!string.IsNullOrEmpty(_eventID))
            return;
        _iconLocation = location;
        _preferredIconSlot = preferredIconSlot;
    }
}
