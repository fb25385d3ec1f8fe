using Engine.Logging;

namespace Game.App;

/// <summary>Start-up module: once the work before it is done, fills the loading bar at once and loads the main menu in place of the title scene, or the onboarding
/// scene while the player's avatar creation is not complete. The boot-complete loading event goes out before that scene loads.</summary>
public sealed class InitializeStartingScene(string name, string firstScene, IEnumerable<string>? dependencies = null, string? onboardingScene = null)
    : InitializationModule(name, dependencies, rerunable: true)
{
    public const string BootCompleteLoadingEvent = "16_Game_Boot_Complete";

    protected override async Task<Result> InitializeInternal()
    {
        var runtime = Runtime.Current;
        if (LoadingManager.Instance is not { } loader)
        {
            LogMessage = "there is no scene loader";
            return Result.Error;
        }
        if (loader.IsSceneLoaded(ForcedUpdateChecker.LockScene))
        {
            LogMessage = "the installation is locked until it is updated";
            return Result.Blocking;
        }
        if (runtime.Find("ApplicationRuntime") is not { } host)
            Log.Warning("Application Runtime not found!?");
        else if (host.GetComponent<ApplicationRuntime>() is not { } applicationRuntime)
            Log.Warning("Application Runtime exists but no object!?");
        else
            applicationRuntime.HandleInstallAnalytic();
        QuenzaHandler.BeginLoadingSegment();
        LoadingScreenUI.Instance?.StartLoadingStep(-1, false);
        LoadingScreenUI.Instance?.LoadingComplete(null);
        // The work is done: the bar does not hold the start back while it climbs.
        LoadingScreenUI.Instance?.ShowComplete();
        Log.Info("[Scenes] Loading bar at " + LoadingScreenUI.Instance?.CurrentLoadingAmount + "/100");
        var scene = onboardingScene is not null && ProgressionHandler.Existing is { } store && !Fashion.AvatarCreationTutorialSaveData.Read(store).Complete
            ? onboardingScene
            : firstScene;
        QuenzaHandler.SendLoadingEvent(BootCompleteLoadingEvent);
        loader.LoadScene(scene, LoadSceneMode.Single, scene, true);
        while (loader.IsLoading)
            await FrameWait.NextFrame(runtime);
        return Result.Initialized;
    }
}
