namespace Engine.Tests.Support;

/// <summary>Shared record of lifecycle calls, each tagged with the frame it happened in.</summary>
public sealed class EventLog
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Add(Runtime runtime, string entry) => _entries.Add($"{runtime.Time.FrameCount}:{entry}");
}
