namespace Common;

/// <summary>The save-failed dialog; its manager registers it in the runtime's singletons while it exists.</summary>
public interface ISaveFailedDialog
{
    /// <summary>Opens the dialog unless it is shown; <paramref name="reason"/> is "IOException", "Null", "Memory" or none.</summary>
    void Open(string? reason);
}
