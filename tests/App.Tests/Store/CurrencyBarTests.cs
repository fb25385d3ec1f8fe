using App.Tests.Support;
using Common.ChestRewardDialog;
using Engine.UI;

namespace App.Tests.Store;

/// <summary>The gacha dialogs of the running game bring up their currency bars: the bar of the open dialog is the one in
/// force, its counters show the balances, a prize still being presented is left out until it lands, and closing the dialog
/// takes its bar away; the prizes' page animations then land on the menu's counters.</summary>
public sealed class CurrencyBarTests() : DataFolderTest("cc-currency-bar")
{
    [Fact]
    public async Task Gacha_dialogs_push_their_bars_while_open_and_their_counters_lag_behind_the_prizes_being_shown()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        var box = GachaBoxVisit.ShowBox(game, shop);
        var active = ActiveCurrencyUI.Instance!;
        var before = active.GetCurrent();

        game.Tap(box.WhatsInsideButton!);
        Events2.SeasonChestGachaWhatsInsideDialog? inside = null;
        game.StepUntil(() => (inside = game.Find<Events2.SeasonChestGachaWhatsInsideDialog>()) is { IsDialogShowing: true }, "the what's-inside dialog opens");
        game.Step(2);
        Assert.Same(inside!.CurrencyOptions, active.GetCurrent());
        Assert.Equal([Shown(CurrencyType.CURRENCY_2), Shown(CurrencyType.CURRENCY_4)], Texts(inside.CurrencyOptions!));
        game.Tap(inside.CloseButton!);
        game.StepUntil(() => inside.IsDestroyed, "its X closes it");
        Assert.Same(before, active.GetCurrent());

        game.Tap(box.BuyButton!);
        var dialog = GachaBoxVisit.Dialog(game);
        game.StepUntil(() => dialog.StateMachine!.CurrentState is BoxClosedState, "the box drops in with its prizes to show");
        game.Step(2);
        var bar = dialog.CurrencyOptions!;
        Assert.Same(bar, active.GetCurrent());
        var coinPrizes = dialog.Rewards.OfType<CoinsReward>().Sum(static r => r.Quantity);
        Assert.Equal((ProgressionHandler.Existing!.GetNumCoins() - coinPrizes).ToString("N0"), Texts(bar)[0]);

        GachaBoxVisit.OpenToTheEnd(game, dialog);
        Assert.Same(before, active.GetCurrent());
        Assert.True(bar.IsDestroyed);
        var balance = ProgressionHandler.Existing!.GetNumCoins();
        game.StepUntil(() => MainMenuMetaController.Instance!.CoinsHUDView!.GetNumCoinsShown() == balance && game.Find<PageRewardAnimation>() is null,
            "the prizes' page animations land on the menu's coin counter");
        Assert.Equal(balance, CurrencyUITracker.Instance!.GetCurrencyCount(CurrencyType.CURRENCY_1));
    }

    internal static string Shown(CurrencyType currency) => ProgressionHandler.Existing!.GetCurrencyCount(currency).ToString("N0");

    internal static List<string> Texts(CurrencyUIOptions bar) =>
        [.. bar.CurrencyUIs.Select(static d => d.GameObject.GetComponentsInChildren<TextElement>().Single(t => t.GameObject.Name == "Amount").Text)];
}
