/*
 * Update counts a delay down and then enables the button; SendException looks up the crash
 * reporter, logs, and hands over the type, message and stack trace of an exception that Thrown
 * raises and catches.
 */
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The crash test: its button wakes up after a delay; pressed, it logs the message and reports an exception carrying
/// it to the crash reporter as a handled error.</summary>
public sealed class SendExceptionForReporting : Component
{
    public string _message = "[Test] Exception Reported";
    public float _enableAfterSeconds = 20;
    public Button? _buttonToEnable;

    protected override void Awake()
    {
        // A delay of zero or less leaves the button as the scene set it.
        if (_buttonToEnable is not null && _enableAfterSeconds > 0)
            _buttonToEnable.Interactable = false;
    }

    protected override void Update()
    {
        // The delay field is its own countdown: below zero means finished, so the button is
        // enabled once, in the update that crosses zero.
        if (_enableAfterSeconds < 0)
            return;
        _enableAfterSeconds -= Runtime.Time.DeltaTime;
        if (_enableAfterSeconds < 0 && _buttonToEnable is not null)
            _buttonToEnable.Interactable = true;
    }

    public DebugOutcome SendException()
    {
        if (Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>() is not { } reporter)
            return DebugOutcome.Refused("No crash reporter is running");
        Log.Info(_message);
        var exception = Thrown(_message);
        Log.Error(exception.GetType().Name + ": " + exception.Message);
        reporter.NotifyHandled(exception.GetType().Name, exception.Message, exception.StackTrace);
        return DebugOutcome.Done("Reported to the crash reporter: " + _message);
    }

    private static InvalidOperationException Thrown(string message)
    {
        // An exception gets its stack trace only when thrown; one merely created would report
        // none.
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }
}
