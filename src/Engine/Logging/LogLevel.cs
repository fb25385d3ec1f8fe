/*
 * Grades log entries; Logger raises ErrorLogged for Error alone.
 */
namespace Engine.Logging;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
