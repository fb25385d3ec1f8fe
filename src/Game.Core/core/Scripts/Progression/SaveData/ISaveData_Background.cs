namespace Common;

/// <summary>A save store whose <see cref="ISaveData.Save"/> takes the text on the frame loop and writes the file on a pool thread.</summary>
public interface ISaveData_Background
{
    /// <summary>Takes the outcome of the writes finished since the last call: false when none finished; else <paramref name="failure"/>
    /// is what the last of them threw, nothing when it succeeded. A failure marks the store changed, so that it is saved again.</summary>
    bool TryTakeWriteOutcome(out Exception? failure);

    /// <summary>Waits until every save handed over so far has been written; false when <paramref name="timeout"/> passed first.</summary>
    bool WaitUntilWritten(TimeSpan timeout);
}
