using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Game.App;

/// <summary>The title scene's pre-initialisation: after the cloud-services module it joins the remote-configuration systems, waits
/// for the first configuration notice, shows the two first-run consent popups one after the other (each until accepted, a second
/// apart; a returning player passes them at once), sets up local notifications and only then reports itself initialised.</summary>
public sealed class PreInitializationElements : InitializableMonoBehaviour, RemoteConfigInterface
{
    public bool InitalizationComplete { get; private set; }
    public bool RemoteConfigRecieved { get; private set; }
    public bool AllTasksCompleted { get; private set; }

    public override bool Initialized => AllTasksCompleted;

    public static Engine.Data.Prefab Prefab => new("PreInitializationElements", static go => go.AddComponent<PreInitializationElements>());

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) => RemoteConfigRecieved = true;

    protected override void Start()
    {
        InitalizationComplete = RemoteConfigRecieved = AllTasksCompleted = false;
        if (Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>() is { } crashReporter)
            QuenzaHandler.SendLoadingEvent("3_" + crashReporter.ProductName + "_Started");
        QuenzaHandler.BeginLoadingSegment();
        Log.Info("Booting");
        // The start-up module that hosts this component runs after the cloud-services module.
        InitalizationComplete = true;
        StartRoutine(FinalInitializations());
    }

    private IEnumerator FinalInitializations()
    {
        while (!InitalizationComplete)
            yield return null;
        yield return null;
        yield return null;
        if (RemoteConfigHandler.Existing is { } handler)
        {
            handler.EnableChecking(true);
            RemoteConfigHandler.RegisterSystem(this);
            if (!handler.FirstPullRecieved && !handler.WaitingForResponse)
                handler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
            while (!RemoteConfigRecieved)
                yield return null;
        }
        else
            Log.Warning("PRE-INIT> There is no remote-configuration handler; the consents are asked without configuration");
        var privacyAsked = !PrivacyPolicyPopupHandler.TermsAccepted();
        if (Find<PrivacyPolicyPopupHandler>(PrivacyPolicyPopupHandler.ObjectName) is { } privacy)
        {
            privacy.Show();
            while (!PrivacyPolicyPopupHandler.TermsAccepted())
                yield return null;
        }
        // The first popup closes before the second opens; with neither to ask, nothing waits.
        if (privacyAsked && !DownloadAgreementPopup.TermsAccepted())
            yield return new WaitForSeconds(1);
        if (Find<DownloadAgreementPopup>(DownloadAgreementPopup.ObjectName) is { } download)
        {
            download.Show();
            while (!DownloadAgreementPopup.TermsAccepted())
                yield return null;
        }
        ApplicationRuntime.CurrentApplicationRuntimeInstance?.InitializeNotificationManager();
        Log.Info("PRE-INIT> Done with pre-initialization functions");
        AllTasksCompleted = true;
    }

    private T? Find<T>(string name) where T : Component =>
        Runtime.Scenes.LoadedScenes.SelectMany(static scene => scene.RootObjects).FirstOrDefault(o => o.Name == name && o.ActiveSelf)?.GetComponent<T>();
}
