/*
 * Checks the watch-ads event: how ads fill its steps, when their coins are paid, how long the
 * cooldown lasts and how it is shown, and how progress moves to a changed definition. The tests of
 * counting and paying play the event in a headless game, where one manual progress update is one
 * watched ad and CollectRewards is the player's accept. The cooldown and redistribution tests call
 * their code directly, with no event started.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using Newtonsoft.Json.Linq;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

public sealed class WatchAdsEventTests
{
    private static WatchAdsEventOrganizer Started(EventsFixture game)
    {
        game.VisitMenu();
        var videos = (WatchAdsEventOrganizer)game.Organizer("videos");
        game.StepUntil(() => videos.CurrentState == State.Running && game.Events.RunningEventOrganizers.Contains(videos), "the event starts");
        return videos;
    }

    /// <summary>
    /// The step at position i pays 100 * (i + 1) coins, so goals [1, 1] pay 100 and 200, 300 in
    /// total.
    /// </summary>
    private static string Videos(int[] goals, JObject? fields = null) =>
        KindDefinitions.Make(nameof(WatchAdsEventDataScriptableObject), "videos", KindDefinitions.CountedSteps([.. goals.Select(static (g, i) => (g, 100 * (i + 1)))]), fields);

    /// <summary>Each watched ad as the dialog reports it: the steps' counts after it and whether it reported a finished step.</summary>
    public static TheoryData<int[], int, int[], bool> Ads => new()
    {
        { [3, 5], 1, [1, 0], false },
        { [3, 5], 2, [2, 0], false },
        { [3, 5], 3, [3, 0], true },
        { [3, 5], 4, [3, 1], false },
        { [1, 1], 2, [1, 1], true },
        { [1, 1], 3, [1, 1], true },
    };

    [Theory]
    [MemberData(nameof(Ads))]
    public void Each_watched_ad_counts_one_into_the_current_step_and_a_full_step_reports_finished(int[] goals, int ads, int[] counts, bool lastFinished)
    {
        using var game = new EventsFixture(Videos(goals));
        var videos = Started(game);
        var finished = false;
        // Only the last ad's answer is kept. With goals [3, 5], ad 3 fills the first step and
        // gives true; ad 4 starts the second and gives false.
        for (var i = 0; i < ads; i++)
            finished = videos.UpdateEventProgress_Manual();
        // With goals [1, 1] a third ad leaves the counts at [1, 1], so they do not go past the
        // goals.
        Assert.Equal(counts, videos.Record.EventGoalProgress.Select(static e => e.StepGoal));
        Assert.Equal(lastFinished, finished);
        // Measured from the game clock after the last ad, the cooldown may be up to two seconds
        // short of fifteen minutes but not longer.
        Assert.InRange(videos.Record.GetAdCooldownEndTime() - game.Now, TimeSpan.FromMinutes(15) - TimeSpan.FromSeconds(2), TimeSpan.FromMinutes(15));
    }

    /// <summary>Finished steps wait for the accept, also through an ad that finishes the next one; accepting grants them once, and the
    /// last accepted step completes the event.</summary>
    [Fact]
    public void Finished_steps_wait_for_the_accept_which_pays_them_once()
    {
        using var game = new EventsFixture(Videos([1, 1]));
        var videos = Started(game);
        Assert.True(videos.Record.GetAdCooldownEndTime() < game.Now, "the first ad is available at once");
        // A game result alone does not count as progress for this event.
        Assert.False(videos.UpdateEventProgress_Automatic(new EventLastGameProgressData()));
        var coins = game.Progression.GetNumCoins();
        videos.UpdateEventProgress_Manual();
        // Running alone is not enough, since progress may still wait for its icon update; the
        // coins are compared once both have settled.
        game.StepUntil(() => videos.CurrentState == State.Running && !videos.HasProgressToUpdate, "the ad's icon update ends");
        Assert.True(videos.HasRewardWaiting());
        Assert.Equal(coins, game.Progression.GetNumCoins());

        videos.CollectRewards();
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the accepted step is presented");
        game.Presentation.CloseRewardDialog();
        game.StepUntil(() => videos.CurrentState == State.Running && !videos.HasProgressToUpdate, "the accept is done");
        // Accepts again with no newly finished step; the balance stays at 100 above the start, so
        // the first step is paid once.
        videos.CollectRewards();
        game.StepUntil(() => videos.CurrentState == State.Running && !videos.HasProgressToUpdate, "an accept with nothing finished changes nothing");
        Assert.Equal(coins + 100, game.Progression.GetNumCoins());

        videos.UpdateEventProgress_Manual();
        game.Step(5);
        videos.CollectRewards();
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the last step is presented");
        game.Presentation.CloseRewardDialog();
        game.StepUntil(() => videos.CurrentState == State.Completed, "the last accepted step completes the event");
        Assert.Equal(coins + 300, game.Progression.GetNumCoins());
    }

    public static TheoryData<string?, string?, double> Cooldowns => new()
    {
        { null, null, 15 },
        { "0.00:30:00", null, 30 },
        { "half an hour", "The ad watch cooldown timespan was invalid and has been reset to a previous value.", 15 },
    };

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void The_cooldown_defaults_to_fifteen_minutes_and_a_text_that_does_not_read_keeps_the_last_good_one(string? cooldown, string? message, double minutes)
    {
        using var game = new EventsFixture();
        var definition = new WatchAdsEventDataScriptableObject();
        definition.OnLoaded();
        // The JSON is laid over a definition that OnLoaded has already prepared, so unreadable
        // text has an earlier value to fall back to. Without a text the JSON holds null, and
        // OnLoaded runs again afterwards.
        Newtonsoft.Json.JsonConvert.PopulateObject(new JObject { ["_eventSteps"] = KindDefinitions.CountedSteps((1, 5)), ["_adWatchCooldown"] = cooldown }.ToString(), definition);
        if (cooldown is null)
            definition.OnLoaded();
        Assert.Equal(message, definition.ValidateChildItems());
        Assert.Equal(TimeSpan.FromMinutes(minutes), definition.GetAdWatchCooldownFormatted());
    }

    /// <summary>
    /// Units above the largest one needed are left out, while smaller ones stay even at zero: 300
    /// seconds reads "5m 0s".
    /// </summary>
    public static TheoryData<double, string> CooldownLabels => new()
    {
        { 90 * 60, "1h 30m 0s" },
        { 5 * 60, "5m 0s" },
        { 40, "40s" },
    };

    [Theory]
    [MemberData(nameof(CooldownLabels))]
    public void The_countdown_shows_hours_minutes_or_seconds_by_what_is_left(double seconds, string label) =>
        Assert.Equal(label, WatchAdsEventDialog.FormatCooldown(TimeSpan.FromSeconds(seconds)));

    /// <summary>Progress [counts] with the first [given] steps' rewards given, spread over new goals.</summary>
    public static TheoryData<int[], int, int[], int[]> Spreads => new()
    {
        { [5, 5, 3, 0], 2, [10, 10, 10, 10], [10, 10, 0, 0] },
        { [5, 5, 5, 5], 0, [4, 4, 4, 4], [4, 4, 4, 4] },
        { [2, 0], 1, [1, 3], [1, 1] },
        { [5], 0, [3, 3], [3, 2] },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void A_changed_definition_keeps_the_total_step_by_step_and_a_shorter_record_grows(int[] counts, int given, int[] goals, int[] expected)
    {
        // A given of 2 marks the rewards of steps 0 and 1 as already paid.
        var entries = counts.Select((c, i) => new CountedStepSaveData { StepGoal = c, StepRewardGiven = i < given }).ToList();
        // The list is changed in place. A count of [5] over goals [3, 3] fills the first step with
        // 3 and carries 2 into an added entry. Paid steps are expected full: a total of 13 with
        // two paid steps and goals of 10 gives [10, 10, 0, 0].
        StepProgressRedistribution.Redistribute(entries, goals);
        Assert.Equal(expected, entries.Select(static e => e.StepGoal));
    }
}
