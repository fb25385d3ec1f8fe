/*
 * Opens season chests with tokens won in a level and checks the price, the prizes, the celebration
 * of completed looks and the closing summary. The schedule must be written before the game starts,
 * since it sets the season and the first win's tokens. A test then enters the season, wins the
 * tokens, opens the chest dialog from the menu and taps a purchase button. GachaBoxVisit steps the
 * opening dialog to its end and hands back the prizes shown. Balances and purchase counts are read
 * from the current season event, which the dialogs share.
 */
using App.Tests.Store;
using App.Tests.Support;
using Events2;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The season chest in the running game: tokens won with a level open it from its main-menu button, each opening paid
/// at the moment it opens; the "open all" offer covers exactly the chests the balance pays for.</summary>
public sealed class SeasonChestRunTests() : DataFolderTest("cc-season-chest")
{
    [Fact]
    public async Task Tokens_won_in_a_level_open_the_season_chest_and_a_balance_spent_meanwhile_is_checked_again_when_it_opens()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var season = SeasonCollection2Event.Current!;
        Assert.Equal(0, season.GetTokenCount());

        var views = SeasonScreensVisit.WinTheFirstTokens(game);
        Assert.Equal(SeasonScreensSchedule.TokensForTheFirstWin, season.GetTokenCount());
        game.Step(2);
        Assert.Equal("1,000", views.CollectionCTAButton!.TokenTagCounterText!.Text);
        Assert.True(views.GachaCTAButton!.Notifier!.ActiveSelf, "the chest button's badge says a chest can be paid for");

        var dialog = SeasonScreensVisit.OpenTheChest(game, views);
        Assert.Equal("SPRING SEASON CHEST", dialog.TitleText!.Text);
        Assert.Equal("399", dialog.ChestPage!.PurchaseButton!.CurrencyAmountText!.Text);
        game.Tap(dialog.ChestPage.PurchaseButton.Button!);
        var opening = GachaBoxVisit.Dialog(game);
        Assert.Equal(("SeasonGachaRewardDialog", SeasonScreensSchedule.ChestSkin), (opening.GameObject.Name, opening.SpineChest!.animationState!.SkinName));
        var shown = GachaBoxVisit.OpenToTheEnd(game, opening, ShowsTheSeasonSummary);

        // 1000 tokens less 399 leaves 601, which the spending below starts from.
        Assert.Equal(SeasonScreensSchedule.TokensForTheFirstWin - 399, season.GetTokenCount());
        var piece = Assert.Single(shown);
        Assert.Contains(piece.GetName(), season.SeasonCollection!.GetCollection()!.GetItems().Select(static i => i.Reward!.GetName()));
        Assert.Equal(1, season.GetAlreadyPurchasedCount());

        // Spends behind the open dialog's back: 601 - 500 = 101, too little for a 399 chest. The
        // page is not redrawn by this, so its button can still be tapped.
        Events2TokensManager.SpendTokens(500, "test", "elsewhere", "", 0, "", "");
        Assert.True(dialog.ChestPage.PurchaseButton.Button!.Interactable, "the button still shows the balance it was drawn with");
        game.Tap(dialog.ChestPage.PurchaseButton.Button);
        game.Step(30);
        Assert.Equal(101, season.GetTokenCount());
        // A dialog object may still be found after it closes, so only one that is showing counts
        // as open.
        Assert.Null(game.Find<Gacha.RewardDialog.GachaRewardDialog>() is { IsDialogShowing: true } open ? open : null);
        Assert.Equal(SeasonChestPageUI.CantAffordText, dialog.ChestPage.MessageText!.Text);
        // The refused tap redraws the page from the real balance, so the button that was live
        // before it is now disabled.
        Assert.False(dialog.ChestPage.PurchaseButton.Button.Interactable);
        Assert.Equal(1, season.GetAlreadyPurchasedCount());
    }

    [Fact]
    public async Task A_chest_prize_that_completes_a_season_look_is_celebrated_once_before_the_summary_and_a_look_completed_earlier_is_not()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var views = SeasonScreensVisit.WinTheFirstTokens(game);
        // The one piece left unfinished. With the others at their top level, the chest's single
        // prize has to be this one.
        var last = FashionPieceIdentifier.FromStringID(SeasonScreensSchedule.SpringPieces[0])!.Value;
        game.Runtime.RunAsFrameWork(() =>
        {
            var save = FashionSaveData.Instance!;
            foreach (var piece in SeasonScreensSchedule.SpringPieces.Select(static p => FashionPieceIdentifier.FromStringID(p)!.Value))
            {
                // The chosen piece stops one level short of its maximum and the others reach it,
                // so one upgrade completes its look.
                var top = new FashionPieceReward { Identifier = piece }.GetMaxLevel() - (piece.Equals(last) ? 1 : 0);
                while (save.GetFashionPieceLevel(piece) < top)
                    save.UpgradeFashionPieceLevel(piece);
                // Raising levels here can mark a piece as newly maxed. Clearing the mark makes
                // these looks count as completed earlier, so only the chest's own upgrade may be
                // celebrated.
                save.SetFashionPieceNewlyMaxed(piece, false);
            }
        });

        var dialog = SeasonScreensVisit.OpenTheChest(game, views);
        game.Tap(dialog.ChestPage!.PurchaseButton!.Button!);
        var opening = GachaBoxVisit.Dialog(game);
        // Includes inactive objects, because the state is looked up before the opening has reached
        // it.
        var lookComplete = opening.GetComponentInChildren<Events2.GachaShowLookCompleteState>(includeInactive: true)!;
        var celebrated = new List<string>();
        var screens = new List<string>();
        // Two sources feed the list: the celebration view adds its title, and the end-of-opening
        // check adds the looks the state recorded. One celebration therefore gives "Ballroom"
        // twice, and a second look or a repeat would lengthen the list.
        var shown = GachaBoxVisit.OpenToTheEnd(game, opening, _ => celebrated.AddRange(lookComplete.CompletedCollections.Select(static c => c.GetDisplayName())),
            view =>
            {
                celebrated.Add(view.TitleText!.Text);
                screens.Add(string.Join(" | ", view.BannerText!.Text, view.SubtitleText!.Text, view.ProgressBar!.Label!.Text,
                    view.ProgressBar.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    view.OutfitUIView!.OutfitData is null ? "no outfit" : "outfit",
                    view.GameObject.GetComponentsInChildren<Common.UiSparkles>().Count > 0 ? "sparkles" : "no sparkles"));
            });

        Assert.Equal(last.Name, Assert.IsType<FashionPieceReward>(Assert.Single(shown)).Identifier.Name);
        Assert.Equal(["Ballroom", "Ballroom"], celebrated);
        var ballroom = SeasonCollection2Event.Current!.SeasonCollection!.GetCollections().Single(static c => c.GetDisplayName() == "Ballroom");
        var total = ballroom.GetTotalUpgradeCount();
        // The invariant culture keeps the bar's value as "1" on any machine. The caption reads
        // total/total because the last upgrade is already counted when the view shows.
        Assert.Equal([LookCompletedViewBuilder.BannerCaption + " | " + SeasonCollection2Event.Current.GetDisplayName() + " | " + total + "/" + total + " | 1 | outfit | sparkles"], screens);
    }

    [Fact]
    public async Task Skipping_the_prizes_of_a_season_chest_goes_to_the_season_summary_and_drops_the_crowns_still_flying_to_the_toast()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var views = SeasonScreensVisit.WinTheFirstTokens(game);
        var dialog = SeasonScreensVisit.OpenTheChest(game, views);
        game.Tap(dialog.ChestPage!.PurchaseButton!.Button!);
        var opening = GachaBoxVisit.Dialog(game);
        var machine = opening.StateMachine!;
        game.StepUntil(() => machine.CurrentState is Common.ChestRewardDialog.BoxClosedState, "the chest waits for a tap");
        game.Tap(GachaBoxVisit.Named(opening, "Backdrop"));
        var skip = GachaBoxVisit.Named(opening, "SkipButton");
        // The skip button must be active as well as the state reached, or the tap would have
        // nothing to hit.
        game.StepUntil(() => machine.CurrentState is Common.ChestRewardDialog.CustomViewState_Spine && skip.GameObject.ActiveInHierarchy, "the prize shows with a skip");
        var toast = Experience.ExperienceToast.Existing!.InFlightExperience;
        // Puts 7 in flight under this dialog by hand, so there is surely an amount for the skip to
        // drop.
        game.Runtime.RunAsFrameWork(() => toast.AddInFlight(opening, 7));

        game.Tap(skip);

        game.StepUntil(() => machine.CurrentState is Gacha.GachaShowSummaryState, "the skip goes to the summary");
        Assert.Equal(0, toast.GetInFlightAmount());
        ShowsTheSeasonSummary(opening);
    }

    /// <summary>
    /// Tokens, expected price and chest count. 1000 pays for two chests at 399, so 798; a third
    /// would need 1197. 100 pays for none, yet the roll count stays at one and the price at 399.
    /// </summary>
    public static TheoryData<int, int, int> Balances => new()
    {
        { 1000, 798, 2 },
        { 100, 399, 1 },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public async Task Open_all_offers_the_largest_number_of_chests_the_balance_pays_for(int tokens, int price, int chests)
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow, firstWinTokens: tokens);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var views = SeasonScreensVisit.WinTheFirstTokens(game);

        var dialog = SeasonScreensVisit.OpenTheChest(game, views);
        var all = dialog.MaxRollsPage!;
        Assert.Equal((price, chests), (SeasonCollection2Event.Current!.GetMaxChestRollsCost().Amount, all.MultiRollCount));
        // A single chest already has its own page, so the offer shows only from two chests up.
        Assert.Equal(chests > 1, all.GameObject.ActiveSelf);
        if (chests < 2)
            return;
        // The fixed caption fits because only the 1000-token row gets past the return above.
        Assert.Equal("Open 2 for 798", dialog.MaxRollsCaption!.Text);
        game.Tap(all.PurchaseButton!.Button!);
        var opening = GachaBoxVisit.Dialog(game);
        Assert.Equal("SeasonGachaRewardDialog", opening.GameObject.Name);
        var shown = GachaBoxVisit.OpenToTheEnd(game, opening, ShowsTheSeasonSummary);
        // 1000 - 798 leaves 202 tokens, and two chests show two prizes. As 202 is below 399, the
        // offer must then disappear.
        Assert.Equal((tokens - price, chests), (SeasonCollection2Event.Current.GetTokenCount(), shown.Count));
        Assert.False(all.GameObject.ActiveSelf, "with one chest's price left the offer is gone");
    }

    /// <summary>The season chest ends on the season summary: the pass's title and the crown bar over the season's pieces.</summary>
    private static void ShowsTheSeasonSummary(Gacha.RewardDialog.GachaRewardDialog dialog)
    {
        var summary = dialog.GetComponentInChildren<Gacha.SeasonGachaRewardSummaryUI>()!;
        Assert.True(summary.GameObject.ActiveInHierarchy, "the season summary is up");
        Assert.Equal(Events2.SeasonPassEvent.Current!.GetEventTitleLocalized(), summary.TitleTexts[0].Text);
        // Only fashion pieces count toward the crowns, so OfType leaves out other rewards and
        // empty ones.
        var pieces = SeasonCollection2Event.Current!.SeasonCollection!.GetCollections().SelectMany(static c => c.GetItems())
            .Select(static i => i.Reward).OfType<Fashion.FashionPieceReward>().ToList();
        // The bar reads summed piece levels over summed maximum levels: pieces at 1 of 3 and 2 of
        // 5 would give "3 / 8".
        Assert.Equal($"{pieces.Sum(static p => p.GetPieceLevel())} / {pieces.Sum(static p => p.GetMaxLevel())}", summary.CrownProgressBarText!.Text);
    }
}
