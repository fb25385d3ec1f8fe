/*
 * Exercises the reward road from both sides of a claim. Some tests earn the crowns, claim a
 * milestone and follow its rewards through the dialogs to the store, the HUD and the server;
 * others tap cards that are not yet claimable and check that they only inform. The shared helpers
 * go from the menu to the profile page, open the road there, drag a card into view and tap it. The
 * index of a milestone in the configuration is also the index of its card on the track, which ties
 * the two together throughout.
 */
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.EndToEnd;

public sealed class RewardRoadTests
{
    private const string PieceId = "Top_CottonTee";

    [Fact]
    public async Task A_crown_from_a_bought_piece_makes_the_first_milestone_claimable_its_coins_land_on_the_HUD_and_the_claim_survives_a_restart_and_reaches_the_server()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var road = RewardRoadManager.Existing!;
        var button = RoadButton(game);
        Assert.False(button.Badge!.ActiveSelf, "the road offers a claim before any crown");

        BuyFirstPiece(game, menu);
        // Crowns are kept as experience. The one purchase must bring enough of them for the first
        // milestone, with none added by hand.
        Assert.True(ProgressionHandler.Existing!.GetExperience() >= road.TotalCrownsRequiredForMilestone(0));
        Assert.True(button.Badge.ActiveSelf, "the profile's road button does not show the claim");
        OpenProfilePage(game, menu);
        game.Tap(button.Button!);
        game.StepUntil(() => button.Dialog.IsReadyForInput, "the reward road opens");
        var card = button.Dialog.Track!.Displays[0];
        // Three neighbouring cards show three different states: the first is ready, the second in
        // progress and the third not reached. The crowns therefore cover exactly one milestone.
        Assert.Same(card.ReadyToClaimView, card.ShownView);
        Assert.Same(button.Dialog.Track.Displays[1].InProgressView, button.Dialog.Track.Displays[1].ShownView);
        Assert.Same(button.Dialog.Track.Displays[2].NotReachedView, button.Dialog.Track.Displays[2].ShownView);
        // Read after the purchase, so what the piece cost does not enter the sums below.
        var coins = ProgressionHandler.Existing.GetNumCoins();

        game.Tap(card.ClaimButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the claimed rewards are shown");
        var list = game.Find<RewardsListDialog>()!;
        Assert.Equal([150], list.Rewards.OfType<CoinsReward>().Select(static c => c.Quantity));
        // The store is credited at the claim while the HUD still shows the old sum; the HUD
        // catches up only after Collect. Both are checked here because the gap between them is
        // intended.
        Assert.Equal(coins + 150, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal(coins, MenuVisit.Coins(menu));
        game.Tap(list.CollectButton!);
        // The HUD sum and the dialog's end are awaited together, so the checks below see the
        // finished presentation.
        game.StepUntil(() => MenuVisit.Coins(menu) == coins + 150 && game.Find<RewardsListDialog>() is null, "the coins land on the HUD");
        Assert.Same(card.ClaimedView, card.ShownView);
        Assert.False(button.Badge.ActiveSelf, "the badge stays after the only claim");
        Assert.False(PresentAllRewards.Existing!.IsRunning());
        // The claim must be on the server before the restart. A record that does not exist yet
        // gives null, which counts as not there and keeps the wait going.
        game.StepUntil(() => MetadataOnServer(game)?.Contains("Brivane_Milestone_1", StringComparison.Ordinal) == true, "the claim reaches the server's metadata record");

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        // The manager is asked for again instead of using `road`, which was fetched before the
        // restart.
        Assert.True(RewardRoadManager.Existing!.IsMilestoneClaimed(0));
        Assert.Equal(coins + 150, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Contains("Brivane_Milestone_1", ProgressionHandler.Existing.GetString(RewardRoadSaveData.SAVE_KEY, ""));
        Assert.False(RoadButton(game).Badge!.ActiveSelf, "a claimed milestone is offered again after a restart");
    }

    [Fact]
    public async Task A_box_won_on_the_road_opens_in_its_chest_dialog_before_the_other_rewards_and_its_prizes_are_owned()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var (index, box) = MilestoneWith<Gacha.GachaReward>();
        // Noted before the claim, so the 50 checked at the end can be told apart from what the
        // player already had.
        var zintos = ProgressionHandler.Existing!.GetCurrency2();
        var (_, card) = ClaimWithItsCrowns(game, menu, index);

        game.StepUntil(() => Opening(game) is { IsDialogShowing: true }, "the box opens in its dialog");
        // The rewards list must not be up yet: the box comes first and the list waits for it.
        Assert.Null(game.Find<RewardsListDialog>());
        Assert.NotEmpty(box.RolledRewards);
        var opening = Opening(game)!;
        // Each pass makes at most one tap, and only with the input idle. A closed box is tapped on
        // its first button, and after that whichever of Continue and Done is active. The loop ends
        // when the dialog is gone, so it works for any number of prizes.
        game.StepUntil(() =>
        {
            if (!opening.IsAlive())
                return true;
            if (game.Input.IsIdle && opening.StateMachine!.CurrentState is Common.ChestRewardDialog.BoxClosedState)
                game.Tap(opening.GetComponentInChildren<Button>()!);
            else if (game.Input.IsIdle && opening.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(static b => b.GameObject.Name is "ContinueButton" or "DoneButton" && b.GameObject.ActiveInHierarchy) is { } next)
                game.Tap(next);
            return false;
        }, "the box is opened and its prizes seen");
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the other rewards follow the box");
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        game.StepUntil(() => !PresentAllRewards.Existing!.IsRunning(), "the presentation ends");

        Assert.Same(card.ClaimedView, card.ShownView);
        // The milestone holds more than the box, and its 50 of the second currency must have
        // arrived too.
        Assert.Equal(zintos + 50, ProgressionHandler.Existing.GetCurrency2());
        // Only the clothing pieces among the rolled prizes are checked; owning one means a level
        // above zero.
        Assert.All(box.RolledRewards.OfType<Fashion.FashionPieceReward>(), static piece => Assert.True(Fashion.FashionSaveData.Instance!.GetFashionPieceLevel(piece.Identifier) > 0));
    }

    [Fact]
    public async Task A_powerup_won_on_the_road_flies_in_the_picture_of_its_kind_to_the_Home_tab_which_sparkles_when_it_lands()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var (index, powerup) = MilestoneWith<Match3.PowerupReward>();
        // The tab's own rectangle is kept, to be compared by identity with the place the powerup
        // flies to.
        var home = menu.Pages!.BottomButtons![MainMenuBottomBar.HomePage].GetComponent<RectTransform>()!;
        ClaimWithItsCrowns(game, menu, index);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the claimed rewards are shown");
        // No particles hang on the tab before Collect, so those found after the landing come from
        // it.
        Assert.Empty(home.GameObject.GetComponentsInChildren<OstraUIParticle>());

        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        game.StepUntil(() => game.Find<KindRewardItemUI>() is not null, "the powerup takes off");
        var flyer = game.Find<KindRewardItemUI>()!;
        // The kind is the number of the powerup type and also the index into the pictures, so a
        // wrong kind would show a wrong picture.
        Assert.Equal((int)powerup.PowerupType, flyer.Kind);
        Assert.NotNull(flyer.Picture!.Sprite);
        Assert.Same(flyer.Pictures[flyer.Kind], flyer.Picture.Sprite);
        Assert.Same(home, flyer.FlyToDestination);
        // The flyer is destroyed when it arrives, and its end is the signal that it has landed.
        game.StepUntil(() => !flyer.IsAlive(), "the powerup lands on the Home tab");
        Assert.NotEmpty(home.GameObject.GetComponentsInChildren<OstraUIParticle>());
        game.StepUntil(() => !PresentAllRewards.Existing!.IsRunning(), "the presentation ends");
    }

    [Fact]
    public async Task A_piece_won_on_the_road_shows_in_the_piece_upgrade_dialog_before_the_other_rewards_and_is_owned()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var (index, piece) = PieceMilestone();
        // The piece is not owned at first, so the level of 1 found below is the work of this
        // claim.
        Assert.Equal(0, Fashion.FashionSaveData.Instance!.GetFashionPieceLevel(piece.Identifier));
        var (button, card) = ClaimWithItsCrowns(game, menu, index);
        var track = button.Dialog.Track!;
        Assert.StartsWith("View bonus +", track.ViewBonusText!.Text);
        // Without a running collection event neither the bonus text nor its logo may be visible;
        // one of them alone is enough to fail.
        Assert.False(track.EventBonusText!.GameObject.ActiveSelf || track.EventBonusLogo!.GameObject.ActiveSelf, "an event bonus shows with no collection event running");

        game.StepUntil(() => game.Find<Fashion.FashionPieceUpgradeDialog>() is { IsDialogShowing: true }, "the piece shows in its upgrade dialog");
        var upgrade = game.Find<Fashion.FashionPieceUpgradeDialog>()!;
        Assert.Equal(piece.Identifier, upgrade.FashionPieceReward!.Identifier);
        // A higher sorting order draws in front, which is what keeps the piece visible while the
        // road stays open behind it.
        Assert.True(upgrade.DialogCanvas!.SortingOrder > button.Dialog.DialogCanvas!.SortingOrder, "the piece shows under the reward road");
        Assert.Null(game.Find<RewardsListDialog>());
        // The piece is already owned while its dialog is still showing, so ownership does not wait
        // for the presentation to end.
        Assert.Equal(1, Fashion.FashionSaveData.Instance.GetFashionPieceLevel(piece.Identifier));
        // Nothing is tapped here: the dialog must close without any input.
        game.StepUntil(() => !upgrade.IsAlive(), "the upgrade dialog goes by itself");
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the other rewards follow the piece");
        var list = game.Find<RewardsListDialog>()!;
        Assert.DoesNotContain(list.Rewards, static r => r is Fashion.FashionPieceReward);
        // The piece has had its own dialog and must not come up again, which leaves two rewards
        // for the list.
        Assert.Equal(2, list.Rewards.Count);
        game.Tap(list.CollectButton!);
        game.StepUntil(() => !PresentAllRewards.Existing!.IsRunning(), "the presentation ends");
        Assert.Same(card.ClaimedView, card.ShownView);
    }

    [Fact]
    public async Task A_card_not_yet_claimable_opens_its_pieces_info_dialog_at_each_of_its_levels_and_a_card_without_a_piece_opens_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var (index, piece) = PieceMilestone();
        var button = OpenRoad(game, menu);
        // The first card stands for those without a piece.
        var plain = button.Dialog.Track!.Displays[0];
        Assert.False(plain.Claimable);
        game.Tap(plain.ClaimButton!);
        // There is nothing to wait for when nothing should open, so a few steps pass before the
        // dialog is looked for.
        game.Step(10);
        Assert.Null(game.Find<Collection.FashionPieceCollectionItemInfoDialog>());

        var card = button.Dialog.Track.Displays[index];
        Assert.False(card.Claimable);
        SwipeIntoView(game, button.Dialog, card);
        game.Tap(card.ClaimButton!);
        game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the piece's info dialog opens");
        var info = game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!;
        var max = piece.GetMaxLevel();
        Assert.Equal(piece.Identifier, info.FashionReward!.Identifier);
        Assert.True(info.DialogCanvas!.SortingOrder > button.Dialog.DialogCanvas!.SortingOrder, "the info dialog shows under the reward road");
        // One icon for each level, in order: a piece with three levels reads "Lv 1/3", "Lv 2/3",
        // "Lv 3/3".
        Assert.Equal(Enumerable.Range(1, max).Select(l => $"Lv {l}/{max}"), info.Icons.Cast<Fashion.FashionPieceRewardIcon>().Select(static i => i.LevelText!.Text));
        Assert.All(info.Icons.Cast<Fashion.FashionPieceRewardIcon>(), static i => Assert.True(i.LockIcon!.ActiveSelf, "an unowned piece shows no lock"));
        Assert.Equal(1, info.ShownIconLevel);
        Assert.True(info.DefaultBannerParent!.ActiveSelf && !info.SeasonBannerParent!.ActiveSelf, "a wardrobe piece shows the season banner");
        // Only active rows are counted, so rows kept hidden for pieces with more levels do no
        // harm.
        Assert.Equal(max, info.PieceDetail!.LevelDisplays.Count(static r => r.GameObject.ActiveSelf));
        Assert.True(info.UpgradeButton!.GameObject.ActiveSelf, "the shop's piece shows no price");
        // The expected number is worked out from the item's own reward sources, counting the
        // enabled ones, so it follows the data.
        Assert.Equal(info.Item!.GetRewardSources().Count(s => s.IsEnabled(info.Item)), info.WhereToFindUI!.SourceUIs.Count);
        Assert.Equal(0, Fashion.FashionSaveData.Instance!.GetFashionPieceLevel(piece.Identifier));

        // Rows count from 0 and levels from 1, so the last row is max - 1 and shows level max.
        game.Tap(info.PieceDetail.LevelDisplays[max - 1]);
        Assert.Equal(max, info.ShownIconLevel);
        game.Tap(info.PieceDetail.LevelDisplays[0]);
        Assert.Equal(1, info.ShownIconLevel);
        game.Tap(info.CloseButton!);
        game.StepUntil(() => !info.IsAlive() && button.Dialog.IsReadyForInput, "the info dialog closes back to the road");
        // Looking at the piece leaves everything as it was: the card is still not reached and the
        // piece still not owned.
        Assert.Same(card.NotReachedView, card.ShownView);
        Assert.Equal(0, Fashion.FashionSaveData.Instance.GetFashionPieceLevel(piece.Identifier));
    }

    [Fact]
    public async Task A_box_on_a_card_not_yet_claimable_shows_what_it_holds_over_the_road_when_tapped_and_claims_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var road = RewardRoadManager.Existing!;
        var index = road.Config.Milestones.FindIndex(static m => m.Rewards.Any(static r => r is Gacha.GachaReward));
        var button = OpenRoad(game, menu);
        var card = button.Dialog.Track!.Displays[index];
        // No crowns were added, so the card must not be claimable; otherwise the tap below would
        // test something else.
        Assert.False(card.Claimable);
        SwipeIntoView(game, button.Dialog, card);

        // The icon has a button of its own inside the view now shown, and this is what gets
        // tapped, not the card's claim button.
        var icon = card.ShownView!.GameObject.GetComponentInChildren<Gacha.GachaRewardIcon>()!;
        game.Tap(icon.Button!);
        // The variable is set again at each poll, so when the wait ends it holds the very dialog
        // that met the condition.
        Events2.SeasonChestGachaWhatsInsideDialog? inside = null;
        game.StepUntil(() => (inside = game.Find<Events2.SeasonChestGachaWhatsInsideDialog>()) is { IsDialogShowing: true }, "the box's tap shows what it holds");
        Assert.True(inside!.DialogCanvas!.SortingOrder > button.Dialog.DialogCanvas!.SortingOrder, "what the box holds shows under the reward road");
        Assert.NotEmpty(inside.Elements);
        game.Tap(inside.CloseButton!);
        // The dialog must be destroyed and not merely hidden, and the road behind it must take
        // input again.
        game.StepUntil(() => inside.IsDestroyed && button.Dialog.IsReadyForInput, "its X closes it back to the road");
        Assert.False(road.IsMilestoneClaimed(index), "a tap on a box that is not yet won claimed it");
        Assert.Null(game.Find<Common.ChestRewardDialog.ChestRewardDialog>());
    }

    /// <summary>Opens the reward road from the profile page's button.</summary>
    internal static RewardRoadButton OpenRoad(HeadlessGame game, MainMenuScene menu)
    {
        // The button sits on the profile page, so that page has to be in view before the tap.
        OpenProfilePage(game, menu);
        var button = RoadButton(game);
        game.Tap(button.Button!);
        game.StepUntil(() => button.Dialog.IsReadyForInput, "the reward road opens");
        return button;
    }

    /// <summary>The first milestone that gives a clothing piece, and its piece.</summary>
    internal static (int Index, Fashion.FashionPieceReward Piece) PieceMilestone() => MilestoneWith<Fashion.FashionPieceReward>();

    /// <summary>The first milestone holding a reward of type <typeparamref name="T"/>, and that reward.</summary>
    private static (int Index, T Reward) MilestoneWith<T>() where T : Reward
    {
        var road = RewardRoadManager.Existing!;
        // Types derived from T count as well. The milestone found must hold exactly one such
        // reward, since Single refuses a second.
        var index = road.Config.Milestones.FindIndex(static m => m.Rewards.Any(static r => r is T));
        return (index, road.GetMilestone(index).Rewards.OfType<T>().Single());
    }

    /// <summary>Gives the crowns the milestone needs, opens the reward road from the profile, drags the milestone's card into view and taps it.</summary>
    private static (RewardRoadButton Button, RewardRoadMilestoneDisplay Card) ClaimWithItsCrowns(HeadlessGame game, MainMenuScene menu, int index)
    {
        // The milestone's full total is added to whatever the player already has, which is enough
        // without knowing the present count.
        ProgressionHandler.Existing!.AddExperience(RewardRoadManager.Existing!.TotalCrownsRequiredForMilestone(index));
        var button = OpenRoad(game, menu);
        var card = button.Dialog.Track!.Displays[index];
        // Checked before the drag, so missing crowns show up here and not as a tap that does
        // nothing.
        Assert.True(card.Claimable);
        SwipeIntoView(game, button.Dialog, card);
        game.Tap(card.ClaimButton!);
        return (button, card);
    }

    /// <summary>Drags the track towards the card, the shorter the nearer it is (the track glides on after a swipe), until the card's middle is inside it.</summary>
    internal static void SwipeIntoView(HeadlessGame game, RewardRoadDialogController dialog, RewardRoadMilestoneDisplay card)
    {
        var track = dialog.Scroll!;
        var rect = track.GetComponent<RectTransform>()!;
        // Rectangle sizes are in canvas units and taps in screen points; the scale converts
        // between them and is 1 where there is no canvas.
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        var centre = HeadlessGame.ScreenPoint(track);
        // This is how far the card's middle may lie from the track's middle with the whole card
        // still inside. A track 1000 wide with cards 200 wide at scale 2 gives (500 - 100) * 2 =
        // 800.
        var half = (rect.Size.X / 2 - RewardRoadCards.Width / 2) * scale;
        // Measured anew at each call, because every swipe moves the card; positive means that the
        // card lies to the right.
        float Off() => HeadlessGame.ScreenPoint(card).X - centre.X;
        // Twelve swipes are the limit, so a card that cannot be reached ends in the assertion
        // below and not in an endless loop.
        for (var swipe = 0; swipe < 12 && Math.Abs(Off()) > half; swipe++)
        {
            // The finger travels twice this vector, from one side of the centre to the other. At
            // scale 1 a card 400 away gives 50, a swipe of 100; from 800 on the value stays at
            // 100, a swipe of 200. Short swipes near the goal keep the glide from overshooting.
            var drag = new System.Numerics.Vector2(Math.Sign(Off()) * Math.Min(100 * scale, Math.Abs(Off()) / 8), 0);
            game.Swipe(centre + drag, centre - drag);
            // The track must have time to glide before the distance is read again.
            game.Step(60);
        }
        Assert.True(Math.Abs(Off()) <= half, "the card cannot be dragged into view");
    }

    private static Common.ChestRewardDialog.ChestRewardDialog? Opening(HeadlessGame game) => game.Find<Common.ChestRewardDialog.ChestRewardDialog>();

    /// <summary>
    /// Earns crowns the way a player does, through the collection page, and closes each dialog
    /// again so that the menu is free for the next tap.
    /// </summary>
    private static void BuyFirstPiece(HeadlessGame game, MainMenuScene menu)
    {
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var cell = CollectionPurchaseTests.CellOf(game, page, PieceId);
        var dialog = CollectionPurchaseTests.OpenInfo(game, cell);
        game.Tap(dialog.UpgradeButton!.Button!);
        // The appearance is awaited before the disappearance: the second wait also holds when
        // there is no dialog at all and would otherwise pass too early.
        game.StepUntil(() => game.Find<Fashion.FashionPieceUpgradeDialog>() is { IsDialogShowing: true }, "the bought piece shows in the piece-upgrade dialog");
        game.StepUntil(() => game.Find<Fashion.FashionPieceUpgradeDialog>() is not { IsDialogShowing: true }, "the piece-upgrade dialog goes by itself");
        CollectionPurchaseTests.CloseInfo(game, dialog, page);
        game.Tap(page.CloseButton!);
        game.StepUntil(() => !page.IsDialogShowing, "the collection page closes");
    }

    internal static void OpenProfilePage(HeadlessGame game, MainMenuScene menu)
    {
        // Every loaded scene is searched, inactive objects included, for the page button that
        // leads to the right.
        var profile = game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).SelectMany(static r => r.GetComponentsInChildren<MainMenuPageButton>(true))
            .First(static b => b.NextPage == MainMenuPageType.RIGHT);
        game.Tap(profile);
        // The index alone is not enough; the swipe must have settled too, or the next tap could be
        // aimed at a page still moving.
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == 4 && menu.Pages.IsSwipeSettled, "the profile page shows");
    }

    /// <summary>The profile page's road button, also while the page is off screen.</summary>
    internal static RewardRoadButton RoadButton(HeadlessGame game) =>
        game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).SelectMany(static r => r.GetComponentsInChildren<RewardRoadButton>(true)).First();

    /// <summary>
    /// Gives null as long as the server has no such record, so callers can poll it.
    /// </summary>
    private static string? MetadataOnServer(HeadlessGame game) =>
        game.ServerStorage().FirstOrDefault(static r => r.Key == ProgressionDataCloudIOManager.STATS_KEY_NAME)?.Value;
}
