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
