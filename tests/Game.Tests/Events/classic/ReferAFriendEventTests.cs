/*
 * Checks the refer-a-friend event, whose steps depend on the time since a stored referral and not
 * on counted friends. Tests build one event of three steps with Invite, set or leave out the refer
 * time, and visit the menu so that the event is brought up to date. Once a day has passed, the
 * three steps complete together and their rewards are granted in one go. The last test reads the
 * definition alone for its summary.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

public sealed class ReferAFriendEventTests
{
    /// <summary>
    /// Pairs are a step's goal and its coins. They add up to 26 friends and 250 coins, the totals
    /// that later tests expect.
    /// </summary>
    private static string Invite() =>
        KindDefinitions.Make(nameof(ReferAFriendScriptableObject), "invite", KindDefinitions.CountedSteps((10, 100), (15, 100), (1, 50)), new() { ["_eventGoal"] = "Friends" });

    /// <summary>Hours since the refer time (none: never stored) and whether the steps count as completed.</summary>
    public static TheoryData<double?, bool> ReferTimes => new()
    {
        { 23.99, false },
        { 24, true },
        { 72, true },
        { -5, false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(ReferTimes))]
    public void Steps_complete_a_whole_day_after_the_refer_time_and_never_without_one(double? hoursAgo, bool completed)
    {
        using var game = new EventsFixture(Invite());
        // A null leaves the refer time unstored, and a negative number puts it in the future: -5
        // means five hours from now.
        if (hoursAgo is { } hours)
            game.Progression.SetReferAFriendTime(game.Now.AddHours(-hours));
        game.VisitMenu();
        var invite = game.Organizer("invite");
        Assert.Equal(completed, Enumerable.Range(0, 3).All(invite.IsStepCompleted));
        // Together with the check above this rules out a mix: when completed is true, All demands
        // the three steps, and when it is false, Any demands that none is complete.
        Assert.Equal(completed, Enumerable.Range(0, 3).Any(invite.IsStepCompleted));
    }

    [Fact]
    public void A_refer_time_that_does_not_read_completes_nothing_and_the_record_keeps_an_entry_per_step()
    {
        using var game = new EventsFixture(Invite());
        // The text is written straight into the stored value, and the restart makes the game load
        // it as saved data.
        game.Progression.SetString(StatDescriptions.REFER_A_FRIEND_TIME, "not a time");
        game.Restart();
        game.VisitMenu();
        var invite = game.Organizer("invite");
        Assert.False(invite.IsStepCompleted(0));
        // The record has an entry for each of the three steps even though none could be completed.
        Assert.Equal(3, ((ReferAFriendEventOrganizer)invite).IAPSaleEventInstance.RAFEVentSaveData.EventGoalProgress.Count);
    }

    /// <summary>The player refers a friend; a day later every step is granted at once, presented without a dialog, and the event completes.</summary>
    [Fact]
    public void A_day_after_the_referral_all_steps_are_granted_together_once()
    {
        using var game = new EventsFixture(Invite());
        game.VisitMenu();
        var invite = (ReferAFriendEventOrganizer)game.Organizer("invite");
        game.StepUntil(() => invite.CurrentState == State.Running, "the event starts");
        var coins = game.Progression.GetNumCoins();
        // This manual update is the referral. It starts the day's wait and pays nothing, as the
        // unchanged coins after the menu visit show.
        invite.UpdateEventProgress_Manual();
        game.VisitMenu();
        Assert.Equal(coins, game.Progression.GetNumCoins());

        game.Advance(TimeSpan.FromDays(1));
        game.VisitMenu();
        game.StepUntil(() => invite.CurrentState == State.Completed, "the steps are granted and the event completes");
        // 100, 100 and 50 coins arrive together, although no step's friend count was ever reached.
        Assert.Equal(coins + 250, game.Progression.GetNumCoins());
        Assert.Empty(game.Presentation.RewardDialogs);
        // One more visit after completion would show a second grant if the steps could be paid
        // again.
        game.VisitMenu();
        Assert.Equal(coins + 250, game.Progression.GetNumCoins());
    }

    [Fact]
    public void The_summary_adds_the_goals_and_each_reward_kind()
    {
        using var game = new EventsFixture();
        var definition = EventDefinitionReader.Create(Invite(), game.Events.Families, remote: false)!;
        Assert.Equal("Goal:\n26 Friends\n\nRewards:\nCoins: 250", definition.TabulateEventRewards());
        // The same text read as remote gives no definition, so this kind of event comes from local
        // data only.
        Assert.Null(EventDefinitionReader.Create(Invite(), game.Events.Families, remote: true));
    }
}
