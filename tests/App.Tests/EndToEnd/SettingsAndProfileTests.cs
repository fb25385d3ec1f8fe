/*
 * Drives the settings, credits, rate-us, profile and name dialogs of a headless game with taps,
 * keys and typed text, and checks what they show and what gets stored. Tests reach the profile
 * page from a settled menu, and the helpers at the end open the dialogs from that page's buttons.
 * Those helpers return only once their dialog takes input, so a test may tap straight away.
 * Changes are followed outwards: switches through a restart, names to the server's accounts, and
 * statistics to its storage.
 */
using App.Tests.Support;
using Engine.Input;
using Engine.Threading;
using Engine.UI;
using Platform.Browser;
using Platform.Review;
using SoundType = SoundManager.SoundManager.SoundType;

namespace App.Tests.EndToEnd;

public sealed class SettingsAndProfileTests
{
    /// <summary>
    /// Index into the menu's page list. Open jumps to this page and PageButton searches it, so a
    /// reordered menu needs a change here.
    /// </summary>
    private const int ProfilePage = 4;
    private const float FrameRim = 20;

    /// <summary>
    /// Each row pairs a name with the message it must raise. "Rose" with 4 characters and the last
    /// lettered name with 26 share one message, so that text stands for both length limits. Letters
    /// spaced apart are still caught, and six spaces count as invalid, not as a matter of length.
    /// </summary>
    public static TheoryData<string, string> RefusedNames => new()
    {
        { "<b>Star</b>", ChangeNameDialogController.INVALID_DEFAULT },
        { "Sweet shit", ChangeNameDialogController.INVALID_DEFAULT },
        { "Big f u c k", ChangeNameDialogController.INVALID_DEFAULT },
        { "Rose", QVDChangeNameDialogController.GAME_TOO_SHORT },
        { "Velvet Rose Moonlight Gala", QVDChangeNameDialogController.GAME_TOO_SHORT },
        { "      ", ChangeNameDialogController.INVALID_DEFAULT },
    };

    [Fact]
    public async Task Switches_changed_in_the_settings_take_effect_at_once_and_survive_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = Open(game, MenuVisit.Settle(game, visit: 1));
        var settings = OpenSettings(game, menu);
        var sounds = SoundManager.SoundManager.Existing!;
        // The starting state matters because Flip only inverts a switch: with all of them on, each
        // flip below is known to turn one off.
        Assert.True(sounds.IsMusicOn && sounds.IsSoundEffectsOn && sounds.IsHapticsOn, "a new player's sound switches are not all on");
        Assert.True(settings.HintsToggle!.IsOn && settings.NotificationsToggle!.IsOn, "a new player's hints or notifications are off");

        // Sound effects and notifications are left on, so the checks after the restart can tell
        // saved switches from ones that all came back off.
        Flip(game, settings.MusicToggle!);
        Flip(game, settings.HintsToggle!);
        Flip(game, settings.VibrationToggle!);
        Assert.False(sounds.IsMusicOn);
        // The playing sources are checked as well as the switch, because music already running has
        // to stop at once.
        Assert.DoesNotContain(sounds.LoopingAudioSources, playing => playing.soundInfo.type == SoundType.Music);
        Assert.False(sounds.IsHapticsOn);
        Assert.False(ProgressionHandler.Existing!.GetHintsEnabled());
        game.Input.Back();
        game.StepUntil(() => !settings.IsDialogShowing, "Escape closes the settings");

        await game.RestartAsync();
        menu = Open(game, MenuVisit.Settle(game, visit: 1));
        Assert.False(SoundManager.SoundManager.Existing!.IsMusicOn, "music came back on after a restart");
        Assert.False(ProgressionHandler.Existing!.GetHintsEnabled(), "hints came back on after a restart");
        // Music switched off is stored as 0 under this key. With 1 as the fallback, a missing
        // entry would not pass for a stored one.
        Assert.Equal(0, ProgressionHandler.Existing!.GetInt(SoundManager.SoundManager.MusicMutedKey, 1));
        settings = OpenSettings(game, menu);
        Assert.False(settings.MusicToggle!.IsOn || settings.HintsToggle!.IsOn || settings.VibrationToggle!.IsOn, "the settings show switches the player turned off as on");
        Assert.True(settings.SfxToggle!.IsOn && settings.NotificationsToggle!.IsOn);

        // This session began with music off, so turning it on has to start a looping source, not
        // merely resume one from before.
        Flip(game, settings.MusicToggle!);
        Assert.True(SoundManager.SoundManager.Existing!.IsMusicOn);
        Assert.Contains(SoundManager.SoundManager.Existing!.LoopingAudioSources, playing => playing.soundInfo.type == SoundType.Music);
    }

    [Fact]
    public async Task The_settings_links_credits_and_rate_us_answer_and_the_menu_takes_touches_again_once_they_close()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = Open(game, MenuVisit.Settle(game, visit: 1));
        var settings = OpenSettings(game, menu);
        // Inactive objects are included in the search because the loading screen may be hidden by
        // the time the menu has settled.
        var version = game.Runtime.Singletons.Get<LoadingScreenUI>()!.GameObject.GetComponentInChildren<VersionNumberUI>(includeInactive: true)!.VersionText!.Text;
        Assert.Equal(ProductVersion.FromBuildProps(), version);
        Assert.Equal("Version " + version, settings.VersionText!.Text);
        var ids = settings.UserIdText!.Text;
        // The line break is part of the expected start, so the player's id must be the whole first
        // line and not just the beginning of a longer one.
        Assert.StartsWith(ApplicationRuntime.GetPlayerID() + "\n", ids, StringComparison.Ordinal);
        game.Tap(settings.CopyIdsButton!);
        game.Step();
        // The clipboard must hold the full text, not only the first line. The changed caption
        // lasts until the settings are opened again, which is checked a few lines below.
        Assert.Equal((ids, CopyTextButton.CopiedCaption), (MemoryClipboard.For(game.Runtime).Text, settings.CopyIdsButton!.CaptionText!.Text));
        game.Input.Back();
        game.StepUntil(() => !settings.IsDialogShowing, "Escape closes the settings");
        settings = OpenSettings(game, menu);
        Assert.Equal(CopyTextButton.Caption, settings.CopyIdsButton!.CaptionText!.Text);
        // The casts reach the local implementations, which keep the opened addresses and count the
        // review launches for the checks below.
        var browser = (ExternalBrowserStandIn)game.Runtime.Singletons.Get<IExternalBrowser>()!;
        var review = (LocalStoreReview)game.Runtime.Singletons.Get<IStoreReview>()!;

        game.Tap(settings.SupportButton!);
        game.PlayInput();
        game.Step(30);
        Assert.Equal([settings.HelpCentreAddress], browser.Opened);
        // The link's message lies over the settings now, so Escape must not fall through to them.
        // The steps afterwards give a wrong closing time to show.
        game.Input.Back();
        game.PlayInput();
        game.Step(30);
        Assert.True(settings.IsDialogShowing, "Escape on the link's message closed the settings under it");
        var link = game.Find<MessageDialogController>()!;
        Assert.Contains(settings.HelpCentreAddress, link.Message!.Text, StringComparison.Ordinal);
        game.Tap(link.ConfirmButton!);
        game.StepUntil(() => !link.IsDialogShowing, "the link's message closes with OK");

        game.Tap(settings.CreditsButton!);
        game.StepUntil(() => MenuDialogs.Instance!.Credits.IsReadyForInput, "the credits open");
        var licence = MenuDialogs.Instance!.Credits.LicenceLink!.TargetText!;
        var linkArea = licence.LinkArea(0)!.Value;
        // Taps 40 units left of the link at the link's own height, which must open nothing; the
        // next tap, at its centre, must. The miss has to come first, since the list of opened
        // addresses keeps what it has and could no longer show that the miss did nothing.
        game.Input.Tap(new System.Numerics.Vector2(linkArea.Left - 40, linkArea.Top + linkArea.Height / 2));
        game.PlayInput();
        Assert.DoesNotContain(CreditsDialogController.FontLicenceAddress, browser.Opened);
        game.Input.Tap(new System.Numerics.Vector2(linkArea.Left + linkArea.Width / 2, linkArea.Top + linkArea.Height / 2));
        game.PlayInput();
        Assert.Contains(CreditsDialogController.FontLicenceAddress, browser.Opened);
        game.Input.Back();
        // The credits are waited for until they cannot be found, a stronger condition than the
        // hidden state asked of the settings.
        game.StepUntil(() => game.Find<CreditsDialogController>() is null, "Escape closes the credits and they are gone");
        game.Tap(settings.RateUsButton!);
        var rateUs = MenuDialogs.Instance!.RateUs;
        game.StepUntil(() => rateUs.IsReadyForInput, "rate-us opens");
        game.Tap(rateUs.RateButton!);
        game.StepUntil(() => review.Launches == 1, "the store's review flow is launched");
        // Filled inside the condition below, which looks again on each step until a sheet exists
        // and takes input. It is non-null once that wait ends.
        MessageDialogController? sheet = null;
        game.StepUntil(() => (sheet = MenuVisit.RatingSheet(game)) is { IsReadyForInput: true }, "the store's rating sheet shows");
        game.Tap(sheet!.ConfirmButton!);
        game.StepUntil(() => !sheet.IsDialogShowing, "the rating sheet closes");
        // Closing may destroy rate-us, so whether it is alive is asked before its dialog state is
        // read.
        game.StepUntil(() => !rateUs.IsAlive() || !rateUs.IsDialogShowing, "rate-us has played its closing animation");

        game.Input.Back();
        game.StepUntil(() => !settings.IsDialogShowing, "Escape closes the settings");
        var profile = MenuDialogs.Instance!.Profile;
        // Opening one more dialog from the page shows that nothing closed above still holds the
        // menu's touches.
        game.Tap(PageButton(menu, MenuDialogs.ProfileButtonName));
        game.StepUntil(() => profile.IsReadyForInput, "the profile page's buttons answer after the settings closed");
    }

    /// <summary>The store's rating sheet, reached through rate-us, keeps its message and buttons apart inside its frame at a tall and
    /// a landscape window.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public async Task The_rating_sheets_message_and_buttons_lie_apart_inside_its_frame(int width, int height)
    {
        await using var game = await HeadlessGame.StartAsync();
        // The window takes its shape before the settings open, so the dialogs that follow are
        // opened at the size under test.
        var settings = OpenSettings(game, OpenInShape(game, width, height));
        game.Tap(settings.RateUsButton!);
        var rateUs = MenuDialogs.Instance!.RateUs;
        game.StepUntil(() => rateUs.IsReadyForInput, "rate-us opens");
        game.Tap(rateUs.RateButton!);
        MessageDialogController? sheet = null;
        game.StepUntil(() => (sheet = MenuVisit.RatingSheet(game)) is { IsReadyForInput: true }, "the store's rating sheet shows");

        Assert.Equal(("Rate", "Not now"), (sheet!.ConfirmLabel!.Text, sheet.CloseLabel!.Text));
        // The frame is taken to be the message's direct parent; putting another object between
        // them would make the check measure the wrong rectangle.
        var frame = sheet.Message!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        LayoutCheck.AssertApartInside(frame, FrameRim, ("the header", sheet.Header!.GetComponent<RectTransform>()!), ("the message", sheet.Message!),
            ("Rate", sheet.ConfirmButton!), ("Not now", sheet.CloseButton!));
    }

    /// <summary>The profile's tabs, look, lines and buttons lie apart inside its frame at a tall and a landscape window.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public async Task The_profiles_tabs_look_lines_and_buttons_lie_apart_inside_its_frame(int width, int height)
    {
        await using var game = await HeadlessGame.StartAsync();
        var profile = OpenProfile(game, OpenInShape(game, width, height));

        var content = profile.ProfileTabParent!;
        // Finds a part by its object name, inactive ones included, and throws when no object has
        // that name, so renaming one of these objects breaks the test.
        Component Part(string name) => content.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == name);
        LayoutCheck.AssertApartInside(profile.Frame!, FrameRim,
            ("the Profile tab", profile.ProfileTabButton!), ("the Rewards tab", profile.RewardsTabButton!),
            ("the look", Part(QVDProfileDialogController.LookName)), ("the name", profile.UsernameText!), ("the id", profile.UidText!),
            ("the Joined caption", Part("JoinedCaption")), ("the join date", profile.DateJoinedText!),
            ("the Level caption", Part("LevelCaption")), ("the level", profile.CurrLevelValueText!), ("Change name", profile.RenameButton!),
            ("Avatar", profile.EditAvatarButton!), ("Outfit", profile.DressUpButton!), ("Backdrop", profile.BackgroundButton!),
            ("the Statistics title", Part("StatsTitle")), ("the first statistics line", profile.ProfileStatLines[0]), ("the second statistics line", profile.ProfileStatLines[1]));
    }

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public async Task A_bad_name_is_refused_with_its_message_before_any_server_call(string name, string message)
    {
        await using var game = await HeadlessGame.StartAsync();
        var names = OpenChangeName(game, Open(game, MenuVisit.Settle(game, visit: 1)));
        // Taken before anything is typed and compared at the end, so a rename that reached the
        // server would show as a difference in the accounts.
        var before = game.ServerAccounts();

        TypeName(game, names, name);
        // The name is submitted by the button and then by Enter, so both ways of sending are
        // covered. The steps that follow leave time for a wrongly sent name to arrive before the
        // accounts are compared.
        game.Tap(names.ChangeNameButton!);
        game.Input.PressKey(Key.Enter);
        game.PlayInput();
        game.Step(30);

        Assert.Equal(message, names.StatusText!.Text);
        Assert.True(names.IsDialogShowing, "the dialog left on a refused name");
        Assert.False(names.ChangeNameButton!.Interactable, "a refused name can still be sent");
        Assert.Equal(before, game.ServerAccounts());
    }

    [Fact]
    public async Task A_good_name_reaches_the_game_server_and_the_profile_shows_it_with_the_player_statistics()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = Open(game, MenuVisit.Settle(game, visit: 1));
        var names = OpenChangeName(game, menu);
        var profile = MenuDialogs.Instance!.Profile;
        var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
        // The level shown is the next one to play, so a player with none completed sees 1.
        Assert.Equal((store.Match3LevelsCompleted + 1).ToString("N0"), profile.CurrLevelValueText!.Text);
        var tiles = profile.GameObject.GetComponentsInChildren<ProfileStatComponent>().ToList();
        // Names and values are compared in the order the tiles are found, so this also fixes their
        // order on the profile.
        Assert.Equal(["Levels won", "Best streak", "Crowns", "First-try wins", "Cash spent", "Events done"], tiles.Select(static t => t.StatNameText!.Text));
        // The last three values are plain zeros because nothing has been won, spent or finished in
        // this game yet.
        Assert.Equal(
            [store.Match3LevelsCompleted.ToString("N0"), store.GetTotalWinStreak().ToString("N0"), store.GetExperience().ToString("N0"), "0", "0", "0"],
            tiles.Select(static t => t.StatValueText!.Text));

        TypeName(game, names, "Velvet Rose");
        // Checked before the tap, so a name the dialog itself turns down fails here and not as a
        // long wait for the server.
        Assert.Equal(TextValidationStatus.VALID, names.CurrStatus);
        game.Tap(names.ChangeNameButton!);
        game.StepUntil(() => !names.IsDialogShowing, "the dialog closes once the server took the name");
        game.StepUntil(() => game.ServerAccounts().Any(static a => a.DisplayName == "Velvet Rose"), "the new name is on the server");
        Assert.Equal("Velvet Rose", profile.UsernameText!.Text);
        Assert.Equal("Velvet Rose", CloudServiceHandler.Existing!.GetDisplayNameForUI());
    }

    [Fact]
    public async Task A_first_try_win_and_cash_spent_count_on_the_profile_and_reach_the_servers_profile_record()
    {
        await using var game = await HeadlessGame.StartAsync();
        // The gift may or may not be shown, so the result is not checked; what counts is that no
        // popup is left over the Play button.
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        // The first challenge's story, which would hold the menu after the win, is behind this player.
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
        game.Tap(game.Find<MainMenuScene>()!.PlayButton!);
        game.StepUntil(() => Match3.Board.Instance is not null, "the level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        var menu = Open(game, MenuVisit.Settle(game, visit: 2));
        var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
        // Adds 40, spends 30 and then tries to spend 1000, which is refused. The profile must
        // therefore read 30: a refused amount wrongly counted would give 1030, and counting what
        // was received would give 40.
        game.Runtime.RunAsFrameWork(() =>
        {
            store.AddCurrency2("test", 40, "test");
            Assert.True(store.SpendCurrency2("test", 30, "test"), "the cash was not spent");
            Assert.False(store.SpendCurrency2("test", 1000, "test"), "cash the balance does not cover was spent");
        });

        game.Tap(PageButton(menu, MenuDialogs.ProfileButtonName));
        var profile = MenuDialogs.Instance!.Profile;
        game.StepUntil(() => profile.IsReadyForInput, "the profile opens from the profile page");
        // Keyed by caption, so the order of the tiles plays no part here, but two tiles with the
        // same caption would throw.
        var shown = profile.GameObject.GetComponentsInChildren<ProfileStatComponent>()
            .ToDictionary(static t => t.StatNameText!.Text, static t => t.StatValueText!.Text);
        Assert.Equal(("1", "1", "30"), (shown["Levels won"], shown["First-try wins"], shown["Cash spent"]));
        // Starts the save by hand so the test need not wait for one of the game's own. Forget lets
        // it run on unawaited, and the poll below sees when it has landed.
        game.Runtime.RunAsFrameWork(() => CloudServiceHandler.CurrentCloudIO!.SaveDataBySubscriberKeysAsync([ProgressionDataCloudIOManager.SUBSCRIBER_KEY]).Forget("the STATS save in the test"));
        // Spaces are removed so the JSON's layout does not matter. The comma closes the number, so
        // 30 does not match 300, but it also means that neither field may be the last in its
        // object.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("stats", "profile")
            && r.Value.Replace(" ", "").Contains("\"FirstTryWins\":1,") && r.Value.Replace(" ", "").Contains("\"CashSpent\":30,")), "the counted statistics reach the server's profile record");
    }

    [Fact]
    public async Task A_level_lost_then_won_from_the_menu_counts_as_won_but_not_as_a_first_try_win()
    {
        await using var game = await HeadlessGame.StartAsync();
        // This player has won nothing, so the counts at the end come from the two attempts below
        // alone.
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 0);
        MenuVisit.EnterLevel(game, menu);
        // Leaving the level unfinished is the loss here. It uses up the first try, so the win that
        // follows must raise the levels won to 1 and leave first-try wins at 0.
        LevelPlay.QuitThroughTheSettings(game);
        // The visit number counts arrivals at the menu since the game started: 1 before the lost
        // attempt, 2 after it and 3 after the win.
        menu = MenuVisit.Settle(game, visit: 2);
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        menu = Open(game, MenuVisit.Settle(game, visit: 3));

        game.Tap(PageButton(menu, MenuDialogs.ProfileButtonName));
        var profile = MenuDialogs.Instance!.Profile;
        game.StepUntil(() => profile.IsReadyForInput, "the profile opens from the profile page");
        var shown = profile.GameObject.GetComponentsInChildren<ProfileStatComponent>()
            .ToDictionary(static t => t.StatNameText!.Text, static t => t.StatValueText!.Text);
        Assert.Equal(("1", "0"), (shown["Levels won"], shown["First-try wins"]));
    }

    [Fact]
    public async Task A_name_changed_while_the_server_is_away_is_kept_and_sent_at_the_next_sign_in()
    {
        await using var game = await HeadlessGame.StartAsync();
        var names = OpenChangeName(game, Open(game, MenuVisit.Settle(game, visit: 1)));
        // Typed while the server is still there, so the confirmation is the only part of the
        // change made offline.
        TypeName(game, names, "Satin Lily");
        await game.StopServerAsync();
        // The client notices the loss some steps after the server stops. Without this wait the
        // name could be confirmed while the game still believes it is online.
        game.StepUntil(() => CloudServiceHandler.Existing!.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE, "the game sees the server gone");

        // Confirm is called directly, so a notice shown over the dialog cannot catch the tap. Its
        // task is left running, and the closing of the dialog is awaited instead.
        game.Runtime.RunAsFrameWork(() => names.Confirm().Forget("the name change in the test"));
        game.StepUntil(() => !names.IsDialogShowing, "the dialog closes with the name kept for later");
        // This flag lies in the stored progress, which is how the pending change can outlive the
        // restart below.
        Assert.True(ProgressionHandler.Existing!.GetBool(OstraNakama.NakamaHandler.TRY_CHANGE_NAME_KEY));
        Assert.DoesNotContain(game.ServerAccounts(), static a => a.DisplayName == "Satin Lily");

        // The server has to be back before the restart, so that the sign-in of the new session
        // finds it and can send the name.
        await game.ResumeServerAsync();
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => game.ServerAccounts().Any(static a => a.DisplayName == "Satin Lily"), "the kept name reaches the server at the next sign-in");
        // Awaited apart from the name's arrival, since the flag is the client's own record and may
        // be cleared some steps later.
        game.StepUntil(() => !ProgressionHandler.Existing!.GetBool(OstraNakama.NakamaHandler.TRY_CHANGE_NAME_KEY), "the kept change is cleared once sent");
    }

    /// <summary>
    /// Brings a settled menu to the profile page. The gift is claimed first because its popup would
    /// lie over the page, and the jump skips the page slide, leaving a few steps for the page to
    /// settle. The same menu is returned so that calls can be nested.
    /// </summary>
    private static MainMenuScene Open(HeadlessGame game, MainMenuScene menu)
    {
        MenuVisit.ClaimGiftIfShown(game, menu);
        MainMenuInputController.Instance!.GoToPageImmediate(ProfilePage);
        game.Step(5);
        return menu;
    }

    /// <summary>
    /// Needs the profile page to be the current one, as Open leaves it, because the button tapped
    /// belongs to that page.
    /// </summary>
    private static SettingsDialogController OpenSettings(HeadlessGame game, MainMenuScene menu)
    {
        game.Tap(PageButton(menu, MenuDialogs.SettingsButtonName));
        var settings = MenuDialogs.Instance!.Settings;
        game.StepUntil(() => settings.IsReadyForInput, "the settings open from the profile page");
        return settings;
    }

    /// <summary>The profile page of a settled menu in a window of the given shape.</summary>
    private static MainMenuScene OpenInShape(HeadlessGame game, int width, int height)
    {
        // The menu settles at the starting size, then the window changes, and the page is opened
        // last so that it is entered in its final shape.
        var menu = MenuVisit.Settle(game, visit: 1);
        LayoutCheck.Resize(game, width, height);
        return Open(game, menu);
    }

    private static QVDProfileDialogController OpenProfile(HeadlessGame game, MainMenuScene menu)
    {
        game.Tap(PageButton(menu, MenuDialogs.ProfileButtonName));
        var profile = MenuDialogs.Instance!.Profile;
        game.StepUntil(() => profile.IsReadyForInput, "the profile opens from the profile page");
        return profile;
    }

    /// <summary>
    /// Goes through the profile and does not close it, so a test can read the profile again after
    /// the name dialog has gone.
    /// </summary>
    private static QVDChangeNameDialogController OpenChangeName(HeadlessGame game, MainMenuScene menu)
    {
        var profile = OpenProfile(game, menu);
        game.Tap(profile.RenameButton!);
        var names = MenuDialogs.Instance!.ChangeName;
        game.StepUntil(() => names.IsReadyForInput, "the name dialog opens from the profile");
        return names;
    }

    /// <summary>
    /// The tap gives the field the focus that the typed text needs. The closing check makes sure
    /// the field kept every character, so a later refusal concerns the name as given and not a
    /// shortened one.
    /// </summary>
    private static void TypeName(HeadlessGame game, QVDChangeNameDialogController names, string name)
    {
        game.Tap(names.InputField!);
        game.Input.Type(name);
        game.PlayInput();
        game.Step(2);
        Assert.Equal(name, names.InputField!.Text);
    }

    /// <summary>
    /// Works in either direction, since it compares with the state before the tap. It waits for the
    /// end of the slide as well as the new value, so the next tap meets a switch at rest.
    /// </summary>
    private static void Flip(HeadlessGame game, ToggleSwitch toggle)
    {
        var was = toggle.IsOn;
        game.Tap(toggle);
        game.StepUntil(() => toggle.IsOn != was && !toggle.IsAnimatingSlide, "the switch slides over");
        game.Step(2);
    }

    /// <summary>
    /// Searches the profile page alone, so a button of the same name on another page is not picked.
    /// Inactive buttons are found too, and a missing name throws.
    /// </summary>
    private static Button PageButton(MainMenuScene menu, string name) =>
        menu.Pages!.Pages[ProfilePage].GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name);
}
