namespace Fashion.Services;

/// <summary>The crash reporter's non-fatal reports that the fashion code sends.</summary>
public interface IFashionCrashReporter
{
    void ReportWarning(string message);
}
