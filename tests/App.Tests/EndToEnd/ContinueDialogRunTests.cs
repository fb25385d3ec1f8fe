using App.Hosting;
using App.Tests.Events;
using App.Tests.Support;
using Common.TutorialKit;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The continue dialogs of a level run out of moves, in the running game: the plain dialog's promotion carousel while
/// lives run low, the promotions its record's offer groups pick, and a promotion bought there that continues the level; on both dialogs the win-streak character beside give up and
/// the tutorial of a new player's free continue.</summary>
public sealed class ContinueDialogRunTests() : DataFolderTest("cc-continue-dialog")
{
    private static string Schedule(params string[] promoIds) => $$"""
        {"Windows": [{"Name": "Test", "PromoIDs": [{{string.Join(", ", promoIds.Select(static id => "\"" + id + "\""))}}],
          "StartTimeUTC": "{{DateTime.UtcNow.AddDays(-1):yyyy-MM-ddTHH:mm:ssZ}}", "EndTimeUTC": "{{DateTime.UtcNow.AddDays(6):yyyy-MM-ddTHH:mm:ssZ}}"}]}
        """;

    /// <summary>The server's records: the configured offers off (the plain dialog), the promotions scheduled and the continue
    /// carousel's record, shown with up to the given lives; groups are "|"-separated lists of ","-separated promotions.</summary>
    private static void WithThePlainDialogAndPromotions(string data, int livesThreshold, string[] scheduled, string groups, string priority = "",
        int nonPayerLevel = 300) =>
        RemoteEventConfig.Write(data, ("PromoSchedule", Schedule(scheduled)),
            (ContinueOffersRemoteConfig.CONTINUE_OFFERS_KEY, "{ \"Active\": false }"),
            (ContinuePromoCarouselRemoteConfig.KEY, $$"""
                { "use_remote": true, "lives_threshold": {{livesThreshold}}, "nonpayer_level_min": {{nonPayerLevel}},
                  "offer_groups": [{{string.Join(", ", groups.Split('|').Select(static g => "{ \"product_ids\": " + JsonList(g) + " }"))}}],
                  "offer_priority_order": {{JsonList(priority)}} }
                """));

    /// <summary>The server's records of a plain continue dialog whose carousel shows two promotions, one sold for coins and
    /// one for gems, starting on the first.</summary>
    internal static void ScheduleTheCarousel(string data) =>
        WithThePlainDialogAndPromotions(data, 5, ["glam_chain_1", "contest_look_gala"], "glam_chain_1|contest_look_gala", "glam_chain_1");

    private static string JsonList(string ids) => "[" + string.Join(", ", ids.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(static id => "\"" + id + "\"")) + "]";

    private static readonly string[] Scheduled = ["glam_chain_1", LivesDialogPromotions.ContinueNonPayerProductId, "season_look_garden", "contest_look_gala", "contest_look_beach"];

    [Theory]
    // The non-payer promotion first in its group: shown from the record's level on (2 won: level 3), passed over below it.
    [InlineData("season_look_sunset,season_look_garden|glam_chain_1", "glam_chain_1", 3, "", "glam_chain_1,season_look_sunset", "glam_chain_1")]
    [InlineData("season_look_sunset,season_look_garden|glam_chain_1", "glam_chain_1", 4, "", "glam_chain_1,season_look_garden", "glam_chain_1")]
    // A one-time promotion already bought gives way to the next of its group.
    [InlineData("contest_look_gala,contest_look_beach", "", 300, "contest_look_gala", "contest_look_beach", null)]
    // A promotion two groups list is shown once; the second group takes its next.
    [InlineData("glam_chain_1|glam_chain_1,contest_look_gala", "", 300, "", "contest_look_gala,glam_chain_1", null)]
    // The first shown promotion of the priority order is the starting page; one not shown is passed over.
    [InlineData("glam_chain_1|contest_look_gala|season_look_garden", "season_look_sunset,contest_look_gala,glam_chain_1", 300, "", "contest_look_gala,glam_chain_1,season_look_garden", "contest_look_gala")]
    [InlineData("glam_chain_1|contest_look_gala|season_look_garden", "season_look_sunset", 300, "", "contest_look_gala,glam_chain_1,season_look_garden", null)]
    // Groups that name nothing on offer: no carousel.
    [InlineData("season_look_winter|contest_look_garden", "", 300, "", "", null)]
    public async Task The_carousel_shows_one_promotion_per_offer_group_and_starts_on_the_first_of_the_priority_order(
        string groups, string priority, int nonPayerLevel, string boughtOnce, string shown, string? starting)
    {
        WithThePlainDialogAndPromotions(data, 5, Scheduled, groups, priority, nonPayerLevel);
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = LoseToTheContinueDialog(game, levelsWon: 2, player: p =>
        {
            if (boughtOnce.Length > 0)
                p.AddOneTimePurchase(boughtOnce);
        });
        var promotions = dialog.GetComponent<LivesDialogPromotions>()!;

        Assert.Equal(shown.Length > 0, promotions.IsShowingPromos);
        if (shown.Length == 0)
            return;
        Assert.Equal(shown.Split(','), promotions.Pages.Select(static p => p.Promo!.PromoID).Distinct().Order());
        var carousel = promotions.Carousel!;
        Assert.Equal(starting, carousel.StartingProductID);
        if (starting is not null)
            Assert.Equal(starting, carousel.Pages[carousel.CurrentPage].ProductID);
    }

    [Theory]
    [InlineData(5, true, 2)]
    [InlineData(0, false, 2)]
    // A player past the store-review level: the rating sheet waits for the promotion's popup over the menu to close.
    [InlineData(5, true, 19)]
    public async Task The_carousel_shows_the_scheduled_promotions_while_lives_are_at_most_the_threshold_and_one_bought_continues_the_level(
        int livesThreshold, bool shown, int levelsWon)
    {
        WithThePlainDialogAndPromotions(data, livesThreshold, Scheduled, "glam_chain_1");
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = LoseToTheContinueDialog(game, levelsWon);
        Assert.IsNotType<ContinueDialog_ConfigurableOffers>(dialog);
        var promotions = dialog.GetComponent<LivesDialogPromotions>()!;

        Assert.Equal(shown, promotions.IsShowingPromos);
        Assert.Equal(shown ? 690 + LivesDialogPromotions.PromoExtraHeight : 690, dialog.Frame!.SizeDelta.Y);
        if (!shown)
            return;
        var page = Assert.Single(promotions.Pages);
        var mode = GameModeMatch3.Instance!;

        game.Tap(page.BuyButton!);
        game.StepUntil(() => EndGameManager.Instance is null, "the promotion bought continues the level");

        Assert.Equal((ShowContinueDialogEndGameState.MOVES_TO_RESTORE, 1, 1), (mode.GetMovesRemaining(), mode.RetryCount, mode.IAPRetryCount));
        Assert.False(PromoManager.Existing!.IsPromoAvailable("glam_chain_1"), "the promotion was not sold");
        Assert.Contains("[Promos] glam_chain_1 bought from the outOfMoves carousel", game.Log, StringComparison.Ordinal);
        Assert.Contains("glam_chain_1", ProgressionHandler.Existing!.GetOneTimePurchasesHashSet());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    [InlineData(false, 5)]
    public async Task The_streak_character_beside_give_up_loops_the_loss_of_the_streak_at_stake(bool configuredOffers, int streak)
    {
        if (!configuredOffers)
            RemoteEventConfig.Write(data, (ContinueOffersRemoteConfig.CONTINUE_OFFERS_KEY, "{ \"Active\": false }"));
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = LoseToTheContinueDialog(game, levelsWon: 19, streak);
        Assert.Equal(configuredOffers, dialog is ContinueDialog_ConfigurableOffers);

        var crew = dialog.GetComponentInChildren<RudAvorAdoruvContinue_Spine>()!;
        Assert.True(crew.GameObject.ActiveInHierarchy, "the character does not stand beside give up");
        Assert.Equal(RudAvorAdoruvContinue_Spine.Losses[streak], crew.skeletonGraphic!.Player.Current?.Animation.Name);

        // Half a second into the loop the boosts at stake stand in the character's box, drawn at their size.
        game.Step(30);
        var pose = crew.skeletonGraphic.Player.Pose().ToDictionary(static p => p.Name);
        var parts = crew.skeletonGraphic.Data!.Parts.ToDictionary(static p => p.Name);
        Assert.NotNull(pose["Box"].Sprite);
        Assert.Equal(Enumerable.Range(1, WinStreakCharacterSkeleton.Slots).Select(i => i <= streak),
            Enumerable.Range(1, WinStreakCharacterSkeleton.Slots).Select(i => pose["Boost" + i] is { Sprite: not null } boost && boost.Scale == parts["Boost" + i].Scale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_new_players_free_continue_is_explained_and_the_continue_button_takes_it(bool configuredOffers)
    {
        if (!configuredOffers)
            RemoteEventConfig.Write(data, (ContinueOffersRemoteConfig.CONTINUE_OFFERS_KEY, "{ \"Active\": false }"));
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = LoseToTheContinueDialog(game, levelsWon: 2);
        const string tutorial = ShowContinueDialogEndGameState.FreeContinueTutorial;
        game.StepUntil(() => TutorialManager.IsTutorialWithNameRunning(tutorial), "the free continue is explained");
        Assert.True(dialog.IsFreeOfferShown, "a new player's first continue is not free");
        Assert.False(dialog.CoinArea!.ActiveSelf, "the coins show beside a free continue");

        game.Tap(dialog.ContinueButton!);
        game.StepUntil(() => EndGameManager.Instance is null && !TutorialManager.IsTutorialWithNameRunning(tutorial), "the free continue is taken");

        var progression = ProgressionHandler.Existing!;
        Assert.Equal((1000, 1), (progression.GetNumCoins(), progression.GetInt(Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, 0)));
        Assert.True(GameModeMatch3.Instance!.GetMovesRemaining() > 0, "the free continue brought no moves");
    }

    /// <summary>Enters the next level of a player with the given wins and streak (and what else the caller gives them), with coins for a promotion, and spends its
    /// moves until the continue dialog is ready.</summary>
    private static ContinueDialog LoseToTheContinueDialog(HeadlessGame game, int levelsWon, int streak = 0, Action<ProgressionHandler>? player = null)
    {
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon);
        var progression = ProgressionHandler.Existing!;
        player?.Invoke(progression);
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streak);
        progression.ResetCachedWinStreaks();
        game.Step(120);
        if (game.Find<PromoPopupDialogController>() is { IsReadyForInput: true, CloseButton: { } close } popup)
        {
            game.Tap(close);
            game.StepUntil(() => !popup.IsAlive() || !popup.IsDialogShowing, "the promotion's popup closes");
        }
        progression.SetInt(Common.StatDescriptions.NUM_COINS, 1000);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && LevelBot.CanMove(), "the level takes moves");
        var mode = GameModeMatch3.Instance!;
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is ShowContinueDialogEndGameState { Dialog.IsReadyForInput: true },
            "the continue offer opens");
        return ((ShowContinueDialogEndGameState)EndGameManager.Instance!.Machine!.CurrentState!).Dialog!;
    }
}
