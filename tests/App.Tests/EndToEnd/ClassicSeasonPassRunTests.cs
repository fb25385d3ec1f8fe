/*
 * Runs a monthly season pass through the game: won steps, claims, the premium purchase from the
 * pass, the shop, a lost level and the continue offers, the tutorial, the header's layout and the
 * end of the season. The tests write the schedule first, then start the game and wait until the
 * pass's organizer is running, since the icon and the dialogs depend on it. Purchases share one
 * helper, which ends with the tap on the offer's continue, so callers wait for what follows.
 * Checks on money compare with a balance read earlier in the same test.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using App.Tests.Store;
using App.Tests.Support;
using Common.TutorialKit;
using Game.Tests.Core.Backend.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class ClassicSeasonPassRunTests() : DataFolderTest("cc-season-pass")
{
    private const string PassId = "test_pass";
    private const int EventsPage = 3;

    /// <summary>A maintainer schedules a monthly pass of two steps (10 and 20 coins free, 300 and 500 coins premium) from this month on.</summary>
    private void ScheduleOnTheServer(DateTime now) => ScheduleOnTheServer(data, now);

    /// <summary>
    /// Takes the data folder so that other test classes can schedule the same pass. Only the month
    /// and year of now are written, with a start at 12:00 AM, so the pass is already running on
    /// whatever day of the month the test runs. The invariant culture keeps the slash in the date,
    /// which other cultures replace.
    /// </summary>
    internal static void ScheduleOnTheServer(string data, DateTime now)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_TestPass": {
            "_eventID": "{{PassId}}", "_eventDataType": "SeasonPassEventScriptableObject", "_eventTitleText": "Test Pass", "_iapID": "ClassicSeasonPass",
            "_requiredLevel": 0, "_iconLocation": 2, "_eventIconKey": "SeasonPassIcon", "_startingDialogKey": "SeasonPassEventStartingDialog",
            "_eventDialogKey": "SeasonPassEventDialog", "_premiumPassUnlockDialogKey": "PremiumPassUnlockDialog", "_rewardClaimDialogKey": "EventRewardDialog",
            "_seasonCollectionConversionDialogKey": "SeasonPassEndingDialog",
            "_eventGoal": "CompleteLevels", "_eventSubType": "Event1", "_gameMode": "Match3", "_rewardPresentationType": 1,
            "_startingDate": "{{now.ToString("MM/yyyy", CultureInfo.InvariantCulture)}}", "_startingTimeUTC": "12:00 AM", "_repeatMonthlyIndefinitely": true,
            "_eventRewardBaseModifierEntries": [],
            "_loopingSteps": [ { "_stepGoal": 3, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 50 } ] } ],
            "_eventSteps": [
              { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 10 } ], "_vipStepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] },
              { "_stepGoal": 2, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 20, "IsChasePrize": true } ], "_vipStepRewards": [ { "EventReward": 1, "RewardQuantity": 500 } ] } ] } }
        """);
    }

    /// <summary>
    /// Looked up on each call instead of being kept, so it also finds the new organizer after a
    /// restart. Call it only once the pass has an organizer.
    /// </summary>
    private static SeasonPassEventOrganizer Pass() => (SeasonPassEventOrganizer)EventManager.Instance!.GetEventOrganizer(PassId)!;

    /// <summary>
    /// The pass must be running, or there is no icon to tap. The starting dialog comes only while
    /// the record still asks for it, so it is handled if present, and its Start button leads to the
    /// same pass dialog as the icon does later.
    /// </summary>
    private static SeasonPassEventDialog OpenThePass(HeadlessGame game)
    {
        MainMenuInputController.Instance!.MainMenuScrollView!.GoToPageImmediate(EventsPage, playSound: false);
        game.Step(5);
        var icon = game.Find<SeasonPassRadialEventIcon>()!;
        Assert.Equal(PassId, icon.EventID);
        game.Tap(icon.IconButton!);
        if (game.Find<SeasonPassEventStartingDialog>() is { } starting)
        {
            game.StepUntil(() => starting.IsReadyForInput, "the starting dialog opens");
            game.Tap(starting.StartButton!);
        }
        game.StepUntil(() => game.Find<SeasonPassEventDialog>() is { IsReadyForInput: true }, "the season pass dialog opens");
        return game.Find<SeasonPassEventDialog>()!;
    }

    /// <summary>Past the daily gift, as a player who has won a level, once the pass has started on the menu.</summary>
    private static MainMenuScene MenuOfARunningPass(HeadlessGame game)
    {
        // The gift is claimed first so that nothing covers the menu. The won level is set on the
        // player's progress and does not count for the pass, whose steps are still untouched when
        // this returns.
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(1);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass starts on the menu");
        return menu;
    }

    /// <summary>Buy on the premium offer, Buy on the store's sheet, then the offer's continue once the premium track is unlocked.</summary>
    private static void BuyThePremiumAndContinue(HeadlessGame game, PremiumPassUnlockDialog offer)
    {
        game.Tap(offer.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the store's confirm sheet shows the premium pass");
        game.Tap(ShopVisit.SheetButton(sheet, "BuyButton"));
        // Waits for both the dialog's state and the record, so callers can rely on the premium
        // track as soon as this returns. The closing of the offer is left for them to wait for.
        game.StepUntil(() => offer.DialogState == PremiumPassUnlockDialog.State.POST_PURCHASE && Pass().Record.IsVipActive, "the purchase unlocks the premium track");
        game.Tap(offer.TapToContinueButton!);
    }

    /// <summary>
    /// Step indexes count from 0, and Single throws if the dialog has no panel, or two, for the
    /// step.
    /// </summary>
    private static SeasonPassEventStepPanel Panel(SeasonPassEventDialog dialog, int step) => dialog.StepPanels.Single(p => p.StepIndex == step);

    /// <summary>
    /// The balance is read after the level, so its coins stay out of the sums: the free prize adds
    /// 10, the premium prize 300, and the total of 310 must still hold after the restart.
    /// </summary>
    [Fact]
    public async Task A_won_level_fills_the_pass_and_a_bought_premium_pass_grants_its_prizes_once_also_after_a_restart()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuOfARunningPass(game);

        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        MenuVisit.Settle(game, visit: 2);
        game.StepUntil(() => Pass().Record.LastCompletedStepIndex == 0, "the won level completes the first step");
        // StepGoal in the record holds the progress made, not the target: one win gives 1 for the
        // first step and 0 for the second, whose target is 2.
        Assert.Equal([1, 0], Pass().Record.EventGoalProgress.Select(static s => s.StepGoal));
        var icon = Assert.IsType<SeasonPassRadialEventIcon>(Pass().Icon);
        // The record is complete before the icon has caught up, so this waits until the ring has
        // finished, the organizer is running again and no progress is left to show; the badge is
        // read only then.
        game.StepUntil(() => icon.RadialProgressTracker!.IsDone && icon.RadialProgressTracker.CurrentStepIndex == 1
            && Pass().CurrentState == BaseEventOrganizer.EventState.Running && !Pass().HasProgressToUpdate, "the icon's ring fills the first step and the update ends");
        game.Step(2);
        // Exactly one badge is active and it counts one prize, the free one; the premium prize of
        // the same step does not count while the track is locked.
        Assert.Equal("1", icon.NotifierInfos.Single(static n => n.NotifierParentObject!.ActiveSelf).NotifierText!.Text);

        var dialog = OpenThePass(game);
        var header = dialog.GetComponentInChildren<SeasonPassEventDialogHeaderBackgroundSkinner>()!.HeaderBackgroundImage!;
        Assert.Equal("art/challenge_backgrounds/Challenge_RunwayDebut", header.Sprite?.Name);
        Assert.False(Pass().Record.ShowStartingDialog);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        // Of the three buttons only the free one of the completed step is live: the premium track
        // is locked and the second step is not reached.
        Assert.True(Panel(dialog, 0).Free.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.False(Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.False(Panel(dialog, 1).Free.ClaimButton!.GameObject.ActiveInHierarchy);
        game.Tap(Panel(dialog, 0).Free.ClaimButton!);
        game.StepUntil(() => ProgressionHandler.Existing.GetNumCoins() == coins + 10, "the free prize is granted");

        game.Tap(dialog.ActivateButton!);
        game.StepUntil(() => game.Find<PremiumPassUnlockDialog>() is { IsReadyForInput: true }, "the premium pass offer opens");
        var offer = game.Find<PremiumPassUnlockDialog>()!;
        Assert.Equal("Buy for $9.99", offer.BuyButtonText!.Text);
        BuyThePremiumAndContinue(game, offer);
        // The step was completed before the purchase, so unlocking the track makes its premium
        // prize claimable at once.
        game.StepUntil(() => Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy, "the premium prize of the first step is ready");
        Assert.False(dialog.ActivateButton!.GameObject.ActiveInHierarchy);
        // Owning the premium pass raises the player's maximum lives by 3 above the base value.
        Assert.Equal(ProgressionHandler.Existing.MaxLives + 3, ProgressionHandler.Existing.GetMaxLives());

        // The free prize is already claimed, so the one ready prize is the premium one; the same
        // count drops to 0 after its claim.
        Assert.Equal(1, SeasonPassRadialEventIcon.ReadyCount(Pass()));
        game.Tap(Panel(dialog, 0).Vip.ClaimButton!);
        game.StepUntil(() => ProgressionHandler.Existing.GetNumCoins() == coins + 310, "the premium prize is granted");
        Assert.Equal(0, SeasonPassRadialEventIcon.ReadyCount(Pass()));
        Assert.False(Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy);
        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => game.Find<SeasonPassEventDialog>() is null, "the pass dialog closes");
        Assert.Empty(StorePurchases.Instance!.Store.UnfinishedReceipts());
        Assert.Equal(1, MenuVisit.Count(game.Log, "Delivered seasonpass"));
        // The server has to hold the premium flag before the restart, which checks what is loaded
        // again.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", PassId) && r.Value.Contains("\"IsVipActive\":true")),
            "the pass's record reaches the server");
        // The events table names the step 1 where the record's index is 0.
        IngestedEventRows.Await(game, static r => r.IsAction("seasonMilestoneComplete", PassId, "1", "free"), "the won step reaches the events table");
        IngestedEventRows.Await(game, static r => r.IsAction("seasonPassOpen", PassId, "free"), "the pass dialog's opening reaches the events table");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass runs again");
        Assert.True(Pass().Record.IsVipActive);
        Assert.Equal(coins + 310, ProgressionHandler.Existing!.GetNumCoins());
        dialog = OpenThePass(game);
        Assert.False(Panel(dialog, 0).Vip.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.False(Panel(dialog, 0).Free.ClaimButton!.GameObject.ActiveInHierarchy);
        Assert.True(Panel(dialog, 0).Vip.ClaimedCheckmark!.ActiveInHierarchy);
        // The log starts over with the restart: the delivery counted once before is gone from it,
        // so 0 means that the purchase was not delivered a second time.
        Assert.Equal(0, MenuVisit.Count(game.Log, "Delivered seasonpass"));
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
    }

    /// <summary>The shop's card sells the running pass's premium track through the pass's own offer, and leaves once it is bought.</summary>
    [Fact]
    public async Task The_shops_premium_pass_card_opens_the_pass_offer_and_a_purchase_there_unlocks_the_premium_track_and_takes_the_card_away()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass runs");
        // Inactive objects are included, so a card that is switched off or off the visible page is
        // still found and the next assertion can report its state.
        var card = shop.GetComponentInChildren<ClassicPremiumPassShopItem>(includeInactive: true)!;
        Assert.True(card.IsProductActive && card.GameObject.ActiveSelf, "the card is for sale, active " + card.GameObject.ActiveSelf + ", in the carousel " + shop.Carousel!.Pages.Contains(card));
        Assert.Equal(("Test Pass", "$9.99"), (card.SeasonPassTitleText!.Text, card.PriceText!.Text));
        var ribbon = card.Transform.Find(PremiumPassCardParts.RibbonName)!.GameObject.GetComponent<Engine.UI.Image>()!;
        game.StepUntil(() => ribbon.Sprite?.Name == "art/ui/button_blue", "the card's ribbon takes the pass's colour theme, blue");
        // Makes the card the page the carousel opens on, since Buy can only be tapped on the page
        // in view; the 30 steps let the carousel come to rest.
        shop.Carousel!.StartingProductID = card.ProductID;
        shop.Carousel.ResetCarousel();
        game.Step(30);

        game.Tap(card.BuyButton!);
        game.StepUntil(() => card.Offer is { IsReadyForInput: true }, "the card opens the pass's premium offer");
        // Kept in a local, because the test still has to ask whether this offer is alive after the
        // card has gone.
        var offer = card.Offer!;
        BuyThePremiumAndContinue(game, offer);
        game.StepUntil(() => !offer.IsAlive() && !card.GameObject.ActiveSelf, "the offer closes and the card leaves the carousel");
        // The offer was opened from the shop, so the pass must not be left marked as having its
        // own dialog open.
        Assert.False(Pass().DialogIsOpen);
        Assert.Equal(1, MenuVisit.Count(game.Log, "Delivered seasonpass"));
    }

    /// <summary>A level lost while the pass runs: the shop opened from the continue offer leads with the premium pass sold with
    /// extra moves; buying it unlocks the premium track and the level goes on.</summary>
    [Fact]
    public async Task The_shop_of_a_lost_level_sells_the_premium_pass_with_extra_moves_and_buying_it_continues_the_level()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuOfARunningPass(game);
        ProgressionHandler.Existing!.SetInt(Common.StatDescriptions.NUM_COINS, 100_000);
        MenuVisit.EnterLevel(game, menu);

        var continueOffer = ContinueOffersEndToEndTests.LoseToOffers(game);
        // A loss may bring a free continue first. Taking it resumes the level, so the level is
        // lost a second time to reach the offers from which the shop is opened.
        if (continueOffer.IsFreeOfferShown)
        {
            game.Tap(continueOffer.ContinueButton!);
            continueOffer = ContinueOffersEndToEndTests.LoseToOffers(game);
        }
        game.Tap(continueOffer.ShopButton!);
        // Waits for the end-game state as well as its shop, because the cast on the next line
        // relies on that state being current.
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is ShowShopEndGameState { Shop.IsReadyForInput: true }, "the shop opens over the level");
        var shop = (TwinShopDialog)((ShowShopEndGameState)EndGameManager.Instance!.Machine!.CurrentState!).Shop!;
        game.Step(2);
        var card = Assert.IsType<ClassicPremiumPassShopItem>(Assert.Single(shop.PremiumPassShopItems));
        Assert.True(shop.ShowingDeals && card.GameObject.ActiveInHierarchy, "the extra-moves pass leads the shop");
        Assert.Equal(("Test Pass", "$9.99"), (card.SeasonPassTitleText!.Text, card.PriceText!.Text));

        game.Tap(card.BuyButton!);
        game.StepUntil(() => card.Offer is { IsReadyForInput: true }, "the card opens the pass's premium offer");
        var offer = card.Offer!;
        Assert.True(offer.ExtraMovesParent!.ActiveSelf, "the offer names the extra moves");
        BuyThePremiumAndContinue(game, offer);
        // The end-game manager goes away when the level resumes, so its absence is the sign that
        // play continues.
        game.StepUntil(() => EndGameManager.Instance is null, "the bought pass continues the level");

        Assert.True(GameModeMatch3.Instance!.GetMovesRemaining() > 0);
        Assert.Equal(1, MenuVisit.Count(game.Log, "Delivered seasonpass"));
    }

    /// <summary>A player who has taken no step starts the pass into its tutorial: the pass cannot be closed until it ends, its
    /// head start completes the first step, its claim stage pays that step's prize and then scrolls to the chase prize; it
    /// plays once.</summary>
    [Fact]
    public async Task Start_plays_the_pass_tutorial_once_which_gives_and_claims_the_first_step_and_scrolls_to_the_chase_prize()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuOfARunningPass(game);
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        var dialog = OpenThePass(game);
        var manager = TutorialManager.Instance!;
        Stage(game, 1);
        Assert.Equal(SeasonPassEventDialog.TutorialName, manager.GetCurrTutorialName());
        Assert.False(dialog.CloseButton!.Interactable, "the pass can be closed in the middle of its tutorial");
        // An index of -1 means that no step is completed yet; it stays so until the fourth stage
        // grants the head start.
        Assert.Equal(-1, Pass().Record.LastCompletedStepIndex);
        // A tap on the title, which has no action of its own here, moves each of these stages on;
        // waiting for the stage after every tap keeps a tap from landing too early.
        for (var stage = 2; stage <= 3; stage++)
        {
            game.Tap(dialog.TitleText!);
            Stage(game, stage);
        }
        Assert.Equal(-1, Pass().Record.LastCompletedStepIndex);
        Assert.True(dialog.ActivateButton!.GameObject.ActiveInHierarchy);
        game.Tap(dialog.TitleText!);
        Stage(game, 4);
        // The first step is now complete with a progress of 1, although no level was played in
        // this test.
        Assert.Equal((0, 1), (Pass().Record.LastCompletedStepIndex, Pass().Record.EventGoalProgress[0].StepGoal));
        var claim = Panel(dialog, 0).Free.ClaimButton!;
        Assert.Equal(("FreeClaimButton0", true), (claim.GameObject.Name, claim.GameObject.ActiveInHierarchy));
        // Checked before the claim, because the tap ends the stage to which the hand belongs.
        AssertTheHandPointsAt(game, claim, dialog.ActivateButton!);

        game.Tap(claim);
        game.StepUntil(() => ProgressionHandler.Existing.GetNumCoins() == coins + 10, "the claim pays the head start's prize");
        Stage(game, 5);
        // The schedule marks the second step's free reward as the chase prize, so the panel
        // scrolled to is the one with index 1.
        Assert.Same(Panel(dialog, 1), dialog.ChasePanel);
        game.Tap(dialog.TitleText!);
        game.StepUntil(() => !manager.IsTutorialRunning, "the last tap ends the tutorial");
        Assert.True(dialog.CloseButton.Interactable);
        // The completed tutorials are one comma-separated text; splitting it demands the whole
        // name and not just a part of another.
        Assert.Contains(SeasonPassEventDialog.TutorialName, manager.GetAllTutorialsCompleted().Split(','));
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", PassId) && r.Value.Contains("\"StepRewardGiven\":true")),
            "the tutorial's step reaches the server");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass runs again");
        dialog = OpenThePass(game);
        // Gives a tutorial that wrongly repeats time to begin before its absence is checked; the
        // step and the balance must be those from before the restart.
        game.Step(30);
        Assert.Equal((false, 0, coins + 10), (TutorialManager.Instance!.IsTutorialRunning, Pass().Record.LastCompletedStepIndex, ProgressionHandler.Existing!.GetNumCoins()));
        Assert.True(Panel(dialog, 0).Free.ClaimedCheckmark!.ActiveInHierarchy);
    }

    /// <summary>In an upright window and in a landscape one's picture (a 1280x720 window shows 540x720) the pass's header artwork
    /// lies inside its frame, under the frame's rim (which gives it the inside's rounded corners), and the title, the timer and the
    /// Free and Premium headings are drawn over both.</summary>
    [Fact]
    public async Task The_pass_header_lies_inside_the_frame_under_its_rim_with_the_title_timer_and_headings_over_it()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuOfARunningPass(game);
        var frame = OpenThePass(game).Frame!;
        // The headless backend lets the test set the screen size, which stands for resizing the
        // window.
        var backend = (Engine.Rendering.HeadlessRenderBackend)game.Runtime.Renderer.Backend;
        var drawn = DrawingOrder(frame.Transform).ToList();
        // Gives the place of the first object with the name, or -1 if there is none. A missing
        // title or heading therefore fails the last check, since -1 is never above the rim's
        // place.
        int Turn(string name) => drawn.FindIndex(t => t.GameObject.Name == name);
        var rim = drawn.SingleOrDefault(static t => t.GameObject.GetComponent<Engine.UI.Image>()?.Sprite?.Name == "art/ui/dialog_frame_rim");
        Assert.True(rim is not null, "no rim covers the header's square corners");
        var band = frame.Transform.Find("HeaderBackground")!.GameObject.GetComponent<Engine.UI.RectTransform>()!;

        // The same open dialog is measured at both sizes, so this also checks that it lays itself
        // out again after a change; the three steps give it time for that.
        foreach (var (width, height) in new[] { (540, 960), (540, 720) })
        {
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            game.Step(3);
            var (outer, header, cover) = (frame.CanvasRect, band.CanvasRect, rim.GameObject.GetComponent<Engine.UI.RectTransform>()!.CanvasRect);
            var shape = $"{width}x{height}: header {header}, frame {outer}";
            Assert.True(outer.Contains(header) && cover == outer, shape + ", rim " + cover);
            // Canvas units times the scale factor give window pixels: an edge at 300 with a factor
            // of 1.5 lies at pixel 450.
            var screen = frame.Canvas!.ScaleFactor;
            Assert.True(outer.Left * screen >= 0 && outer.Right * screen <= width && outer.Top * screen >= 0 && outer.Bottom * screen <= height, shape + " leaves the window");
        }
        Assert.True(Turn(band.GameObject.Name) < drawn.IndexOf(rim), "the header is drawn over the frame's rim");
        foreach (var over in new[] { "Title", "Timer", "FreeHeader", "PremiumHeader" })
            Assert.True(Turn(over) > drawn.IndexOf(rim), over + " is drawn under the header's rim");
    }

    /// <summary>
    /// Walks depth first with each parent ahead of its children, so a later place means drawn on
    /// top. If B and C are children and D is a child of B, the order is B, D, C; the starting
    /// transform itself is left out.
    /// </summary>
    private static IEnumerable<Transform> DrawingOrder(Transform parent) =>
        parent.Children.SelectMany(static child => DrawingOrder(child).Prepend(child));

    /// <summary>The swinging hand's fingertip touches the button the stage's text names and, all along its swing, no other.</summary>
    private static void AssertTheHandPointsAt(HeadlessGame game, Engine.UI.Button named, Engine.UI.Button other)
    {
        var hand = TutorialManager.Instance!.CurrentStage!.Gestures.Single();
        // The hand keeps swinging, so this waits for a moment when its picture is shown and lies
        // within 2 units of the destination.
        game.StepUntil(() => hand.IsPictureShown && Vector2.Distance(hand.Rect.AnchoredPosition, hand.Destination) < 2, "the hand swings to its target");
        var canvas = hand.Rect.Canvas!.ScaleFactor;
        // The fingertip is taken at the middle of the picture's edge, half its height along Y from
        // the centre. A centre of (100, 200), a height of 80 and a scale of 2 give (200, 480).
        PointF Fingertip(Vector2 centre) => new(centre.X * canvas, (centre.Y + hand.Rect.SizeDelta.Y / 2) * canvas);
        RectangleF OnScreen(Engine.UI.Button button)
        {
            // Each button is scaled by its own canvas, because the hand may be drawn on another
            // one; only in window pixels can the two be compared.
            var (area, scale) = (button.RectTransform.CanvasRect, button.RectTransform.Canvas!.ScaleFactor);
            return new RectangleF(area.X * scale, area.Y * scale, area.Width * scale, area.Height * scale);
        }
        Assert.True(OnScreen(named).Contains(Fingertip(hand.Destination)), $"the fingertip at {Fingertip(hand.Destination)} misses {named.GameObject.Name} at {OnScreen(named)}");
        // The other button is tested at both ends of the swing, while the named one has to be hit
        // only at the destination.
        foreach (var centre in new[] { hand.Origin, hand.Destination })
            Assert.False(OnScreen(other).Contains(Fingertip(centre)), $"the fingertip at {Fingertip(centre)} points at {other.GameObject.Name}");
    }

    /// <summary>
    /// The index alone is not enough: the stage's popups must be shown too, or the next tap could
    /// come before the stage is ready. While no stage is current the wait simply goes on.
    /// </summary>
    private static void Stage(HeadlessGame game, int index) =>
        game.StepUntil(() => TutorialManager.Instance!.CurrentStage is { } stage && stage.StageIndex == index && stage.Popups.All(static p => p.GameObject.ActiveSelf),
            "the pass tutorial shows its stage " + index);

    /// <summary>Out of moves while the classic pass runs (and no seasonal pass is for sale), the continue offers upsell its premium
    /// track: the page names the pass, opens its premium offer, and closing that after the purchase continues the level.</summary>
    [Fact]
    public async Task Out_of_moves_the_continue_offers_upsell_the_classic_premium_pass_whose_purchase_continues_the_level_and_pays_once()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(6);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(PassId) is { CurrentState: BaseEventOrganizer.EventState.Running }, "the pass starts on the menu");
        MenuVisit.EnterLevel(game, game.Find<MainMenuScene>()!);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && App.Hosting.LevelBot.CanMove(), "the level takes moves");
        // Read before the purchase, as the base for the raised maximum checked at the end.
        var lives = ProgressionHandler.Existing!.GetMaxLives();

        var offers = ContinueOffersEndToEndTests.LoseToOffers(game);
        var upsell = offers.OffersCarousel!.Pages.OfType<OutOfMoves_ConfigurableIAPItem>().Single(static p => p.IsSeasonPassUpsell);
        Assert.Equal(("$9.99", "seasonpass"), (upsell.CostText!.Text, upsell.Offer!.OfferId));
        // Pages on until the upsell is the current page, since its Buy button cannot be tapped
        // while another page is in front; the wait after the loop lets the last move finish.
        while (offers.OffersCarousel.Current != upsell)
            game.Tap(offers.OffersCarousel.NextButton!);
        game.StepUntil(() => offers.IsReadyForInput, "the carousel settles on the upsell");
        game.Tap(upsell.BuyButton!);
        game.StepUntil(() => upsell.ClassicPremiumPassDialog is { IsReadyForInput: true }, "the classic premium offer opens over the continue offers");
        var offer = Assert.IsType<PremiumPassUnlockDialog>(upsell.ClassicPremiumPassDialog);
        BuyThePremiumAndContinue(game, offer);

        game.StepUntil(() => EndGameManager.Instance is null, "closing the bought offer continues the level");
        // The level had run out of moves, so what remains is exactly what the offer granted, and
        // the purchase counts as one retry.
        Assert.Equal((upsell.Offer.MovesOffered, 1), (GameModeMatch3.Instance!.GetMovesRemaining(), GameModeMatch3.Instance.IAPRetryCount));
        Assert.Equal(lives + 3, ProgressionHandler.Existing.GetMaxLives());
        // The purchase also fills the lives up to one below the new maximum while the level is in
        // play: a maximum of 5 before would give 8, and 7 lives.
        Assert.Equal(ProgressionHandler.Existing.GetMaxLives() - 1, ProgressionHandler.Existing.GetNumLives());
        Assert.Equal(1, MenuVisit.Count(game.Log, "Delivered seasonpass"));
        // With the premium track owned there is nothing left to upsell.
        Assert.False(OutOfMoves_ConfigurableIAPItem.CanUpsellSeasonPass(game.Runtime));
    }

    /// <summary>The season ends for a premium player with progress on the looping prize and nothing left to claim: the ending dialog
    /// sums the season up and turns that progress into cash, paid once; the pass then ends.</summary>
    [Fact]
    public async Task At_the_end_of_the_season_the_ending_dialog_turns_the_looping_progress_into_cash_once()
    {
        var today = DateTime.UtcNow;
        // An hour before the month ends, so the pass is scheduled for this month and still running
        // when the game starts, whatever today's date is.
        var now = new DateTime(today.Year, today.Month, DateTime.DaysInMonth(today.Year, today.Month), 23, 0, 0, DateTimeKind.Utc);
        ScheduleOnTheServer(now);
        var clock = new ServerClock(new DateTimeOffset(now, TimeSpan.Zero));
        await using var game = await HeadlessGame.StartAsync(data, server: new global::App.EmbeddedServerOverrides(clock));
        MenuOfARunningPass(game);
        // Sets the record to a season played to the end: the second step, index 1, is complete,
        // premium is active, and 2 points have gone into the looping prize.
        var record = Pass().Record;
        (record.LastCompletedStepIndex, record.IsVipActive, record.IsInLoopingRewards, record.TotalLoopProgress) = (1, true, true, 2);
        // Pairs the two steps with their full goals of 1 and 2 and marks both rewards of each as
        // given, so no unclaimed prize can come between the end of the season and its dialog.
        foreach (var (step, goal) in record.EventGoalProgress.Zip([1, 2]))
            (step.StepGoal, step.StepRewardGiven, step.VipStepRewardGiven) = (goal, true, true);
        // Two points of the three that the looping step asks for: progress to convert, but no
        // finished loop to claim.
        record.LoopingGoalProgress[0].StepGoal = 2;
        Pass().SeasonPassEventInstance.Save();
        var cash = ProgressionHandler.Existing!.GetCurrency2();

        // From 23:00 on the last day this leads to 00:30 in the next month, past the end of the
        // season.
        clock.Advance(TimeSpan.FromMinutes(90));
        // The game has to read the server's time again to notice the jump, so the request is
        // waited for before the dialog is expected.
        var synced = TimeSync.Instance!.GetServerTime();
        game.StepUntil(() => synced.IsCompleted, "the game reads the server's time");
        game.StepUntil(() => game.Find<SeasonPassEndingDialog>() is { IsReadyForInput: true }, "the ending dialog pops up once the season is over");
        var ending = game.Find<SeasonPassEndingDialog>()!;
        Assert.Equal(("Test Pass has ended", "You reached step 2 of 2. Your 2 points toward the next looping prize become 2 cash."), (ending.TitleText!.Text, ending.SummaryText!.Text));
        Assert.Equal(BaseEventOrganizer.EventState.ShowingPopupDialog, Pass().CurrentState);

        game.Tap(ending.ContinueButton!);
        game.StepUntil(() => game.Find<EventRewardDialog>() is { CanClaim: true }, "the converted cash is presented");
        // The cash is in the balance as soon as it is presented, before Claim is tapped: 2 points
        // give 2 cash.
        Assert.Equal(cash + 2, ProgressionHandler.Existing.GetCurrency2());
        // Both counters are back at zero, which leaves nothing to convert a second time.
        Assert.Equal((0, 0), (record.LoopingGoalProgress[0].StepGoal, record.TotalLoopProgress));
        game.Tap(game.Find<EventRewardDialog>()!.ClaimButton!);
        // The pass repeats every month, so the next season may already be waiting or running under
        // the same id; each of these states, or no organizer at all, means that the old one is
        // over.
        game.StepUntil(() => EventManager.Instance!.GetEventOrganizer(PassId) is null or { CurrentState: BaseEventOrganizer.EventState.Ended or BaseEventOrganizer.EventState.Pending or BaseEventOrganizer.EventState.Queued or BaseEventOrganizer.EventState.Running }
            && game.Find<EventRewardDialog>() is null, "the old season ends");
        // Leaves time for a second ending dialog to appear or a second payment to arrive before
        // both are ruled out.
        game.Step(120);
        Assert.Null(game.Find<SeasonPassEndingDialog>());
        Assert.Equal(cash + 2, ProgressionHandler.Existing.GetCurrency2());
    }
}
