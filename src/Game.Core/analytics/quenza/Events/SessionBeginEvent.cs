namespace Dravik.Quenza;

/// <summary>The "sessionBegin" event: no content of its own, with the device id.</summary>
public sealed class SessionBeginEvent : QuenzaEventBase
{
    public const string SESSION_BEGIN_TIMESTAMP_KEY = "sessionBeginTimestamp";

    public override string EventName => "sessionBegin";

    protected override bool IncludeDeviceId => true;

    protected override IEnumerable<(string Key, object? Value)> EventContent() => [];
}
