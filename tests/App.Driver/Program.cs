/*
 * Declares the command-line options of the scripted test runs and turns them into the list of
 * drivers that the App runs. Most options add one driver to the shared drivers list while the
 * arguments are read; the --level group only stores its values in locals. Once the options are
 * known, the last callback adds the level driver if a level was given and wraps the list in a
 * DriverSet together with the frame budget. The local functions Add and Number give the handlers
 * their common result: null for an accepted value, a message for a refused one. The process exits
 * with the value of RunCommandLine.
 */
using System.Globalization;
using App.Driver;
using App.Hosting;

// The App with the scripted tours of the window tests; every App option works here too.
var drivers = new List<IAppDriver>();
// These start values mean "not given". Number refuses zero and anything with a sign, so no command
// line can produce 0 for level or -1 for swipeAt, and the defaults cannot be confused with a real
// choice. Both are locals captured by the option handlers below, which write them, and by the
// final callback, which reads them; keep them declared before the call. A new option that needs
// the same treatment must choose a default that its own parser cannot return.
int level = 0, swipeAt = -1;
// Stays false unless the flag is present. Like swipeAt it has an effect only through
// LevelStartDriver, so giving it without --level changes nothing: no driver is built that would
// read it.
var withTutorials = false;
// Each Value handler receives the option's text and returns null to accept it or a message to
// refuse it. Most handlers build their driver on the spot through Add. The --level-screen and
// --place-window handlers parse first, and a null from Parse becomes the message that names the
// expected form. Where two options share a tour class, as with SeasonPassTour and
// ClassicSeasonPassTour, a named argument selects the variant. Options that set an environment
// variable do so while the arguments are read, before the final callback runs, and replace any
// value the process inherited.
return AppMain.RunCommandLine(args, parser => parser
    .Value("--tour", "PREFIX", "walk title, menu, level and back; screenshots PREFIX_*.png", v => Add(new SceneTour(v)))
    .Value("--menu-tour", "PREFIX", "swipe the menu pages and open the daily gift; screenshots PREFIX_*.png", v => Add(new MainMenuTour(v)))
    .Value("--crown-tour", "PREFIX", "the crown board (top, scrolled, friends), the profile from the HUD, a random name and the rewards tab; screenshots PREFIX_*.png", v => Add(new CrownBoardTour(v)))
    .Value("--settings-tour", "PREFIX", "the settings, the profile and the change-name dialog; screenshots PREFIX_*.png", v => Add(new SettingsTour(v)))
    .Value("--signin-tour", "PREFIX", "the settings' sign-in buttons, save progress, the sign-in sheet and the status dialogs; screenshots PREFIX_*.png", v => Add(new SignInTour(v)))
    .Value("--road-tour", "PREFIX", "the home page's level road: new, seven levels in, after the last level; screenshots PREFIX_new, _later, _end, _end_dialog", v => Add(new LevelRoadTour(v)))
    .Value("--fashion-tour", "PREFIX", "the dressed avatar in the profile look and three outfits, its portrait and baked clothing icons", v => Add(new FashionTour(v)))
    .Value("--gacha-tour", "PREFIX", "the couture box in the shop, its odds, its opening and summary; screenshots PREFIX_shop, _whats_inside, _closed, _opening, _prizes, _summary",
        v => Add(new GachaTour(v)))
    .Value("--store-tour", "PREFIX", "the shop with its carousel, the confirm sheet, the no-ads offer, an ad break and its placeholder ad", v => Add(new StoreTour(v)))
    .Value("--shop-carousel-tour", "PREFIX", "the data folder's player as it is: the shop's carousel turning by itself for 40 s; screenshots PREFIX_page_N",
        v => Add(new ShopCarouselTour(v)))
    .Value("--streak-tour", "PREFIX", "a streak of 3 at level 8: out of lives, the streak overview, the level start with a boost, the gifts in flight; screenshots PREFIX_*",
        v => Add(new StreakTour(v)))
    .Value("--streak-events-tour", "PREFIX", "the collection event and promotions the data folder's server configuration schedules, before level 32 with a streak of 2: the out-of-lives promotions, the streak tutorial and description, the level start's badge, the event quit panels; screenshots PREFIX_*",
        v => Add(new StreakEventsTour(v)))
    .Value("--first-run-tour", "PREFIX", "a new device's first start: the notification prompt, the two consent popups, the avatar creation and the first level; screenshots PREFIX_permission, _privacy, _download, _level",
        v => Add(new FirstRunTour(v)))
    .Value("--avatar-tour", "PREFIX", "a new player's avatar creation, every screen up to the first level; screenshots PREFIX_intro, _host, _body, _skin_tone, _body_free, _face, _face_colour, _randomize, _confirm, _name, _name_dialog, _level",
        v => Add(new AvatarCreationTour(v)))
    .Value("--avatar-edit-tour", "PREFIX", "the profile's avatar editor: the profile, the editor, the body and head dialogs; screenshots PREFIX_profile, _select, _body, _head",
        v => Add(new AvatarEditTour(v)))
    .Value("--win-tour", "PREFIX", "win level 1 from the menu; screenshots PREFIX_menu, _level, _after_win", v => Add(new WinTour(v)))
    .Value("--level-screen", "STATE:LEVEL:FILE", "open level LEVEL, bring it to STATE (start, flying, win, continue, lose, settings, outoflives), shoot FILE",
        v => LevelScreenTour.Parse(v) is { } tour ? Add(tour) : "expected STATE:LEVEL:FILE")
    .Value("--resize-tour", "PREFIX", "resize the window wide, tall and landscape on the menu and in level 1, opening the stars dialog on the tall and landscape shapes, and narrow on the menu; screenshots PREFIX_menu_wide, _menu_tall, _stars_dialog, _menu_landscape, _stars_dialog_landscape, _menu_narrow, _level_tall, _level_wide, _level_landscape", v => Add(new ResizeTour(v)))
    .Value("--screens-tour", "PREFIX", "a player of six won levels in the window's shape: each menu page, the level-start dialog and the level; screenshots PREFIX_shop, _looks, _events, _crowns, _home, _level_start, _level", v => Add(new ScreensTour(v)))
    .Value("--level-start-resize-tour", "PREFIX", "in a landscape window: the level-start dialog opened and closed, the window turned to 540x960 and the dialog opened again; screenshot PREFIX_reopened", v => Add(new LevelStartResizeTour(v)))
    .Value("--events-tour", "PREFIX", "the classic events the data folder's server configuration schedules: the Events page's columns, a dialog, flying items, reward pops and the reward dialog; screenshots PREFIX_*",
        v => Add(new EventsTour(v)))
    .Value("--home-columns-tour", "PREFIX", "the home page's call-to-action columns filled to six buttons each, in the window's shape: where they lie against their area, then the left column dragged up; screenshots PREFIX_*",
        v => Add(new HomeColumnsTour(v)))
    .Value("--events-page-tour", "PREFIX", "a player of twelve won levels in the window's shape: the Events page, dragged until its lowest card shows, and that card tapped; screenshots PREFIX_page, _scrolled, _opened",
        v => Add(new EventsPageTour(v)))
    .Value("--events-calendar-tour", "PREFIX", "a player of six won levels on a server without its own configuration: the Events page with the built-in events the shipped calendar runs; screenshot PREFIX_page",
        v => Add(new EventsCalendarTour(v)))
    .Value("--classic-season-pass-tour", "PREFIX", "the classic season pass the data folder's server configuration schedules: its icon, starting dialog, step panels, instructions, reminder, premium offer and purchase, claims and reward dialog; screenshots PREFIX_*",
        v => Add(new ClassicSeasonPassTour(v)))
    .Value("--classic-pass-tutorial-tour", "PREFIX", "the classic season pass the data folder's server configuration schedules, started with no step taken: each stage of its tutorial; screenshots PREFIX_tutorial_*",
        v => Add(new ClassicSeasonPassTour(v, tutorial: true)))
    .Value("--collection-event-tour", "PREFIX", "two scheduled collection events: the starting dialog, the ladder, the step track filling, a step's panel, its Collect and the ladder after; screenshots PREFIX_*",
        v => Add(new CollectionEventTour(v)))
    .Value("--collection-live-tour", "PREFIX", "the game's collection event the data folder's server configuration schedules: its start popup, menu bar, dialog, then a won level's bar fill and reward; screenshots PREFIX_*",
        v => Add(new CollectionLiveTour(v)))
    .Value("--collection-themes-tour", "PREFIX", "the game's collection event on the scheduled goal with a leaderboard racing on it: the themed start popup, the leaderboard's prizes from it and the themed menu bar; screenshots PREFIX_*",
        v => Add(new CollectionThemesTour(v)))
    .Value("--makeup-box-tour", "PREFIX", "the lipstick box the data folder's server configuration schedules: its button, its dialog, an opening, the makeup summary and the lips card's buy block; screenshots PREFIX_menu, _dialog, _opening, _summary, _card",
        v => Add(new MakeupBoxTour(v)))
    .Value("--popup-collection-tour", "PREFIX", "the pop-up collection the data folder's server configuration schedules: its button, its store before and after a purchase, its rows dragged to the last, and the time left on the collection's card; screenshots PREFIX_menu, _store, _bought, _scrolled, _card",
        v => Add(new PopupCollectionTour(v)))
    .Value("--featured-store-tour", "PREFIX", "the featured store the data folder's server configuration schedules: its button, its store before and after a purchase; screenshots PREFIX_menu, _store, _bought",
        v => Add(new FeaturedStoreTour(v)))
    .Value("--live-stores-tour", "PREFIX", "the limited-time store and the collection event's ad offer the data folder's server configuration schedules: the store's button, the store before and after a purchase, then a won level's dialog with the ad offer and the streak bar, the ad, the flying points counting in the bonus and the menu after; screenshots PREFIX_*",
        v => Add(new LiveStoresTour(v)))
    .Value("--leaderboard-tour", "PREFIX", "the leaderboard event the data folder's server files schedule: its icon, invitation, standings and results; screenshots PREFIX_*",
        v => Add(new LeaderboardTour(v)))
    .Value("--simulated-players", "N", "the embedded server fills each event-board cohort with N simulated players",
        v => Number(v, n => Environment.SetEnvironmentVariable(GameServer.Config.SimulatedPlayers.Variable, n.ToString(CultureInfo.InvariantCulture))))
    .Value("--contest-tour", "PREFIX", "the crown contest the data folder's server files schedule: its page in each state, the dressing room's entry, the preview, the voting dialog, results with breakdown and the special results dialog; screenshots PREFIX_*",
        v => Add(new ContestTour(v)))
    .Value("--shipped-contest-tour", "PREFIX", "a player of six won levels on a server without its own configuration meets the shipped weekly crown contest: its button, the panel, an entry, voting on the bots' looks; screenshots PREFIX_*",
        v => Add(new ShippedContestTour(v)))
    .Value("--simulated-contestants", "N", "the embedded server adds N simulated entrants to a contest round that lacks contestants and N×3 simulated votes at each round's end",
        v => Number(v, n => Environment.SetEnvironmentVariable(GameServer.Config.SimulatedContestantsSwitch.Variable, n.ToString(CultureInfo.InvariantCulture))))
    .Value("--profile-view-tour", "PREFIX", "the player's profile with its edit buttons, the leaderboard event's standings with rivals' portraits and a rival's profile; screenshots PREFIX_*",
        v => Add(new ProfileViewTour(v)))
    .Value("--live-leaderboard-tour", "PREFIX", "the game's leaderboard event the data folder's server files schedule: its teaser, the switch-over to its bar after a win, standings, rewards, a count-up and the claim dialog; screenshots PREFIX_*",
        v => Add(new LiveLeaderboardTour(v)))
    .Value("--season-pass-tour", "PREFIX", "the season pass the data folder's server configuration schedules: its start, button, dialog and premium unlock, then a won level's animation; screenshots PREFIX_*",
        v => Add(new SeasonPassTour(v)))
    .Value("--season-pass-dialogs-tour", "PREFIX", "the season pass the data folder's server configuration schedules for the folder's player: its start, button, dialog and premium unlock in its theme; screenshots PREFIX_*",
        v => Add(new SeasonPassTour(v, dialogsOnly: true)))
    .Value("--season-end-tour", "PREFIX", "the season pass and season collection the data folder's server configuration schedules: the pass dialog, then at the season's end the season chest's last pull and the token conversion; screenshots PREFIX_*",
        v => Add(new SeasonEndTour(v)))
    .Value("--endless-deals-tour", "PREFIX", "the endless deals and the afternoon video-ad gift the data folder's server configuration schedules: their buttons, the deals dialog through a free, an ad and a paid deal, and the gift's offer and payment; screenshots PREFIX_*",
        v => Add(new EndlessDealsTour(v)))
    .Value("--season-collection-tour", "PREFIX", "the season collection the data folder's server configuration schedules: its buttons, carousel, dialog and tabs, an earlier season, the chest and the reminder; screenshots PREFIX_*",
        v => Add(new SeasonCollectionTour(v)))
    .Value("--season-chest-tour", "PREFIX", "the season chest of the data folder's server configuration opened with every season piece owned but one level: the prize, the look it completes and the season summary; screenshots PREFIX_prize, _look_complete, _summary",
        v => Add(new SeasonChestTour(v)))
    .Value("--season-tokens-tour", "PREFIX", "the shipped season the data folder's server configuration schedules beside its pass: at the season's end its token conversion dialog and the cash it gives; screenshots PREFIX_conversion, _converted, _empty",
        v => Add(new SeasonTokensTour(v)))
    .Value("--offers-tour", "PREFIX", "the sale, initial offer, treasure and watch-ads events the data folder's server configuration schedules, as their dialogs pop up; screenshots PREFIX_*",
        v => Add(new OffersTour(v)))
    .Value("--analytics-tour", "PREFIX", "the developer's analytics panel: opened, a typed flush interval with the test events cached, sends held, then cache and quit; screenshots PREFIX_panel, _cached, _held",
        v => { Environment.SetEnvironmentVariable(App.DeveloperSwitch.Variable, "1"); return Add(new AnalyticsTour(v)); })
    .Value("--debug-menu-tour", "PREFIX", "the developer's debug menu (the developer switch on): its wallet, levels, clock, events and tools tabs, then a picked level's debug panel with its level picker and log; screenshots PREFIX_wallet, _levels, _clock, _events, _tools, _level_panel",
        v => { Environment.SetEnvironmentVariable(App.DeveloperSwitch.Variable, "1"); return Add(new DebugMenuTour(v)); })
    .Value("--gallery", "PREFIX", "open the gallery of presentation controls; screenshots PREFIX_gallery, _gallery_tapped, _gallery_hud", v => Add(new GalleryTour(v)))
    .Value("--collection-tour", "PREFIX", "the collection page, the tops grid in every item state, a where-to-find dialog, a set reward claim, the milestones with their bubble and the instructions; screenshots PREFIX_page, _grid, _where_to_find, _set_claim, _set_reward, _milestone, _milestone_reward, _bubble, _instructions",
        v => Add(new CollectionTour(v)))
    .Value("--collection-season-tour", "PREFIX", "the collection page while the shipped season the data folder's server configuration schedules runs: its tabs, a season piece's chest line, the season chest's key prices and a key confirmation; screenshots PREFIX_tabs, _chest_source, _season_chest, _key_confirm",
        v => Add(new CollectionSeasonTour(v)))
    .Value("--reward-road-tour", "PREFIX", "the profile's reward road with claims ready, a claim, and a chest presented closed, mid-opening and open; screenshots PREFIX_*",
        v => Add(new RewardRoadTour(v)))
    .Value("--challenge-tour", "PREFIX", "the challenge screen: new, steps, a choice, the chosen piece, the complete look, the bonus level, its chest, the next challenge and the end of content; screenshots PREFIX_*",
        v => Add(new ChallengeTour(v)))
    .Value("--piece-upgrade-tour", "PREFIX", "a piece bought on its collection page presented in the piece upgrade dialog, new and then upgraded; screenshots PREFIX_new, _upgraded",
        v => Add(new PieceUpgradeTour(v)))
    .Value("--challenge-chest-tour", "PREFIX", "a challenge chest with a new dress: closed, its crowns, the dress and its coins; screenshots PREFIX_closed, _crowns, _piece, _coins",
        v => Add(new ChallengeChestTour(v)))
    .Value("--promos-tour", "PREFIX", "the promotions the data folder's server configuration schedules, as a player past level 12: the welcome bundle, the season look's popup, the shop's promo card and dialog, the dressing room's look deal; screenshots PREFIX_*",
        v => Add(new PromosTour(v)))
    .Value("--promo-sources-tour", "PREFIX", "the looks a scheduled contest and the winter season make live: the contest look's popup and button, the carousel's look deal, the dressing room's deals tab; screenshots PREFIX_*",
        v => Add(new PromoSourcesTour(v)))
    .Value("--dress-up-tour", "PREFIX", "the dressing room from the looks page: every tab, a detail view, the unsaved-look question and a contest entry; screenshots PREFIX_*",
        v => Add(new DressUpTour(v)))
    .Value("--level-one-tutorial-tour", "PREFIX", "a new player's Play into level 1 and its tutorial's first stage; screenshot PREFIX_swap", v => Add(new LevelOneTutorialTour(v)))
    .Value("--dressup-tutorial-tour", "PREFIX", "the second challenge's dress-up tutorial from the step list to the dressing room's wardrobe; screenshots PREFIX_card, _dress_up, _hair, _wardrobe", v => Add(new DressUpTutorialTour(v)))
    .Value("--pass-theme-tour", "PREFIX", "the themed pass the data folder's server configuration schedules: its starting dialog and hero, the hero popping in before its tutorial, the pass; screenshots PREFIX_start, _hero, _button, _pass", v => Add(new SeasonPassThemeTour(v)))
    .Value("--tutorial-tour", "PREFIX", "the menu's first-win tutorial, the challenge start narrative and the unspent-stars tutorial; screenshots PREFIX_menu, _menu_lives, _narrative, _narrative_2, _stars, _looks_tab, _steps", v => Add(new TutorialTour(v)))
    .Value("--challenge-box-tour", "PREFIX", "the makeup box a challenge's chest can be, opened over the menu: the closed box, the challenge summary and its piece's info; screenshots PREFIX_opening, _summary, _piece_info",
        v => Add(new ChallengeBoxTour(v)))
    .Value("--showcase-powerups", "PREFIX", "fire every powerup and combination; screenshots PREFIX_name.png", v => Add(new PowerupShowcase(v)))
    .Value("--showcase-obstacles", "PREFIX", "shoot each obstacle level before and mid-hit; screenshots PREFIX_name_before/_hit.png", v => Add(new ObstacleShowcase(v)))
    .Value("--place-window", "W,H,X,Y", "move and size the window on the first frame, as a player would", v => WindowPlaceDriver.Parse(v) is { } placer ? Add(placer) : "expected W,H,X,Y in pixels")
    .Value("--level", "N", "open level N in endless free play", v => Number(v, n => level = n))
    .Value("--swipe-at", "F", "with --level: one scripted matching swipe at frame F", v => Number(v, n => swipeAt = n))
    .Flag("--with-tutorials", "with --level: run the level's powerup, obstacle and special-piece introductions", () => withTutorials = true),
    options =>
    {
        // The level driver is built here and not in the --level handler because its three values
        // come from separate options, which may stand in any order. For example, "--swipe-at 120
        // --level 3" first stores 120, then 3, and gives LevelStartDriver(3, 120, false), the same
        // as the reverse order. If the handler built the driver itself, a --swipe-at after it
        // would come too late. The driver joins the end of the list, behind any tours added during
        // parsing, and with level still 0 none is added.
        if (level > 0)
            drivers.Add(new LevelStartDriver(level, swipeAt, withTutorials));
        // The drivers only name the run's frame budget in their log.
        return new DriverSet(drivers, options.Frames);
    });

// Lets a handler be a single expression: it adds the driver and hands back the "accepted" result
// that the parser expects. It keeps no check for duplicates, so two tour options in one command
// line, or the same one twice, leave two drivers in the list, both of which reach the DriverSet. A
// handler that can refuse its value must decide that before calling Add, as --level-screen does,
// because nothing here takes a driver out again.
string? Add(IAppDriver driver)
{
    // Drivers are kept in the order in which their options are handled. The list is the captured
    // local from the top, the same instance that the final callback passes on, so additions must
    // be finished by the time that callback returns.
    drivers.Add(driver);
    // Null means there is no error to report. It is not a missing driver, and returning any text
    // here would make a correct option look refused.
    return null;
}

// Shared by the options that take a count, a level or a frame. The caller supplies what to do with
// the number, and apply runs only for a value that passed, so a refused one leaves the locals and
// environment variables as they were. For "--level 12" it parses 12, runs level = 12 and returns
// null; for "--level 0" it returns the message and level keeps its default. The simulated-player
// options use it in the same way but write the number to an environment variable, formatted with
// the invariant culture to match the parsing here.
string? Number(string value, Action<int> apply)
{
    // NumberStyles.None admits digits only, so "-3", "+3", " 3" and "1,000" all fail, whatever the
    // machine's regional settings. Leading zeros are fine: "007" gives 7. A number too large for
    // an int, such as 2147483648, makes TryParse return false instead of wrapping round, and it
    // gets the same message as plain text. "0" does parse, so it needs the separate test, which
    // also upholds the rule that a stored level of 0 means the option was absent.
    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
        return "not a positive whole number";
    // From here n lies between 1 and 2147483647, so callers need no lower bound of their own.
    // There is no upper limit either: whether a level with that number exists, or whether the run
    // lasts until that frame, is not checked here.
    apply(n);
    // Reached only after apply has returned normally; an exception thrown by apply passes through
    // to the parser instead of becoming a message.
    return null;
}
