namespace Engine.Tests.Support;

/// <summary>Shared record of lifecycle calls, each tagged with the frame it happened in.</summary>
public sealed class EventLog
{
    private readonly List<string> entries = [];

    public IReadOnlyList<string> Entries => entries;

    public void Add(Runtime runtime, string entry) => entries.Add($"{runtime.Time.FrameCount}:{entry}");
}
