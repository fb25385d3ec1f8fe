using System.Diagnostics;

namespace Dravik.Quenza;

/// <summary>The start-up's loading events waiting for the handler, and the stopwatch of the current loading segment; one per runtime.</summary>
public sealed class QuenzaLoadingEvents
{
    public Queue<ActionEvent> LoadingEventQueue { get; } = new();

    public Stopwatch LoadingSegmentTimer { get; } = new();
}
