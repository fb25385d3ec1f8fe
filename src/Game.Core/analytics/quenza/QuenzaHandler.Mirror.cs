using System.Runtime.InteropServices;

namespace Dravik.Quenza;

/// <summary>The copy of every sent event to the crash reporter, switched by remote configuration: a breadcrumb holding the event's
/// data, then a handled report, milder when the event names its player.</summary>
public partial class QuenzaHandler
{
    public const string REMOTE_CONFIG_KEY = "QuenzaLogToBugTracker";

    private bool _logToBugTracker;

    public bool LogsToBugTracker => _logToBugTracker;

    /// <summary>Re-reads the mirror switch; the remote-configuration handler calls it after each refresh.</summary>
    public static void MarkForRefresh()
    {
        if (CurrentQuenzaHandlerInstance is { } handler)
            handler._logToBugTracker = Common.RemoteConfigHandler.GetBool(REMOTE_CONFIG_KEY, false);
    }

    private static void LogToBugTracker(IQuenzaEvent e, string extraDetails)
    {
        if (CurrentQuenzaHandlerInstance is not { _logToBugTracker: true } || QuenzaDebugLogger.Existing is not { } logger)
            return;
        var data = e.GetEventData();
        var named = data.TryGetValue(QuenzaUserDataBase.ID_KEY, out var id) && id is string { Length: > 0 };
        data.TryAdd("deviceModel", DeviceModel());
        data.TryAdd("osVersion", RuntimeInformation.OSDescription);
        logger.LogToBugTracker("[QuenzaHandler] Logging analytic event sent. RawData: ", data.ToDictionary(p => p.Key, p => p.Value));
        logger.LogToBugTracker(new QuenzaException("[QuenzaHandler] Logging analytic event sent. Extra details: " + extraDetails),
            named ? Common.MessageType.WARNING : Common.MessageType.ERROR);
    }

    private static string DeviceModel() => "Desktop " + RuntimeInformation.OSArchitecture;
}
