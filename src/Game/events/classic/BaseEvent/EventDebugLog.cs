using Engine.Logging;

namespace Common;

/// <summary>The classic events' debug lines: "[caller] text" at information level.</summary>
public static class EventDebugLog
{
    public static void Write(string caller, string text) => Log.Info("[" + caller + "] " + text);
}
