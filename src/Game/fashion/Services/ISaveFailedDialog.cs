namespace Fashion.Services;

/// <summary>The save-failed dialog; the reason word is "IOException", "Null", "Memory" or null.</summary>
public interface ISaveFailedDialog
{
    void Open(string? reason);
}
