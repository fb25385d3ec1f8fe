/*
 * Walks the chest reward dialog through its state machine in a headless menu, from the closed box
 * to its removal. The Exits table pairs a setup with the taps that lead out of the dialog, and one
 * theory runs them all against the same end conditions: a single completion, no coins left pending
 * and no dialog left behind. A separate test follows plain rewards in detail up to the coin
 * counter. The helpers wait for a state or a button before tapping, since the dialog moves on over
 * several frames.
 */
using Common;
using Common.ChestRewardDialog;

namespace Game.Tests.Rewards.Presentation;

public sealed class ChestRewardDialogTests
{
    /// <summary>How a chest presentation is walked to its end, from the opened dialog.</summary>
    public sealed record Exit(string Name, bool ChestVisuals, bool CustomLives, bool AllowSkip, bool ShowSummary, Action<PresentationFixture, ChestRewardDialog> Walk)
    {
        /// <summary>
        /// The test runner labels a case with this text; a record's default would print all its
        /// properties, the delegate included.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The tap has to wait for BoxClosedState, because the chest is still dropping in before that.
    /// </summary>
    private static void TapBox(PresentationFixture f, ChestRewardDialog d)
    {
        f.RunUntil(() => d.StateMachine!.CurrentState is BoxClosedState, "the chest drops in and waits closed");
        f.Tap(d.GetComponentInChildren<Engine.UI.Button>()!);
    }

    private static void TapWhenActive(PresentationFixture f, ChestRewardDialog d, string button)
    {
        Engine.UI.Button? found = null;
        // The condition stores the button it finds, so the one tapped is the very one that ended
        // the wait. Inactive buttons with the right name do not count.
        f.RunUntil(() => (found = d.GameObject.GetComponentsInChildren<Engine.UI.Button>().FirstOrDefault(b => b.GameObject.Name == button && b.GameObject.ActiveInHierarchy)) is not null,
            button + " shows");
        f.Tap(found!);
    }

    private static void TapCustomView(PresentationFixture f, ChestRewardDialog d)
    {
        TapToFinishView? view = null;
        f.RunUntil(() => (view = d.GetComponentInChildren<TapToFinishView>()) is not null, "the custom view shows once the chest is open");
        f.Tap(view!.Button!);
    }

    /// <summary>
    /// The flags run in the order chest visuals, custom lives view, skip allowed, summary. Without
    /// visuals the walk is empty, as the dialog must leave by itself. The custom view case ends on
    /// DoneButton even though its summary flag is off, while a skip reaches that button only with
    /// the flag on.
    /// </summary>
    public static TheoryData<Exit> Exits =>
    [
        new("open, continue, fly to the counters", true, false, false, false, (f, d) => { TapBox(f, d); TapWhenActive(f, d, "ContinueButton"); }),
        new("open, continue, summary, done", true, false, false, true, (f, d) => { TapBox(f, d); TapWhenActive(f, d, "ContinueButton"); TapWhenActive(f, d, "DoneButton"); }),
        new("no chest visual for the key", false, false, false, false, (f, d) => { }),
        new("custom view, then the plain rewards", true, true, false, false, (f, d) => { TapBox(f, d); TapCustomView(f, d); TapWhenActive(f, d, "ContinueButton"); TapWhenActive(f, d, "DoneButton"); }),
        new("skip during the custom view, no summary", true, true, true, false, (f, d) => { TapBox(f, d); f.RunUntil(() => d.GetComponentInChildren<TapToFinishView>() is not null, "view"); TapWhenActive(f, d, "SkipButton"); }),
        new("skip during the custom view, to the summary", true, true, true, true, (f, d) => { TapBox(f, d); f.RunUntil(() => d.GetComponentInChildren<TapToFinishView>() is not null, "view"); TapWhenActive(f, d, "SkipButton"); TapWhenActive(f, d, "DoneButton"); }),
        new("taken away from outside while closed", true, false, false, false, (f, d) => { f.RunUntil(() => d.StateMachine!.CurrentState is BoxClosedState, "closed"); Component.Destroy(d.GameObject); }),
    ];

    [Theory]
    [MemberData(nameof(Exits))]
    public void Every_way_out_runs_the_completion_once_clears_the_pending_coins_and_removes_the_dialog(Exit exit)
    {
        using var f = new PresentationFixture(exit.ChestVisuals);
        if (exit.CustomLives)
            ChestGameSettings.Instance!.CustomRewardViews.Add(new ChestCustomRewardViewData(new LivesReward(), TapToFinishView.Make));
        var chest = new ChestReward(ChestType.TIER_2, [new CoinsReward { Quantity = 120 }, new LivesReward { Quantity = 1 }]);
        chest.Purchase("test", "", "", 0, "", "");
        // Read after the purchase, so the balance already holds the chest's 120 coins. They are
        // still pending once the dialog is initialized, which is why the tracked count is 120
        // lower until the end.
        var balance = f.Progression.GetNumCoins();
        var completions = 0;
        var dialog = (ChestRewardDialog)AllRewardDialogs.Instance!.GetRewardDialog(chest)!.Instantiate(f.Runtime);
        dialog.ShowSummary = exit.ShowSummary;
        dialog.StateMachine!.GetState<CustomViewState>()!.AllowSkip = exit.AllowSkip;
        dialog.Initialize(chest, () => completions++);
        Assert.Equal(balance - 120, f.TrackedCoins);

        dialog.OpenDialog();
        f.Step();
        exit.Walk(f, dialog);
        f.RunUntil(() => dialog.IsDestroyed, "the dialog goes away");
        // The extra frames give a second completion time to show up in the count.
        f.Step(120);

        Assert.Equal(1, completions);
        Assert.Equal(balance, f.TrackedCoins);
        Assert.Null(f.Find<ChestRewardDialog>());
        // An empty set of chest visuals must be reported exactly once, and a normal run not at
        // all.
        Assert.Equal(exit.ChestVisuals ? 0 : 1, f.Errors("no chest visual for 'chest_tier_2'"));
    }

    [Fact]
    public void Plain_rewards_land_on_the_coin_counter_and_the_closed_box_takes_only_the_first_tap()
    {
        using var f = new PresentationFixture();
        var chest = new ChestReward(ChestType.TIER_1, [new CoinsReward { Quantity = 200 }, new LivesReward { Quantity = 2 }, new KeyReward { Quantity = 3 }]);
        var shownBefore = f.ShownCoins;
        chest.Purchase("test", "", "", 0, "", "");
        var dialog = (ChestRewardDialog)AllRewardDialogs.Instance!.GetRewardDialog(chest)!.Instantiate(f.Runtime);
        dialog.Initialize(chest, null);
        dialog.OpenDialog();
        Assert.Equal("Bronze Chest", dialog.TitleText!.Text);

        TapBox(f, dialog);
        // The state is kept before the second tap, which lands while the rewards are already on
        // their way; the three icons that follow show that it disturbed nothing.
        var afterFirstTap = dialog.StateMachine!.CurrentState;
        f.Tap(dialog.GetComponentInChildren<Engine.UI.Button>()!);
        Assert.IsType<ShowRewardsState>(afterFirstTap);
        f.RunUntil(() => dialog.StateMachine.CurrentState is RewardsShowingState, "the rewards come up");
        Assert.Equal(3, dialog.Icons.Count(static i => !i.IsDestroyed));
        Assert.Equal(shownBefore, f.ShownCoins);

        TapWhenActive(f, dialog, "ContinueButton");
        // Both counts must arrive: the tracked one once nothing is pending, the shown one once the
        // HUD has caught up.
        f.RunUntil(() => dialog.IsDestroyed && f.ShownCoins == shownBefore + 200 && f.TrackedCoins == shownBefore + 200, "the coins land on the counter");
    }
}
