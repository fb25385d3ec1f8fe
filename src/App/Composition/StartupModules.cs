/*
 * Builds the list of start-up modules, giving each one its name and the names of the modules that
 * must finish before it. The constants serve both as module names and as dependency names, so the
 * two cannot drift apart. Progression is the root; cloud services follow the local saves and
 * sign-in, and remote configuration, the clock and the data migrations follow cloud services. The
 * starting scene gathers these branches.
 */
using QVDMigrations;

namespace App.Composition;

/// <summary>The start-up modules the title scene's sequencer runs, each after the modules it names. Add a module with one line
/// here; its dependencies decide when it runs.</summary>
public static class StartupModules
{
    public const string Progression = "InitializeProgression";
    public const string FashionSave = "InitializeFashionSaveData";
    public const string CloudServices = "InitializeCloudServices";
    public const string SocialSignIn = "InitializeSocialSignIn";
    public const string RemoteConfig = "InitializeRemoteConfig";
    public const string PreInitialization = "InitializePreInitialization";
    public const string Clock = "InitializeClock";
    public const string ForcedUpdate = "InitializeForcedUpdate";
    public const string DataMigrations = "InitializeWaitForDataMigrations";
    public const string StartingScene = "InitializeStartingScene";
    public const string Analytics = "InitializeAnalytics";
    public const string StorePurchases = "InitializeStorePurchases";
    public const string LevelCoinsDue = "InitializeLevelCoinsDue";

    public static void Register(List<InitializationModule> modules, GameComposition composition)
    {
        // Kept in a variable because the data migrations module below takes this same instance,
        // not just its name.
        var progression = new InitializeProgression(Progression, [], [new QVDProgressionMigration_Data2_ResetRewardRoad()]);
        modules.Add(progression);
        modules.Add(new InitializeFashionSaveData(FashionSave, [], FashionMigrations.Data, [Progression]));
        modules.Add(new Game.App.InitializeSocialSignIn(SocialSignIn, [Progression]));
        modules.Add(new InitializeCloudServices(CloudServices, [Progression, FashionSave, SocialSignIn]));
        modules.Add(new InitializeRemoteConfig(RemoteConfig, [CloudServices]));
        modules.Add(new InitializeClock(Clock, [CloudServices]));
        modules.Add(new InitializationPrefab(PreInitialization, Game.App.PreInitializationElements.Prefab, [RemoteConfig]));
        // The prefab is made in code: its builder adds the checker and hands it the installed
        // version from the composition.
        modules.Add(new InitializationPrefab(ForcedUpdate, new Engine.Data.Prefab("ForcedUpdateChecker",
            go => go.AddComponent<ForcedUpdateChecker>(c => c.InstalledVersion = composition.InstalledVersion)), [RemoteConfig]));
        // Depends on cloud services by name and reaches progression through them, as they wait for
        // it.
        modules.Add(new InitializeWaitForDataMigrations(DataMigrations, progression, [CloudServices]));
        modules.Add(new InitializeStorePurchases(StorePurchases, [DataMigrations]));
        modules.Add(new Game.App.InitializeLevelCoinsDue(LevelCoinsDue, [DataMigrations]));
        // Names the ends of the branches; the rest follows through them. For example, RemoteConfig
        // waits for CloudServices, which waits for Progression, FashionSave and SocialSignIn. A
        // new module that must finish before the main menu has to be reachable from this list.
        modules.Add(new InitializeStartingScene(StartingScene, GameScenes.MainMenuScene,
            [RemoteConfig, PreInitialization, Clock, ForcedUpdate, DataMigrations, StorePurchases, LevelCoinsDue],
            Fashion.AvatarCreationManager.SceneName));
        // The starting scene does not wait for this module, so the main menu may open before
        // analytics is ready.
        modules.Add(new InitializeAnalytics(Analytics, [Progression]));
    }
}
