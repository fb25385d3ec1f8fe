/*
 * Tests the presenter that shows a batch of granted rewards and then runs a completion callback.
 * Rewards with a dialog of their own, such as chests, come first; the others are merged into one
 * list dialog that the player collects. The tests also cover an empty batch with an end delay, and
 * a second run started while the first is still showing. Rewards are purchased before Run, so
 * their coins are in the balance but stay pending until presented.
 */
using Common;
using Common.ChestRewardDialog;

namespace Game.Tests.Rewards.Presentation;

public sealed class PresentAllRewardsTests
{
    /// <summary>
    /// A tap made before the dialog is ready for input could be lost, so this waits for readiness
    /// first.
    /// </summary>
    private static void Collect(PresentationFixture f, RewardsListDialog list)
    {
        f.RunUntil(() => list.IsReadyForInput, "the list dialog opens");
        f.Tap(list.CollectButton!);
    }

    [Fact]
    public void Coins_of_one_kind_show_once_as_their_sum_and_land_on_the_counter_before_the_completion_runs_once()
    {
        using var f = new PresentationFixture();
        // Taken before the grants, so it is the count the HUD must hold until the list is
        // collected: 100 + 50 coins stay pending, then land together as 150.
        var shownBefore = f.ShownCoins;
        List<Reward> rewards = [f.GrantCoins(100), f.GrantCoins(50)];
        var completions = 0;

        PresentAllRewards.Instance!.Run(rewards, "Well done!", () => completions++, 0);
        var list = f.Find<RewardsListDialog>()!;

        Assert.True(PresentAllRewards.Instance.IsRunning());
        Assert.Equal("Well done!", list.TitleText!.Text);
        Assert.Equal([150], list.Rewards.Cast<CoinsReward>().Select(static c => c.Quantity));
        Assert.Equal(shownBefore, f.TrackedCoins);
        Collect(f, list);
        f.RunUntil(() => completions > 0, "the presentation completes");
        f.RunUntil(() => f.ShownCoins == shownBefore + 150, "the coins land on the counter");
        // Another second of frames would reveal a completion that runs twice.
        f.Step(60);

        Assert.Equal(1, completions);
        Assert.False(PresentAllRewards.Instance.IsRunning());
        Assert.Equal(shownBefore + 150, f.TrackedCoins);
    }

    [Fact]
    public void A_reward_with_its_own_dialog_comes_first_and_the_list_of_the_others_only_after_it_closed()
    {
        using var f = new PresentationFixture();
        var chest = new ChestReward(ChestType.TIER_3, [new CoinsReward { Quantity = 40 }]);
        chest.Purchase("test", "", "", 0, "", "");
        var completions = 0;

        // The coins stand before the chest in the batch, yet the chest's dialog opens first, so
        // the order of the batch does not decide.
        PresentAllRewards.Instance!.Run([f.GrantCoins(25), chest], "Rewards", () => completions++, 0);
        var dialog = f.Find<ChestRewardDialog>()!;
        Assert.Null(f.Find<RewardsListDialog>());
        f.RunUntil(() => dialog.StateMachine!.CurrentState is BoxClosedState, "the chest waits closed");
        f.Tap(dialog.GetComponentInChildren<Engine.UI.Button>()!);
        Engine.UI.Button? next = null;
        f.RunUntil(() => (next = dialog.GameObject.GetComponentsInChildren<Engine.UI.Button>().FirstOrDefault(static b => b.GameObject.Name == "ContinueButton" && b.GameObject.ActiveInHierarchy)) is not null, "Continue shows");
        // Checked again with the chest open and Continue showing: the list must wait until that
        // dialog is done, not merely until the box is opened.
        Assert.Null(f.Find<RewardsListDialog>());
        f.Tap(next!);
        f.RunUntil(() => f.Find<RewardsListDialog>() is not null, "the list follows the chest");

        Assert.Equal(0, completions);
        Collect(f, f.Find<RewardsListDialog>()!);
        f.RunUntil(() => completions == 1, "the presentation completes");
        f.Step(30);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// One second is 60 frames, with five allowed either way. Zero frames means that the completion
    /// runs inside Run itself, before any step.
    /// </summary>
    public static TheoryData<string, float, int, int> Delays => new()
    {
        // name, delay at the end, frames at 1/60 s before the completion may run, frames by which it must have run
        { "no delay: at once", 0f, 0, 0 },
        { "one second", 1f, 55, 65 },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void An_empty_list_completes_after_the_end_delay_and_is_running_until_just_before(string name, float delay, int notBefore, int by)
    {
        using var f = new PresentationFixture();
        var completions = 0;
        // Starts as true, so the final check passes only if the completion ran and saw the
        // presenter already stopped.
        var runningAtCompletion = true;

        PresentAllRewards.Instance!.Run([], name, () => { completions++; runningAtCompletion = PresentAllRewards.Instance.IsRunning(); }, delay);
        var frames = 0;
        // The cap of 600 frames turns a completion that never comes into a failed assertion
        // instead of an endless loop.
        while (completions == 0 && frames < 600)
        {
            f.Step();
            frames++;
        }

        Assert.InRange(frames, notBefore, by);
        Assert.Equal(1, completions);
        Assert.False(runningAtCompletion);
        Assert.Null(f.Find<RewardsListDialog>());
    }

    [Fact]
    public void A_new_run_cuts_the_old_ones_dialogs_off_and_runs_both_completions_in_order()
    {
        using var f = new PresentationFixture();
        var completed = new List<string>();

        PresentAllRewards.Instance!.Run([f.GrantCoins(10)], "First", () => completed.Add("First"), 0);
        // Fetched before the second run starts, while it is the only list dialog, so that the late
        // close below hits the first run's dialog.
        var old = f.Find<RewardsListDialog>()!;
        PresentAllRewards.Instance.Run([f.GrantCoins(20)], "Second", () => completed.Add("Second"), 0);
        old.CloseDialog();
        f.RunUntil(() => old.IsDestroyed, "the first run's dialog closes late, under the second's");
        // Closing the old dialog must not complete its run. Its callback is held back until the
        // second run ends and is then called ahead of the second one.
        Assert.Empty(completed);
        Collect(f, f.Find<RewardsListDialog>()!);
        f.RunUntil(() => completed.Count == 2, "the second run completes");

        Assert.Equal(["First", "Second"], completed);
        Assert.False(PresentAllRewards.Instance.IsRunning());
    }

    /// <summary>A run cut off while its chest shows still has its list to show: the new run shows it with its own rewards.</summary>
    [Fact]
    public void A_new_run_shows_the_rewards_the_old_one_had_not_shown_yet()
    {
        using var f = new PresentationFixture();
        var chest = new ChestReward(ChestType.TIER_3, [new CoinsReward { Quantity = 40 }]);
        chest.Purchase("test", "", "", 0, "", "");
        var completed = new List<string>();

        PresentAllRewards.Instance!.Run([f.GrantCoins(25), chest], "First", () => completed.Add("First"), 0);
        var dialog = f.Find<ChestRewardDialog>()!;
        PresentAllRewards.Instance.Run([f.GrantCoins(20)], "Second", () => completed.Add("Second"), 0);

        var list = f.Find<RewardsListDialog>()!;
        // The 25 coins that the first run still had to list join the 20 of the second, 45 in one
        // entry. The chest's own 40 are not in it, as its dialog was already up.
        Assert.Equal([45], list.Rewards.Cast<CoinsReward>().Select(static c => c.Quantity));
        // Ends the chest dialog left over from the first run before the list is collected.
        dialog.Finish();
        Collect(f, list);
        f.RunUntil(() => completed.Count == 2, "the second run completes");
        Assert.Equal(["First", "Second"], completed);
    }
}
