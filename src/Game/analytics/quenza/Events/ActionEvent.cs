/*
 * Keeps the four strings given to Initialize until EventContent turns them into key and value
 * pairs.
 */
namespace Dravik.Quenza;

/// <summary>The "action" event.</summary>
public sealed class ActionEvent : QuenzaEventBase
{
    private string? _name;
    private string? _source;
    private string? _subsource;
    private string? _details;

    public override string EventName => "action";

    protected override bool IncludeDeviceId => true;

    public void Initialize(string? name, string? source, string? subsource, string? details)
    {
        _name = name;
        _source = source;
        _subsource = subsource;
        _details = details;
    }

    /// <summary>
    /// Being an iterator, it reads the fields during enumeration, so Initialize has to run first or
    /// the values are null.
    /// </summary>
    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("name", _name);
        yield return ("source", _source);
        yield return ("subsource", _subsource);
        yield return ("details", _details);
    }
}
