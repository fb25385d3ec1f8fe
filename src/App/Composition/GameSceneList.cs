/*
 * Registers each scene with the code that builds it and the services it needs from the persistent
 * managers. Small scenes are built by one call, while the main menu and the level are iterators
 * that do a part of the work each time they are advanced, so the caller can spread the load. The
 * menu's iterator first builds the menu itself, then runs the feature entries from a fixed array
 * over it. Both iterators work only while someone advances them, and must be run to their end for
 * the scene to be complete.
 */
using System.Collections;

namespace App.Composition;

/// <summary>The game's scenes and the services each requires of the persistent managers.</summary>
public static class GameSceneList
{
    /// <summary>
    /// Builders are handed over as delegates with their requirements chained behind them. A builder
    /// that starts using another persistent service should have it added to its own chain, since
    /// the chains are separate and share nothing between scenes.
    /// </summary>
    public static void Register(SceneList scenes, GameComposition composition)
    {
        scenes.Add(GameScenes.StubScene, Game.App.AttHandler.Build).Requires<LoadingManager>().Requires<Platform.Permissions.IPermissions>();
        // The lambda captures the composition, so its Modules are read when the title scene is
        // built and not at registration.
        scenes.Add(GameScenes.TitleScene, runtime => TitleSceneController.Build(runtime, composition.Modules))
            .Requires<LoadingManager>().Requires<ScreenFader>().Requires<Platform.CrashReporting.ICrashReporter>().Requires<ApplicationRuntime>()
            .Requires<ProgressionHandler>().Requires<Fashion.FashionManager>().Requires<CloudServiceHandler>().Requires<RemoteConfigHandler>().Requires<TimeSync>()
            .Requires<Game.App.FacebookHandler>().Requires<Game.App.AppleHandler>().Requires<StorePurchases>().Requires<AnalyticsManager>()
            .Requires<Platform.Browser.IExternalBrowser>();
        // A method group is passed, so each build gets a fresh iterator with its own menu
        // variable.
        scenes.AddInSteps(GameScenes.MainMenuScene, MainMenuInSteps)
            .Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<ScreenFader>().Requires<SoundManager.SoundManager>()
            .Requires<PopupManager>().Requires<UIParticleFactory>().Requires<SaveFailedManager>().Requires<InGameStats>().Requires<NewLivesTimerManager>()
            .Requires<Fashion.FashionManager>().Requires<Fashion.ProfileIconBakery>().Requires<Fashion.AvatarBakery>()
            .Requires<Collection.AllCollectionsManager>().Requires<Collection.CollectionManager>()
            .Requires<Gacha.AllGachaBoxes>().Requires<Gacha.GachaManager>()
            .Requires<AllRewardDialogs>().Requires<Fashion.FashionChallengeChooseItem>()
            .Requires<Events2.EventInitialization>().Requires<PromoManager>().Requires<ILivesDialogOffers>().Requires<Match3.IRunningEventMultiplier>()
            .Requires<IClassicEventUpdates>().Requires<MainMenuVisitHooks>().Requires<Common.TutorialKit.ITutorialRunner>().Requires<IStatsCloudSave>()
            .Requires<AddressableReferenceManager>().Requires<FontsManager>().Requires<Common.Skinning.MaterialsManager>().Requires<Common.Skinning.RemoteSkinningManager>()
            .Requires<RewardAnimationsManager>().Requires<RewardDisplayNamesManager>().Requires<Common.ChestRewardDialog.ChestGameSettings>()
            .Requires<ChestAnimationsManager>().Requires<PresentAllRewards>().Requires<IPlainRewardDialogs>()
            .Requires<IChestTints>().Requires<RewardRoadManager>().Requires<IRewardRoadEventBonus>().Requires<Gacha.AllChests>().Requires<Gacha.GachaDialogManager>()
            .Requires<Collection.WhereToFindGoButtons>().Requires<Collection.CollectionCardExtensions>().Requires<Collection.ISeasonCollections>()
            .Requires<Collection.IPopupCollectionSales>().Requires<Collection.IPromoBundles>().Requires<ScheduledPromos>()
            .Requires<Fashion.Services.IFashionProgression>().Requires<Fashion.Services.IFashionAnalytics>().Requires<Fashion.Services.IRemoteConfigText>()
            .Requires<Fashion.IDressUpContests>().Requires<Fashion.IRunningSeason>().Requires<InitializePredownloadProgress>().Requires<ProfanityValidator>()
            .Requires<RandomNameGenerator>().Requires<Platform.Browser.IWebBrowser>().Requires<Platform.Browser.IExternalBrowser>().Requires<Platform.Review.IStoreReview>()
            .Requires<Platform.Store.IStore>().Requires<AdbreakHandler>().Requires<IPremiumPassSales>().Requires<IEventPurchaseResults>()
            .Requires<EventManager>().Requires<IEventPresentationKeys>().Requires<EventDingDongFactory>().Requires<Match3.ILevelEventProgress>()
            .Requires<Events2.Events2TokensManager>().Requires<Events2.PreviousSeasonCollectionsManager>().Requires<Events2.VotingEventAllBallotsManager>()
            .Requires<Game.App.GlobalLeaderboardManager>()
            .Requires<Game.App.FacebookHandler>().Requires<Game.App.AppleHandler>().Requires<ISignInStatusDialogs>();
        scenes.Add(MainMenuDebugSceneController.SceneName, MainMenuDebugScene.Build).Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<DebugLogger>()
            .Requires<ProgressionDataCloudIOManager>();
        // The lambda is there to supply the second argument, Match3Scene, which a builder taking
        // only the runtime could not receive.
        scenes.Add(Fashion.AvatarCreationManager.SceneName, static runtime => Fashion.AvatarCreationScene.Build(runtime, GameScenes.Match3Scene))
            .Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<ScreenFader>().Requires<Fashion.FashionManager>().Requires<CloudServiceHandler>()
            .Requires<Fashion.Services.IFashionProgression>().Requires<Fashion.Services.IFashionAnalytics>().Requires<Fashion.Services.IRemoteConfigText>()
            .Requires<ProfanityValidator>().Requires<RandomNameGenerator>().Requires<Match3.ILevelEventProgress>();
        scenes.Add(ForcedUpdateChecker.LockScene, ForcedUpdateSceneHandler.Build).Requires<LoadingManager>();
        scenes.AddInSteps(GameScenes.Match3Scene, Match3InSteps)
            .Requires<LoadingManager>().Requires<ProgressionHandler>().Requires<ScreenFader>().Requires<SoundManager.SoundManager>().Requires<InGameStats>()
            .Requires<Match3.ISoundManager>().Requires<StorePurchases>().Requires<Match3.ILossAdBreak>().Requires<Match3.ILevelShop>()
            .Requires<Match3.IContinueOffers>().Requires<Match3.ILevelCompleteFactory>().Requires<ILivesDialogOffers>().Requires<Match3.IRunningEventMultiplier>()
            .Requires<IEventQuitPanels>().Requires<Match3.IProgressionFlags>().Requires<Match3.ITutorialStages>().Requires<Match3.ICollectionEventGoals>()
            .Requires<Match3.ILevelEventProgress>().Requires<Match3.ICrashReporter>().Requires<IStatsCloudSave>().Requires<IPremiumPassSales>()
            .Requires<IEventPurchaseResults>().Requires<FontsManager>().Requires<Match3.ILevelResultOwner>()
            .Requires<Match3.IEventGoalPops>();
    }

    /// <summary>What the menu's Starts read first from JSON (the next level's file, the menu's tutorials): the JSON library
    /// prepares reading these on a pool thread while the composition is built.</summary>
    public static readonly Func<object>[] MainMenuFirstReads = [static () => new Match3.LevelConfigFile(), static () => new Common.TutorialKit.TutorialScriptableObject()];

    /// <summary>The menu's entries of each feature, attached in this order after the menu is built, each in the steps it yields.</summary>
    private static readonly Func<GameObject, IEnumerable>[] MainMenuEntries =
    [
        Collection.CollectionsMenuEntry.AttachInSteps, Gacha.GachaMenuEntry.AttachInSteps, Fashion.ChallengesUIBuilder.AttachInSteps,
        Fashion.DressUpRoomBuilder.AttachInSteps, InOneStep(Common.PromoMenuEntry.Attach), InOneStep(Events2.ContestMenuViews.Attach),
        InOneStep(MainMenuDebugEntry.Attach),
    ];

    /// <summary>The level a part a step, then its debug panel.</summary>
    private static IEnumerable Match3InSteps(Runtime runtime)
    {
        // Holds the latest object the builder yielded; after the loop that is the last one, which
        // the debug panel is attached to.
        GameObject? level = null;
        foreach (var built in Match3SceneController.BuildInSteps(runtime))
        {
            level = built;
            yield return null;
        }
        // Runs after the last yield, in the advance that ends the iterator. With three parts the
        // caller sees three steps, and the panel is attached on the fourth advance, the one that
        // returns false, so stopping after the third leaves it out. The builder must yield at
        // least once, as the exclamation mark only quiets the compiler and a null would be passed
        // on.
        Match3.Match3DebugPanel.Attach(level!);
    }

    /// <summary>The menu a part a step, then its entries of each feature, a step or more each.</summary>
    private static IEnumerable MainMenuInSteps(Runtime runtime)
    {
        // Stays null until the first part is yielded, so the menu builder must yield at least one
        // object before the entries run.
        GameObject? menu = null;
        foreach (var root in Common.MainMenuScene.BuildInSteps(runtime))
        {
            menu = root;
            yield return null;
        }
        // Entries start only once the menu loop has finished, so each one receives the last root
        // yielded. They run strictly one after another, and their steps are passed through
        // unchanged: an entry yielding three times adds three steps, and a wrapped one adds a
        // single step.
        foreach (var attach in MainMenuEntries)
            foreach (var step in attach(menu!))
                yield return step;
    }

    /// <summary>
    /// Adapts a plain attach method to the iterator shape the entries array needs. Calling it while
    /// the array is initialised only wraps the method; nothing is attached until the menu's
    /// iterator reaches that entry.
    /// </summary>
    private static Func<GameObject, IEnumerable> InOneStep(Func<GameObject, GameObject> attach) => menu => OneStep(attach, menu);

    /// <summary>
    /// As an iterator, it does nothing when called; the attach happens on the first advance.
    /// </summary>
    private static IEnumerable OneStep(Func<GameObject, GameObject> attach, GameObject menu)
    {
        // The returned object is dropped, since the entry is wanted only for what it does to the
        // menu.
        attach(menu);
        // Hands control back after the attach, so the next entry's work falls in the following
        // step instead of this one.
        yield return null;
    }
}
