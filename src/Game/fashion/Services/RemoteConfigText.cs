using Engine;

namespace Fashion.Services;

/// <summary>Remote configuration text for the fashion manager: the remote-configuration handler's value when it runs,
/// else the built-in table's, so the built-in defaults hold before (or without) a fetch.</summary>
public sealed class RemoteConfigText(Runtime runtime) : IRemoteConfigText
{
    private Dictionary<string, RemoteConfigHandler.InternalConfigElementInfo>? builtIn;

    public string? GetJson(string key)
    {
        if (RemoteConfigHandler.CurrentRemoteConfigHandlerInstance is not null)
            return RemoteConfigHandler.GetJson(key, null);
        builtIn ??= ReadBuiltIn();
        return builtIn.TryGetValue(key, out var row) ? row.Data : null;
    }

    private Dictionary<string, RemoteConfigHandler.InternalConfigElementInfo> ReadBuiltIn()
    {
        var path = Path.Combine(runtime.ContentRoot, "BuiltinConfigData", RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv");
        return File.Exists(path) ? BuiltInConfigTable.Parse(File.ReadAllText(path)) : [];
    }
}
