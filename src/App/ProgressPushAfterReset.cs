using Engine.Logging;
using Engine.Threading;
using Game.Backend;
using OstraNakama;

namespace App;

/// <summary>After the embedded server's database was set aside, the account on the new database starts empty while the progress lives
/// on this device. A note in the server's folder marks that; on the first start that reaches the server, the device signs in as
/// usual and this pushes every saved object (and the analytics id again), then removes the note. A failed push keeps the note.</summary>
public sealed class ProgressPushAfterReset : Component
{
    public const string NoteFileName = "push-progress";

    private Task? _push;
    private (string? Username, string? DisplayName) _names;

    public string NotePath { get; set; } = "";

    /// <summary>Leaves the note for the next start that reaches a new database.</summary>
    public static void NoteReset(string serverFolder) =>
        File.WriteAllText(Path.Combine(serverFolder, NoteFileName), "The database was set aside; push this device's progress at the next healthy start.\n");

    protected override void Start()
    {
        if (!File.Exists(NotePath))
        {
            Enabled = false;
            return;
        }
        var store = ProgressionHandler.Existing;
        store?.Remove(QVDNakamaDataManager.REGISTERED_ANALYTICS_ID_KEY);
        _names = (store?.GetString(NakamaHandler.USERNAME_KEY, null), store?.GetString(NakamaHandler.DISPLAY_NAME_KEY, null));
        Log.Info("[GameServer] The server's database was made anew; this device's progress is pushed once it is signed in");
    }

    protected override void Update()
    {
        if (_push is not null || CloudServiceHandler.Existing is not { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: NakamaDataManager cloud }
            || !cloud.IsLoaded())
            return;
        _push = PushAsync(cloud);
        _push.Forget("progress push after a database reset");
    }

    private async Task PushAsync(NakamaDataManager cloud)
    {
        if (!await cloud.PushAllLocalDataAsync())
        {
            Log.Warning("[GameServer] Pushing this device's progress to the new database failed; trying again at the next start");
            return;
        }
        await PushNamesAsync();
        File.Delete(NotePath);
        Log.Info($"[GameServer] Pushed this device's progress ({string.Join(", ", cloud.SubscriberKeys)}) to the new database");
        Enabled = false;
    }

    /// <summary>The new account gets the names the device's account had; a name the server refuses is logged and the progress stays pushed.</summary>
    private async Task PushNamesAsync()
    {
        if (string.IsNullOrEmpty(_names.Username) && string.IsNullOrEmpty(_names.DisplayName) || CloudServiceHandler.Existing is not { } handler)
            return;
        if (await handler.ChangeUsername(_names.Username, _names.DisplayName) == CloudServiceHandler.StatusCode.FAIL)
            Log.Warning($"[GameServer] The new database refused this device's name {_names.Username}; the account keeps the name it was given");
    }
}
