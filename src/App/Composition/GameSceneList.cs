using Common;

namespace App.Composition;

/// <summary>The game's scenes and the services each requires of the persistent managers.</summary>
public static class GameSceneList
{
    public static void Register(SceneList scenes, GameComposition composition)
    {
        scenes.Add(GameScenes.StubScene, Game.App.AttHandler.Build).Requires<LoadingManager>().Requires<Platform.Permissions.IPermissions>();
        scenes.Add(GameScenes.TitleScene, runtime => TitleSceneController.Build(runtime, composition.Modules))
            .Requires<LoadingManager>().Requires<ScreenFader>();
        scenes.Add(GameScenes.MainMenuScene, static runtime => MainMenuDebugEntry.Attach(Events2.ContestMenuViews.Attach(Common.PromoMenuEntry.Attach(Fashion.DressUpRoomBuilder.Attach(Fashion.ChallengesUIBuilder.Attach(Gacha.GachaMenuEntry.Attach(Collection.CollectionsMenuEntry.Attach(Common.MainMenuScene.Build(runtime)))))))))
            .Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<ScreenFader>().Requires<SoundManager.SoundManager>()
            .Requires<PopupManager>().Requires<UIParticleFactory>().Requires<SaveFailedManager>().Requires<InGameStats>().Requires<NewLivesTimerManager>()
            .Requires<Fashion.FashionManager>().Requires<Fashion.ProfileIconBakery>().Requires<Fashion.AvatarBakery>()
            .Requires<Collection.AllCollectionsManager>().Requires<Collection.CollectionManager>()
            .Requires<Gacha.AllGachaBoxes>().Requires<Gacha.GachaManager>()
            .Requires<AllRewardDialogs>().Requires<Fashion.FashionChallengeChooseItem>()
            .Requires<Events2.EventInitialization>().Requires<PromoManager>().Requires<ILivesDialogOffers>().Requires<Match3.IRunningEventMultiplier>();
        scenes.Add(MainMenuDebugSceneController.SceneName, MainMenuDebugScene.Build).Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<DebugLogger>();
        scenes.Add(Fashion.AvatarCreationManager.SceneName, static runtime => Fashion.AvatarCreationScene.Build(runtime, GameScenes.Match3Scene))
            .Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<ScreenFader>().Requires<Fashion.FashionManager>().Requires<CloudServiceHandler>();
        scenes.Add(ForcedUpdateChecker.LockScene, ForcedUpdateSceneHandler.Build).Requires<LoadingManager>();
        scenes.Add(GameScenes.Match3Scene, static runtime => Match3.Match3DebugPanel.Attach(Match3SceneController.Build(runtime)))
            .Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<ScreenFader>().Requires<SoundManager.SoundManager>().Requires<InGameStats>()
            .Requires<Match3.ISoundManager>().Requires<StorePurchases>().Requires<Match3.ILossAdBreak>().Requires<Match3.ILevelShop>()
            .Requires<Match3.IContinueOffers>().Requires<Match3.ILevelCompleteFactory>().Requires<ILivesDialogOffers>().Requires<Match3.IRunningEventMultiplier>()
            .Requires<IEventQuitPanels>();
    }
}
