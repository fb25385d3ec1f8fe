/*
 * Checks the loop that updates running events and the level requirement that holds an event back.
 * Event defines events whose window is already open, so only priority and required level differ
 * between them. The first test records when each organizer begins updating its icons and compares
 * those times. The second changes the number of completed levels between menu visits and watches
 * whether the event starts.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

public sealed class EventLoopTests
{
    private static readonly DateTime Now = EventsFixture.Start;

    private static string Event(string id, int priority = 0, int requiredLevel = 0) =>
        Definitions.Test(id, Now.AddDays(-1), Now.AddDays(3), [[(1, 5)], [(1, 5)]], autoGive: false, requiredLevel: requiredLevel, priority: priority);

    [Fact]
    public void Running_events_update_one_priority_group_at_a_time_from_the_lowest_with_a_pause_between_groups()
    {
        // The event with the highest priority number is defined first, so the expected order
        // cannot come from the order of definition.
        using var game = new EventsFixture(Event("late", priority: 5), Event("first", priority: 1), Event("second", priority: 1));
        game.VisitMenu();
        var updated = new List<(string Id, double Time)>();
        foreach (var organizer in game.Events.RunningEventOrganizers.Cast<TestEventOrganizer>())
        {
            // The handler is attached before the step is completed and notes the runtime clock
            // when icon updating begins.
            organizer.StateChanged += (o, _) =>
            {
                if (o.CurrentState == State.UpdatingIcons)
                    updated.Add((o.EventID, game.Host.Runtime.Time.Time));
            };
            organizer.CompleteStep(0);
        }

        game.Events.SetUpRunningEvents();
        var start = game.Host.Runtime.Time.Time;
        game.Step();
        game.Events.RunEventUpdates();
        game.StepUntil(() => updated.Count == 3, "all three are updated");

        // The ids are sorted before comparison because events sharing a priority have no promised
        // order, only the same start time.
        Assert.Equal(["first", "second"], updated.Take(2).Select(static u => u.Id).Order());
        Assert.Equal("late", updated[2].Id);
        Assert.Equal(updated[0].Time, updated[1].Time);
        // The pause applies before the first group as well as between groups; the upper limit of
        // one second keeps the whole sequence short.
        Assert.InRange(updated[0].Time - start, EventManager.TIME_DELAY_BETWEEN_PRIORITIES, 1);
        Assert.InRange(updated[2].Time - updated[1].Time, EventManager.TIME_DELAY_BETWEEN_PRIORITIES, 1);
        Assert.All(game.Events.RunningEventOrganizers, static o => Assert.False(o.HasProgressToUpdate));
    }

    [Fact]
    public void An_event_waits_pending_until_the_player_has_completed_its_required_levels()
    {
        using var game = new EventsFixture(Event("locked", requiredLevel: 3));
        // Two completed levels are one short of the required three, and exactly three is enough.
        game.Progression.SetLevelsCompleted("Match3", 2);
        game.VisitMenu();
        Assert.Equal(State.Pending, game.Organizer("locked").CurrentState);

        game.Progression.SetLevelsCompleted("Match3", 3);
        game.VisitMenu();

        Assert.Equal(State.Running, game.Organizer("locked").CurrentState);
        Assert.Equal(1, game.Events.EventRunCount.GetRunCount("locked"));

        // The requirement is checked again after a restart, so an event that had already started
        // goes back to pending when the level count is too low.
        game.Progression.SetLevelsCompleted("Match3", 0);
        game.Restart();
        game.VisitMenu();
        Assert.Equal(State.Pending, game.Organizer("locked").CurrentState);
    }
}
