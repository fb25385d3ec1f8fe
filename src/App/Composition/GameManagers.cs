using Common;
using Engine;
using Fashion;
using Game.Backend;
using OstraNakama;
using Platform.SignIn;

namespace App.Composition;

/// <summary>The persistent managers, in the order they are built. Add a manager with one line here, declaring the services it
/// provides, so scenes can require them.</summary>
public static class GameManagers
{
    public static void Register(ManagerList managers, GameComposition composition)
    {
        managers.Add<SaveFailedManager>("SaveFailedManager").Provides<SaveFailedManager>();
        managers.Add<QVDProgressionHandler>("ProgressionHandler").Provides<ProgressionHandler>();
        managers.Add<InGameStats>("InGameStats").Provides<InGameStats>();
        managers.Add<NewLivesTimerManager>("LivesTimer").Provides<NewLivesTimerManager>();
        managers.Add<FashionManager>("FashionManager").Provides<FashionManager>();
        managers.Add<ScreenFader>("ScreenFader").Provides<ScreenFader>();
        managers.Add<SoundManager.SoundManager>("SoundManager", GameSoundTracks.Configure).Provides<SoundManager.SoundManager>();
        managers.Add("BoardSounds", static runtime => runtime.Singletons.Register<Match3.ISoundManager>(new SoundManager.BoardSoundService())).Provides<Match3.ISoundManager>();
        managers.Add<PopupManager>("PopupManager").Provides<PopupManager>();
        managers.Add<UIParticleFactory>("UIParticleFactory").Provides<UIParticleFactory>();
        managers.Add("Store", static runtime => StoreStartup.Install(runtime)).Provides<StorePurchases>().Provides<Platform.Store.IStore>();
        managers.Add("LoadingManager", BuildLoadingManager).Provides<LoadingManager>();
        managers.Add("SignIn", runtime => RegisterSignIn(runtime, composition.Server)).Provides<FacebookSignIn>().Provides<AppleSignIn>();
        managers.Add<VelmoraDataCloudIOManager>("StatsCloudRecords").Provides<ProgressionDataCloudIOManager>();
        managers.Add<NakamaLogger>("NakamaLogger");
        managers.Add<HiroManager>("Hiro");
        managers.Add("GameServer", runtime => GameServerObject.Build(runtime, composition.Server)).Provides<CloudServiceHandler>();
        managers.Add<GameServerStatusWatch>("GameServerStatusWatch");
    }

    private static void BuildLoadingManager(Runtime runtime)
    {
        var loadingCanvas = LoadingCanvas.Build(runtime);
        runtime.DontDestroyOnLoad(loadingCanvas.GameObject);
        ManagerList.Spawn<LoadingManager>(runtime, "LoadingManager", loader =>
        {
            loader.MainMenuScene = GameScenes.MainMenuScene;
            loader.GameModeScenes = [GameScenes.Match3Scene];
            loader.LoadingCanvas = loadingCanvas.GameObject;
        });
    }

    private static void RegisterSignIn(Runtime runtime, GameServerConnection server)
    {
        var signer = new LocalIdentitySigner(server.IdentityKey);
        runtime.Singletons.Register(new FacebookSignIn(signer, () => runtime.Clock.UtcNow));
        runtime.Singletons.Register(new AppleSignIn(signer, () => runtime.Clock.UtcNow));
    }
}
