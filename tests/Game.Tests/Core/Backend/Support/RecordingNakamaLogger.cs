/*
 * Keeps each log line with its engine time and then passes it on to the base logger. Bug-tracker
 * calls stop here: exceptions are only counted, and messages are kept with their metadata.
 */
using Common;
using OstraNakama;

namespace Game.Tests.Core.Backend.Support;

/// <summary>A backend logger that also keeps every line with the engine time it was written at.</summary>
public sealed class RecordingNakamaLogger : NakamaLogger
{
    private readonly List<(double Time, MessageType Type, string Line)> _lines = [];

    public IReadOnlyList<(double Time, MessageType Type, string Line)> Lines => _lines;

    public int Reports { get; private set; }

    public List<(string Message, IReadOnlyDictionary<string, object?> MetaData)> Breadcrumbs { get; } = [];

    public override void LogMessage(string logCode, string message, MessageType messageType)
    {
        // Code and message are joined without a separator, so code "A1" with message "up" is
        // searched as "A1up". The time is engine time, which moves with the frames and not with
        // the wall clock.
        _lines.Add((Runtime.Time.Time, messageType, logCode + message));
        base.LogMessage(logCode, message, messageType);
    }

    public override void LogToBugTracker(Exception e, MessageType messageSeverity) => Reports++;

    public override void LogToBugTracker(string message, IReadOnlyDictionary<string, object?> metaData) => Breadcrumbs.Add((message, metaData));

    public IEnumerable<double> TimesOf(string containing) =>
        _lines.Where(l => l.Line.Contains(containing, StringComparison.Ordinal)).Select(l => l.Time);

    public int Count(string containing) => TimesOf(containing).Count();
}
