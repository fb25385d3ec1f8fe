namespace Common;

/// <summary>Severity of a client kit's debug log line.</summary>
public enum MessageType
{
    NONE = 0,
    WARNING = 1,
    ERROR = 2,
}
