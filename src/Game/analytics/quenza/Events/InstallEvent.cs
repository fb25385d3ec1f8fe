/*
 * Stores the install details by position in one array, which EventContent maps to named pairs.
 */
namespace Dravik.Quenza;

/// <summary>The "install" event; "country" is always empty.</summary>
public sealed class InstallEvent : QuenzaEventBase
{
    /// <summary>
    /// Starts with eight null slots, so indexes 0 to 7 are valid even before Initialize replaces
    /// the array.
    /// </summary>
    private string?[] _values = new string?[8];

    public override string EventName => "install";

    protected override bool IncludeDeviceId => true;

    public void Initialize(string? type, string? source, string? subSource, string? creativeId, string? advertisingId, string? city, string? region,
        string? attributionId) =>
        _values = [type, source, subSource, creativeId, advertisingId, city, region, attributionId];

    /// <summary>
    /// Indexes follow the parameter order of Initialize; "country" uses no slot, so "city" after it
    /// reads index 5.
    /// </summary>
    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("type", _values[0]);
        yield return ("source", _values[1]);
        yield return ("subsource", _values[2]);
        yield return ("creativeId", _values[3]);
        yield return ("advertisingId", _values[4]);
        yield return ("country", "");
        yield return ("city", _values[5]);
        yield return ("region", _values[6]);
        yield return ("attributionId", _values[7]);
    }
}
