/*
 * Queues a script of timed steps that walks the running game through one season chest, from the
 * pass's start to the reward dialog's end. Plan only lays the steps down; their lambdas run later,
 * so they look the dialogs up afresh through Chest, Inside and Dialog instead of holding
 * references. A step that changes the screen goes through Tap, which also sets the WaitFor
 * condition that holds back the next step. The later steps depend on the state
 * OwnTheSeasonButOneLevel writes to the save, and follow the reward dialog's state machine from
 * closed box to prize, completed look and summary.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;
using Fashion;
using Gacha;
using Gacha.RewardDialog;

namespace App.Driver;

/// <summary>For window tests (--season-chest-tour PREFIX), with the season of the season screens scheduled in the data folder's
/// server configuration: the player starts the pass, holds 1,000 tokens and owns every piece of the season at its top level but
/// the first piece of its first look, one level short; the chest's what's-inside shows its odds (PREFIX_whats_inside.png), then one
/// season chest drops in closed in the season's skin (PREFIX_closed.png), gives that piece (PREFIX_prize.png), completes its look
/// (PREFIX_look_complete.png) and ends on the season summary (PREFIX_summary.png).</summary>
public sealed class SeasonChestTour(string screenshotPrefix) : SeasonStartedTour
{
    private const int Tokens = 1000;

    protected override void Plan(RaylibWindow window)
    {
        // Comes first because the steps below take the season's view manager and current event as
        // present, and would throw on null without them.
        PlanThePassStarted();
        Script.Then(1.0, () =>
        {
            // Tokens and piece levels are set before the tap, so the chest dialog opens on the
            // prepared state.
            Events2TokensManager.AddTokens(Tokens, "tour", "tour", "", 0, "", "");
            OwnTheSeasonButOneLevel();
            Tap(SeasonCollection2EventViewManager.Instance!.GachaCTAButton!.OnClickButton!, () => Chest() is { IsReadyForInput: true });
        });
        Script.Then(0.5, () => Tap(Chest()!.ChestPage!.ChestButton!, static () => Inside() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            Log.Info("[SeasonChestTour] inside: " + Inside()!.TitleText!.Text + ", " + Inside()!.TotalRewardCountText!.Text + ", "
                + string.Join(", ", Inside()!.Elements.Select(static e => e.ItemNameText!.Text + " " + e.OddsText!.Text))
                + "; other prizes " + (Inside()!.OtherPiecesParent!.ActiveSelf ? "shown" : "hidden"));
            window.RequestScreenshot(screenshotPrefix + "_whats_inside.png");
        });
        // Waits for the upper dialog to be gone as well as the chest to be ready, since the next
        // tap is meant for the chest's own purchase button.
        Script.Then(0.2, () => Tap(Inside()!.CloseButton!, static () => Inside() is null && Chest() is { IsReadyForInput: true }));
        // The reward dialog does not exist yet when this wait begins; the null-conditional chain
        // then fails the type test, so the wait simply goes on.
        Script.Then(0.5, () => Tap(Chest()!.ChestPage!.PurchaseButton!.Button!, () => Dialog()?.StateMachine?.CurrentState is Common.ChestRewardDialog.BoxClosedState));
        Script.Then(0.8, () =>
        {
            Log.Info("[SeasonChestTour] closed chest: " + State() + " in skin " + Dialog()!.SpineChest!.animationState!.SkinName);
            window.RequestScreenshot(screenshotPrefix + "_closed.png");
        });
        Script.Then(0.5, () => Tap(Named(Dialog()!, "Backdrop"), () => Dialog()!.StateMachine!.CurrentState is Common.ChestRewardDialog.CustomViewState));
        Script.Then(1.5, () =>
        {
            Log.Info("[SeasonChestTour] prize: " + string.Join(", ", Dialog()!.Rewards.Select(static r => r.GetName())) + ", state " + State());
            window.RequestScreenshot(screenshotPrefix + "_prize.png");
        });
        // Reaching the look-complete state depends on the prepared save: the one missing level has
        // to be the prize for a look to become complete here.
        Script.Then(0.3, () => Tap(Named(Dialog()!, "Done"), () => Dialog()!.StateMachine!.CurrentState is GachaShowLookCompleteState));
        Script.Then(1.0, () =>
        {
            var look = Dialog()!.GetComponentInChildren<LookCompletedView>()!;
            Log.Info("[SeasonChestTour] look complete: " + look.TitleText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_look_complete.png");
        });
        Script.Then(0.3, () => Tap(Named(Dialog()!, "LookContinue"), () => Dialog()!.StateMachine!.CurrentState is GachaShowSummaryState));
        Script.Then(1.5, () =>
        {
            var summary = Dialog()!.GetComponentInChildren<SeasonGachaRewardSummaryUI>()!;
            Log.Info("[SeasonChestTour] summary: " + summary.TitleTexts[0].Text + ", crowns " + summary.CrownProgressBarText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_summary.png");
        });
        // Passes when the dialog is hidden as well as when it is destroyed, because Dialog()
        // counts only showing ones.
        Script.Then(0.3, () => Tap(Named(Dialog()!, "DoneButton"), () => Dialog() is null));
        Script.Then(0.5, () =>
        {
            Log.Info("[SeasonChestTour] done");
            IsDone = true;
        });
    }

    /// <summary>Every piece of the season at its top level, the first a level short; none counts as newly maxed.</summary>
    private static void OwnTheSeasonButOneLevel()
    {
        var save = FashionSaveData.Instance!;
        // Flattens looks to items to rewards; OfType drops rewards that are not fashion pieces,
        // and the list keeps the same instances for the reference test below.
        var pieces = SeasonCollection2Event.Current!.SeasonCollection!.GetCollections().SelectMany(static c => c.GetItems())
            .Select(static i => i.Reward).OfType<FashionPieceReward>().ToList();
        foreach (var piece in pieces)
        {
            // With a top level of 3, the first piece stops at 2 and the others at 3. A piece
            // already at or above its target is left alone, so levels are only raised. An empty
            // season never reaches pieces[0].
            var top = piece.GetMaxLevel() - (ReferenceEquals(piece, pieces[0]) ? 1 : 0);
            while (save.GetFashionPieceLevel(piece.Identifier) < top)
                save.UpgradeFashionPieceLevel(piece.Identifier);
            // Cleared after the upgrades, so a flag they may have raised does not remain.
            save.SetFashionPieceNewlyMaxed(piece.Identifier, false);
        }
    }

    private void Tap(Component target, Func<bool> until)
    {
        Pointer.Tap(PointerScript.Centre(target));
        WaitFor = until;
    }

    private static SeasonGachaDialog? Chest() => TourScenes.FindAny<SeasonGachaDialog>();

    private static SeasonChestGachaWhatsInsideDialog? Inside() => TourScenes.FindAny<SeasonChestGachaWhatsInsideDialog>();

    /// <summary>
    /// Skips hidden dialogs and objects whose name ends in "Template", so a template is not taken
    /// for the live dialog; null when none is left.
    /// </summary>
    private static GachaRewardDialog? Dialog() =>
        TourScenes.All<GachaRewardDialog>().FirstOrDefault(static d => d.IsDialogShowing && !d.GameObject.Name.EndsWith("Template", StringComparison.Ordinal));

    private static string State() => Dialog()?.StateMachine?.CurrentState?.GetType().Name ?? "none";

    /// <summary>
    /// Matches the exact name, so "Done" does not find "DoneButton", and passes over inactive
    /// buttons of the same name. Throws when no active button matches.
    /// </summary>
    private static Button Named(Component root, string name) =>
        root.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
}
