/*
 * Fills the manager list that GameComposition builds from top to bottom. Register runs in the
 * composition's constructor and records names, factories and declared services; the factories
 * themselves run later, during Build or BuildFor. Before the first one runs, each required service
 * must be declared by an entry higher up, and after each one its own declared services must be
 * present, or a CompositionException stops the start. The factories find each other's services
 * through the runtime's Singletons, and the private methods below are the factories that need
 * several steps.
 */
using Fashion;
using OstraNakama;
using Platform.SignIn;

namespace App.Composition;

/// <summary>The persistent managers, in the order they are built. Add a manager with one line here, declaring the services it
/// requires of the managers above it and the services it provides, so later managers and scenes can require them.</summary>
public static class GameManagers
{
    /// <summary>
    /// The lambdas capture the composition rather than its values, so settings assigned after
    /// construction, such as LaunchLink or DebugTools, still count as long as they are set before
    /// the entry is built. Reading such a setting directly in this method would freeze its default.
    /// </summary>
    public static void Register(ManagerList managers, GameComposition composition)
    {
        // Stands first so that error lines logged while the other managers are built already leave
        // breadcrumbs.
        managers.Add("CrashReporter", GameCrashReporter.Register).Provides<Platform.CrashReporting.ICrashReporter>();
        // Only DebugLogger is declared, because DebugSwitch is registered just when the developer
        // switch is on; declaring it too would fail the check after building whenever the switch
        // is off.
        managers.Add("DebugTools", runtime => GameDebugTools.Register(runtime, composition.DebugTools)).Provides<DebugLogger>();
        managers.Add<SaveFailedManager>("SaveFailedManager").Provides<SaveFailedManager>().Provides<ISaveFailedDialog>();
        // Later entries cast the store they look up to QVDProgressionHandler, although it is
        // declared as ProgressionHandler. A different store type here would pass the requirement
        // check and then fail on those casts.
        managers.Add<QVDProgressionHandler>("ProgressionHandler", static p => p.UseWinStreaks = true).Requires<ISaveFailedDialog>().Provides<ProgressionHandler>();
        // Kept apart from the reporter's own entry because the player id comes from the
        // progression store, which is built later. With no id stored yet, or an empty one, no user
        // is set.
        managers.Add("CrashReporterUser", GameCrashReporter.IdentifyPlayer).Requires<Platform.CrashReporting.ICrashReporter>().Requires<ProgressionHandler>();
        managers.Add<InGameStats>("InGameStats").Provides<InGameStats>();
        managers.Add("Notifications", static runtime => runtime.Singletons.Register<Platform.Notifications.ILocalNotifications>(new Platform.Notifications.LocalNotificationsStandIn()))
            .Provides<Platform.Notifications.ILocalNotifications>();
        // Receives also declares the requirement, so ProgressionHandler needs no Requires of its
        // own; the store is assigned before the component wakes.
        managers.Add<ApplicationRuntime>("ApplicationRuntime").Receives<ProgressionHandler>(static (application, store) => application.Progression = store)
            .Requires<Platform.Notifications.ILocalNotifications>().Provides<ApplicationRuntime>();
        managers.Add("Permissions", static runtime => runtime.Singletons.Register<Platform.Permissions.IPermissions>(new Platform.Permissions.LocalPermissions(runtime.DataFolder, Game.App.PermissionSheet.Create(runtime))))
            .Provides<Platform.Permissions.IPermissions>();
        managers.Add("Browser", static runtime => runtime.Singletons.Register<Platform.Browser.IExternalBrowser>(new Platform.Browser.ExternalBrowserStandIn()))
            .Provides<Platform.Browser.IExternalBrowser>();
        managers.Add<NewLivesTimerManager>("LivesTimer").Receives<ProgressionHandler>(static (timer, store) => timer.Progression = store).Provides<NewLivesTimerManager>();
        // An address set for remote configuration wins; when it is null, the game server's address
        // is used. The offerwall's content address below falls back the same way.
        managers.Add("RemoteConfigService", runtime => GameRemoteConfig.Register(runtime, composition.ServiceAddresses.RemoteConfig ?? composition.Server.Address))
            .Provides<Platform.RemoteConfig.IRemoteConfigService>().Provides<Fashion.Services.IRemoteConfigText>();
        managers.Add<QVDRemoteConfigHandler>("RemoteConfigHandler").Requires<Platform.RemoteConfig.IRemoteConfigService>().Provides<RemoteConfigHandler>();
        managers.Add("Network", GameNetwork.Register).Provides<Platform.Network.IWebProbe>().Provides<Platform.Network.IWebDownloader>();
        // Declares no provided service, so a later entry that required InternetTester would be
        // refused by the check.
        managers.Add<InternetTester>("InternetTester", tester => tester.ProbeAddress = composition.Server.Address).Requires<Platform.Network.IWebProbe>();
        // The link is read when this entry is built, so a LaunchLink assigned after that does not
        // reach the source.
        managers.Add("DeepLinkSource", runtime => runtime.Singletons.Register<Platform.DeepLinks.IDeepLinkSource>(new Platform.DeepLinks.DeepLinkSourceStandIn(composition.LaunchLink)))
            .Provides<Platform.DeepLinks.IDeepLinkSource>();
        managers.Add<DeepLinkManager>("DeepLinkManager").Requires<Platform.DeepLinks.IDeepLinkSource>().Provides<DeepLinkManager>();
        managers.Add("ServerTime", static runtime => runtime.Singletons.Register<IServerTimeSource>(new GameServerTimeSource())).Provides<IServerTimeSource>();
        // The clock needs the time source from the entry above, and is itself handed to the popup
        // manager and the classic event manager further down.
        managers.Add<TimeSync>("Clock").Requires<IServerTimeSource>().Provides<TimeSync>();
        managers.Add<FashionManager>("FashionManager").Provides<FashionManager>();
        managers.Add<ScreenFader>("ScreenFader").Provides<ScreenFader>();
        managers.Add<SoundManager.SoundManager>("SoundManager", GameSoundTracks.Configure).Requires<ProgressionHandler>().Provides<SoundManager.SoundManager>();
        // The board gets its own interface over the one sound manager through an adapter, so the
        // sound manager has to be built first.
        managers.Add("BoardSounds", static runtime =>
                runtime.Singletons.Register<Match3.ISoundManager>(new Match3.BoardSoundService(runtime.Singletons.Require<SoundManager.SoundManager>())))
            .Requires<SoundManager.SoundManager>().Provides<Match3.ISoundManager>();
        // Hand-ins run before the configure step, so GamePopups.Configure receives a manager whose
        // Clock is already set. IMenuReturnListener is declared here for the loading manager
        // below.
        managers.Add<PopupManager>("PopupManager", GamePopups.Configure).Receives<TimeSync>(static (popups, clock) => popups.Clock = clock).Provides<PopupManager>()
            .Provides<IMenuReturnListener>();
        managers.Add<ProfanityValidator>("ProfanityValidator").Provides<ProfanityValidator>();
        managers.Add<RandomNameGenerator>("RandomNameGenerator").Provides<RandomNameGenerator>();
        managers.Add<UIParticleFactory>("UIParticleFactory").Provides<UIParticleFactory>();
        // The services are registered inside Install, out of sight here. If it stops registering
        // one of the five declared, the build fails and names the missing one.
        managers.Add("Store", static runtime => StoreStartup.Install(runtime)).Provides<StorePurchases>().Provides<Platform.Store.IStore>().Provides<ILivesDialogOffers>()
            .Provides<EventPayoutTakers>().Provides<PremiumPassShopCards>();
        managers.Add("Ads", static runtime => AdsStartup.Install(runtime)).Requires<ProgressionHandler>().Requires<RemoteConfigHandler>().Provides<Platform.Ads.IAdNetwork>();
        managers.Add("MonetisationConfigs", MonetisationConfigs.Install);
        // This call registers the result only as ILossAdBreak; AdbreakHandler is declared as well,
        // so it too must be present once the factory returns.
        managers.Add("AdBreaks", static runtime => runtime.Singletons.Register<Match3.ILossAdBreak>(QVDAdbreakHandler.Create(runtime)))
            .Provides<AdbreakHandler>().Provides<Match3.ILossAdBreak>();
        managers.Add("LevelShop", static runtime => runtime.Singletons.Register<Match3.ILevelShop>(new LevelShop())).Provides<Match3.ILevelShop>();
        managers.Add("ContinueOffers", static runtime => runtime.Singletons.Register<Match3.IContinueOffers>(new ConfiguredContinueOffers()))
            .Provides<Match3.IContinueOffers>();
        managers.Add("LevelComplete", static runtime => runtime.Singletons.Register<Match3.ILevelCompleteFactory>(new EventProgressAds.EventLevelCompleteFactory()))
            .Provides<Match3.ILevelCompleteFactory>();
        // Needs IWebDownloader from the "Network" entry besides the remote configuration. It
        // declares nothing, so no other entry can depend on it.
        managers.Add("Offerwall", runtime => OstraWall.Install(runtime, new OfferwallStandIn(composition.Server), composition.ServiceAddresses.Content ?? composition.Server.Address))
            .Requires<RemoteConfigHandler>().Requires<Platform.Network.IWebDownloader>();
        managers.Add("StoreReview", static runtime => ReviewStartup.Install(runtime)).Requires<ProgressionHandler>().Requires<RemoteConfigHandler>()
            .Provides<Platform.Review.IStoreReview>();
        managers.Add<AddressableReferenceManager>("AddressableReferenceManager").Provides<AddressableReferenceManager>();
        managers.Add<SuperDiscoBallRemoteConfig>("SuperDiscoBallConfig").Provides<SuperDiscoBallRemoteConfig>();
        managers.Add<Game.App.SuperDiscoController>("SuperDiscoController").Requires<SuperDiscoBallRemoteConfig>().Requires<ProgressionHandler>()
            .Requires<PopupManager>().Provides<Game.App.SuperDiscoController>();
        managers.Add("ProgressionFlags", static runtime => runtime.Singletons.Register<Match3.IProgressionFlags>(new Match3.ProgressionStoreFlags(runtime.Singletons.Require<ProgressionHandler>())))
            .Requires<ProgressionHandler>().Provides<Match3.IProgressionFlags>();
        // This entry and the next two publish the one progression store under three more
        // interfaces, so profile, collection and level-result code work on the same object instead
        // of copies. The cast throws if the store is not a QVDProgressionHandler.
        managers.Add("ProfileStats", static runtime =>
                runtime.Singletons.Register<Fashion.Services.IFashionProgression>((QVDProgressionHandler)runtime.Singletons.Require<ProgressionHandler>()))
            .Requires<ProgressionHandler>().Provides<Fashion.Services.IFashionProgression>();
        managers.Add("CollectionProgression", static runtime =>
                runtime.Singletons.Register<Collection.ICollectionProgression>((QVDProgressionHandler)runtime.Singletons.Require<ProgressionHandler>()))
            .Requires<ProgressionHandler>().Provides<Collection.ICollectionProgression>();
        managers.Add("LevelResults", static runtime =>
                runtime.Singletons.Register<Match3.ILevelResultOwner>((QVDProgressionHandler)runtime.Singletons.Require<ProgressionHandler>()))
            .Requires<ProgressionHandler>().Provides<Match3.ILevelResultOwner>();
        managers.Add<RewardsManager>("RewardsManager", static manager => GameRewardIcons.Configure(manager.RewardIcons)).Provides<RewardsManager>();
        managers.Add<RewardAnimationsManager>("RewardAnimationsManager", static manager => Match3.BoostRewardAnimations.Configure(manager.AllRewardAnimations))
            .Provides<RewardAnimationsManager>().Provides<IRewardAnimationRunner>();
        managers.Add<IconManager>("IconManager", GameIconLibrary.Configure).Provides<IconManager>();
        managers.Add<Common.Skinning.RemoteSkinningManager>("RemoteSkinningManager").Provides<Common.Skinning.RemoteSkinningManager>();
        managers.Add<Common.Skinning.MaterialsManager>("MaterialsManager").Provides<Common.Skinning.MaterialsManager>();
        managers.Add<FontsManager>("FontsManager", GameFonts.Configure).Provides<FontsManager>();
        // Published under three services because different entries ask for different ones: the
        // challenge narrative takes the manager itself, and analytics requires
        // ITutorialAnalyticsSource.
        managers.Add<Common.TutorialKit.TutorialManager>("TutorialManager").Receives<ProgressionHandler>(static (tutorials, store) => tutorials.Progression = store)
            .Receives<Common.Skinning.RemoteSkinningManager>(static (tutorials, skins) => tutorials.Skins = skins)
            .Provides<Common.TutorialKit.TutorialManager>().Provides<Common.TutorialKit.ITutorialRunner>().Provides<Common.TutorialKit.ITutorialAnalyticsSource>();
        managers.Add<Common.NarrativeKit.NarrativeManager>("NarrativeManager")
            .Receives<SoundManager.SoundManager>(static (narratives, sounds) => narratives.Sounds = sounds).Provides<Common.NarrativeKit.NarrativeManager>();
        managers.Add("LoadingManager", BuildLoadingManager).Requires<IMenuReturnListener>().Provides<LoadingManager>();
        // Its five hand-ins fix its place: the loading manager just above is the last of them to
        // be built, so this entry cannot move higher.
        managers.Add<Game.App.ChallengeNarrativeTrigger>("ChallengeNarrative")
            .Receives<Common.NarrativeKit.NarrativeManager>(static (trigger, narratives) => trigger.Narratives = narratives)
            .Receives<Common.TutorialKit.TutorialManager>(static (trigger, tutorials) => trigger.Tutorials = tutorials)
            .Receives<PopupManager>(static (trigger, popups) => trigger.Popups = popups).Receives<ProgressionHandler>(static (trigger, store) => trigger.Progression = store)
            .Receives<LoadingManager>(static (trigger, loading) => trigger.Loading = loading);
        // Comes before the game server, which requires FacebookSignIn and the status dialogs.
        managers.Add("SignIn", runtime => RegisterSignIn(runtime, composition.Server)).Provides<FacebookSignIn>().Provides<AppleSignIn>()
            .Provides<ISignInStatusDialogs>().Provides<Game.App.FacebookHandler>().Provides<Game.App.AppleHandler>();
        // Sits between the loading manager, which it requires, and the game server, which requires
        // both of the interfaces it provides.
        managers.Add("MainMenuPopupGate", static runtime => RegisterPopupGate(runtime)).Requires<PopupManager>().Requires<LoadingManager>()
            .Provides<IPopupQueue>().Provides<IMainMenuIdleState>();
        managers.Add<VelmoraDataCloudIOManager>("StatsCloudRecords").Provides<ProgressionDataCloudIOManager>();
        managers.Add<QVDNakamaLogger>("NakamaLogger").Provides<NakamaLogger>();
        managers.Add<HiroManager>("Hiro");
        // All six requirements come from entries above, and much below depends on the result: the
        // status watch, the global leaderboards, the collection records and the classic events
        // need CloudServiceHandler. Moving this entry down means moving those as well.
        managers.Add("GameServer", runtime => GameServerObject.Build(runtime, composition.Server)).Requires<ProgressionHandler>().Requires<NakamaLogger>()
            .Requires<FacebookSignIn>().Requires<ISignInStatusDialogs>().Requires<IPopupQueue>().Requires<IMainMenuIdleState>().Provides<CloudServiceHandler>();
        managers.Add<GameServerStatusWatch>("GameServerStatusWatch").Receives<CloudServiceHandler>(static (watch, cloud) => watch.Cloud = cloud);
        managers.Add<Game.App.GlobalLeaderboardManager>("GlobalLeaderboardManager").Receives<CloudServiceHandler>(static (boards, cloud) => boards.Cloud = cloud)
            .Provides<Game.App.GlobalLeaderboardManager>();
        managers.Add<Collection.AllCollectionsManager>("AllCollectionsManager").Requires<Collection.ICollectionProgression>().Provides<Collection.AllCollectionsManager>();
        // The catalogue from the entry above and the progression store are assigned before
        // GameCollections.Configure adds the cell and dialog templates. It is declared as
        // CollectionManager, so later entries must require that type and not QVDCollectionManager.
        managers.Add<Collection.QVDCollectionManager>("CollectionManager", GameCollections.Configure).Receives<ProgressionHandler>(static (records, store) => records.Progression = store)
            .Receives<Collection.AllCollectionsManager>(static (records, catalogue) => records.Catalogue = catalogue).Requires<CloudServiceHandler>().Provides<Collection.CollectionManager>();
        managers.Add<FashionChallengeChooseItem>("FashionChallengeChooseItem").Provides<FashionChallengeChooseItem>();
        managers.Add("WebBrowser", static runtime => runtime.Singletons.Register<Platform.Browser.IWebBrowser>(new Platform.Browser.LocalWebBrowser())).Provides<Platform.Browser.IWebBrowser>();
        managers.Add<CrossPromoSystem>("CrossPromoSystem").Receives<ProgressionHandler>(static (promos, store) => promos.Progression = store).Requires<PopupManager>().Provides<CrossPromoSystem>();
        // From here on, most calls add whole groups of entries at this point in the order, so
        // moving one line moves all its managers. A group may only require what stands above it,
        // in this list or in an earlier group.
        GameRewardPresentation.Register(managers);
        GameEvents.Register(managers);
        GameSeasonalEvents.Register(managers);
        // EventManager (the classic events) and Events2.EventsManager (the seasonal ones) are
        // different services with nearly the same name. Both must exist before they can be
        // attached as listeners.
        managers.Add("LevelResultListeners", AddLevelResultListeners).Requires<Match3.ILevelResultOwner>().Requires<EventManager>().Requires<Events2.EventsManager>();
        GameSeasonPass.Register(managers);
        GameSeasonCollection.Register(managers);
        // Provides the VotingEventReminderManager that "MainMenuVisitHooks" requires further down.
        GameContests.Register(managers);
        GameLeaderboardEvent.Register(managers);
        GameGacha.Register(managers);
        GameSeasonCollectionScreens.Register(managers);
        GamePromos.Register(managers);
        GameFashionScreens.Register(managers);
        // Has to stay above GameEventRewardServices, whose chest tints are this group's
        // EventPresentation under another interface.
        GameEventPresentation.Register(managers);
        // Appends its dialog keys to the end of the popup manager's must-see list, so its place
        // relative to other code that changes that list decides the popups' order.
        GameClassicEventPopups.Register(managers);
        GameStoreEvents.Register(managers);
        // Besides adding entries, this call registers the limited-time store's type tag at once,
        // while the list is still being filled. The tag is therefore known before
        // AllCollectionsManager is built, although that entry stands higher up.
        GameCollections.Register(managers);
        GameEventRewardServices.Register(managers);
        managers.Add("MainMenuVisitHooks", RegisterMainMenuVisitHooks).Requires<Events2.EventInitialization>().Requires<Events2.VotingEventReminderManager>()
            .Provides<MainMenuVisitHooks>();
        // The analytics address is passed on as it is, possibly null, together with the server
        // connection, unlike the remote configuration's, which is resolved here.
        managers.Add("Analytics", runtime => AnalyticsSetup.Build(runtime, composition.Server, composition.ServiceAddresses.Analytics, composition.DebugTools))
            .Requires<Common.TutorialKit.ITutorialAnalyticsSource>().Provides<AnalyticsManager>().Provides<QuenzaHandler>();
        // Follows analytics because its crash-report and fashion adapters wrap AnalyticsManager;
        // its tutorial adapter needs only the tutorial manager.
        GameCoreServices.Register(managers);
        // One factory has to leave all four declared services present. As the last entry, it can
        // serve scenes but no manager above it.
        managers.Add("FashionRendering", Fashion.FashionRendering.CreateManagers).Requires<FashionManager>().Provides<Fashion.ProfileIconBakery>().Provides<Fashion.AvatarBakery>()
            .Provides<Fashion.IconBaker>().Provides<InitializePredownloadProgress>();
    }

    private static void BuildLoadingManager(Runtime runtime)
    {
        var loadingCanvas = LoadingCanvas.Build(runtime);
        // The loading manager keeps a reference to this canvas and lives across scene loads, so
        // the canvas has to outlive them too.
        runtime.DontDestroyOnLoad(loadingCanvas.GameObject);
        // The callback sets the fields before the component wakes, so the scene names and the
        // canvas are in place from its first step. Assigning them after Spawn returned would be
        // too late for code that runs on waking.
        ManagerList.Spawn<LoadingManager>(runtime, "LoadingManager", loader =>
        {
            loader.MainMenuScene = GameScenes.MainMenuScene;
            loader.GameModeScenes = [GameScenes.Match3Scene];
            loader.DebugScenes = [MainMenuDebugSceneController.SceneName];
            loader.LoadingCanvas = loadingCanvas.GameObject;
        });
    }

    /// <summary>A decided level goes to the classic events (its goals for their next update), then to the seasonal events.</summary>
    private static void AddLevelResultListeners(Runtime runtime)
    {
        // The owner is the progression store under its level-result interface, published by
        // "LevelResults", so both listeners are attached to that one object.
        var results = runtime.Singletons.Require<Match3.ILevelResultOwner>();
        results.AddListener(runtime.Singletons.Require<EventManager>());
        results.AddListener(runtime.Singletons.Require<Events2.EventsManager>());
    }

    /// <summary>Each main-menu visit starts the seasonal events, then reloads the contests' reminders.</summary>
    private static void RegisterMainMenuVisitHooks(Runtime runtime)
    {
        // Both managers are looked up once, while this entry is built, and kept by the hooks. A
        // new hook belongs before the Register call, at the place where it should run.
        var hooks = new MainMenuVisitHooks();
        var seasonal = runtime.Singletons.Require<Events2.EventInitialization>();
        var reminders = runtime.Singletons.Require<Events2.VotingEventReminderManager>();
        hooks.Add(() => seasonal.Initialize());
        hooks.Add(reminders.Initialize);
        runtime.Singletons.Register(hooks);
    }

    private static void RegisterPopupGate(Runtime runtime)
    {
        // One gate stands behind both interfaces, so the queue and the idle state are answered
        // from the same object; two instances would each keep their own state.
        var gate = new Game.App.MainMenuPopupGate(runtime);
        runtime.Singletons.Register<IPopupQueue>(gate);
        runtime.Singletons.Register<IMainMenuIdleState>(gate);
    }

    private static void RegisterSignIn(Runtime runtime, GameServerConnection server)
    {
        // Both sign-ins share this signer, made from the server connection's identity key, as well
        // as one sheet, a UTC clock and the data folder.
        var signer = new LocalIdentitySigner(server.IdentityKey);
        var sheet = Game.App.SignInSheet.Create(runtime);
        runtime.Singletons.Register(sheet);
        runtime.Singletons.Register(new FacebookSignIn(signer, static () => DateTimeOffset.UtcNow, runtime.DataFolder) { Sheet = sheet });
        runtime.Singletons.Register(new AppleSignIn(signer, static () => DateTimeOffset.UtcNow, runtime.DataFolder) { Sheet = sheet });
        runtime.Singletons.Register<ISignInStatusDialogs>(new Game.App.SignInStatusDialogs(runtime));
        // The handlers are added last, so one that looks for the sign-in services or the status
        // dialogs as it is added finds them registered. The object is kept across scene loads
        // because both handlers are declared as services for the whole run.
        var glue = new GameObject(runtime, "SocialSignIn");
        runtime.DontDestroyOnLoad(glue);
        // Neither handler is registered by this method, yet the entry declares both, so each must
        // count as present once it is added or the build fails.
        glue.AddComponent<Game.App.FacebookHandler>();
        glue.AddComponent<Game.App.AppleHandler>();
    }
}
