namespace Common;

/// <summary>Severity of a backend log line.</summary>
public enum MessageType
{
    NONE = 0,
    WARNING = 1,
    ERROR = 2,
}
