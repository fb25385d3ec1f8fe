namespace Engine.Storage;

/// <summary>A writer whose writes run off the frame loop.</summary>
public interface IAwaitedWriter
{
    /// <summary>Waits until every write asked for so far has finished; false when <paramref name="timeout"/> passed first.</summary>
    bool WaitUntilWritten(TimeSpan timeout);
}
