/*
 * Plays the crown contest through its own screens in a headless game with an embedded server, by
 * tapping buttons and stepping frames until an awaited state holds. Each test starts a game just
 * inside a round, prepares a player who owns the dress, opens the contest page and enters or tries
 * to enter a look. The helpers depend on that order: entering needs the page's panel, and voting
 * is reached through the preview that follows an entry. Views and Contest read the running game's
 * singletons, so they are meaningful only after the start. Results are checked in coins, contest
 * state and saved records as well as in the dialogs.
 */
using App.Tests.Support;
using Engine.Timing;
using Events2;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>A player enters a look for the crown contest through the contest page and the dressing room, votes in the voting
/// dialog by taps, and after the round claims through the results screen, against the real local server (simulated entrants
/// and voters fill the round) on a clock that moves with the game's frames.</summary>
public sealed class ContestScreensRunTests() : DataFolderTest("cc-contest-screens")
{
    /// <summary>
    /// AsPlayerWithTheDress gives this piece, the dressing room is searched for its button, and the
    /// entry's metadata must contain it.
    /// </summary>
    private const string Dress = "Dress_SundressDaisy";

    /// <summary>
    /// Read afresh each time, so it follows the current manager. A null instance passes through the
    /// cast as null, which lets a wait poll it with a pattern before the manager exists.
    /// </summary>
    private static QVDVotingEventViewManager Views => (QVDVotingEventViewManager)VotingEventViewManager.Instance!;

    /// <summary>
    /// Looked up on each read, so no event object from an earlier test's game is kept.
    /// </summary>
    private static VotingEvent Contest => EventsManager.Instance!.GetEvent<VotingEvent>("CrownContest")!;

    /// <summary>The game and its server two seconds into a round.</summary>
    private static async Task<HeadlessGame> StartAtARoundStart(string data)
    {
        // The schedule and the clock are both built from this one value; reading the date twice
        // could put them on different days around midnight.
        var midnight = DateTime.UtcNow.Date;
        ContestScreensSchedule.Write(data, midnight);
        var clock = new FollowingServerClock(new DateTimeOffset(midnight.AddSeconds(2), TimeSpan.Zero));
        var game = await HeadlessGame.StartAsync(data, server: new global::App.EmbeddedServerOverrides(clock, SimulatedContestants: 6));
        // The host's clock exists only once the game has started, so the server's clock gets its
        // start time first and is tied to the game's here.
        clock.Follow(game.Game.Host.Clock);
        return game;
    }

    /// <summary>Settles the menu and makes the player one level in who owns the dress.</summary>
    private static void AsPlayerWithTheDress(HeadlessGame game)
    {
        // The gift is claimed before anything else, so tests that read the coin total after this
        // helper do not count it as a contest reward.
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        game.Runtime.RunAsFrameWork(() =>
        {
            MenuVisit.AsPlayerWithLevelsWon(1);
            FashionManager.Instance!.GiveFashionPiece(FashionPieceIdentifier.FromStringID(Dress)!.Value, saveImmediately: true);
        });
    }

    /// <summary>
    /// Jumps the host's clock, which the server's clock follows, and the runtime's real-time source
    /// by the same amount. Moving just one would leave the game's timings disagreeing; the final
    /// step lets the game act on the new time.
    /// </summary>
    private static void Advance(HeadlessGame game, TimeSpan by)
    {
        game.Game.Host.Clock.Advance(by);
        ((SteppedRealTime)game.Runtime.Time.RealTimeSource).Advance(by.TotalSeconds);
        game.Step();
    }

    private static VotingEventPanel OpenContestPage(HeadlessGame game)
    {
        // Both conditions are needed: the button may be tapped only when shown, and the panels
        // must be ready because one is picked from them below.
        game.StepUntil(() => Views is { PanelsReady: true } && game.Find<ContestPageButton>() is { Shown: true }, "the contest page's button shows on the home page");
        game.Tap(game.Find<ContestPageButton>()!.Button!.OnClickButton!);
        game.StepUntil(() => ContestPageDialog.Existing is { IsReadyForInput: true }, "the contest page opens");
        // Single also checks that exactly one panel belongs to the contest; none or two would
        // throw.
        return Views.EventPanels.Single(p => p.Event == Contest);
    }

    /// <summary>The panel wears the round's theme from the shipped theme library: its frame's material and its ribbon's colour.</summary>
    private static void AssertThemed(HeadlessGame game, VotingEventPanel panel)
    {
        game.StepUntil(() => Contest.GetCurrentTheme() is not null, "the round's theme arrives");
        // The theme is known before the panel has necessarily drawn it, so two more frames run
        // before its colours are read.
        game.Step(2);
        var theme = Contest.GetCurrentTheme()!.SkinningConfig;
        var frame = panel.GetComponent<Engine.UI.Image>()!;
        var ribbon = panel.UnlockedThemeText!.Transform.Parent!.GameObject.GetComponent<Engine.UI.Image>()!;
        Assert.Equal((Common.Skinning.MaterialsManager.Existing!.GetMaterial(theme.GetMaterialKey(Common.Skinning.ThemeSkin.FrameMaterialSlot)!)!.Tint, theme.GetColor(Common.Skinning.ThemeSkin.AccentSlot)),
            (frame.MaterialTint, ribbon.Color));
        // The equality above would also hold for a theme whose material tint is plain white, which
        // would prove nothing about the panel having been themed.
        Assert.NotEqual(Engine.Rendering.Color.White, frame.MaterialTint);
    }

    private static void EnterThroughTheDressingRoom(HeadlessGame game, VotingEventPanel panel)
    {
        // Dressing stops at the confirm question and leaves the tap on Enter to the caller. The
        // test of a refused entry relies on this to stop the server between the two.
        DressForTheContest(game, panel);
        game.Tap(DressUpConfirmDialogController.Instance!.EnterButton!);
        game.StepUntil(() => game.Find<Common.EventRewardDialog>() is not null, "the entry reward shows in the plain reward dialog");
        // The bar belongs to the preview, which already exists behind the reward dialog. Waiting
        // for exactly 1 means the fade has finished, not merely begun.
        game.StepUntil(() => BarAlpha(Views.PreviewDialog!) == 1, "the preview's currency bar fades in while the entry reward is presented");
        var shown = game.Find<Common.EventRewardDialog>()!;
        Assert.NotEmpty(shown.Rewards);
        Assert.False(shown.EventTitleText!.GameObject.ActiveSelf || shown.RewardText!.GameObject.ActiveSelf || shown.ClickToOpenText!.GameObject.ActiveSelf,
            "the contest's reward view shows no texts");
        // No tap on the claim button follows, so the next wait passes only if the dialog closes
        // without the player.
        Assert.False(shown.ClaimButton!.Interactable, "the contest's reward view claims by itself");
        game.StepUntil(() => game.Find<Common.EventRewardDialog>() is null, "the reward view claims and leaves by itself");
        // The preview is open during the presentation too, so being ready for input is not enough:
        // the reward animation must also have ended.
        game.StepUntil(() => Views.PreviewDialog is { IsReadyForInput: true, AnimatingReward: false }, "the preview shows the entered look once its reward was presented");
        game.StepUntil(() => BarAlpha(Views.PreviewDialog!) == 0, "the preview's currency bar fades out after the presentation");
    }

    /// <summary>How far a contest dialog's currency bar has faded in.</summary>
    private static float BarAlpha(Common.BasePopupDialogController dialog) => dialog.CurrencyOptions!.FadeIn!.Canvas!.Alpha;

    /// <summary>From the panel's Enter to the dressing room's question whether to enter the chosen dress.</summary>
    private static void DressForTheContest(HeadlessGame game, VotingEventPanel panel)
    {
        game.StepUntil(() => panel.CurrState == VotingState.StateType.CAN_ENTER && panel.EnterButton!.Interactable, "the panel offers the entry");
        game.Tap(panel.EnterButton!);
        // Checking the event's type makes sure the room was opened for the contest and not for
        // ordinary dressing.
        game.StepUntil(() => DressUpDialogController.Instance is { IsReadyForInput: true } && DressUpUIController.Instance?.Event is VotingEventDressUpContest, "the dressing room opens for the contest");
        var room = DressUpUIController.Instance!;
        game.Tap(room.SubTabs.First(t => t.Slot == FashionPieceSlot.Dress));
        // The scroller answers null for a piece it does not show, so the dress can be tapped only
        // after its slot's tab has filled the list.
        game.StepUntil(() => room.PieceScroller!.GetPieceButton(FashionPieceIdentifier.FromStringID(Dress)!.Value) is not null, "the dresses show");
        game.Tap(room.PieceScroller!.GetPieceButton(FashionPieceIdentifier.FromStringID(Dress)!.Value)!);
        game.StepUntil(() => room.SaveOrEnterButton is { Interactable: true }, "the look can be entered");
        game.Tap(room.SaveOrEnterButton!);
        game.StepUntil(() => DressUpConfirmDialogController.Instance is { IsReadyForInput: true }, "the entry is to be confirmed");
    }

    /// <summary>Enters the dress through the dressing room and goes on from the preview to the voting dialog's first ballot.</summary>
    private static VotingEventDialog EnterAndOpenTheVotingDialog(HeadlessGame game)
    {
        AsPlayerWithTheDress(game);
        EnterThroughTheDressingRoom(game, OpenContestPage(game));
        // The clock runs with the frames, so stepping here is also what brings the voting time
        // nearer.
        game.StepUntil(() => Views.PreviewDialog!.ContinueButton!.Interactable, "voting opens while the preview shows");
        game.Tap(Views.PreviewDialog!.ContinueButton!);
        game.StepUntil(() => Views.VotingDialog is { IsReadyForInput: true, IsDisplayingBallot: true }, "the voting dialog shows a ballot");
        return Views.VotingDialog!;
    }

    /// <summary>Taps the first contestant of the shown ballot and waits for the next ballot, or for the reveal to end.</summary>
    private static void VoteOnce(HeadlessGame game, VotingEventDialog dialog)
    {
        // Kept before the tap, because the dialog replaces its current ballot and the arrival of
        // the next one is recognised by a different reference.
        var ballot = dialog.CurrentBallot!;
        game.Tap(dialog.Contestants[0].VoteButton!);
        game.StepUntil(() => dialog.Contestants[0].ResultsPanel!.ActiveSelf, "the vote's shares show");
        // The shown shares are whole percents and must still add up after rounding, as 67 and 33
        // do.
        Assert.Equal(100, dialog.Contestants.Sum(Share));
        // "And" binds tighter than "or": either a new ballot is up with a usable vote button, or
        // the event takes no more votes and no further ballot is awaited.
        game.StepUntil(() => dialog.CurrentBallot != ballot && dialog.Contestants[0].VoteButton!.Interactable || !Contest.CanVoteInActiveEvent(), "the next ballot comes");
    }

    /// <summary>Brings the stopped server back and waits until the game has reconnected and put its connection notice away.</summary>
    private static async Task BackOnline(HeadlessGame game)
    {
        await game.ResumeServerAsync();
        // The negated pattern also holds when no notice dialog exists. The online state is checked
        // as well, since a missing notice alone does not prove a connection.
        game.StepUntil(() => game.Find<InternetConnectionLostDialogController>() is not { IsDialogShowing: true } && CloudServiceHandler.Existing!.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE,
            "the game is back online");
    }

    /// <summary>The share a contestant display shows, in percent.</summary>
    private static int Share(VotingContestantDisplay display)
    {
        // A display has a winning and a losing look with separate texts, so the percentage is read
        // from the one that is active: "67%" gives 67.
        var look = display.WinningResultConfigs.ParentObject!.ActiveSelf ? display.WinningResultConfigs : display.LosingResultConfigs;
        return int.Parse(look.PercentageText!.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public async Task A_player_enters_through_the_dressing_room_votes_by_taps_and_after_the_round_claims_once_through_the_results()
    {
        await using var game = await StartAtARoundStart(data);
        AsPlayerWithTheDress(game);
        var coinsBefore = ProgressionHandler.Existing!.GetNumCoins();
        var panel = OpenContestPage(game);
        AssertThemed(game, panel);

        EnterThroughTheDressingRoom(game, panel);
        Assert.Contains(Dress, ZelpAndZadoDataPayload.CreateFromJson(Contest.GetMetadata()).FashionData);
        // The entry reward is 50 coins, credited by the time the reward dialog has closed.
        Assert.Equal(coinsBefore + 50, ProgressionHandler.Existing!.GetNumCoins());
        game.StepUntil(() => Views.PreviewDialog!.ContinueButton!.Interactable, "voting opens while the preview shows");
        game.Tap(Views.PreviewDialog!.ContinueButton!);
        game.StepUntil(() => Views.VotingDialog is { IsReadyForInput: true, IsDisplayingBallot: true }, "the voting dialog shows a ballot of two other looks");
        var dialog = Views.VotingDialog!;
        BackdropFit.AssertCoversTheWindow(game, ContestPageDialog.Existing!, dialog);
        Assert.Equal(0, BarAlpha(dialog));
        // The player's own look must not be offered to them for a vote.
        Assert.All(dialog.CurrentBallot!.Contestants, c => Assert.NotEqual(CloudServiceHandler.Existing!.GetUserId(), c.Id));
        Assert.All(dialog.Contestants, d => Assert.NotNull(((ZelpAndZadoVotingContestantDisplay)d).OutfitData));

        // Held because two votes move the dialog on, while the vote mark is checked on this
        // earlier ballot.
        var first = dialog.CurrentBallot!;
        VoteOnce(game, dialog);
        VoteOnce(game, dialog);
        Assert.True(first.DidVoteOnBallot);
        Assert.Equal(0, dialog.RefusedVotes);
        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => !dialog.IsDialogShowing, "the voting dialog closes");

        // The round was at least two seconds old at the start, so a jump of one full round length
        // lands past its end however few frames the steps above took.
        Advance(game, TimeSpan.FromSeconds(ContestScreensSchedule.RoundSeconds));
        game.StepUntil(() => panel.CurrState == VotingState.StateType.CAN_VIEW_RESULTS && panel.ResultsButton!.GameObject.ActiveInHierarchy, "after the round the panel offers the results");
        // Read again here so that the entry reward and anything credited while voting stay out of
        // the claim's sum.
        var beforeClaim = ProgressionHandler.Existing!.GetNumCoins();
        game.Tap(panel.ResultsButton!);
        game.StepUntil(() => Views.ResultsDialog is { IsReadyForInput: true }, "the results open");
        var results = Views.ResultsDialog!;
        // Taken while the results are open, because the prize is worked out after both dialogs
        // have closed.
        var tier = results.Results!.RewardRange!;
        game.Tap(results.ScoreBreakdownButton!);
        game.StepUntil(() => Views.ScoreBreakdownDialog is { IsReadyForInput: true }, "the score breakdown opens");
        Assert.Equal(results.Results.UserInfo.Score, Views.ScoreBreakdownDialog!.Results!.Score);
        game.Tap(Views.ScoreBreakdownDialog.CloseButton!);
        game.StepUntil(() => results.IsReadyForInput && !Views.ScoreBreakdownDialog.IsDialogShowing, "back on the results");

        game.Tap(results.CollectButton!);
        // The second tap in a row must not collect again: the coin total checked below allows for
        // the tier's coins once.
        game.Tap(results.CollectButton!);
        game.StepUntil(() => game.Find<ZelpAndZadoSpecialResultsDialog>() is { IsReadyForInput: true }, "the special results present the tier's rewards");
        var special = game.Find<ZelpAndZadoSpecialResultsDialog>()!;
        game.StepUntil(() => BarAlpha(special) == 1, "the special results fade their currency bar in");
        Assert.Same(special.CurrencyOptions, Common.ActiveCurrencyUI.Existing!.GetCurrent());
        game.Tap(special.CollectButton!);
        game.StepUntil(() => game.Find<ZelpAndZadoSpecialResultsDialog>() is null && !results.IsDialogShowing, "the rewards land and both dialogs close");

        // Only coin rewards are summed; a tier without any gives 0, and the total must then stay
        // unchanged.
        var coins = tier.Rewards.OfType<CoinsReward>().Sum(r => r.Quantity);
        Assert.Equal(beforeClaim + coins, ProgressionHandler.Existing!.GetNumCoins());
        // The claim ends the player's part in the round, so the contest no longer counts as
        // entered.
        Assert.False(Contest.DidEnterEventRun());
    }

    [Fact]
    public async Task An_entry_or_a_vote_the_server_does_not_take_shows_the_contests_notice_and_credits_nothing()
    {
        await using var game = await StartAtARoundStart(data);
        AsPlayerWithTheDress(game);
        var panel = OpenContestPage(game);
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        DressForTheContest(game, panel);
        // Stopped only after the question is open, so the dressing room loads normally and the
        // entry itself is what fails.
        await game.StopServerAsync();
        game.Tap(DressUpConfirmDialogController.Instance!.EnterButton!);
        game.StepUntil(() => Views.ErrorDialog is { IsReadyForInput: true }, "the entry's notice opens");
        Assert.Equal(VotingErrorType.FAIL_JOIN, Views.ErrorDialog!.ShownType);
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.False(Contest.DidEnterEventRun());
        await BackOnline(game);
        game.Tap(Views.ErrorDialog.CloseButton!);
        game.StepUntil(() => !Views.ErrorDialog.IsDialogShowing, "the notice closes");
        game.StepUntil(() => DressUpDialogController.Instance is { IsDialogShowing: false }, "closing the notice closes the dressing room");
        // The expression yields text only if the dressing room's own message is showing, so a
        // failure prints that text. The contest's notice must be the only one the player gets.
        Assert.Null(game.Find<MessageDialogController>() is { IsDialogShowing: true, GameObject.Name: "DressUpContestMessage" } ? "the room's own message" : null);

        // Entering again through the same panel shows that the failed attempt neither used up the
        // entry nor blocked the button.
        EnterThroughTheDressingRoom(game, panel);
        game.StepUntil(() => Views.PreviewDialog!.ContinueButton!.Interactable, "voting opens while the preview shows");
        game.Tap(Views.PreviewDialog!.ContinueButton!);
        game.StepUntil(() => Views.VotingDialog is { IsReadyForInput: true, IsDisplayingBallot: true }, "the voting dialog shows a ballot");
        var dialog = Views.VotingDialog!;
        await game.StopServerAsync();
        game.Tap(dialog.Contestants[0].VoteButton!);
        game.StepUntil(() => Views.ErrorDialog is { IsReadyForInput: true }, "the vote's notice opens");
        // A failed vote shows the general error type, unlike the failed entry with its FAIL_JOIN.
        // The checks below make sure the vote was counted as refused, earned no popular vote and
        // revealed no shares.
        Assert.Equal(VotingErrorType.ERROR, Views.ErrorDialog!.ShownType);
        Assert.Equal(1, dialog.RefusedVotes);
        Assert.Equal(0, Contest.GetNumPopularVotes());
        Assert.False(dialog.Contestants[0].ResultsPanel!.ActiveSelf);
        await BackOnline(game);
    }

    [Fact]
    public async Task A_contestants_profile_button_opens_their_profile_in_the_contests_theme_over_the_ballot_and_voting_goes_on_after_it()
    {
        await using var game = await StartAtARoundStart(data);
        var dialog = EnterAndOpenTheVotingDialog(game);
        var contestant = (ZelpAndZadoVotingContestantDisplay)dialog.Contestants[1];

        game.Tap(contestant.ShopButton!);
        game.StepUntil(() => game.Find<Game.App.QVDProfileDialogController_ViewOnlyMode>() is { IsReadyForInput: true }, "the contestant's profile opens");
        var profile = game.Find<Game.App.QVDProfileDialogController_ViewOnlyMode>()!;
        Assert.Equal(contestant.GetDisplayName(), profile.UsernameText!.Text);
        Assert.True(profile.ThemedContainer!.ActiveSelf, "the contest's profile is not themed");
        Assert.Equal(Contest.GetCurrentThemeName(), profile.ThemeText!.Text);
        // The same texture object is expected, so the profile shows the very picture rendered for
        // the ballot.
        Assert.Same(contestant.OutfitRenderer!.Texture, profile.OutfitRenderer!.Texture);
        Assert.InRange(profile.StatData!.LevelsWon, 200, 300);
        // The profile lists pieces in slot order, so the outfit's pieces are sorted by slot number
        // before comparing.
        Assert.Equal(contestant.OutfitData!.PieceSet.Pieces.OrderBy(static p => (int)p.Identifier.Slot).Select(static p => p.Identifier.StringID), profile.ShownItems);
        game.Tap(profile.CloseButton!);
        game.StepUntil(() => !profile.IsDialogShowing, "the profile closes");

        VoteOnce(game, dialog);
        Assert.Equal(0, dialog.RefusedVotes);
    }

    [Fact]
    public async Task A_contestants_heart_keeps_their_look_as_favourites_on_the_device_and_in_the_cloud_and_shop_badges_a_piece_the_player_can_buy_there()
    {
        await using var game = await StartAtARoundStart(data);
        var dialog = EnterAndOpenTheVotingDialog(game);
        // The looks on a ballot vary, so the test searches for one with a piece on sale and fails
        // with a clear message if there is none.
        var contestant = dialog.Contestants.Cast<ZelpAndZadoVotingContestantDisplay>().FirstOrDefault(d => d.OutfitData!.PieceSet.Pieces.Any(Buyable));
        Assert.True(contestant is not null, "no look on the ballot has a piece sold for currency");
        var outfit = contestant.OutfitData!;
        var save = FashionSaveData.Instance!;

        game.Tap(contestant.FavoriteButton!);
        Assert.True(contestant.FavoriteMark!.ActiveSelf, "the heart does not show the look as a favourite");
        Assert.True(save.IsFashionOutfitFavorite(outfit));
        // Favourites are stored in one record per slot, with the slot's name in the key. Distinct
        // keeps one key where two pieces share a slot.
        var records = outfit.PieceSet.Pieces.Select(static p => string.Format(FashionSaveData.PIECES_KEY_NAME, p.Identifier.Slot.GetName())).Distinct().ToList();
        // The match includes the space after the colon, so it depends on how the save is
        // formatted. The upload comes after the tap, hence the wait, whereas the local file is
        // read straight away.
        game.StepUntil(() => records.All(key => game.ServerStorage().Any(r => r.Collection == FashionSaveData.SAVE_COLLECTION_NAME && r.Key == key && r.Value.Contains("\"Favorite\": true", StringComparison.Ordinal))),
            "the favourite marks reach the cloud's slot records");
        Assert.Contains("\"Favorite\": true", File.ReadAllText(Path.Combine(data, FashionSaveData.FASHION_SAVE_DATA_FILE)), StringComparison.Ordinal);

        // Spends the whole balance, so that no piece is within reach of the player's coins for the
        // first badge check.
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.SpendCoins("test", ProgressionHandler.Existing.GetNumCoins(), "test"));
        // The badge is refreshed when the profile closes, so the profile is opened and closed once
        // before the badge is read.
        game.Tap(contestant.ShopButton!);
        var profile = game.Find<Game.App.QVDProfileDialogController_ViewOnlyMode>()!;
        game.StepUntil(() => profile.IsReadyForInput, "the contestant's profile opens");
        game.Tap(profile.CloseButton!);
        game.StepUntil(() => !profile.IsDialogShowing, "the profile closes");
        Assert.False(contestant.ShopNotifier!.GameObject.ActiveSelf, "the shop badge shows with nothing the player can pay for");

        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1_000_000, "test"));
        game.Tap(contestant.ShopButton!);
        game.StepUntil(() => profile.IsReadyForInput, "the contestant's profile opens again");
        // Takes the first buyable piece in slot order. Its cell is found by an object name that
        // ends with the piece's ID, and exactly one must match.
        var piece = outfit.PieceSet.Pieces.OrderBy(static p => (int)p.Identifier.Slot).First(Buyable);
        var cell = profile.PurchaseMenuParent!.Transform.Children.Select(static c => c.GameObject).Single(c => c.Name.EndsWith(piece.Identifier.StringID, StringComparison.Ordinal));
        game.Tap(cell.GetComponent<Engine.UI.Button>()!);
        game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the piece's info dialog opens over the profile");
        var info = game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!;
        Assert.True(info.DialogCanvas!.SortingOrder > profile.DialogCanvas!.SortingOrder, "the piece's dialog opens under the profile");
        Assert.Equal(piece.Identifier, info.FashionReward!.Identifier);
        var level = FashionSaveData.Instance!.GetFashionPieceLevel(piece.Identifier);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        // The price is read from the button as the player sees it, so thousands separators are
        // allowed: "1,200" becomes 1200.
        var price = int.Parse(info.UpgradeButton!.CurrencyAmountText!.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);

        game.Tap(info.UpgradeButton.Button!);
        // A background piece satisfies this wait at once, because the upgrade dialog is not
        // required for that slot; the block below therefore runs only if the dialog is showing.
        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>() is { IsDialogShowing: true } || piece.Identifier.Slot == FashionPieceSlot.Background, "the bought level shows in the piece-upgrade dialog");
        // Level and coins are compared together: one level gained for exactly the price shown.
        Assert.Equal((level + 1, coins - price), (FashionSaveData.Instance.GetFashionPieceLevel(piece.Identifier), ProgressionHandler.Existing.GetNumCoins()));
        if (game.Find<FashionPieceUpgradeDialog>() is { IsDialogShowing: true } upgrade)
        {
            Assert.True(upgrade.DialogCanvas!.SortingOrder > info.DialogCanvas.SortingOrder, "the bought level shows under the profile's piece dialog");
            game.StepUntil(() => !upgrade.IsDialogShowing, "the piece-upgrade dialog goes by itself");
        }
        game.Tap(info.CloseButton!);
        // The info dialog must be destroyed, not just hidden, and the profile beneath it must take
        // input again before its close button is tapped.
        game.StepUntil(() => !info.IsAlive() && profile.IsReadyForInput, "back on the profile");
        game.Tap(profile.CloseButton!);
        game.StepUntil(() => !profile.IsDialogShowing, "the profile closes");
        Assert.True(contestant.ShopNotifier.GameObject.ActiveSelf, "the shop badge did not refresh when the profile closed");

        game.Tap(contestant.FavoriteButton!);
        Assert.False(contestant.FavoriteMark.ActiveSelf || save.IsFashionOutfitFavorite(outfit), "a second tap does not clear the favourite");
        // Voting once more shows that the profile, the purchase and the favourite taps left the
        // ballot usable.
        VoteOnce(game, dialog);
    }

    /// <summary>
    /// True only if the piece is a collection item, has a source that sells it, and that source
    /// names a currency price; a null at any step gives false. The player's balance is not
    /// considered.
    /// </summary>
    private static bool Buyable(FashionPieceData piece) =>
        Collection.PieceCollectionItems.Of(piece) is { } item && item.GetPurchaseableSource() is { } source && source.GetCurrencyReward(item.Reward) is not null;
}
