namespace Game.App;

/// <summary>The lock scene of an outdated installation: a dialog that names the update and the store page to get it from.</summary>
public sealed class ForcedUpdateSceneHandler : Component
{
    public string StorePathAndroid { get; set; } = "";

    public MessageDialogController? Dialog { get; private set; }

    public static GameObject Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, ForcedUpdateChecker.LockScene, 0);
        GameScenes.Backdrop(canvas);
        var handler = canvas.GameObject.AddComponent<ForcedUpdateSceneHandler>();
        handler.Dialog = MessageDialogController.Create(runtime, "ForcedUpdateDialog", 10, canvas.Transform);
        handler.Dialog.Initialize(handler.Message(), "Update needed", "Store page", handler.StorePageClick, null);
        handler.Dialog.Open();
        return canvas.GameObject;
    }

    /// <summary>Without a store on this platform the address is shown and logged for the player to open.</summary>
    public void StorePageClick()
    {
        Engine.Logging.Log.Info("[ForcedUpdate] store page: " + StoreAddress());
        Dialog?.Initialize(Message() + "\n\n" + StoreAddress(), "Update needed", "Store page", StorePageClick, null);
        Dialog?.Open();
    }

    private string Message() => "This version of the game is too old to play.\nPlease install the latest version.";

    private string StoreAddress()
    {
        var remote = RemoteConfigHandler.GetString(ForcedUpdateChecker.StorePathKey, "", false);
        return string.IsNullOrEmpty(remote) ? StorePathAndroid : remote;
    }
}
