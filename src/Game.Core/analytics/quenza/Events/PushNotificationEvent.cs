namespace Dravik.Quenza;

/// <summary>The "pushNotification" event: a notification of a type and name, where it came from, and how many.</summary>
public sealed class PushNotificationEvent : QuenzaEventBase
{
    private string? _type;
    private string? _name;
    private string? _source;
    private int _count;

    public override string EventName => "pushNotification";

    public void Initialize(string? type, string? name, string? source, int count) => (_type, _name, _source, _count) = (type, name, source, count);

    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("type", _type);
        yield return ("name", _name);
        yield return ("source", _source);
        yield return ("count", _count);
    }
}
