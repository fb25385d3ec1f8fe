namespace Tests.Shared;

/// <summary>A table of cases that open a window: skipped, with its reason, without a display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowDisplay.MissingReason;
}
