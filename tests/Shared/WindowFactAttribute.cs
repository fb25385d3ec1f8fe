namespace Tests.Shared;

/// <summary>A test that opens a window: skipped, with its reason, without a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowDisplay.MissingReason;
}
