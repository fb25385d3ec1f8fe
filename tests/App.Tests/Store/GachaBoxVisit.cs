using System.Numerics;
using App.Tests.Support;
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
    /// the carousel is still on the box. Answers its rows as "NAME odds", then the note under them.</summary>
    public static List<string> LookInside(HeadlessGame game, GachaShopItem box)
    {
        game.Tap(box.WhatsInsideButton!);
        Events2.SeasonChestGachaWhatsInsideDialog? inside = null;
        game.StepUntil(() => (inside = game.Find<Events2.SeasonChestGachaWhatsInsideDialog>()) is { IsDialogShowing: true }, "the what's-inside dialog opens");
        game.Step(400);
        var rows = inside!.Elements.Select(static e => e.ItemNameText!.Text + " " + e.OddsText!.Text).Append(inside.PerItemText!.Text).ToList();
        game.Tap(inside.CloseButton!);
        game.StepUntil(() => inside.IsDestroyed, "its X closes it");
        game.Step(10);
        Assert.IsType<GachaShopItem>(ShopPageController.Instance!.Carousel!.Pages[ShopPageController.Instance.Carousel.CurrentPage]);
        return rows;
    }

    /// <summary>Taps the closed skeletal box, then each prize's own Done, Continue and each completed look's Continue as they come, and Done
    /// on the summary (after <paramref name="atSummary"/> has looked at it; <paramref name="atLook"/> sees each completed look); answers
    /// the rewards the summary showed. Once the plain prizes show, the HUD counts the box's currency prizes.</summary>
    public static List<Reward> OpenToTheEnd(HeadlessGame game, GachaRewardDialog dialog, Action<GachaRewardDialog>? atSummary = null,
        Action<Fashion.LookCompletedView>? atLook = null)
    {
        var machine = dialog.StateMachine!;
        game.StepUntil(() => machine.CurrentState is BoxClosedState, "the box drops in and waits for a tap");
        Assert.IsType<BoxClosedState_Spine>(machine.CurrentState);
        game.Tap(Named(dialog, "Backdrop"));
        Button? next = null;
        for (var step = 0; step < 40 && machine.CurrentState is not Gacha.GachaShowSummaryState; step++)
        {
            game.StepUntil(() => machine.CurrentState is Gacha.GachaShowSummaryState || (next = NextTap(dialog)) is not null, "a prize, the prizes or a look waits for a tap");
            if (next is null)
                break;
            if (next.GetComponentInParent<Fashion.LookCompletedView>() is { } look)
                atLook?.Invoke(look);
            if (machine.CurrentState is RewardsShowingState)
                Assert.All(dialog.Rewards.OfType<CurrencyReward>(), static prize => Assert.Equal(ProgressionHandler.Existing!.GetCurrencyCount(prize.GetCurrencyType()),
                    CurrencyUITracker.Existing!.GetCurrencyCount(prize.GetCurrencyType())));
            game.Tap(next);
            var tapped = next;
            next = null;
            game.StepUntil(() => !tapped.GameObject.ActiveInHierarchy || tapped.IsDestroyed || NextTap(dialog) != tapped, "the tap moves the opening on");
        }
        Assert.IsType<Gacha.GachaShowSummaryState>(machine.CurrentState);
        atSummary?.Invoke(dialog);
        var shown = dialog.Rewards.ToList();
        game.Tap(Named(dialog, "DoneButton"));
        game.StepUntil(() => dialog.IsDestroyed, "Done closes the dialog");
        return shown;
    }

    /// <summary>The button the current step waits on: a prize view's Done, the prizes' Continue or a completed look's Continue.</summary>
    private static Button? NextTap(GachaRewardDialog dialog)
    {
        var name = dialog.StateMachine!.CurrentState switch
        {
            CustomViewState => "Done",
            RewardsShowingState => "ContinueButton",
            Events2.GachaShowLookCompleteState => "LookContinue",
            _ => null,
        };
        return name is null ? null : dialog.GameObject.GetComponentsInChildren<Button>()
            .FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && b.Interactable);
    }

    /// <summary>The free box's skeletal dialog walked with taps: Open once its buttons show, its prizes one by one, Done on the
    /// summary; answers the prizes the summary showed.</summary>
    public static IReadOnlyList<Reward> OpenTheFreeBox(HeadlessGame game)
    {
        GachaRewardDialog_Spine? dialog = null;
        game.StepUntil(() => (dialog = game.Find<GachaRewardDialog_Spine>() is { IsDialogShowing: true } found && !found.GameObject.Name.EndsWith("Template", StringComparison.Ordinal) ? found : null) is not null,
            "the free box's dialog opens");
        game.StepUntil(() => dialog!.openRewardButton!.GameObject.ActiveSelf && dialog.skipButton!.GameObject.ActiveSelf, "Open and Skip show under the box");
        game.Tap(dialog!.openRewardButton!);
        game.StepUntil(() => dialog.CustomViewParent!.Transform.Children.Any(), "the opened box shows its first prize");
        game.StepUntil(() => dialog.dismissButton!.GameObject.ActiveSelf, "the summary comes with Done");
        Assert.True(dialog.rewardSummary!.GameObject.ActiveSelf);
        Assert.Equal(dialog.Rewards.Count, dialog.rewardSummary.CollectionGridParent!.Transform.Children.Count());
        game.Tap(dialog.dismissButton!);
        game.StepUntil(() => !dialog.IsDialogShowing, "Done closes the dialog");
        return dialog.Rewards;
    }

    public static GachaRewardDialog Dialog(HeadlessGame game)
    {
        GachaRewardDialog? dialog = null;
        game.StepUntil(() => (dialog = game.Find<GachaRewardDialog>() is { IsDialogShowing: true } found && !found.GameObject.Name.EndsWith("Template", StringComparison.Ordinal) ? found : null) is not null,
            "the gacha reward dialog opens");
        return dialog!;
    }

    public static Button Named(GachaRewardDialog dialog, string name) =>
        dialog.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);
}
