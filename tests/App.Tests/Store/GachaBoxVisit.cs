using System.Numerics;
using App.Tests.Support;
using Common;
using Common.ChestRewardDialog;
using Engine.UI;
using Gacha.RewardDialog;

namespace App.Tests.Store;

/// <summary>Brings the shop's carousel to the couture box with swipes and walks a box opening to its end with taps.</summary>
public static class GachaBoxVisit
{
    public static GachaShopItem ShowBox(HeadlessGame game, ShopPageController shop)
    {
        var carousel = shop.Carousel!;
        var centre = HeadlessGame.ScreenPoint(carousel);
        for (var swipe = 0; swipe < 8 && !(carousel.Pages[carousel.CurrentPage] is GachaShopItem && !carousel.IsSnapping); swipe++)
        {
            game.Swipe(centre + new Vector2(150, 0), centre - new Vector2(150, 0));
            game.StepUntil(() => !carousel.IsSnapping, "the carousel settles on a page");
            game.Step(5);
        }
        Assert.IsType<GachaShopItem>(carousel.Pages[carousel.CurrentPage]);
        return shop.GachaBox!;
    }

    /// <summary>Opens the box's what's-inside dialog, keeps it open past the carousel's auto-scroll time and closes it with its X;
    /// the carousel is still on the box. Answers its rows as "NAME odds".</summary>
    public static List<string> LookInside(HeadlessGame game, GachaShopItem box)
    {
        game.Tap(box.WhatsInsideButton!);
        Gacha.BoxWhatsInsideDialog? inside = null;
        game.StepUntil(() => (inside = game.Find<Gacha.BoxWhatsInsideDialog>()) is { IsDialogShowing: true }, "the what's-inside dialog opens");
        game.Step(400);
        var rows = inside!.Elements.Select(static e => e.ItemNameText!.Text + " " + e.OddsText!.Text).ToList();
        game.Tap(inside.CloseButton!);
        game.StepUntil(() => inside.IsDestroyed, "its X closes it");
        game.Step(10);
        Assert.IsType<GachaShopItem>(ShopPageController.Instance!.Carousel!.Pages[ShopPageController.Instance.Carousel.CurrentPage]);
        return rows;
    }

    /// <summary>Taps the closed box, Continue and Done; answers the rewards the summary showed.</summary>
    public static List<Reward> OpenToTheEnd(HeadlessGame game, GachaRewardDialog dialog)
    {
        var machine = dialog.StateMachine!;
        game.StepUntil(() => machine.CurrentState is BoxClosedState, "the box drops in and waits for a tap");
        game.Tap(Button(dialog, "Backdrop"));
        game.StepUntil(() => machine.CurrentState is RewardsShowingState, "the box opens and shows its prizes");
        game.Tap(Button(dialog, "ContinueButton"));
        game.StepUntil(() => machine.CurrentState is Gacha.GachaShowSummaryState, "the summary follows");
        var shown = dialog.Rewards.ToList();
        game.Tap(Button(dialog, "DoneButton"));
        game.StepUntil(() => dialog.IsDestroyed, "Done closes the dialog");
        return shown;
    }

    public static GachaRewardDialog Dialog(HeadlessGame game)
    {
        GachaRewardDialog? dialog = null;
        game.StepUntil(() => (dialog = game.Find<GachaRewardDialog>() is { IsDialogShowing: true } found && !found.GameObject.Name.EndsWith("Template", StringComparison.Ordinal) ? found : null) is not null,
            "the gacha reward dialog opens");
        return dialog!;
    }

    private static Button Button(GachaRewardDialog dialog, string name) =>
        dialog.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
}
