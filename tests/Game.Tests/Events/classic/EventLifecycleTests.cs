/*
 * Follows single events through their whole life: waiting for a window, running, granting step
 * rewards, expiring and making way for the next run. Each test builds an EventsFixture from a
 * definition, moves its clock with Advance, visits the menu and steps frames until the organizer
 * reaches a state. Completed steps are presented through reward dialogs, which the tests close
 * themselves. Coins, saved data and recorded states then show that rewards were granted once and
 * that states came in order.
 */
using Common;
using Engine.Logging;
using Game.Tests.Events.Classic.Support;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

public sealed class EventLifecycleTests
{
    /// <summary>
    /// The window opens an hour after the fixture's clock, so an event is pending at first and two
    /// hours' advance lands inside its run.
    /// </summary>
    private static readonly DateTime Opens = EventsFixture.Start.AddHours(1);

    /// <summary>
    /// Two steps worth 100 and 500 coins in a run of one day. With a day of cooldown and one
    /// repeat, the second run opens two days after the first.
    /// </summary>
    private static string TwoSteps(string id, bool autoEnd = true) =>
        Definitions.Test(id, Opens, Opens.AddDays(1), [[(1, 100)], [(1, 500)]], cooldown: "1.00:00:00", repeat: 1, autoEnd: autoEnd, requiredLevel: 0);

    /// <summary>
    /// The returned list keeps filling as the organizer changes state, so this must be called
    /// before the changes of interest. It does not contain the state at the time of the call.
    /// </summary>
    private static List<State> Record(BaseEventOrganizer organizer)
    {
        var states = new List<State>();
        organizer.StateChanged += (o, _) => states.Add(o.CurrentState);
        return states;
    }

    [Fact]
    public void A_run_goes_from_pending_through_its_states_to_ended_grants_its_step_once_and_the_next_run_is_scheduled()
    {
        using var game = new EventsFixture(TwoSteps("run"));
        game.VisitMenu();
        var first = (TestEventOrganizer)game.Organizer("run");
        var states = Record(first);
        var coins = game.Progression.GetNumCoins();
        Assert.Equal(State.Pending, first.CurrentState);

        game.Advance(TimeSpan.FromHours(2));
        // The state alone is not enough here: the organizer must also be listed by the event
        // manager as running before the test goes on.
        game.StepUntil(() => first.CurrentState == State.Running && game.Events.RunningEventOrganizers.Contains(first), "the opened window starts the event");
        Assert.Equal("run", Assert.Single(game.Presentation.Icons).EventID);
        first.CompleteStep(0);
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the completed step's rewards are presented");
        // The coins are already there while the dialog is still open, so the grant does not wait
        // for the player to close it.
        Assert.Equal(coins + 100, game.Progression.GetNumCoins());
        game.Presentation.CloseRewardDialog();
        game.Step(10);

        // The clock is now 26 hours past the start and the window closed at 25, so the run
        // expires.
        game.Advance(TimeSpan.FromDays(1));
        game.StepUntil(() => first.CurrentState == State.Ended, "the run ends after its window");
        game.Step(5);

        // The list covers two update passes, one for the completed step and one for the expiry.
        // Each ends in DoneUpdating and returns to the state it began from, Running and then
        // Expired.
        Assert.Equal([State.Queued, State.Starting, State.Running, State.UpdatingIcons, State.PresentingRewards, State.AcceptingRewards, State.DoneUpdating,
            State.Running, State.Expired, State.ExpiringIcons, State.DoneUpdating, State.Expired, State.WaitingToEnd, State.Ended], states);
        Assert.Equal(coins + 100, game.Progression.GetNumCoins());
        // Nothing stays saved under the event's id after the run has ended, while the run count
        // remains at 1.
        Assert.False(game.Progression.ContainsKey("run"));
        Assert.Empty(game.Presentation.Icons);
        var next = game.Organizer("run");
        Assert.NotSame(first, next);
        Assert.Equal(State.Pending, next.CurrentState);
        Assert.Equal(Opens.AddDays(2), next.StartTime);
        Assert.Equal(1, game.Events.EventRunCount.GetRunCount("run"));
    }

    [Fact]
    public void Steps_are_granted_once_across_restarts_before_and_after_their_presentation()
    {
        using var game = new EventsFixture(TwoSteps("once"));
        var coins = game.Progression.GetNumCoins();
        game.Advance(TimeSpan.FromHours(2));
        game.VisitMenu();
        var organizer = (TestEventOrganizer)game.Organizer("once");
        game.StepUntil(() => organizer.CurrentState == State.Running, "the event starts");
        organizer.CompleteStep(0);
        organizer.CompleteStep(1);
        // The restart comes before a single frame is stepped, so both steps are completed but
        // neither has been presented.
        game.Restart();

        game.VisitMenu();
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the owed steps are granted after the restart");
        // Both owed steps arrive together in one dialog: 100 + 500 = 600 coins.
        Assert.Equal(coins + 600, game.Progression.GetNumCoins());
        game.Restart();

        game.VisitMenu();
        // Sixty frames give a second grant the chance to appear. None may, because both steps were
        // granted before the restart, and the event comes back as completed.
        game.Step(60);
        Assert.Equal(coins + 600, game.Progression.GetNumCoins());
        Assert.Empty(game.Presentation.RewardDialogs);
        Assert.Equal(State.Completed, game.Organizer("once").CurrentState);
    }

    [Fact]
    public void A_reward_no_handler_can_grant_stays_owed_and_logged_and_the_pass_does_not_stick()
    {
        // The first step's reward is of kind 17, which the log calls Custom and no handler grants.
        // The second step stays incomplete throughout.
        using var game = new EventsFixture(Definitions.Test("custom", Opens, Opens.AddDays(1), [[(17, 1)], [(1, 5)]], requiredLevel: 0));
        game.Advance(TimeSpan.FromHours(2));
        game.VisitMenu();
        var organizer = (TestEventOrganizer)game.Organizer("custom");
        game.StepUntil(() => organizer.CurrentState == State.Running, "the event starts");

        organizer.CompleteStep(0);
        // The pass has to finish although nothing was granted. The step keeps its flag unset, so
        // it is still owed, and the event returns to running.
        game.StepUntil(() => !organizer.HasProgressToUpdate, "the update pass finishes");

        Assert.False(organizer.Record.Steps[0].StepRewardGiven);
        Assert.Empty(game.Presentation.RewardDialogs);
        Assert.Equal(State.Running, organizer.CurrentState);
        game.LogCount(LogLevel.Error, "The rewards of step 0 of custom stay owed: no handler grants a Custom reward", 1);
    }

    [Theory]
    [InlineData(EventRewardDialogDoneStatus.REMAKE, 2)]
    [InlineData(EventRewardDialogDoneStatus.NONE, 1)]
    public void A_closing_reward_dialog_can_ask_to_be_opened_again(EventRewardDialogDoneStatus status, int dialogsOpened)
    {
        using var game = new EventsFixture(TwoSteps("again"));
        var coins = game.Progression.GetNumCoins();
        game.Advance(TimeSpan.FromHours(2));
        game.VisitMenu();
        var organizer = (TestEventOrganizer)game.Organizer("again");
        game.StepUntil(() => organizer.CurrentState == State.Running, "the event starts");
        organizer.CompleteStep(0);
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the rewards are presented");
        var opened = 1;

        game.Presentation.CloseRewardDialog(status);
        // A dialog that is asked for again is open as soon as the close call returns, without a
        // frame in between. It is then closed normally so that the pass can end.
        if (game.Presentation.RewardDialogs.Count == 1)
        {
            opened++;
            game.Presentation.CloseRewardDialog();
        }
        game.StepUntil(() => organizer.CurrentState == State.Running && !organizer.HasProgressToUpdate, "the pass ends");

        Assert.Equal(dialogsOpened, opened);
        // Opening the dialog twice must not pay twice, so the gain is 100 for both statuses.
        Assert.Equal(coins + 100, game.Progression.GetNumCoins());
    }

    [Fact]
    public void An_expired_run_that_waits_for_the_player_keeps_its_icon_until_the_next_window_opens()
    {
        using var game = new EventsFixture(TwoSteps("waits", autoEnd: false));
        game.Advance(TimeSpan.FromHours(2));
        game.VisitMenu();
        var organizer = game.Organizer("waits");
        game.StepUntil(() => organizer.CurrentState == State.Running, "the event starts");

        game.Advance(TimeSpan.FromDays(1));
        game.StepUntil(() => organizer.CurrentState == State.WaitingToEnd, "the run expires and waits");
        // Thirty more frames show that the wait is stable and that the run does not end by itself
        // when automatic ending is off.
        game.Step(30);
        Assert.Equal(State.WaitingToEnd, organizer.CurrentState);
        // Progress calls are filtered out because only the calls that disable and expire the icon
        // matter here.
        Assert.Equal(["not interactable", "not interactable", "expired"], Assert.Single(game.Presentation.Icons).Calls.Where(c => c != "progress"));

        // The clock reaches 50 hours and the next window opened at 49, which is what finally ends
        // the waiting run.
        game.Advance(TimeSpan.FromDays(1));
        game.StepUntil(() => organizer.CurrentState == State.Ended, "the next window ends the waiting run");
        game.StepUntil(() => game.Organizer("waits") != organizer, "the next run is scheduled");
    }
}
