/*
 * Carries the session length as a double, which stays 0 unless Initialize(double) runs before the
 * data is built; the two-argument Initialize of the base class only stamps the event.
 */
namespace Dravik.Quenza;

/// <summary>The "sessionEnd" event with the session's length in seconds.</summary>
public sealed class SessionEndEvent : QuenzaEventBase
{
    public const string SESSION_DURATION_KEY = "duration";

    private double _duration;

    public override string EventName => "sessionEnd";

    public void Initialize(double duration) => _duration = duration;

    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return (SESSION_DURATION_KEY, _duration);
    }
}
