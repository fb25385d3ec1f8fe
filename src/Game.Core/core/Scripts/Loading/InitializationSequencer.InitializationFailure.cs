namespace Common;

public partial class InitializationSequencer
{
    /// <summary>Carries the debug text of a failed start-up to the log and the crash reporter.</summary>
    public sealed class InitializationFailure(string message) : Exception(message);
}
