/*
 * Captures where an install came from, in one SetContent call that fixes "country" to an empty
 * text, so Initialize takes no country argument; the base class appends the device id after these
 * keys.
 */
namespace Dravik.Quenza;

/// <summary>The "install" event; "country" is always empty.</summary>
public sealed class InstallEvent : QuenzaEventBase
{
    public override string EventName => "install";

    protected override bool IncludeDeviceId => true;

    public void Initialize(string? type, string? source, string? subSource, string? creativeId, string? advertisingId, string? city, string? region,
        string? attributionId) =>
        SetContent(("type", type), ("source", source), ("subsource", subSource), ("creativeId", creativeId), ("advertisingId", advertisingId),
            ("country", ""), ("city", city), ("region", region), ("attributionId", attributionId));
}
