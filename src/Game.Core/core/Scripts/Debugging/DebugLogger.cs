using Engine.Logging;

namespace Common;

/// <summary>The tagged log of the event and purchase code: every line starts with "[caller]" in green. With the developer switch
/// on it also keeps the last <see cref="_maxLogs"/> lines of each log type for the debug menu; without it it keeps nothing.</summary>
public sealed class DebugLogger : Component
{
    public enum LogLevel
    {
        LOG = 0,
        WARNING = 1,
        ERROR = 2,
    }

    public enum DebugLogType
    {
        Generic = 0,
        IAP = 1,
        Events = 2,
    }

    public int _maxLogs = 30;

    private readonly Dictionary<DebugLogType, Queue<string>> _debugStrings = [];

    public static DebugLogger? For(Runtime runtime) => runtime.Singletons.Get<DebugLogger>();

    public static DebugLogger? Instance => Runtime.CurrentOrNull is { } runtime ? For(runtime) : null;

    public static string Tagged(string callerName, string text) => "<color=green>[" + callerName + "]</color> " + text;

    public void UpdateDebugText(DebugLogType logType, LogLevel level, string callerName, string text)
    {
        var line = Tagged(callerName, text);
        switch (level)
        {
            case LogLevel.LOG:
                Log.Info(line);
                break;
            case LogLevel.WARNING:
                Log.Warning(line);
                break;
            case LogLevel.ERROR:
                Log.Error(line);
                break;
            default:
                return;
        }
        if (!DebugMode.IsDebugMode(Runtime))
            return;
        if (!_debugStrings.TryGetValue(logType, out var lines))
            _debugStrings[logType] = lines = new Queue<string>();
        lines.Enqueue(line);
        while (lines.Count > Math.Max(_maxLogs, 0))
            lines.Dequeue();
    }

    /// <summary>The kept lines of the type, oldest first, one a line; empty without the developer switch.</summary>
    public string GetDebugStringsFormatted(DebugLogType logType) =>
        _debugStrings.TryGetValue(logType, out var lines) ? string.Join("\n", lines) : "";

    public IReadOnlyList<string> GetDebugStrings(DebugLogType logType) => _debugStrings.TryGetValue(logType, out var lines) ? [.. lines] : [];

    public void ClearDebugText() => _debugStrings.Clear();

    protected override void Awake()
    {
        if (For(Runtime) is not null)
        {
            Destroy(this);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (For(Runtime) == this)
            Runtime.Singletons.Unregister(this);
    }
}
