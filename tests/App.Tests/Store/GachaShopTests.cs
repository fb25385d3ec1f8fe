/*
 * Drives the shop's paid box and its free box from start to finish in a headless game that steps
 * only when told to. Each test starts the game on its own data folder, swipes the carousel to the
 * box through GachaBoxVisit, taps, and reads the outcome from ProgressionHandler, the box's
 * LastOpened and the views. GachaBoxVisit's OpenToTheEnd and OpenTheFreeBox walk the dialogs and
 * return the rewards shown, which the tests then compare with what is saved. Tests that restart
 * keep balances or levels read beforehand, since the restarted game has to load them again.
 */
using App.Tests.Support;
using Fashion;
using Gacha;

namespace App.Tests.Store;

/// <summary>The couture box in the running game's shop: its odds (the best chance a slot gives each kind, from the shipped
/// tables), paid in coins before it opens, opened with its animation, and its pieces kept across a restart; unaffordable, it
/// opens nothing. Its free box opens once and moves its next time on, and keeps its time apart from the free-life video's.</summary>
public sealed class GachaShopTests() : DataFolderTest("cc-gacha-shop")
{
    /// <summary>
    /// Follows one purchase through payment, animation, ownership, server copy and restart. Values
    /// needed for the later comparisons are captured before the step that changes them.
    /// </summary>
    [Fact]
    public async Task A_box_bought_with_coins_is_paid_opened_and_its_pieces_are_owned_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        var box = GachaBoxVisit.ShowBox(game, shop);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        Assert.Equal("500", box.PriceDisplay!.Text!.Text);
        Assert.True(box.PriceDisplay.Icon!.GameObject.ActiveSelf, "the coin shows beside the price");
        // The percentages add up to 160 because each is the best chance any one slot gives that
        // kind, so they are not shares of a single draw. The last entry is the note that
        // LookInside appends after the rows.
        Assert.Equal(["COMMON 55%", "UNCOMMON 40%", "RARE 15%", "COINS 30%", "CROWNS 20%", "Chances are per item: each of the 2 items is drawn on its own"],
            GachaBoxVisit.LookInside(game, box));

        game.Tap(box.BuyButton!);
        // Coin prizes are already in the balance at this point, before the dialog has shown them,
        // so they are subtracted to isolate the price. With 1000 coins and a roll holding 50, the
        // balance is 550, and 550 - 50 equals 1000 - 500.
        Assert.Equal(coins - 500, ProgressionHandler.Existing!.GetNumCoins() - CoinPrizes(box.LastOpened!));
        var dialog = GachaBoxVisit.Dialog(game);
        // The state is looked up with inactive objects included, because the dialog may not have
        // entered it yet.
        var closed = dialog.GetComponentInChildren<Common.ChestRewardDialog.BoxClosedState_Spine>(includeInactive: true)!;
        var chest = closed.spineObject!.animationState!;
        Assert.Null(chest.SkinName);
        // Both conditions are needed: the state alone could be current while the chest is still
        // playing its drop, before the closed idle loop begins.
        game.StepUntil(() => dialog.StateMachine!.CurrentState == closed && chest.Current?.Animation.Name == Gacha.RewardDialog.GachaChest_Spine.INIT_IDLE,
            "the skeletal box drops in and waits closed");
        var shown = GachaBoxVisit.OpenToTheEnd(game, dialog);
        // The dialog is destroyed by now; the animation state taken earlier is still held here, so
        // it shows the last animation the chest was playing.
        Assert.Equal(Gacha.RewardDialog.GachaChest_Spine.OPENCHEST_IDLE, chest.Current?.Animation.Name);

        var pieces = shown.OfType<FashionPieceReward>().ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, static r => Assert.NotEqual("Unknown", r.GetName()));
        Assert.NotEmpty(pieces);
        // A level above zero is what counts as owned.
        Assert.All(pieces, p => Assert.True(p.GetPieceLevel() > 0, p.GetName() + " is owned"));
        Assert.Contains("\"GachaName\": \"CoutureBox\"", ProgressionHandler.Existing!.GetString(GachaManager.SAVE_KEY, ""));
        // ToList reads the levels now. Left lazy, the query would run only after the restart and
        // could no longer show that a level was lost.
        var levels = pieces.Select(static p => p.GetPieceLevel()).ToList();
        // Saving to the server takes some steps, so the restart has to wait for it. Each piece
        // needs two records: its own under the fashion collection, and a collection entry that
        // names both its unique id and the gacha as its source.
        game.StepUntil(() => pieces.All(p => game.ServerStorage().Any(r => r.Collection == "fashion" && r.Key == p.GetRemoteSaveKey() && r.Value.Contains(p.GetIdentifier(), StringComparison.Ordinal))
            && game.ServerStorage().Any(r => r.Collection == Collection.CollectionManager.SAVE_COLLECTION_NAME && r.Value.Contains(p.GetUniqueIdString(), StringComparison.Ordinal)
                && r.Value.Contains(GachaRewardSource.SOURCE, StringComparison.Ordinal))), "the pieces and their gacha counts reach the server");

        await game.RestartAsync();
        EndToEnd.MenuVisit.Settle(game, visit: 1);
        // Levels are read through the current FashionSaveData by identifier, so they come from
        // what the restarted game loaded.
        Assert.Equal(levels, pieces.Select(static p => FashionSaveData.Instance!.GetFashionPieceLevel(p.Identifier)));
        // The same sum as after the purchase, turned round: price taken, coin prizes added. The
        // box object predates the restart but still holds its roll.
        Assert.Equal(coins - 500 + CoinPrizes(box.LastOpened!), ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>
    /// Everything about the info dialog happens inside the atSummary callback, which OpenToTheEnd
    /// runs before it taps Done. Its wait for the opening to be destroyed then proves that Done
    /// still works afterwards.
    /// </summary>
    [Fact]
    public async Task A_piece_on_the_summary_opens_its_info_over_the_opening_and_Done_still_ends_it_after_the_info_closes()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var box = GachaBoxVisit.ShowBox(game, ShopVisit.Open(game));
        Collection.FashionPieceCollectionItemInfoDialog? info = null;
        FashionPieceRewardIcon? tapped = null;

        game.Tap(box.BuyButton!);
        GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game), atSummary: dialog =>
        {
            var summary = dialog.GameObject.GetComponentInChildren<GachaRewardSummaryUI>()!;
            var icons = summary.GameObject.GetComponentsInChildren<Common.RewardIcon>();
            // A piece's icon must have an enabled, interactable button, and an icon of another
            // kind must not; a missing button counts as not tappable.
            Assert.All(icons, static i => Assert.Equal(i is FashionPieceRewardIcon, i.Button is { Enabled: true, Interactable: true }));
            // First throws if the roll gave no piece, so this test relies on the box yielding at
            // least one.
            tapped = icons.OfType<FashionPieceRewardIcon>().First();
            game.Tap(tapped.Button!);
            game.StepUntil(() => (info = game.Find<Collection.FashionPieceCollectionItemInfoDialog>()) is { IsReadyForInput: true }, "the piece's tap opens its info");
            Assert.Equal(tapped.Reward!.GetIdentifier(), info!.Item!.Reward!.GetIdentifier());
            // A higher sorting order draws the info above the opening, which stays open
            // underneath.
            Assert.True(info.DialogCanvas!.SortingOrder > dialog.DialogCanvas!.SortingOrder, "the info shows over the opening");
            game.Tap(info.CloseButton!);
            game.StepUntil(() => !info.IsAlive(), "its X closes the info");
            game.Step(2);
        });

        // Shows that the callback ran, since the assertions inside it would otherwise be skipped
        // silently.
        Assert.NotNull(tapped);
    }

    /// <summary>
    /// The balance is set to 499, one coin below the price of 500, so the test sits right at the
    /// limit.
    /// </summary>
    [Fact]
    public async Task A_box_the_player_cannot_pay_for_opens_nothing()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        var box = GachaBoxVisit.ShowBox(game, shop);
        ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, 499);

        game.Tap(box.BuyButton!);
        // Gives a dialog sixty steps, about a second, in which to appear if the tap had wrongly
        // opened one.
        game.Step(60);

        Assert.Equal(499, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Null(box.LastOpened);
        // Find may return a dialog that exists without showing, so only one that is showing counts
        // as open.
        Assert.Null(game.Find<Gacha.RewardDialog.GachaRewardDialog>() is { IsDialogShowing: true } open ? open : null);
        Assert.Equal("", ProgressionHandler.Existing!.GetString(GachaManager.SAVE_KEY, ""));
        Assert.Equal("Not enough coins for this box.", shop.MessageText!.Text);
    }

    /// <summary>
    /// Checks the claim both in the running game and after a restart, where the waiting time has to
    /// come from saved data.
    /// </summary>
    [Fact]
    public async Task The_free_box_opens_once_and_its_claim_moves_the_next_free_box_four_hours_on()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var free = FreeBox(game, ShopVisit.Open(game));
        game.StepUntil(() => free.ClaimGachaView!.ActiveSelf, "a new player's free box is claimable");
        // Taken before the tap, so the next claim time lies at least four hours after it. The five
        // minutes allowed below cover the steps until the claim is made.
        var claimed = game.Runtime.Clock.UtcNow;

        game.Tap(free.ClaimButton!);
        var shown = GachaBoxVisit.OpenTheFreeBox(game);

        Assert.Single(shown);
        Assert.False(free.ClaimGachaView!.ActiveSelf);
        // Some time has passed since the claim, so slightly less than four hours remain and the
        // label drops the seconds.
        Assert.Equal("Free in 3h 59m", free.TimerText!.Text);
        Assert.InRange(free.NextClaimTime() - claimed, TimeSpan.FromHours(4), TimeSpan.FromHours(4) + TimeSpan.FromMinutes(5));
        await game.RestartAsync();
        // The shop is opened again and its card looked up afresh, because the earlier one belongs
        // to the game before the restart.
        var again = ShopVisit.Open(game).GachaBox!.GameObject.GetComponentInChildren<FreeStoreGachaUI>()!;
        game.Step(5);
        Assert.False(again.GachaClaimAvailable());
        Assert.False(again.ClaimGachaView!.ActiveSelf);
    }

    /// <summary>
    /// Uses up one of the two offers and expects the other to remain: with true the box is spent
    /// and the video available, with false the reverse.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_free_box_and_the_free_life_video_keep_their_own_times(bool claimTheBox)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        FreeStoreGachaUI? box = null;
        if (claimTheBox)
        {
            box = FreeBox(game, ShopVisit.Open(game));
            game.StepUntil(() => box.ClaimGachaView!.ActiveSelf, "a new player's free box is claimable");
            game.Tap(box.ClaimButton!);
            GachaBoxVisit.OpenTheFreeBox(game);
        }
        else
        {
            var dialog = EndToEnd.OutOfLivesPromotionsTests.OpenOutOfLives(game, 0);
            GameAdsRunTests.WatchFreeLifeVideo(game, dialog.GetComponent<FreeLifeVideoButton>()!, 5.2);
            game.StepUntil(() => !dialog.IsDialogShowing, "a watched video gives a life and closes the dialog");
        }
        // In the video case the shop has not been opened yet, so the card is fetched here; in the
        // other case the one already claimed is kept.
        box ??= FreeBox(game, ShopVisit.Open(game));
        var video = EndToEnd.MenuVisit.Settle(game, visit: 1).HudButtons!.OutOfLives.GetComponent<FreeLifeVideoButton>()!;

        // Comparing both flags as one named tuple makes a failure show the two values together.
        Assert.Equal((Box: !claimTheBox, Video: claimTheBox), (Box: box.GachaClaimAvailable(), Video: video.CanSeeButton()));
    }

    private static FreeStoreGachaUI FreeBox(HeadlessGame game, ShopPageController shop)
    {
        GachaBoxVisit.ShowBox(game, shop);
        return shop.GachaBox!.GameObject.GetComponentInChildren<FreeStoreGachaUI>()!;
    }

    /// <summary>
    /// Removes the free box from the shipped configuration and serves the result as a remote
    /// record, leaving the other boxes as they are.
    /// </summary>
    [Fact]
    public async Task Without_a_configured_free_box_the_card_offers_no_claim_and_a_claim_spends_no_time()
    {
        var table = BuiltInConfigTable.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Root(), "content", "BuiltinConfigData", RemoteConfigHandler.BUILT_IN_TABLE_PATH + ".csv")));
        var boxes = Newtonsoft.Json.Linq.JObject.Parse(table[AllGachaBoxes.REMOTE_CONFIG_STRING].Data);
        var configs = (Newtonsoft.Json.Linq.JArray)boxes["Configs"]!;
        // ToList finishes the search first, because removing entries from the array while it is
        // being enumerated would break the loop.
        foreach (var free in configs.Where(static c => (string?)c["GachaName"] == FreeStoreGachaUI.GachaBoxName).ToList())
            free.Remove();
        // Written before the game starts, so that the first configuration it reads already lacks
        // the free box.
        App.Tests.Events.RemoteEventConfig.Write(data, (AllGachaBoxes.REMOTE_CONFIG_STRING, boxes.ToString(Newtonsoft.Json.Formatting.None)));

        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        GachaBoxVisit.ShowBox(game, shop);
        var card = shop.GachaBox!.GameObject.GetComponentInChildren<FreeStoreGachaUI>()!;
        game.Step(90);

        Assert.False(card.ClaimGachaView!.ActiveSelf, "the card offers a box that is not configured");
        Assert.Equal("Not available", card.TimerText!.Text);
        // Called directly because the claim view is hidden and cannot be tapped; the handler
        // itself has to refuse.
        card.OnPurchaseClicked();
        Assert.Null(card.LastOpened);
        // The null default tells a key that was never written from one holding a value.
        Assert.Null(ProgressionHandler.Existing!.GetString(FreeStoreGachaUI.NextClaim.Key, null));
    }

    /// <summary>
    /// Returns zero when the roll holds no coins, so the balance sums work for any outcome.
    /// </summary>
    private static int CoinPrizes(GachaReward opened) => opened.RolledRewards.OfType<CoinsReward>().Sum(static c => c.Quantity);
}
