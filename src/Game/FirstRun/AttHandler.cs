/*
 * Runs as one chain of steps. Start puts up the loading display, and AskThenLoad then either goes
 * straight on or hands over to RequestAsync. That method turns the answer into one of three
 * callbacks, which differ only in what they log before calling LoadFirstGameScene. Start has to
 * run first, because it begins the loading segment that is current when LoadFirstGameScene sends
 * its event.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Engine.Threading;
using Platform.Permissions;

namespace Game.App;

/// <summary>The first scene's script: asks for the notification permission, then loads the title scene whatever the answer.</summary>
public sealed class AttHandler : Component
{
    public const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";
    public const string LoadingEventName = "1_ATT_Handling";

    public static GameObject Build(Runtime runtime)
    {
        var root = new GameObject(runtime, GameScenes.StubScene);
        root.AddComponent<AttHandler>();
        return root;
    }

    protected override void Start()
    {
        QuenzaHandler.BeginLoadingSegment();
        LoadingManager.Instance?.ShowLoadingCanvas();
        LoadingScreenUI.Instance?.StartLoadingStep(0, false);
        StartRoutine(AskThenLoad());
    }

    private IEnumerator AskThenLoad()
    {
        yield return new WaitForSeconds(0.125f);
        // With no permission service registered there is nobody to ask, so this case is treated
        // like a permission already granted and the title scene loads without a prompt.
        if (Runtime.Singletons.Get<IPermissions>() is not { } permissions || permissions.IsGranted(NotificationPermission))
        {
            LoadFirstGameScene();
            yield break;
        }
        // The routine ends here without waiting for the player; the scene load now depends on the
        // callback chosen once the request completes.
        RequestAsync(permissions).Forget("the notification permission request");
    }

    private async Task RequestAsync(IPermissions permissions)
    {
        var answer = await permissions.RequestAsync(NotificationPermission);
        switch (answer)
        {
            case PermissionAnswer.Granted:
                PermissionCallbacks_PermissionGranted(NotificationPermission);
                break;
            case PermissionAnswer.Denied:
                PermissionCallbacks_PermissionDenied(NotificationPermission);
                break;
            // Takes each answer other than Granted and Denied, so whatever value comes back still
            // leads to the title scene.
            default:
                PermissionCallbacks_PermissionDeniedAndDontAskAgain(NotificationPermission);
                break;
        }
    }

    public void PermissionCallbacks_PermissionGranted(string permissionName)
    {
        Log.Info(permissionName + " PermissionCallbacks_PermissionGranted");
        LoadFirstGameScene();
    }

    public void PermissionCallbacks_PermissionDenied(string permissionName)
    {
        Log.Info(permissionName + " PermissionCallbacks_PermissionDenied");
        LoadFirstGameScene();
    }

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string permissionName)
    {
        Log.Info(permissionName + " PermissionDeniedAndDontAskAgain");
        LoadFirstGameScene();
    }

    public void LoadFirstGameScene()
    {
        // The event goes out before the next segment begins; swapping these two calls would send
        // it after the segment opened in Start had been replaced.
        QuenzaHandler.SendLoadingEvent(LoadingEventName);
        QuenzaHandler.BeginLoadingSegment();
        LoadingScreenUI.Instance?.StartLoadingStep(1, false);
        Runtime.Scenes.Load(GameScenes.TitleScene);
        Log.Info("ATT Done, Loading initial scene...");
    }
}
