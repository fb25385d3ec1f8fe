namespace Common;

/// <summary>One step of the loading bar: its amount, its caption, and whether it runs beside others.</summary>
public record struct LoadingStep(int progress, string text, bool parallel);
