using Common;
using Engine;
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
        ProgressionHandler.Existing?.Remove(QVDNakamaDataManager.REGISTERED_ANALYTICS_ID_KEY);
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
        File.Delete(NotePath);
        Log.Info($"[GameServer] Pushed this device's progress ({string.Join(", ", cloud.SubscriberKeys)}) to the new database");
        Enabled = false;
    }
}
