using Engine.Logging;

namespace Engine.Storage;

/// <summary>The writers of a runtime's files that are writing off the frame loop; a pause, a quit and the runtime's end wait for their last writes.</summary>
public sealed class AwaitedWrites
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly object _gate = new();
    private readonly List<IAwaitedWriter> _writers = [];

    public void Add(IAwaitedWriter writer)
    {
        lock (_gate)
            _writers.Add(writer);
    }

    public void Remove(IAwaitedWriter writer)
    {
        lock (_gate)
            _writers.Remove(writer);
    }

    /// <summary>Waits for the writers in the order they started writing, until every one has finished the writes asked for so far, within <paramref name="timeout"/> in all;
    /// false, after one error line, when it passed first.</summary>
    public bool WaitForAll(TimeSpan timeout)
    {
        IAwaitedWriter[] writers;
        lock (_gate)
            writers = [.. _writers];
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        foreach (var writer in writers)
        {
            var left = TimeSpan.FromMilliseconds(Math.Max(0, deadline - Environment.TickCount64));
            if (writer.WaitUntilWritten(left))
                continue;
            Log.Error($"[Storage] files were still being written after {timeout.TotalSeconds:0.#} s");
            return false;
        }
        return true;
    }
}
