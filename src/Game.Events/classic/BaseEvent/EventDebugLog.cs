using Engine.Logging;

namespace Common;

/// <summary>The classic events' debug lines: "[caller] text" at information level, through the tagged debug log when it runs.</summary>
public static class EventDebugLog
{
    public static void Write(string caller, string text)
    {
        if (Runtime.CurrentOrNull is { } runtime && DebugLogger.For(runtime) is { } logger)
            logger.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.LOG, caller, text);
        else
            Log.Info(DebugLogger.Tagged(caller, text));
    }
}
