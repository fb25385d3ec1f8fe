/*
 * Severity of a handled report; FileCrashReporter writes Warning when given none.
 */
namespace Platform.CrashReporting;

public enum CrashSeverity
{
    Info,
    Warning,
    Error,
}
